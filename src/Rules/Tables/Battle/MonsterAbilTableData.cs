namespace Timberkeep.Rules;

/// <summary>A monster ability or boss skill.</summary>
public sealed record MonsterAbilTableData : ITableRow
{
    public int ID { get; init; }
    public int StringID { get; init; }
    public string Abilicon { get; init; } = "";

    /// <summary>How a value is printed: 0 to 2 decimals, or 3 when it is a string id.</summary>
    public int Uitype { get; init; }

    /// <summary>The unit after a value: 0 none, 1 percent, 2 seconds.</summary>
    public int Uistringtype { get; init; }

    /// <summary>Seconds that the effect lasts.</summary>
    public float Value1 { get; init; }

    /// <summary>The radius of an area effect in world units; the strength of a boss skill.</summary>
    public float Value2 { get; init; }

    /// <summary>The area effect.</summary>
    public string Aftereffect { get; init; } = "";

    /// <summary>The effect on the target.</summary>
    public string Monstereffect { get; init; } = "";

    public TowerBuffType Bufftype { get; init; }
}
