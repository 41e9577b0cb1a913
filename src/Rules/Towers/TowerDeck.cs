namespace Timberkeep.Rules;

/// <summary>Five towers, in the order of the deck buttons. An empty slot holds a tower with table id 0.</summary>
public sealed class TowerDeck
{
    public const int Size = 5;

    public TowerData[] Towers { get; } = [.. Enumerable.Range(0, Size).Select(_ => new TowerData())];
}
