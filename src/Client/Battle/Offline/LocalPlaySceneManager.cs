namespace Timberkeep.Battle;

/// <summary>A battle that the client decides by itself, with no server. It charges no wood: that is left to a mode.</summary>
public partial class LocalPlaySceneManager : PlaySceneManager<LocalPlaySceneManager>, ILocalTowerField
{
    private const int WoodWithoutTables = 999;

    // The far half's sites, on which nobody builds.
    private readonly Dictionary<Vector3, InGameTowerData> dicOtherFieldTowers = [];

    public MonsterManager MonsterManager { get; } = new();

    protected override float RangeRingMargin => 0.3f;

    public void InitDeckTower() => ShowDeck(TableManager.UserData.SelectedTowerDeck, card => RowOf(card).Reqwood);

    /// <param name="selectStage">The category to draw the map from; 0 for the forest.</param>
    /// <param name="leastSites">A map drawn with fewer building sites is logged and the forest is played instead.</param>
    public MapInfo MapLoad(int selectStage, int leastSites = 0)
    {
        var drawn = selectStage == 0 ? null : TableManager.MapTable.GetRandomData(selectStage);
        if (drawn != null && FieldMaps.SiteCount(drawn.Mapicon) is var sites && sites < leastSites)
        {
            Log.Error($"Map {drawn.Mapicon} has {sites} sites, where {leastSites} are needed");
            drawn = null;
        }

        var map = SpawnMap(drawn?.Mapicon ?? FieldMaps.Forest);
        foreach (var site in map.OtherUserTowerPosition)
            dicOtherFieldTowers.Add(site.Transform.Position, new InGameTowerData(site, field: null));
        return map;
    }

    /// <summary>The first site with a tower of that kind.</summary>
    public InGameTowerData? GetFieldTower(int tableID) => FieldTowers.FirstOrDefault(site => site.TowerData?.TableID == tableID);

    /// <summary>Pays the reward for a kill.</summary>
    public void MonsterDie(Monster monster)
    {
        if (monster.Row is { } row)
            HaveWood += BattleFormulas.KillReward(row, WoodAcquisitionRate);
    }

    public int GetMonsterSummonReqWood(int wave, int monsterID) =>
        TableManager.MonsterTable.GetData(monsterID) is { } row ? BattleFormulas.SummonCost(row, wave) : 0;

    protected static TowerTableData RowOf(TowerData? card) =>
        TableManager.TowerTable.GetData(card?.TableID ?? 0) ?? throw new InvalidOperationException($"There is no tower {card?.TableID}.");

    protected override void _OnAwake()
    {
        PoolManager.Add(new OrizinObjects(Monster.Template, 16));
        base._OnAwake();
        HaveWood = TableManager.LoadComplete ? TableManager.PlayTable.First.Startwood : WoodWithoutTables;
    }

    protected override void OnFrame()
    {
        if (GameStop)
            return;

        _Update();
        MonsterManager.CustomUpdate();
        foreach (var tower in dicFieldTowers.Values)
        {
            tower.CustomUpdate(local: true);
            if (tower.IsGaugeFull)
                tower.SetLevel(tower.Level + 1);
            if (tower is { Level: not 0, Target: null, TowerFunctionType: TowerFunctionType.None })
                tower.Target = MonsterManager.GetMonster(tower.AttackType, tower.Position, tower.AttackRange);
        }
    }

    /// <summary>Starts the waves on the player's road with the values of the play table.</summary>
    /// <param name="maxWave">0 for endless waves.</param>
    protected void StartWaves(MapInfo map, int maxWave, float spawnTerm)
    {
        var play = TableManager.PlayTable.First;
        MonsterManager.WaveStart(map.WayPoints, maxWave, play.Wavehealth, play.Diff1, play.Diff2, play.Waveterm, spawnTerm, play.Bosswave);
    }

    /// <summary>Counts down to the monsters of a wave that has just been announced. False for the wave that is on already.</summary>
    protected bool TurnToWave(int wave, SceneObject timerParent, Vector3 timerPosition)
    {
        if (wave == CurrentWave)
            return false;

        CurrentWave = wave;
        WaveTimer.Show(timerParent, timerPosition, MonsterManager.Waveterm, delay: 1);
        return true;
    }
}
