namespace Timberkeep.Battle;

/// <summary>Builds the waves of an offline battle, lets their monsters in one by one, and finds targets among them.</summary>
public sealed class MonsterManager
{
    // How many monsters each of the first rows of the monster table gives to a wave.
    private static readonly int[] WaveCounts = [4, 2, 1, 2, 1];

    private readonly List<Monster> spawnMonster = [];
    private readonly List<Monster> otherSpawnMonster = [];
    private Queue<Monster> waveMonsters = [];
    private int maxWave;
    private int wave;
    private float healthValue;

    // In seconds.
    private float nextWaveWait;
    private float spawnterm;

    // In world units along the road.
    private const float BossClearance = 1.8f;
    private float spawnWait;

    /// <summary>A wave begins. It is called once more for that wave whenever a boss's skill is chosen.</summary>
    public Action<int>? CallWaveChange { get; set; }

    /// <summary>False: a monster got through. True: the last wave is cleared.</summary>
    public Action<bool>? CallWaveClear { get; set; }

    public Action<Monster>? CallMonsterSpawn { get; set; }

    /// <summary>The monster ability of the coming boss; 0 until one is chosen.</summary>
    public int BossSkillID { get; set; }

    /// <summary>Every this many waves the bosses come; 0 for never.</summary>
    public int BossWaveTerm { get; set; }

    /// <summary>Empty until the waves start.</summary>
    public Transform[] WayPoints { get; private set; } = [];

    /// <summary>Seconds from the last monster of a wave to the first of the next.</summary>
    public float Waveterm { get; private set; }

    public float diff1 { get; private set; }

    public float diff2 { get; private set; }

    /// <summary>The wave monsters on the field, in the order they entered.</summary>
    public IReadOnlyList<Monster> Monsters => spawnMonster;

    /// <summary>The monsters that the mode put on the field itself. No tower aims at them.</summary>
    public IReadOnlyList<Monster> OtherMonsters => otherSpawnMonster;

    private bool IsLastWave => maxWave != 0 && wave >= maxWave;

    /// <param name="maxWave">0 for endless waves.</param>
    /// <param name="healthValue">How many times the life of the wave before each wave has.</param>
    public void WaveStart(
        Transform[] wayPoints,
        int maxWave,
        float healthValue,
        float difficulty1,
        float difficulty2,
        float waveTerm,
        float spawnTerm,
        int bossWaveTerm)
    {
        (WayPoints, this.maxWave, this.healthValue) = (wayPoints, maxWave, healthValue);
        (diff1, diff2) = (difficulty1, difficulty2);
        (Waveterm, spawnterm, BossWaveTerm) = (waveTerm, spawnTerm, bossWaveTerm);
        (wave, waveMonsters) = (1, []);
        MonsterCreate();
        CallWaveChange?.Invoke(wave);
    }

    /// <summary>Where a wave lies in the bosses' period: their skill is chosen at 1, and they come at 0.</summary>
    public int BossPhase(int waveNumber) => BossWaveTerm == 0 ? waveNumber : waveNumber % BossWaveTerm;

    public void CustomUpdate()
    {
        if (wave == 0 || (waveMonsters.Count == 0 && IsLastWave))
            return;

        if (waveMonsters.Count == 0)
        {
            wave++;
            CallWaveChange?.Invoke(wave);
            MonsterCreate();
            nextWaveWait = Waveterm - spawnterm;
        }

        if (nextWaveWait > 0)
        {
            nextWaveWait -= Clock.Delta;
            spawnWait = spawnterm;
            return;
        }

        spawnWait -= Clock.Delta;
        if (spawnWait > 0 || !waveMonsters.TryPeek(out var monster) || GateIsBlocked(monster))
            return;

        waveMonsters.Dequeue();
        spawnWait = spawnterm;
        monster.Owner.Active = true;
        spawnMonster.Add(monster);
        CallMonsterSpawn?.Invoke(monster);
    }

    // A boss is about as wide as the road and slow, so it waits at the gate until the monster before it has walked that far, and
    // the monster after a boss waits likewise: released a spawn term apart, they stood over one another, bars and numbers and all.
    private bool GateIsBlocked(Monster next)
    {
        if (spawnMonster.Count == 0 || spawnMonster[^1] is not { } last || !last.Owner.IsLive || last.IsOut)
            return false;
        return last.MoveDistance < BossClearance && (IsBoss(next) || IsBoss(last));
    }

