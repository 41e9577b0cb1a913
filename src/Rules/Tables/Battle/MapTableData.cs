/*
 * Carries one map row, whose flat coordinate columns GetTowerPositions gathers into the array that
 * MapTable keeps under the row's ID.
 */
using System.Numerics;

namespace Timberkeep.Rules;

/// <summary>A map with the ten tower positions of one arena, in hundredths of a world unit.</summary>
public sealed record MapTableData : ITableRow
{
    public int ID { get; init; }

    /// <summary>The map under "Map/".</summary>
    public string Mapicon { get; init; } = "";

    public int BGM { get; init; }
    /// <summary>
    /// MapTable.GetRandomData draws among the rows that share this value.
    /// </summary>
    public int Category { get; init; }

    /// <summary>
    /// Y runs along the world's Z axis: X1 = 250 with Y1 = -130 matches the world position (2.5, 0,
    /// -1.3).
    /// </summary>
    public int X1 { get; init; }
    public int Y1 { get; init; }
    public int X2 { get; init; }
    public int Y2 { get; init; }
    public int X3 { get; init; }
    public int Y3 { get; init; }
    public int X4 { get; init; }
    public int Y4 { get; init; }
    public int X5 { get; init; }
    public int Y5 { get; init; }
    public int X6 { get; init; }
    public int Y6 { get; init; }
    public int X7 { get; init; }
    public int Y7 { get; init; }
    public int X8 { get; init; }
    public int Y8 { get; init; }
    public int X9 { get; init; }
    public int Y9 { get; init; }
    public int X10 { get; init; }
    public int Y10 { get; init; }

    /// <summary>
    /// The order matters, since MapTable.GetTowerIndex answers with an index into this array: 0 is
    /// (X1, Y1), 9 is (X10, Y10).
    /// </summary>
    public Vector2[] GetTowerPositions() =>
    [
        new(X1, Y1), new(X2, Y2), new(X3, Y3), new(X4, Y4), new(X5, Y5),
        new(X6, Y6), new(X7, Y7), new(X8, Y8), new(X9, Y9), new(X10, Y10),
    ];
}
