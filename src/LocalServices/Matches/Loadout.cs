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
    /// <summary>The user id of every computer player; no account has it.</summary>
    public const uint ComputerId = uint.MaxValue;

    public bool IsComputer => UserId == ComputerId;
}
