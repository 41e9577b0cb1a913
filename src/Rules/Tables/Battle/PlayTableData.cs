namespace Timberkeep.Rules;

/// <summary>The numbers that hold for a whole battle. Times are in seconds.</summary>
public sealed record PlayTableData : ITableRow
{
    public int ID { get; init; }

    /// <summary>A boss comes with every wave whose number is a multiple of this.</summary>
    public int Bosswave { get; init; }

    public int Startwood { get; init; }

    /// <summary>Wood that every new wave brings.</summary>
    public int Givewood { get; init; }

    /// <summary>Time before the first wave, and the first cool-down of the summon buttons.</summary>
    public float Startterm { get; init; }

    public float Waveterm { get; init; }
    public float Spawnterm { get; init; }

    /// <summary>The top battle level, at which a tower gains its special.</summary>
    public int Specabil { get; init; }

    public float Diff1 { get; init; }
    public float Diff2 { get; init; }

    /// <summary>Each wave has this many times the life of the wave before.</summary>
    public float Wavehealth { get; init; }

    public float Wingold1 { get; init; }
    public float Wingold2 { get; init; }
    public float Wingold3 { get; init; }
    public float Wincrystal1 { get; init; }
    public float Wincrystal2 { get; init; }
    public float Losegold1 { get; init; }
    public float Monsterprob { get; init; }

    /// <summary>Most copies of one tower that a player can hold.</summary>
    public int Maxtower { get; init; }

    /// <summary>The co-operation wave score is this times the waves reached to the power <see cref="Wavescore2"/>.</summary>
    public float Wavescore1 { get; init; }

    public float Wavescore2 { get; init; }
}
