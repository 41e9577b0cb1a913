using Common;

namespace Timberkeep.LocalServices.Matches;

/// <summary>A player and the decks that the player brings into a match.</summary>
/// <param name="Score">The rank score before the match.</param>
public sealed record Loadout(
    uint UserId,
    string Name,
    int Score,
    IReadOnlyList<TowerDataSimple> Towers,
    IReadOnlyList<int> MonsterIds,
    IReadOnlyList<int> EmoticonIds)
{
    /// <summary>Computer players have the user ids from this one on; no account has them.</summary>
    public const uint FirstComputerId = 4_000_000_000;

    public bool IsComputer => UserId >= FirstComputerId;
}
