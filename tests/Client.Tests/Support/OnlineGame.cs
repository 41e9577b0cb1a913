using System.Diagnostics;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Support;

namespace Timberkeep.Client.Tests;

/// <summary>
/// The real game against the real local services, over gRPC, on one fake clock. After each frame the clock stands still
/// until due replies and events have arrived, and an event stream's opening, end or break has reached the other side, so a test
/// sees a network without delay however busy the machine is.
/// </summary>
public sealed partial class OnlineGame : TestGame
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly bool ownsServices;

    /// <summary>The room of the match being read and the services that hold it, kept once it has closed, as its last events still come.</summary>
    private (GameRooms Rooms, GameRoom Room)? reading;

    /// <param name="services">Those of another game, to play a restart or a second player; by default the game has its own.</param>
    /// <param name="dataFolder">That of an earlier game, to come back as the same guest.</param>
    public OnlineGame(TestServices? services = null, string? dataFolder = null, int seed = 1)
        : base(dataFolder, services?.Clock, seed)
    {
        ownsServices = services == null;
        Services = services ?? new TestServices(FakeTime, seed);
        AdvancesTime = true;
        BuildSettings.Current = new BuildSettings { URL = Services.Endpoints.AuthAddress, LogPort = Services.Endpoints.LogPort };
    }

    public TestServices Services { get; }

    /// <summary>Makes calls fail, hang or answer as the test likes.</summary>
    public RpcScript Calls => Services.Calls;

    /// <summary>The player's account as the services have it now.</summary>
    public Account Account => Services.AccountOf(TableManager.UserData.NickName);

    /// <summary>Another game on the same services, which then gets a frame whenever this one does.</summary>
    public OnlineGame? Partner { get; set; }

    /// <summary>Turn this off in a test that tampers with event ids, since the client then never catches up.</summary>
    public bool KeepsUpWithEvents { get; set; } = true;

    /// <summary>Creates the guest account of this installation on the services, without the game taking part.</summary>
    public TestPlayer CreateAccount(string name = "Keeper") => Services.NewPlayer(name, TitleSceneManager.GuestKey);

    /// <summary>Creates an account and logs in with it, skipping the start-up scenes. No scene is loaded.</summary>
    /// <param name="prepare">Changes the account before the client downloads it.</param>
    public void LogIn(string name = "Keeper", Action<Account>? prepare = null)
    {
        var player = CreateAccount(name);
        if (prepare != null)
            player.Edit(prepare);
        LogInAgain();
    }

    /// <summary>Logs in with the account that this installation already has.</summary>
    public void LogInAgain() => LogInAsGuest(Services.Endpoints.AuthAddress);

    public override void Step()
    {
        Loop.MakeCurrent();
        base.Step();
        if (Partner is { } partner)
        {
            partner.AdvancesTime = false;
            partner.Step();
            Loop.MakeCurrent();
        }
    }

    protected override void Dispose(bool disposing)
    {
        // A call left hanging would hold up the game's farewell to the server.
        if (ownsServices)
            Calls.Clear();
        try
        {
            base.Dispose(disposing);
        }
        finally
        {
            if (ownsServices)
                Services.Dispose();
        }
    }

    protected override void TakeInArrivals()
    {
        var waited = Stopwatch.StartNew();
        var spinner = default(SpinWait);
        while (PacketManager.PendingRequests > Calls.HangingCalls || IsBehindTheMatch() || IsStreamChangeOnItsWay())
        {
            Assert.True(waited.Elapsed < Patience, $"{PacketManager.PendingRequests} requests, the match's events, or news of its stream never arrived.");
            spinner.SpinOnce(sleep1Threshold: 200);
            StepStill();
        }

        // Nobody can tell when these are due, so the network gets a moment of real time in every frame.
        if (PacketManager.HeldRequests > 0 || (PacketManager.IsReadingEvents && (Calls.IsStreamWithheld || !KeepsUpWithEvents)))
            Thread.Sleep(2);
    }

    /// <summary>
    /// Whether the client reads an event stream that the services have not yet seen come in, or one that they have ended or broken and
    /// the client has not yet heard of. Either takes real time on a busy machine, while the watchdog counts the frames.
    /// </summary>
    private bool IsStreamChangeOnItsWay() =>
        Services.IsRunning && PacketManager.IsReadingEvents != Calls.HasOpenStream(PacketManager.UserID);

    private bool IsBehindTheMatch()
    {
        if (!KeepsUpWithEvents || !PacketManager.IsReadingEvents || Calls.IsStreamWithheld || !Services.IsRunning)
            return false;

        // A room closes as its last player leaves, before the result that it has told is read.
        var rooms = Services.Get<GameRooms>();
        if (reading is not { } known || known.Rooms != rooms || known.Room.Id != PacketManager.GameRoomID)
            reading = rooms.Find(PacketManager.GameRoomID) is { } found ? (rooms, found) : null;

        return reading is { Room: var room } && room.Admits(PacketManager.UserID)
            && room.Play(PacketManager.UserID, arena => arena.Match.Events.For(arena).Count) > PacketManager.receivePacketID + 1;
    }
}
