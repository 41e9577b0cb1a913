namespace Timberkeep.Rules;

/// <summary>Ids of the monster abilities and boss skills.</summary>
public static class MonsterAbility
{
    public const int Speed = 20101;
    public const int Health = 20102;

    /// <summary>Percent taken off splash damage.</summary>
    public const int SplashGuard = 20103;

    /// <summary>Percent taken off all damage but true damage.</summary>
    public const int Armor = 20104;

    /// <summary>Boss skill: more monsters join the wave.</summary>
    public const int CallHorde = 20105;

    /// <summary>Boss skill: the boss speeds up for good.</summary>
    public const int Charge = 20106;

    /// <summary>Boss skill: a tower loses a level.</summary>
    public const int Wither = 20107;

    /// <summary>Half-way along the road, a shield of this percent of the monster's life.</summary>
    public const int Shield = 20111;

    public const int Split = 20114;

    /// <summary>Boss skill: the monsters regain life.</summary>
    public const int Regrow = 20117;

    /// <summary>Boss skill: the monsters run faster for a while.</summary>
    public const int Stampede = 20118;

    /// <summary>Boss skill: a tower stops attacking for a while.</summary>
    public const int Seal = 20119;

    /// <summary>Percent that a summon adds to the summoner's wood rate.</summary>
    public const int WoodRate = 20120;

    /// <summary>Percent of their life that the monsters nearby regain.</summary>
    public const int Heal = 20121;

    /// <summary>Percent of speed gained in the pool that the monster leaves when it dies.</summary>
    public const int Tailwind = 20123;
}
