namespace Timberkeep.Core;

public static class MapTableExtension
{
    /// <summary>A map of that category, drawn with the game's dice; null when there is none.</summary>
    public static MapTableData? GetRandomData(this MapTable table, int category) => table.GetRandomData(category, Dice.Source);
}
