namespace Timberkeep.Rules;

/// <summary>How one ability of some towers grows with their level in a battle.</summary>
public sealed record TowerAbil2TableData : ITableRow
{
    public int ID { get; init; }

    /// <summary>'/'-separated ids of the towers concerned.</summary>
    public string TowerID { get; init; } = "";

    public int AbilID { get; init; }
    public float Lvlupinc { get; init; }

    /// <summary>1 when <see cref="Lvlupinc"/> is in hundredths.</summary>
    public int Valuetype { get; init; }

    /// <summary>What each level does with <see cref="Lvlupinc"/>: 1 adds, 2 subtracts, 3 multiplies.</summary>
    public int Caltype { get; init; }
}
