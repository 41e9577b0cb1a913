namespace Timberkeep.Core;

/// <summary>The two monsters that a player can summon in a match; 0 marks an empty slot.</summary>
public sealed class MonsterDeck
{
    public const int Size = 2;

    public int[] MonsterIDs { get; } = new int[Size];
}
