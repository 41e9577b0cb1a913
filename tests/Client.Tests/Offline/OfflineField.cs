using Timberkeep.Battle;

namespace Timberkeep.Client.Tests.Offline;

/// <summary>The bare offline battle on the forest map, with no waves until a test starts them.</summary>
internal sealed class OfflineField : TestGame
{
    public const int Fire = 10001, Archer = 10002, Frost = 10003, Hammer = 10008, Mystery = 10013, Oak = 10015, Lantern = 10017;
    public const int Goblin = 20001, Beetle = 20003, Bat = 20004, Troll = 20005, Ogre = 20006, Golem = 20011;

    /// <summary>The site that reaches the first stretch of the road.</summary>
    public const int ByTheGate = 3;

    public OfflineField()
    {
        LoadTables();
        Scenes.Register("Field", scene => scene.Add(new LocalPlaySceneManager()));
        Load("Field");
        Battle = LocalPlaySceneManager.Required;
        Battle.InitDeckTower();
        Road = Battle.MapLoad(0).WayPoints;
    }

    public LocalPlaySceneManager Battle { get; }

    public MonsterManager Waves => Battle.MonsterManager;

    public Transform[] Road { get; }

    public void PutInDeck(int towerId)
    {
        var card = TableManager.Growth.RestoreTower(towerId, TableManager.TowerTable.GetData(towerId)!.Initialtier, []);
        TableManager.UserData.SelectedTowerDeck.Towers[0] = card;
        Battle.InitDeckTower();
    }

    /// <summary>Drags a tower without potentials onto a site, and waits until it stands.</summary>
    public InGameTowerData Build(int towerId, int site = ByTheGate)
    {
        PutInDeck(towerId);
        var tower = Battle.FieldTowers[site];
        Drag(Battle.Hud.DeckButtons[0], tower.ScreenPosition.AsVector2());
        RunUntil(() => tower.Level > 0);
        return tower;
    }

    /// <summary>Lets one more monster into a wave that has no others.</summary>
    public Monster Send(int monsterId, int? hp = null)
    {
        if (Waves.WayPoints.Length == 0)
            StartEmptyWave();

        var monster = Waves.MonsterCreate(monsterId)!;
        monster.MaxHP = monster.HP = hp ?? monster.HP;
        RunUntil(() => monster.Owner.IsLive);
        return monster;
    }

    private void StartEmptyWave()
    {
        Waves.CallMonsterSpawn = monster => monster.Owner.Destroy();
        Waves.WaveStart(Road, maxWave: 1, 1, 1, 1, waveTerm: 0, spawnTerm: 0, bossWaveTerm: 0);
        RunFor(0.5f);
        Waves.CallMonsterSpawn = null;
        Assert.Empty(Waves.GetRangeMonsters(TowerAttackType.All, Vector3.Zero, float.MaxValue));
    }
}
