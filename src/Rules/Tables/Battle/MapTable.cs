using System.Numerics;

namespace Timberkeep.Rules;

/// <summary>The maps and their tower positions.</summary>
public sealed class MapTable : IndexedTable<MapTableData>
{
    /// <summary>What the position lookups answer when there is no such position.</summary>
    public static readonly Vector3 NoPosition = new(float.MaxValue, 0, float.MaxValue);

    // In hundredths of a world unit.
    private const float Tolerance = 10;

    private readonly Dictionary<int, Vector2[]> dicTowerPositionTable = [];

    public MapTableData? GetRandomData(int category, Random random)
    {
        MapTableData[] maps = [.. Rows.Where(row => row.Category == category)];
        return maps.Length == 0 ? null : maps[random.Next(maps.Length)];
    }

    /// <summary>The index of the tower position at a world position, or -1.</summary>
    public int GetTowerIndex(int mapID, Vector3 position) => Array.FindIndex(
        PositionsOf(mapID),
        point => MathF.Abs(point.X - (position.X * 100)) < Tolerance && MathF.Abs(point.Y - (position.Z * 100)) < Tolerance);

    /// <summary>A tower position as (x, y, 0) in hundredths of a world unit.</summary>
    public Vector3 GetTowerPosition(int mapID, int index)
    {
        Vector2[] points = PositionsOf(mapID);
        return index >= 0 && index < points.Length ? new Vector3(points[index], 0) : NoPosition;
    }

    /// <summary>The tower position at a world position, as (x, 0, y) in hundredths of a world unit.</summary>
    public Vector3 GetTowerPosition(int mapID, Vector3 position)
    {
        int index = GetTowerIndex(mapID, position);
        Vector2[] points = PositionsOf(mapID);
        return index < 0 ? NoPosition : new Vector3(points[index].X, 0, points[index].Y);
    }

    protected override void ReadTable(MapTableData row)
    {
        base.ReadTable(row);
        dicTowerPositionTable.Upsert(row.ID, row.GetTowerPositions());
    }

    private Vector2[] PositionsOf(int mapID) => dicTowerPositionTable.GetValueOrDefault(mapID, []);
}
