/*
 * Receives the numbered range members from JSON and gathers them into one array, so that other
 * code need not name them. While loading, Potential2Table.ReadTable walks GetRanges and stores
 * each triple as a PotentialData under class, tier and type; GetPotentialData then answers from
 * that dictionary. A further triple needs its three members and an entry in GetRanges, or its
 * values would be read from the file but never reach the lookup.
 */
namespace Timberkeep.Rules;

// The file gives the roll ranges as 24 numbered triples of members.
public sealed partial record Potential2TableData
{
    /// <summary>
    /// The potential type, which becomes the last part of the lookup key. The number in the
    /// member's name is only a place in the row: a type is found by its value, whichever triple
    /// holds it. If two triples of a row share a type, the later one in GetRanges wins.
    /// </summary>
    public int Pottype1 { get; init; }
    /// <summary>
    /// The lowest integer of the roll, before division. With type 5, min 10 and max 20, the row
    /// yields (5, 10, 20); at a divide of 10 PotentialData spans powers 1 to 2, and position 50
    /// gives 1.5.
    /// </summary>
    public int Pottype1min { get; init; }
    /// <summary>
    /// The highest integer, itself included. When it equals the minimum the range has no width, and
    /// PositionOf returns 0 instead of dividing by zero.
    /// </summary>
    public int Pottype1max { get; init; }
    public int Pottype2 { get; init; }
    public int Pottype2min { get; init; }
    public int Pottype2max { get; init; }
    public int Pottype3 { get; init; }
    public int Pottype3min { get; init; }
    public int Pottype3max { get; init; }
    public int Pottype4 { get; init; }
    public int Pottype4min { get; init; }
    public int Pottype4max { get; init; }
    public int Pottype5 { get; init; }
    public int Pottype5min { get; init; }
    public int Pottype5max { get; init; }
    public int Pottype6 { get; init; }
    public int Pottype6min { get; init; }
    public int Pottype6max { get; init; }
    public int Pottype7 { get; init; }
    public int Pottype7min { get; init; }
    public int Pottype7max { get; init; }
    public int Pottype8 { get; init; }
    public int Pottype8min { get; init; }
    public int Pottype8max { get; init; }
    public int Pottype9 { get; init; }
    public int Pottype9min { get; init; }
    public int Pottype9max { get; init; }
    public int Pottype10 { get; init; }
    public int Pottype10min { get; init; }
    public int Pottype10max { get; init; }
    public int Pottype11 { get; init; }
    public int Pottype11min { get; init; }
    public int Pottype11max { get; init; }
    public int Pottype12 { get; init; }
    public int Pottype12min { get; init; }
    public int Pottype12max { get; init; }
    public int Pottype13 { get; init; }
    public int Pottype13min { get; init; }
    public int Pottype13max { get; init; }
    public int Pottype14 { get; init; }
    public int Pottype14min { get; init; }
    public int Pottype14max { get; init; }
    public int Pottype15 { get; init; }
    public int Pottype15min { get; init; }
    public int Pottype15max { get; init; }
    public int Pottype16 { get; init; }
    public int Pottype16min { get; init; }
    public int Pottype16max { get; init; }
    public int Pottype17 { get; init; }
    public int Pottype17min { get; init; }
    public int Pottype17max { get; init; }
    public int Pottype18 { get; init; }
    public int Pottype18min { get; init; }
    public int Pottype18max { get; init; }
    public int Pottype19 { get; init; }
    public int Pottype19min { get; init; }
    public int Pottype19max { get; init; }
    public int Pottype20 { get; init; }
    public int Pottype20min { get; init; }
    public int Pottype20max { get; init; }
    public int Pottype21 { get; init; }
    public int Pottype21min { get; init; }
    public int Pottype21max { get; init; }
    public int Pottype22 { get; init; }
    public int Pottype22min { get; init; }
    public int Pottype22max { get; init; }
    public int Pottype23 { get; init; }
    public int Pottype23min { get; init; }
    public int Pottype23max { get; init; }
    /// <summary>
    /// A triple left out of the JSON is 0 in all three members and is still returned, so the array
    /// length is fixed and unused triples share the key of type 0.
    /// </summary>
    public int Pottype24 { get; init; }
    public int Pottype24min { get; init; }
    public int Pottype24max { get; init; }

    /// <summary>Every range in order; an unused one has type 0.</summary>
    public (int Type, int Min, int Max)[] GetRanges() =>
    [
        (Pottype1, Pottype1min, Pottype1max), (Pottype2, Pottype2min, Pottype2max), (Pottype3, Pottype3min, Pottype3max),
        (Pottype4, Pottype4min, Pottype4max), (Pottype5, Pottype5min, Pottype5max), (Pottype6, Pottype6min, Pottype6max),
        (Pottype7, Pottype7min, Pottype7max), (Pottype8, Pottype8min, Pottype8max), (Pottype9, Pottype9min, Pottype9max),
        (Pottype10, Pottype10min, Pottype10max), (Pottype11, Pottype11min, Pottype11max), (Pottype12, Pottype12min, Pottype12max),
        (Pottype13, Pottype13min, Pottype13max), (Pottype14, Pottype14min, Pottype14max), (Pottype15, Pottype15min, Pottype15max),
        (Pottype16, Pottype16min, Pottype16max), (Pottype17, Pottype17min, Pottype17max), (Pottype18, Pottype18min, Pottype18max),
        (Pottype19, Pottype19min, Pottype19max), (Pottype20, Pottype20min, Pottype20max), (Pottype21, Pottype21min, Pottype21max),
        (Pottype22, Pottype22min, Pottype22max), (Pottype23, Pottype23min, Pottype23max), (Pottype24, Pottype24min, Pottype24max),
    ];
}
