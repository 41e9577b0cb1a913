namespace Timberkeep.LocalServices.Matches;

/// <summary>The set of rules that a match is played by.</summary>
public enum MatchMode
{
    Duel,
    RandomAbility,
    Cooperation,
    Challenge,
}
