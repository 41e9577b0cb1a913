using Lobby;
using Timberkeep.Core;
using Timberkeep.Engine;
using Timberkeep.Engine.Ui;
using Timberkeep.LobbyScreens;
using Timberkeep.Support;
using WireRecord = Lobby.BattleRecord;

namespace Timberkeep.Bench;

/// <summary>
/// The lobby with 20,000 mails, places in the ranking, battle records and teams in the co-op ranking: each window opened, scrolled to its last entry by a
/// fast wheel and closed, at the window's pace. It finds the frames that did not load a scene and took longer than two frames
/// of the display, and what the process holds, as the system reports it, before and after. The services run in a process of
/// their own, as a real server runs elsewhere, so that what this process holds is the client's alone.
/// </summary>
internal static class LongLists
{
    private const int Entries = 20_000;
    private const double Stall = 33;
    private const double Megabyte = 1024 * 1024;

    // A wheel turned hard: some 60 rows of the ranking a frame.
    private const float NotchesPerFrame = -40;
    private const int MostScrollingFrames = 20_000;
    private const int StallsShown = 20;
    private const int SlowUpdatesShown = 5;
    private const int CompilingFramesShown = 3;
    private const int CollectingFramesShown = 5;

    // Room for the frames of a run (some 9,000) and for those of them worth telling apart, so that keeping them allocates
    // nothing while they are timed.
    private const int MostFrames = 12_000;
    private const int MostKept = 2_000;

    private static readonly int[] Deck = [10001, 10002, 10003, 10004, 10005];

