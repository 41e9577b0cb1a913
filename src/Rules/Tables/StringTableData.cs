/*
 * Holds one text per language under a shared id; a language left out of the JSON reads as empty,
 * not null.
 */
namespace Timberkeep.Rules;

/// <summary>One text in the four languages.</summary>
public sealed record StringTableData : ITableRow
{
    public int ID { get; init; }
    public string KOR { get; init; } = "";
    public string ENG { get; init; } = "";
    public string CHN { get; init; } = "";
    public string JPN { get; init; } = "";
}