    private static bool IsBoss(Monster monster) => monster.Row?.Monstertype == Monstertype.Boss;

    /// <summary>Queues the monsters of the present wave.</summary>
    public void MonsterCreate()
    {
        foreach (var (index, row) in TableManager.MonsterTable.Rows.Index())
        {
            if (row.Monstertype == Monstertype.Boss)
            {
                PrepareBoss(row);
            }
            else if (row.Coefficient != 0 && index < WaveCounts.Length)
            {
                for (var i = 0; i < WaveCounts[index]; i++)
                    Enqueue(row, WaveHealth(row));
            }
        }
    }

    /// <summary>Adds one monster to the present wave. Null when the table has no such monster.</summary>
    public Monster? MonsterCreate(int tableID)
    {
        if (TableManager.MonsterTable.GetData(tableID) is not { } row)
        {
            Log.Error("NOt Found Monster ID ==== " + tableID);
            return null;
        }

        var hp = WaveHealth(row);
        return Enqueue(row, hp == 0 ? row.Abil1value : hp);
    }

    /// <summary>The monster in reach that has walked farthest; of two that are level, the one that entered later.</summary>
    public Monster? GetMonster(TowerAttackType attackType, Vector3 towerPosition, float range, FieldMonster? except = null)
    {
        DropVanished();
        Monster? leader = null;
        foreach (var monster in spawnMonster)
        {
            if (monster != except && CanHit(monster, attackType, towerPosition, range) && !(monster.MoveDistance < leader?.MoveDistance))
                leader = monster;
        }

        return leader;
    }

    /// <summary>Every monster in reach, the latest to enter first.</summary>
    public Monster[] GetRangeMonsters(TowerAttackType attackType, Vector3 position, float range, FieldMonster? except = null)
    {
        DropVanished();
        return [.. spawnMonster.Where(monster => monster != except && CanHit(monster, attackType, position, range)).Reverse()];
    }

    /// <summary>A monster leaves the field, dead or through the portal.</summary>
    public void MonsterRelease(Monster monster)
    {
        if (!spawnMonster.Remove(monster))
            otherSpawnMonster.Remove(monster);
        else if (monster.HP > 0)
            CallWaveClear?.Invoke(false);
        else if (IsLastWave && waveMonsters.Count == 0 && spawnMonster.Count == 0)
            CallWaveClear?.Invoke(true);
    }

    public void OtherMonsterSpawn(Monster monster) => otherSpawnMonster.Add(monster);

    /// <summary>Hides every life bar.</summary>
    public void HUDOFF()
    {
        foreach (var monster in spawnMonster.Concat(otherSpawnMonster))
            monster.MonsterHUD?.BarRect.Owner.Active = false;
    }

    private static bool CanHit(Monster monster, TowerAttackType attackType, Vector3 position, float range) =>
        !monster.IsOut
        && Vector3.Distance(monster.Transform.Position, position) <= range
        && monster.Row is { } row
        && Util.CheckFlag((int)attackType, (int)row.MoveType);

    private void DropVanished() => spawnMonster.RemoveAll(static monster => !monster.Owner.IsLive);

    private void PrepareBoss(MonsterTableData boss)
    {
        if (BossPhase(wave) == 0)
        {
            Enqueue(boss, WaveHealth(boss));
        }
        else if (BossPhase(wave) == 1)
        {
            BossSkillID = DrawBossSkill(boss);
            CallWaveChange?.Invoke(wave);
        }
    }

    /// <summary>One of the skills that a boss row lists; 0, for no skill, when it lists none that can be read.</summary>
    private static int DrawBossSkill(MonsterTableData boss)
    {
        if (boss.GetBossSkills() is [_, ..] skills)
            return Dice.Pick(skills);

        Log.Error($"Boss without a skill :: MonsterTableID === {boss.ID} :: Bossabil === {boss.Bossabil}");
        return 0;
    }

    private int WaveHealth(MonsterTableData row) => BattleFormulas.WaveHealth(row, healthValue, wave);

    private Monster Enqueue(MonsterTableData row, int hp)
    {
        var monster = Monster.Take(WayPoints, row.ID, hp);
        waveMonsters.Enqueue(monster);
        return monster;
    }
}
