/*
 * Sets up a duel whose events the tests write themselves, over a client and a script that share
 * one connection. Open logs in, reserves a room and loads the scene; Begin goes on until play has
 * started. Duel stays null until one of them has run, so every helper that reads it must come
 * later. The remaining helpers build event messages with workable defaults or look up what is on
 * the field.
 */
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.LocalServices.Accounts;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;

namespace Timberkeep.Client.Tests;

/// <summary>The base of tests that write a duel's events themselves.</summary>
public abstract class ScriptedDuel : IDisposable
{
    protected const int Goblin = 20001;
    protected const int Ogre = 20006;
    protected const int Warlock = 20007;
    protected const int Golem = 20011;

    /// <summary>
    /// Client's initializer runs before this constructor, so the script receives a finished client.
    /// </summary>
    protected ScriptedDuel() => Script = new ScriptedMatch(Client);

    protected OnlineGame Client { get; } = new();

    protected ScriptedMatch Script { get; }

    protected DuelSceneManager Duel { get; private set; } = null!;

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// With seconds left at 0 the event carries no building time; pass a duration to keep the tower
    /// under construction.
    /// </summary>
    protected static CreateTowerData Tower(int id, int site, int kind = TestField.Archer, bool mine = true, float seconds = 0) => new()
    {
        TowerID = id,
        TowerPosition = site,
        TowerTableID = kind,
        FromTowerTableID = kind,
        TowerLevel = 1,
        MyArena = mine,
        ConstructionDuration = seconds,
    };

    protected static CreateMonsterData Monster(int id, int kind = Goblin, bool mine = true) =>
        new() { MonsterID = id, MonsterTableID = kind, MyArena = mine, Life = 100, MaxLife = 100, Position = new() { X = -300, Y = -300 } };

    protected static MoveMonsterData Move(int id, float x, float y, float seconds) =>
        new() { MonsterID = id, MyArena = true, DestPosition = new() { X = x, Y = y }, Duration = seconds };

    /// <summary>How many copies of an effect or a pooled object are on the field.</summary>
    protected static int Showing(string name) => Scenes.Active.Roots.Count(root => root.Active && root.Name == name);

    /// <summary>Logs in and loads the duel, whose opening has yet to play.</summary>
    protected void Open(Action<Account>? prepare = null, Language language = Language.English)
    {
        Client.LogIn(prepare: prepare);
        Client.Speak(language);
        // The room is reserved before the scene loads, because the duel enters its room while
        // opening.
        Client.ReserveRoom();
        Duel = Client.LoadBattle<DuelSceneManager>(SceneName.Duel);
    }

    protected void Begin(Action<Account>? prepare = null, Language language = Language.English)
    {
        Open(prepare, language);
        Client.RunUntilPlay();
        // Carries no event, but brings the script's wood to the game before the test acts.
        Script.Send();
    }

    /// <summary>
    /// Throws for an id that is not on the field, so a test fails at the lookup and not later on a
    /// null.
    /// </summary>
    protected OnlineMonster MonsterWithId(int id) =>
        Duel.MonsterManager.GetMonster(id) ?? throw new KeyNotFoundException($"No monster {id}.");

    protected void TapSite(int index) => Client.Tap(PointerPlayer.PointOf(Duel.FieldTowers[index]));
}
