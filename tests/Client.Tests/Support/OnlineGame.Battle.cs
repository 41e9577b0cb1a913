using Game;
using Lobby;
using Timberkeep.Battle;
using Timberkeep.LocalServices.Matches;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;

namespace Timberkeep.Client.Tests;

public sealed partial class OnlineGame
{
    /// <summary>The player's half of the match that was loaded last, as the service has it. It can still be read after the match.</summary>
    public Arena ServerArena { get; private set; } = null!;

    /// <summary>Opens a room of the test's own design, and connects to the game service.</summary>
    public void JoinRoom(MatchSetup setup)
    {
        PacketManager.GameRoomID = Services.Get<GameRooms>().Open(setup).Id;
        (PacketManager.GameServerAddress, PacketManager.GamePort) = ("127.0.0.1", Services.Endpoints.Port);
        PacketManager.InitGameClient();
    }

    /// <summary>Has the logged-in player matched with the computer, and connects to the game service.</summary>
    public void ReserveRoom(MatchKind kind = MatchKind.Normal)
    {
        ReserveMatchResponse? reservation = null;
        PacketManager.ReserveMatch(kind, reply => reservation = reply);
        WaitUntil(() => Services.Get<Matchmaker>().IsWaiting(PacketManager.UserID));
        FakeTime.Advance(Services.Get<MatchOptions>().ComputerDelay);
        WaitUntil(() => reservation != null);
        PacketManager.InitGameClient();
    }

    /// <summary>Enters the reserved room and loads its scene, whose opening has yet to play.</summary>
    public T LoadBattle<T>(string scene)
        where T : OnlinePlaySceneManager
    {
        EnterRoomResponse? room = null;
        PacketManager.EnterRoom(reply => room = reply);
        WaitUntil(() => room != null);
        ServerArena = Services.Get<GameRooms>().Find(PacketManager.GameRoomID)!.Play(PacketManager.UserID, arena => arena);
        Load(scene);
        return Assert.IsType<T>(OnlinePlaySceneManager.Get());
    }

    /// <summary>Runs the opening. The clock stands still while the start is asked for, so that a seeded match repeats.</summary>
    public void RunUntilPlay()
    {
        RunUntil(() => OnlinePlaySceneManager.Get() != null);
        var input = OnlinePlaySceneManager.Required.DragEventManager;
        RunUntil(() => PacketManager.HeldRequests > 0 || (input.Enabled && OnlinePlaySceneManager.Required.MapInfo != null));
        WaitUntil(() => input.Enabled);
    }

    /// <summary>Takes the logged-in player into a match against the computer, up to the moment that play begins.</summary>
    public T EnterMatch<T>(string scene, MatchKind kind = MatchKind.Normal)
        where T : OnlinePlaySceneManager
    {
        ReserveRoom(kind);
        var battle = LoadBattle<T>(scene);
        RunUntilPlay();
        return battle;
    }
}
