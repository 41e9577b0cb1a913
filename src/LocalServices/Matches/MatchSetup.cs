using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>All that decides a match besides its players' actions.</summary>
/// <param name="Players">One in a challenge, else two.</param>
public sealed record MatchSetup(MatchMode Mode, IReadOnlyList<Loadout> Players, int MapId, MapLayout Layout, int Seed)
{
    public bool Friendly { get; init; }

    /// <summary>Each player's random-ability table id, 0 for none.</summary>
    public IReadOnlyList<int> AbilityIds { get; init; } = [0, 0];
}
