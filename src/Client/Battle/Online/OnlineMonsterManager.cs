namespace Timberkeep.Battle;

/// <summary>The living monsters of both arenas, by the server's id.</summary>
public sealed class OnlineMonsterManager(OnlinePlaySceneManager battle)
{
    private const string SpawnEffect = "Effects/Effects_Ingame_Ogre_SK1";
    private const float SpawnEffectSeconds = 1;

    private readonly Dictionary<int, OnlineMonster> spawnMonster = [];
    private readonly Dictionary<int, OnlineMonster> upSideSpawnMonster = [];

    /// <summary>The match's first monster has come.</summary>
    public bool IsSpawnStart { get; private set; }

    public void Initialized()
    {
        IsSpawnStart = false;
        spawnMonster.Clear();
    }

    public void SpawnMonster(int id, int tableID, int maxHP, int hp, Vector3 position, bool myArena, bool gold)
    {
        IsSpawnStart = true;
        if (Registry(myArena).ContainsKey(id))
        {
            Log.Error($"Already SpawnMonster _oid === {id}");
            return;
        }

        var monster = battle.PoolManager.GetObject<OnlineMonster>(OnlineMonster.Template.Name)!;
        monster.Initialized(id, position, tableID, maxHP, hp, myArena, gold);
        if (monster.MonsterController.Body == null)
        {
            battle.PoolManager.Remove(monster.Owner);
            return;
        }

        Registry(myArena).Add(id, monster);
        battle.InstanteEffectPlay(SpawnEffect, SpawnEffectSeconds, position);
    }

    public IReadOnlyCollection<OnlineMonster> MonstersOf(bool myArena) => Registry(myArena).Values;

    public OnlineMonster? GetBoss(bool myArena) => MonstersOf(myArena).FirstOrDefault(monster => monster is { IsBoss: true, IsOut: false });

    public OnlineMonster? GetMonster(int id) => spawnMonster.GetValueOrDefault(id) ?? upSideSpawnMonster.GetValueOrDefault(id);

    public void RemoveMonster(bool myArena, int id) => Registry(myArena).Remove(id);

    private Dictionary<int, OnlineMonster> Registry(bool myArena) => myArena ? spawnMonster : upSideSpawnMonster;
}
