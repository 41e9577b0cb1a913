namespace Timberkeep.Rules;

/// <summary>A kind of tower. Pictures are named without "Sprite/", effects without "Effects/".</summary>
public sealed record TowerTableData : ITableRow
{
    public int ID { get; init; }
    public int StringID { get; init; }

    /// <summary>'/'-separated pictures, one a tier, starting at <see cref="Initialtier"/>.</summary>
    public string Towericon { get; init; } = "";

    public string maskicon { get; init; } = "";
    public string reflectionicon { get; init; } = "";

    /// <summary>Wood that building costs; level-ups and sales are multiples of it.</summary>
    public int Reqwood { get; init; }

    public int Initialtier { get; init; }

    /// <summary>A <see cref="TowerClassType"/> value, which is also the string id of the class's name.</summary>
    public int Class { get; init; }

    /// <summary>'/'-separated potential types that the tower can roll.</summary>
    public string Pottype { get; init; } = "";

    public string Boundaryicon { get; init; } = "";
    public int Explanation { get; init; }

    /// <summary>1 for a tower of the starting deck.</summary>
    public int Initialtower { get; init; }

    public int Abil1 { get; init; }
    public float Abil1value { get; init; }
    public int Abil2 { get; init; }
    public float Abil2value { get; init; }
    public int Abil3 { get; init; }
    public float Abil3value { get; init; }
    public int Abil4 { get; init; }
    public float Abil4value { get; init; }
    public int Abil5 { get; init; }
    public float Abil5value { get; init; }
    public int Abil6 { get; init; }
    public float Abil6value { get; init; }
    public int Abil7 { get; init; }
    public float Abil7value { get; init; }
    public int Abil8 { get; init; }
    public float Abil8value { get; init; }

    public string Projectile { get; init; } = "";
    public TowerProjectileType ProjectileType { get; init; }

    /// <summary>1 when the projectile turns to face its target.</summary>
    public int Projectileway { get; init; }

    /// <summary>The hit sound below the top battle level.</summary>
    public int Sound1 { get; init; }

    /// <summary>The hit sound at the top battle level.</summary>
    public int Sound2 { get; init; }

    public string Auraeffect { get; init; } = "";

    /// <summary>1 when the tower harms the opponent in a duel and so has other abilities in co-operation.</summary>
    public int Debufftower { get; init; }

    public int Nabil1 { get; init; }
    public float Nabil1value { get; init; }
    public int Nabil2 { get; init; }
    public float Nabil2value { get; init; }
    public int Nabil3 { get; init; }
    public float Nabil3value { get; init; }
    public int Nabil4 { get; init; }
    public float Nabil4value { get; init; }
    public int Nabil5 { get; init; }
    public float Nabil5value { get; init; }
    public int Nabil6 { get; init; }
    public float Nabil6value { get; init; }
    public int Nabil7 { get; init; }
    public float Nabil7value { get; init; }
    public int Nabil8 { get; init; }
    public float Nabil8value { get; init; }

    /// <summary>The description that goes with the co-operation abilities.</summary>
    public int Explanation2 { get; init; }

    /// <summary>The filled ability slots at their base values, as a new list.</summary>
    public List<AbilityData> GetAbilities() => Filled(
        new(Abil1, Abil1value), new(Abil2, Abil2value), new(Abil3, Abil3value), new(Abil4, Abil4value),
        new(Abil5, Abil5value), new(Abil6, Abil6value), new(Abil7, Abil7value), new(Abil8, Abil8value));

    /// <summary>The filled co-operation slots at their base values, as a new list.</summary>
    public List<AbilityData> GetCoopAbilities() => Filled(
        new(Nabil1, Nabil1value), new(Nabil2, Nabil2value), new(Nabil3, Nabil3value), new(Nabil4, Nabil4value),
        new(Nabil5, Nabil5value), new(Nabil6, Nabil6value), new(Nabil7, Nabil7value), new(Nabil8, Nabil8value));

    private static List<AbilityData> Filled(params AbilityData[] slots) => [.. slots.Where(slot => slot.ID != 0)];
}
