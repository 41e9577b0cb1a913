using System.Diagnostics;
using System.Runtime;
using Timberkeep.Client.Tests;
using Timberkeep.Core;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Net;
using Timberkeep.Support;

namespace Timberkeep.Bench;

/// <summary>
/// The real game against the local services hosted in this process, on one fake clock, drawn on the bench's target.
/// A frame's time is what its step and its drawing take; waiting for a reply or an event is left out, since a real frame
/// never waits for the network.
/// </summary>
internal sealed partial class BenchGame : TestGame, IHost
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan FramePeriod = TimeSpan.FromSeconds(FrameSeconds);

    private readonly RenderTarget? target;
    private readonly TestServices? services;
    private long frames;
    private bool loadedThisFrame;

    // The steps, made once: the bench's own bookkeeping allocates nothing in a frame that does not look at a match.
    private readonly Action stepGame;
    private readonly Action takeInReplies;
    private readonly GameLikeLog? fileLog;
    private readonly Desktop.SpareTimeCollector spareTime = new();
    private readonly Desktop.LoadTidier tidier;

    // When, in this frame, the match was advanced for the services rather than for the game; made only in frames that look.
    private List<(DateTime From, DateTime To)>? aside;

    /// <param name="target">Where each frame is drawn; null for a scenario that draws the frames itself.</param>
    /// <param name="apart">
    /// Services in another process, where the player's account is made already; otherwise they are hosted here, on the game's
    /// clock.
    /// </param>
    public BenchGame(RenderTarget? target, int seed = 1, Func<DateTimeOffset, string, ServicesApart>? apart = null)
        : base(seed: seed)
    {
        this.target = target;
        if (apart != null)
        {
            Loop.MakeCurrent();
            Apart = apart(FakeTime.GetUtcNow(), Timberkeep.Startup.TitleSceneManager.GuestKey);
            BuildSettings.Current = new BuildSettings { URL = Apart.AuthAddress, LogPort = Apart.LogPort };
        }
        else
        {
            services = new TestServices(FakeTime, seed, time: new WorkerTimers(FakeTime));

            // Nothing here asks which calls arrived, and keeping them would show as growth over many matches.
            services.Calls.KeepsRequests = false;
            BuildSettings.Current = new BuildSettings { URL = services.Endpoints.AuthAddress, LogPort = services.Endpoints.LogPort };
        }

        AdvancesTime = true;
        PixelSize = new Vector2(RenderTarget.Width, RenderTarget.Height);
        Scenes.Loaded += _ => loadedThisFrame = true;
        fileLog = new GameLikeLog(Log, DataFolder, Time);
        Loop.MakeCurrent();
        tidier = Desktop.LoadTidier.Start();
        stepGame = base.Step;
        takeInReplies = () => Loop.Step(0);
    }

    public TestServices Services => services ?? throw new InvalidOperationException("The services run in another process.");

    /// <summary>The services, where they run in another process.</summary>
    public ServicesApart? Apart { get; }

    /// <summary>How many young collections ran in the time to spare between frames.</summary>
    public int CollectedInSpareTime => spareTime.Collected;

    /// <summary>How many loads gave back what the scenes before them left, as the program's do, and how long that took.</summary>
    public int Tidied => tidier.Tidied;

    /// <inheritdoc cref="Tidied"/>
    public TimeSpan TidyingTook => tidier.Took;

    /// <summary>The game's log, written to a file as the program writes it.</summary>
    public GameLikeLog FileLog => fileLog!;

    // Before the file is open, while the game is installed, the lines go to memory alone.
    Microsoft.Extensions.Logging.ILogger IHost.Logger => (Microsoft.Extensions.Logging.ILogger?)fileLog ?? Log;

    /// <summary>
    /// Frames follow one another no faster than the window's, 60 a second, so that the work of worker threads keeps the pace
    /// that it has beside the real program. Only the frame's own work is timed.
    /// </summary>
    public bool Paced { get; init; }

    /// <summary>Draws one frame in so many; a run that only wants the game's state draws seldom, to get through quickly.</summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>Hears of each frame: how long it took and its update took, and whether it loaded a scene.</summary>
    public event Action<FrameTime>? FrameTimed;

    public override void Step()
    {
        Loop.MakeCurrent();
        Frame(stepGame);

        // In the window a reply is taken in by the frame after it arrives, and the request that it leads to is answered in a
        // later frame still; so here each step that waits for replies is a frame of its own, drawn, with the clock held.
        var (since, spinner) = (Stopwatch.GetTimestamp(), default(SpinWait));
        while (PacketManager.PendingRequests > 0)
        {
            if (Stopwatch.GetElapsedTime(since) > Patience)
                throw new TimeoutException($"{PacketManager.PendingRequests} requests never arrived.");
            spinner.SpinOnce(sleep1Threshold: 200);
            Frame(takeInReplies);
            Log.ThrowIfFailed();
        }

        if (PacketManager.HeldRequests > 0)
            Thread.Sleep(2);
    }

    /// <summary>Has the logged-in player matched with the computer, and connects to the game service.</summary>
    public void ReserveRoom()
    {
        Lobby.ReserveMatchResponse? reservation = null;
        PacketManager.ReserveMatch(Lobby.ReserveMatchRequest.Types.MatchType.Normal, reply => reservation = reply);
        WaitUntil(() => Services.Get<Matchmaker>().IsWaiting(PacketManager.UserID));
        FakeTime.Advance(Services.Get<MatchOptions>().ComputerDelay);
        RunUntil(() => reservation != null);
        PacketManager.InitGameClient();
    }

    protected override void Dispose(bool disposing)
    {
        try
        {
            fileLog?.Dispose();
            Loop.MakeCurrent();
            tidier.Dispose();
            base.Dispose(disposing);
        }
        finally
        {
            services?.Dispose();
            Apart?.Dispose();
        }
    }

    private TimeSpan PresentingTime => target?.PresentingTime ?? TimeSpan.Zero;

    private TimeSpan RasterisingTime => target?.Painter.RasterisingTime ?? TimeSpan.Zero;

    private int SpritesLeftOut => target?.Painter.SpritesLeftOut ?? 0;

    private void Draw(RenderTarget target) => target.DrawGame(Loop);

    // One step and its drawing. The match's events due by the step's time are taken in by it, as the window's frame takes in
    // those that streamed in during the frame before: the clock stands still until they have arrived. The frame is timed
    // without the waiting, but with the steps that took in what arrived.
    private void Frame(Action step)
    {
        loadedThisFrame = false;
        aside = null;
        var (compiling, compiled, pauses) = (JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true), GC.GetTotalPauseDuration());
        var (rasterising, pictures, presenting, leftOut) = (RasterisingTime, Sprite.WaitedForPictures, PresentingTime, SpritesLeftOut);
        var collections = Collections.Now;
        var began = DateTime.UtcNow;
        var start = Stopwatch.GetTimestamp();
        step();
        var catchingUp = CatchUpWithTheMatch();
        var update = Stopwatch.GetElapsedTime(start) - catchingUp.Waited;
        var drawing = TimeSpan.Zero;
        if (target != null && ++frames % DrawEvery == 0)
        {
            Draw(target);
            drawing = Stopwatch.GetElapsedTime(start) - catchingUp.Waited - update;
        }

        var busy = Stopwatch.GetElapsedTime(start) - catchingUp.Waited;
        FrameTimed?.Invoke(new FrameTime(
            busy.TotalMilliseconds,
            update.TotalMilliseconds,
            drawing.TotalMilliseconds,
            (JitInfo.GetCompilationTime(currentThread: true) - compiling - catchingUp.CompilingAside).TotalMilliseconds,
            (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - compiled - catchingUp.CompiledAside),
            (GC.GetTotalPauseDuration() - pauses).TotalMilliseconds,
            (RasterisingTime - rasterising).TotalMilliseconds,
            SpritesLeftOut - leftOut,
            (Sprite.WaitedForPictures - pictures).TotalMilliseconds,
            (PresentingTime - presenting).TotalMilliseconds,
            Collections.Now - collections,
            loadedThisFrame,
            began,
            DateTime.UtcNow,
            (IReadOnlyList<(DateTime From, DateTime To)>?)aside ?? []));

        // The window collects in the time to spare before the next frame, which no frame's time counts.
        if (Paced && Stopwatch.GetElapsedTime(start) is var spent && spent < FramePeriod)
        {
            spareTime.Use(FramePeriod - spent);
            if (FramePeriod - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } left)
                Thread.Sleep(left);
        }
    }

    // Looking at the match advances it on this thread, as the services' own ticker would on theirs: the time, and the code
    // compiled, outside the game's steps are the services' and are left out of the frame.
    private (TimeSpan Worked, TimeSpan Waited, TimeSpan CompilingAside, long CompiledAside) CatchUpWithTheMatch()
    {
        var (worked, since, spinner) = (TimeSpan.Zero, Stopwatch.GetTimestamp(), default(SpinWait));
        var (compiling, compiled) = (JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));
        var (compilingInSteps, compiledInSteps) = (TimeSpan.Zero, 0L);
        while (IsBehindTheMatchAside())
        {
            if (Stopwatch.GetElapsedTime(since) > Patience)
                throw new TimeoutException("The match's events never arrived.");
            spinner.SpinOnce(sleep1Threshold: 200);
            var (start, compilingBefore, compiledBefore) = (Stopwatch.GetTimestamp(), JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: true));
            Loop.Step(0);
            worked += Stopwatch.GetElapsedTime(start);
            compilingInSteps += JitInfo.GetCompilationTime(currentThread: true) - compilingBefore;
            compiledInSteps += JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;
            Log.ThrowIfFailed();
        }

        return (
            worked,
            Stopwatch.GetElapsedTime(since) - worked,
            JitInfo.GetCompilationTime(currentThread: true) - compiling - compilingInSteps,
            JitInfo.GetCompiledMethodCount(currentThread: true) - compiled - compiledInSteps);
    }

    /// <summary>
    /// A frame's times in milliseconds: all of it, its update, its drawing, what this thread spent compiling code (and how
    /// many methods), what the collector paused every thread for, what went on rasterising sprites while drawing (and how many
    /// draws of new sprites were left out while a worker rasterised them), how long it waited for pictures to be read or parsed, how long the drawing took to be presented (on OpenGL the drawing
    /// library's commands run then), and the collections that ran and what was allocated meanwhile; and when it began and
    /// ended, by the system's clock, and when within it the services' work ran on this thread, which none of the figures count.
    /// </summary>
    public readonly record struct FrameTime(
        double Milliseconds, double UpdateMilliseconds, double DrawMilliseconds, double CompilingMilliseconds, int MethodsCompiled,
        double PausedMilliseconds, double RasterisingMilliseconds, int SpritesLeftOut, double PicturesMilliseconds, double PresentingMilliseconds,
        Collections Collected, bool Loaded, DateTime Began, DateTime Ended, IReadOnlyList<(DateTime From, DateTime To)> Aside)
    {
        public override string ToString() =>
            $"{Milliseconds:F0} ms: update {UpdateMilliseconds:F0}, drawing {DrawMilliseconds:F0}, compiling {CompilingMilliseconds:F0} "
            + $"({MethodsCompiled} methods), rasterising {RasterisingMilliseconds:F0}"
            + (SpritesLeftOut > 0 ? $" ({SpritesLeftOut} sprites left out), " : ", ")
            + $"waiting for pictures {PicturesMilliseconds:F0}, presenting {PresentingMilliseconds:F0}, collector {PausedMilliseconds:F0}"
            + (Collected.Any ? $" ({Collected})" : "");
    }

    private bool IsBehindTheMatchAside()
    {
        if (!PacketManager.IsReadingEvents || services is not { IsRunning: true })
            return false;

        var began = DateTime.UtcNow;
        var behind = IsBehindTheMatch();
        (aside ??= []).Add((began, DateTime.UtcNow));
        return behind;
    }

    private bool IsBehindTheMatch()
    {
        var room = Services.Get<GameRooms>().Find(PacketManager.GameRoomID);
        return room != null && room.Admits(PacketManager.UserID)
            && room.Play(PacketManager.UserID, arena => arena.Match.Events.For(arena).Count) > PacketManager.receivePacketID + 1;
    }
}
