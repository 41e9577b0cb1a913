namespace Timberkeep.Rules;

/// <summary>A type of potential option.</summary>
public sealed record Potential1TableData : ITableRow
{
    public int ID { get; init; }
    public int StringID { get; init; }

    /// <summary>Turns a rolled integer into the power.</summary>
    public float Divide { get; init; }

    /// <summary>How a value is printed: 0 to 2 decimals, or 3 when it is a string id.</summary>
    public int Uitype { get; init; }

    /// <summary>The unit after a value: 0 none, 1 percent, 2 seconds.</summary>
    public int Uistringtype { get; init; }

    /// <summary>How the power changes an ability: see <see cref="TowerGrowth.GetValue"/>.</summary>
    public int Caltype { get; init; }

    /// <summary>1 when the power is in percent.</summary>
    public int Divide100 { get; init; }
}
