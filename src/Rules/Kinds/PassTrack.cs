namespace Timberkeep.Rules;

/// <summary>The part of the season pass that a reward belongs to.</summary>
public enum PassTrack
{
    /// <summary>The gold that a pass holder keeps earning after the last step.</summary>
    Stack = 0,

    Free = 1,
    Paid = 2,
}