    public static void Run(RenderTarget target)
    {
        Console.WriteLine();
        Console.WriteLine($"The mail, the ranking, the records and the co-op ranking with {Entries:N0} entries each: opened, scrolled to the end and closed, at 60 frames a second");
        using var game = new BenchGame(target, apart: (clock, guestKey) => new ServicesApart("long-lists", clock, guestKey)) { Paced = true };

        // As the program does, and done before the lobby is measured, since a player opens these windows long after the start:
        // what it compiles is kept for the whole run and not added by the windows.
        var warmed = Desktop.CodeWarmer.StartForTheGame();
        game.EnterLobby();
        game.RunFor(2);
        game.RunUntil(() => warmed.IsCompleted, withinSeconds: 60);

        // The lobby's own frames, for what the windows add to presenting a frame.
        var presentingInLobby = new List<double>(MostKept);
        void InLobby(BenchGame.FrameTime frame) => presentingInLobby.Add(frame.PresentingMilliseconds);
        game.FrameTimed += InLobby;
        game.RunFor(1);
        game.FrameTimed -= InLobby;
        presentingInLobby.Sort();
        Console.WriteLine($"  the lobby alone: presenting a frame {presentingInLobby[presentingInLobby.Count / 2]:F1} ms median, "
            + $"90th percentile {presentingInLobby[(presentingInLobby.Count - 1) * 9 / 10]:F1} ms");
        Figures.Report("lists.lobby.presenting", presentingInLobby[presentingInLobby.Count / 2], "ms");

        using var compiledMethods = new CompiledMethods();
        var gameThread = CompiledMethods.CurrentThread;

        // Made before the lobby is measured, and written out after the frames, so that the bench itself makes no garbage in a
        // frame and adds nothing to what the windows are seen to add.
        var frames = new List<double>(MostFrames);
        var updates = new List<double>(MostFrames);
        var presenting = new List<double>(MostFrames);
        var kept = new List<Kept>(MostKept);
        var (inLobby, peakInLobby, heapInLobby) = (Figures.Status("VmRSS"), Figures.Status("VmHWM"), GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
        var committedInLobby = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        var servicesInLobby = game.Apart!.Memory();
        var window = "";
        var windowsLongest = default(Kept);
        game.FrameTimed += frame =>
        {
            if (frame.Loaded)
                return;
            frames.Add(frame.Milliseconds);
            if (frame.Milliseconds > windowsLongest.Time.Milliseconds)
                windowsLongest = new(window, frames.Count, frame);
            updates.Add(frame.UpdateMilliseconds);
            presenting.Add(frame.PresentingMilliseconds);
            if (frame.Milliseconds > Stall || frame.MethodsCompiled > 0 || frame.UpdateMilliseconds > Stall / 4 || frame.Collected.Any)
                kept.Add(new(window, frames.Count, frame));
        };

        foreach (var (name, popup, open, listed) in Windows())
        {
            (window, windowsLongest) = (name, default);
            open();
            game.RunUntil(() => popup.IsOpen && listed() == Entries, withinSeconds: 60);
            game.RunFor(0.5f);
            var (allocatedBefore, fromFrame) = (GC.GetAllocatedBytesForCurrentThread(), frames.Count);
            var (scrolled, count) = (ScrollToTheEnd(game, popup), listed());
            var scrolling = frames.Count - fromFrame;
            var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Math.Max(1, scrolling);
            game.RunFor(0.5f);
            popup.OnClickClose();
            game.RunFor(0.5f);
            var presented = presenting.Skip(fromFrame).Take(scrolling).Order().ToArray();
            Console.WriteLine($"  {name}: {count:N0} entries, {scrolled} frames to the end, allocating {allocated:N0} bytes a frame on the game's "
                + $"thread as it scrolled, the wheel's input included; presenting a scrolled frame "
                + $"{presented[presented.Length / 2]:F1} ms median, 90th percentile {presented[(presented.Length - 1) * 9 / 10]:F1} ms");
            Console.WriteLine($"    its longest frame: {windowsLongest}");
            Figures.Report($"lists.{name}.scrolling-presenting", presented[presented.Length / 2], "ms");
            Figures.Report($"lists.{name}.scrolling-allocation", allocated, "bytes");
        }

        game.Log.ThrowIfFailed();
        var (after, peak, heap) = (Figures.Status("VmRSS"), Figures.Status("VmHWM"), GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte;
        var servicesAfter = game.Apart.Memory();
        var stalls = kept.Where(frame => frame.Time.Milliseconds > Stall).ToList();
        var sorted = frames.Order().ToArray();
        Console.WriteLine($"  {frames.Count:N0} frames; median {sorted[sorted.Length / 2]:F2} ms, 99th percentile {sorted[(sorted.Length - 1) * 99 / 100]:F2} ms, "
            + $"the longest {sorted[^1]:F1} ms; {stalls.Count} over {Stall} ms");
        var updated = updates.Order().ToArray();
        Console.WriteLine($"  their updates: median {updated[updated.Length / 2]:F2} ms, 99th percentile {updated[(updated.Length - 1) * 99 / 100]:F2} ms, "
            + $"the longest {updated[^1]:F1} ms");
        foreach (var slow in kept.OrderByDescending(frame => frame.Time.UpdateMilliseconds).Take(SlowUpdatesShown))
            Console.WriteLine($"    {slow}");
        Console.WriteLine($"  the first {Math.Min(StallsShown, stalls.Count)} frames over {Stall} ms:");
        foreach (var stall in stalls.Take(StallsShown))
            Console.WriteLine($"    {stall}");

        // Another thread's allocation, a list read on the worker that received it, can bring on a collection inside a frame.
        var collecting = kept.Where(frame => frame.Time.Collected.Any).ToList();
        Console.WriteLine($"  the collector paused {collecting.Count} frames, {collecting.Sum(frame => frame.Time.PausedMilliseconds):F0} ms in all, "
            + $"{collecting.Count(frame => frame.Time.Collected.Old > 0)} of them for its oldest generation, "
            + $"{collecting.Count(frame => frame.Time.Collected.Blocking)} with every thread stopped for the whole collection; "
            + $"the {Math.Min(CollectingFramesShown, collecting.Count)} longest:");
        foreach (var frame in collecting.OrderByDescending(frame => frame.Time.PausedMilliseconds).Take(CollectingFramesShown))
            Console.WriteLine($"    {frame}");

        // What was not compiled ahead costs the frame that first runs it.
        var compiling = kept.Where(frame => frame.Time.MethodsCompiled > 0).ToList();
        Console.WriteLine($"  {compiling.Sum(frame => frame.Time.MethodsCompiled)} methods compiled in {compiling.Count} frames, "
            + $"{compiling.Sum(frame => frame.Time.CompilingMilliseconds):F0} ms; the {Math.Min(CompilingFramesShown, compiling.Count)} that compiled longest:");
        compiledMethods.Settle();
        foreach (var frame in compiling.OrderByDescending(frame => frame.Time.CompilingMilliseconds).Take(CompilingFramesShown))
        {
            Console.WriteLine($"    {frame}");
            foreach (var method in compiledMethods.On(gameThread, frame.Time.Began, frame.Time.Ended, frame.Time.Aside))
                Console.WriteLine($"      {method}");
        }
        Console.WriteLine($"  resident in the lobby {inLobby:F0} MB, after the windows {after:F0} MB ({after - inLobby:+0;-0} MB); "
            + $"peak {peak:F0} MB ({peak - peakInLobby:+0;-0} MB over the lobby's); the managed heap {heapInLobby:F0} MB, then {heap:F0} MB, "
            + $"of {committedInLobby:F0} MB and then {committed:F0} MB that the collector had committed");
        Console.WriteLine($"  the services, in their own process: resident in the lobby {servicesInLobby.Resident:F0} MB, after the windows "
            + $"{servicesAfter.Resident:F0} MB ({servicesAfter.Resident - servicesInLobby.Resident:+0;-0} MB); peak {servicesAfter.Peak:F0} MB "
            + $"({servicesAfter.Peak - servicesInLobby.Peak:+0;-0} MB over the lobby's)");

        // Only now, the figures above read: what the lists still hold once what they dropped has been collected.
        Console.WriteLine($"  the managed heap after a full collection {GC.GetTotalMemory(forceFullCollection: true) / Megabyte:F0} MB");
        Figures.Report($"lists.stalls-over-{Stall}ms", stalls.Count, "frames");
        Figures.Report("lists.update.longest", updated[^1], "ms");
        Figures.Report("lists.longest-frame", sorted[^1], "ms");
        Figures.Report("lists.frame.99th", sorted[(sorted.Length - 1) * 99 / 100], "ms");
        Figures.Report("lists.memory.added", after - inLobby, "MB");
        Figures.Report("lists.memory.peak-added", peak - peakInLobby, "MB");
        Figures.Report("lists.services.memory.added", servicesAfter.Resident - servicesInLobby.Resident, "MB");
    }

    // The services' own lists, each made 20,000 long on the way out.
    internal static void Lengthen(RpcScript calls)
    {
        calls.Rewrite<GetMailListResponse>("GetMailList", reply =>
        {
            reply.Mails.Clear();
            reply.Mails.Add(Enumerable.Range(1, Entries).Select(id => new GetMailListResponse.Types.MailData
            {
                MailID = id,
                Title = $"<en>Letter {id}</en>",
                Content = "<en>Thank you for keeping the forest safe. The beavers have mended the bridge over the river.</en>",
                Rewards = { new GetMailListResponse.Types.MailRewardData { RewardTableID = 2, Count = id } },
            }));
        });
        calls.Rewrite<RankListResponse>("GetRankList", reply =>
        {
            var model = reply.Data[0];
            reply.Data.Clear();
            reply.Data.Add(Enumerable.Range(0, Entries).Select(i => new RankListResponse.Types.RankData(model)
            {
                Rank = i + 1,
                UserID = (uint)(1_000_000 + i),
                UserDisplayName = $"Rival {i + 1}",
                Score = Entries - i,
            }));
        });
        calls.Rewrite<GetUserBattleRecordResponse>("GetUserBattleRecord", reply =>
            reply.Records.Add(Enumerable.Range(0, Entries).Select(i => new WireRecord
            {
                User1 = Side("Keeper", i),
                User2 = Side($"Rival {i + 1}", i),
                Result = (WireRecord.Types.BattleResult)(1 + i % 2),
                ChangeScore = 10 + i % 20,
            })));
        calls.Rewrite<CooperationRankResponse>("GetCooperationRankList", reply =>
        {
            var model = reply.Data[0];
            reply.Data.Clear();
            reply.Data.Add(Enumerable.Range(0, Entries).Select(i => new CooperationRankResponse.Types.CooperationRankData(model)
            {
                Score = Entries - i,
                User1 = new(model.User1) { DisplayName = $"Rival {i + 1}" },
                User2 = new(model.User2) { DisplayName = $"Partner {i + 1}" },
            }));
        });
        calls.Rewrite<GetUserCooperationBattleRecordResponse>("GetUserCooperationBattleRecord", reply =>
            reply.Data.Add(Enumerable.Range(0, Entries).Select(i => new GetUserCooperationBattleRecordResponse.Types.UserCooperationBattleRecordData
            {
                User1 = Side("Keeper", i),
                User2 = Side($"Partner {i + 1}", i),
                Score = i,
            })));
    }

    private static BattleRecordUserData Side(string name, int i) => new()
    {
        DisplayName = name,
        Score = 500 + i % 2000,
        Towers = { Deck.Select(id => new Common.TowerDataSimple { TableID = id, Tier = 1 + i % 10 }) },
    };

    private static (string Name, PopupWindow Window, Action Open, Func<int> Listed)[] Windows()
    {
        var (mail, ranking, records) = (LobbyPopupManager.Window<MailPopup>(), LobbyPopupManager.Window<RankPopup>(), LobbyPopupManager.Window<BattleLogPopup>());
        var teams = LobbyPopupManager.Window<CoopRankPopup>();
        return
        [
            ("mail", mail, LobbyScene.Opens<MailPopup>(), () => mail.MailCount),
            ("ranking", ranking, LobbyScene.Opens<RankPopup>(), () => ranking.EntryCount),
            ("records", records, LobbyScene.Opens<BattleLogPopup>(), () => records.RecordCount),
            ("co-op-ranking", teams, LobbyScene.Opens<CoopRankPopup>(), () => teams.TeamCount),
        ];
    }

    /// <summary>Turns the wheel over the window's list, a frame at a time, until it is at its end; tells how many frames that took.</summary>
    private static int ScrollToTheEnd(BenchGame game, PopupWindow window)
    {
        var list = window.RootPanel.Owner.GetAllBelow<ScrollView>().First(view => view.Content.Owner.Get<RecycledList>() != null);
        var rows = list.Content.Owner.Get<RecycledList>()!;
        var frames = 0;
        while (!(rows.Shown.Count > 0 && rows.Shown[^1].Index == rows.Count - 1 && list.NormalizedPosition <= 0.0001f))
        {
            if (++frames > MostScrollingFrames)
                throw new InvalidOperationException($"The list did not reach its end: at {list.NormalizedPosition}.");
            game.Wheel(list, NotchesPerFrame);
        }

        return frames;
    }

    private readonly record struct Kept(string Window, int Number, BenchGame.FrameTime Time)
    {
        public override string ToString() => $"{Window}, frame {Number}: {Time}";
    }

}
