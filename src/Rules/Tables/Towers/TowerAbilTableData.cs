namespace Timberkeep.Rules;

/// <summary>A tower ability: how it is shown, what strengthens it and the buff that it gives.</summary>
public sealed record TowerAbilTableData : ITableRow
{
    public int ID { get; init; }
    public int StringID { get; init; }

    /// <summary>Empty for an ability that the lobby does not list.</summary>
    public string Charicon { get; init; } = "";

    /// <summary>How a value is printed: 0 to 2 decimals, or 3 when it is a string id.</summary>
    public int Uitype { get; init; }

    /// <summary>The unit after a value: 0 none, 1 percent, 2 seconds.</summary>
    public int Uistringtype { get; init; }

    /// <summary>The potential type that changes the value; 0 for none.</summary>
    public int Affectpot { get; init; }

    public TowerBuffType Bufftype { get; init; }

    /// <summary>The effect on the tower when it acts.</summary>
    public string Buffeffecttower { get; init; } = "";

    /// <summary>The effect on the targets.</summary>
    public string Buffeffect { get; init; } = "";

    public int Sound { get; init; }
    public int Towersound { get; init; }
}
