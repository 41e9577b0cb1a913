namespace Timberkeep.Rules;

/// <summary>What a tower gains at the top battle level. The id is the tower's.</summary>
public sealed record SpecialAbilTableData : ITableRow
{
    public int ID { get; init; }

    /// <summary>The ability that takes <see cref="Abilvalue"/>; for the attack type that is a <see cref="TowerAttackType"/>.</summary>
    public int Abilid { get; init; }

    public float Abilvalue { get; init; }
    public int Abiltype { get; init; }
    public int Caltype { get; init; }

    /// <summary>When not 0, the damage ability whose kind the tower takes on; <see cref="Newid"/> is then added.</summary>
    public int Abilnewid { get; init; }

    /// <summary>The added ability; without <see cref="Abilnewid"/>, <see cref="RapidShot"/> or <see cref="SecondTarget"/>.</summary>
    public int Newid { get; init; }

    public float Newvalue { get; init; }

    /// <summary>Replaces the projectile unless empty.</summary>
    public string Changeprojectilename { get; init; } = "";

    /// <summary>A shot is followed by another with a chance of <see cref="Newvalue"/> percent.</summary>
    public const int RapidShot = 1;

    /// <summary>Every shot also goes to a second monster.</summary>
    public const int SecondTarget = 3;
}
