using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>Makes up the waves and sends them in, alike in every arena.</summary>
internal sealed class Waves(Match match)
{
    // How many monsters of each of the table's first rows a wave has.
    private static readonly int[] Counts = [4, 2, 1, 2, 1];

    private Spawn? boss;

    /// <summary>The wave that was prepared last; 1 before the first.</summary>
    public int Number { get; private set; } = 1;

    public bool IsBossWave => Number % match.Play.Bosswave == 0;

    /// <summary>How many times their rows' life the monsters of this wave have.</summary>
    public float Strength => MathF.Pow(match.Play.Wavehealth, (Number - 1) * match.Rules.Pace);

    /// <summary>Seconds from a wave's start to its first monster, as the client's timer shows them.</summary>
    public float Lull => Number == 1 ? match.Play.Startterm : match.Play.Waveterm;

    /// <summary>Moves on to the next wave and returns its monsters in marching order.</summary>
    public List<Spawn> PrepareNext()
    {
        if (boss is not null)
        {
            Number++;
        }

        if (boss is null || Number % match.Play.Bosswave == 1)
        {
            MonsterTableData row = match.Random.Pick(match.Tables.MonsterTable.GetDatasByType(Monstertype.Boss));
            // A boss row without skills sends a boss without one.
            int[] skills = row.GetBossSkills();
            boss = new Spawn(row, 1, Skill: skills.Length > 0 ? match.Random.Pick(skills) : 0);
        }

        // One more kind joins with each wave, so that a player meets them one at a time.
        Spawn[] monsters =
        [
            .. match.Tables.MonsterTable.Rows.Zip(Counts).Take(Number + 1)
                .SelectMany(kind => Enumerable.Repeat(kind.First, kind.Second))
                .Select(row => new Spawn(row, Strength, match.Random.Roll(match.Play.Monsterprob))),
        ];
        match.Random.Shuffle(monsters);
        return IsBossWave ? [.. monsters, boss with { Strength = Strength }] : [.. monsters];
    }

    /// <summary>Starts the prepared wave.</summary>
    /// <param name="onAllSent">Called when its last monster has entered.</param>
    public void Send(List<Spawn> monsters, Action onAllSent)
    {
        match.Events.WaveStarted(Number, boss!);
        foreach (Arena arena in match.Arenas)
        {
            arena.Earn(Number > 1 ? match.Play.Givewood : 0);
            foreach ((int index, Spawn monster) in monsters.Index())
            {
                match.After(Lull + (index * match.Play.Spawnterm), () => arena.Admit(monster));
            }
        }

        match.After(Lull + ((monsters.Count - 1) * match.Play.Spawnterm), onAllSent);
    }
}
