namespace Timberkeep.Rules;

/// <summary>An ability of the random-ability mode. The game service gives the values their meaning.</summary>
public sealed record RATableData : ITableRow
{
    public int ID { get; init; }
    public int Abilnamestringid { get; init; }
    public int Abildescstringid { get; init; }
    public string Icon { get; init; } = "";
    public int Value1 { get; init; }
    public int Value2 { get; init; }
    public int Value3 { get; init; }
    public int Value4 { get; init; }
}
