using System.Globalization;

namespace Timberkeep.Rules;

/// <summary>A monster. Icons lie under "Monster/", figures under "Animation/", effects under "Effects/".</summary>
public sealed record MonsterTableData : ITableRow
{
    public int ID { get; init; }
    public int StringID { get; init; }
    public string monstericon { get; init; } = "";
    public string challengeicon { get; init; } = "";
    public Monstertype Monstertype { get; init; }
    public int Healthvalue { get; init; }
    public int Abil1 { get; init; }

    /// <summary>The base life.</summary>
    public int Abil1value { get; init; }

    public int Abil2 { get; init; }

    /// <summary>The speed in world units a second.</summary>
    public float Abil2value { get; init; }

    public int Abil3 { get; init; }

    /// <summary>For a summonable monster, the percent by which a summon raises the wood rate.</summary>
    public int Abil3value { get; init; }

    public int Abil4 { get; init; }
    public int Abil4value { get; init; }
    public int Abil5 { get; init; }
    public int Abil5value { get; init; }
    public int Abil6 { get; init; }
    public int Abil6value { get; init; }

    /// <summary>'/'-separated skills of a boss.</summary>
    public string Bossabil { get; init; } = "";

    /// <summary>The skills of <see cref="Bossabil"/> that are numbers; none for a row without.</summary>
    public int[] GetBossSkills() =>
    [
        .. Bossabil.Split('/').Select(text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : (int?)null)
            .OfType<int>(),
    ];

    public int Explanation { get; init; }

    /// <summary>The share of <see cref="Reqwood"/> that each wave adds to the summon cost.</summary>
    public float Reqwoodinc { get; init; }

    public string Animation { get; init; } = "";

    /// <summary>0 keeps the monster out of the offline waves.</summary>
    public float Coefficient { get; init; }

    /// <summary>A tower hits the monster when its attack type holds every bit of this.</summary>
    public TowerAttackType MoveType { get; init; }

    /// <summary>In design units; the life bar and the stun mark sit this far up.</summary>
    public float Height { get; init; }

    public int Reqwood { get; init; }
    public int Givewood { get; init; }
    public string Lobbyicon { get; init; } = "";
    public int Spawnsound { get; init; }

    /// <summary>Monsters in one summon, <see cref="Spawnterm"/> seconds apart.</summary>
    public int Quantity { get; init; }

    public float Spawnterm { get; init; }
    public float Woodincrate { get; init; }

    /// <summary>The monster that this one splits into.</summary>
    public int Connectvalue { get; init; }

    /// <summary>The ability that acts where the monster dies.</summary>
    public int Deathaura { get; init; }

    public string Deatheffect { get; init; } = "";
    public int Deathsound { get; init; }
}
