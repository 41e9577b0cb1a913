namespace Timberkeep.Battle;

/// <summary>The living monsters of both arenas, by the server's id.</summary>
public sealed class OnlineMonsterManager(OnlinePlaySceneManager battle)
{
    private const string SpawnEffect = "Effects/Effects_Ingame_Ogre_SK1";
    private const float SpawnEffectSeconds = 1;

    private readonly Dictionary<int, OnlineMonster> spawnMonster = [];
    private readonly Dictionary<int, OnlineMonster> upSideSpawnMonster = [];

    // Monsters whose death or arrival came before they did, so that they do not come to stand on the road for good. A stream
    // that keeps ending monsters that never come does not fill it: the oldest are forgotten.
    private const int MostEndedFirst = 1024;
    private readonly HashSet<int> endedFirst = [];
    private readonly Queue<int> endedFirstOrder = [];

    /// <summary>The match's first monster has come.</summary>
    public bool IsSpawnStart { get; private set; }

    public void Initialized()
    {
        IsSpawnStart = false;
        spawnMonster.Clear();
        endedFirst.Clear();
        endedFirstOrder.Clear();
    }

    /// <summary>Notes a monster that died or arrived before it was made.</summary>
    public void NoteEndedFirst(int id)
    {
        if (!endedFirst.Add(id))
            return;
        endedFirstOrder.Enqueue(id);
        if (endedFirstOrder.Count > MostEndedFirst)
            endedFirst.Remove(endedFirstOrder.Dequeue());
    }

    /// <summary>Whether the monster had ended before it came; it is then forgotten, so that a later one of its id can come.</summary>
    public bool TakeEndedFirst(int id) => endedFirst.Remove(id);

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
