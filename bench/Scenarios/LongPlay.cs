/*
 * Plays one scripted session and reports how smoothly it ran. Run clears the picture cache if
 * asked, starts preparing generic code, subscribes a handler to FrameTimed and calls Play, which
 * drives the session from start to end. The handler sorts each timed frame into locals that it
 * shares with Run: totals, worst cases, and lists of frames with their descriptions. Only when
 * Play has returned does Run sort, print and pass the figures to Figures.Report, so that the
 * report's work falls in no timed frame.
 */
using Timberkeep.Client.Tests;
using Timberkeep.Client.Tests.Hardening;
using Timberkeep.Core;
using Timberkeep.Desktop;
using Timberkeep.Engine;
using Timberkeep.Engine.Tests;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Bench;

/// <summary>
/// A long session drawn frame by frame at the window's pace: from the logo and the title into every page of the lobby, its
/// windows, a duel against the computer, and then random touches. It finds the frames that did not load a scene and took
/// longer than two frames of the display, which a player feels as a stall, and says what each of them spent its time on,
/// down to the methods that it compiled.
/// </summary>
internal static class LongPlay
{
    /// <summary>
    /// In milliseconds: two frames at 60 a second last 33.3.
    /// </summary>
    private const double Stall = 33;
    private const int RandomTouches = 600;
    /// <summary>
    /// This and the two limits below shorten only the printed lists; the counts and sums cover the
    /// frames left off them.
    /// </summary>
    private const int LongestStallsShown = 30;
    private const int CompilingFramesShown = 6;
    private const int CollectingFramesShown = 6;

    /// <param name="firstRun">Starts without the pictures kept from an earlier run, as the program's first run after it is installed.</param>
    public static void Run(RenderTarget target, bool firstRun)
    {
        Console.WriteLine();
        Console.WriteLine("A long play at 60 frames a second: from the logo, the lobby's pages and windows, a duel, and random touches");

        // Kept from run to run, as the program keeps it: the first run after a clean parses every picture, later ones read them.
        // The published bench and the one compiled as it runs keep theirs apart, so that they can be measured side by side.
        var cache = Path.Combine(TestHost.RepositoryRoot, "artifacts", Figures.IsCompiledAhead ? "bench-cache" : "bench-cache-compiled-as-it-runs");
        // Deleted before the pictures are counted and before the game is given the folder, so that
        // a first run reports none kept and finds none.
        if (firstRun && Directory.Exists(cache))
            Directory.Delete(cache, recursive: true);
        var kept = Directory.Exists(Sprite.KeptPictures(cache)) ? Directory.GetFiles(Sprite.KeptPictures(cache)).Length : 0;
        Console.WriteLine(kept == 0 ? "  no picture kept from an earlier run" : $"  {kept} pictures kept from an earlier run");
        using var compiledMethods = new CompiledMethods();
        // Taken on the thread that runs Play, to pick out later the methods compiled on it during
        // a given frame.
        var gameThread = CompiledMethods.CurrentThread;
        using var game = new BenchGame(target) { CacheFolder = cache, Paced = true };
        var warming = System.Diagnostics.Stopwatch.StartNew();
        // The continuation reads the clock as the warming ends, not when the report is printed. If
        // the warming fails, reading its result throws here and this task fails too, which the
        // report checks for.
        var warmed = CodeWarmer.StartForTheGame().ContinueWith(found => (found.Result, warming.Elapsed), TaskScheduler.Default);
        var (frames, loads, longestLoad) = (new List<double>(), 0, 0d);
        var longest = (Milliseconds: 0d, Scene: "", Frame: 0);
        var stalls = new List<(double Milliseconds, string What)>();
        var compiling = new List<(string What, BenchGame.FrameTime Frame)>();
        var (collectingFrames, paused, longestPause) = (0, 0d, 0d);
        var collecting = new List<(double Milliseconds, string What)>();
        var rasterising = (Milliseconds: 0d, What: "");
        var (leavingOut, inARow, mostInARow, mostInARowFrom) = (0, 0, 0, "");
        // Subscribed before Play, so that the frames of the logo count as well.
        game.FrameTimed += frame =>
        {
            var milliseconds = frame.Milliseconds;
            if (frame.Loaded)
            {
                (loads, longestLoad) = (loads + 1, Math.Max(longestLoad, milliseconds));
                // Leaving here keeps a loading frame out of every figure below. It also neither
                // lengthens nor breaks a row of frames that left sprites out.
                return;
            }

            // Added before the count is read, so frame numbers start at 1 and skip the loading
            // frames.
            frames.Add(milliseconds);
            var scene = Scenes.Open[0].Name;
            if (milliseconds > longest.Milliseconds)
                longest = (milliseconds, scene, frames.Count);
            // The description is made now because OpenWindows looks at what is open at this
            // moment; by the time of the report those windows are closed.
            if (milliseconds > Stall)
                stalls.Add((milliseconds, $"{scene}{OpenWindows()} at frame {frames.Count}, {frame}"));
            if (frame.Collected.Any)
            {
                (collectingFrames, paused, longestPause) = (collectingFrames + 1, paused + frame.PausedMilliseconds, Math.Max(longestPause, frame.PausedMilliseconds));
                collecting.Add((frame.PausedMilliseconds, $"{scene} at frame {frames.Count}, {frame}"));
            }

            // The frame is kept beside its text, since the report needs its beginning and end to
            // look up the methods compiled in it.
            if (frame.MethodsCompiled > 0)
                compiling.Add(($"{scene} at frame {frames.Count}, {frame}", frame));
            if (frame.RasterisingMilliseconds > rasterising.Milliseconds)
                rasterising = (frame.RasterisingMilliseconds, $"{scene} at frame {frames.Count}, {frame}");
            // Sprites left out in four frames as 2, 1, 0, 3 give rows of 1, 2, 0, 1: three frames
            // in all and at most two in a row.
            inARow = frame.SpritesLeftOut > 0 ? inARow + 1 : 0;
            leavingOut += inARow > 0 ? 1 : 0;
            // Only a longer row replaces the one kept, so the first of equal rows stands. A row of
            // 3 that ends at frame 120 is named from 120 - 3 + 1 = 118.
            if (inARow > mostInARow)
                (mostInARow, mostInARowFrom) = (inARow, $"{scene}, frames {frames.Count - inARow + 1} to {frames.Count}");
        };

        Play(game);
        // The median and the percentile are read by position: of 1,001 frames, the median is at
        // index 500 and the 99th percentile at 1000 * 99 / 100 = 990. At least one frame without a
        // load is needed, or the indexing throws.
        var sorted = frames.Order().ToArray();
        Console.WriteLine($"  {frames.Count:N0} frames and {loads} scene loads; median {sorted[sorted.Length / 2]:F2} ms, "
            + $"99th percentile {sorted[(sorted.Length - 1) * 99 / 100]:F2} ms");
        Console.WriteLine($"  longest frame without a load {longest.Milliseconds:F1} ms, in {longest.Scene} at frame {longest.Frame}; "
            + $"{stalls.Count} over {Stall} ms");
        foreach (var stall in stalls.OrderByDescending(stall => stall.Milliseconds).Take(LongestStallsShown))
            Console.WriteLine($"    {stall.What}");

        Console.WriteLine($"  {game.CollectedInSpareTime} young collections run in the time to spare between frames");
        Console.WriteLine($"  the collector ran in {collectingFrames} frames without a load, pausing them {paused:F0} ms in all, "
            + $"the longest {longestPause:F0} ms; the {Math.Min(CollectingFramesShown, collecting.Count)} longest:");
        foreach (var frame in collecting.OrderByDescending(frame => frame.Milliseconds).Take(CollectingFramesShown))
            Console.WriteLine($"    {frame.What}");

        // What was not compiled ahead costs the frame that first runs it, however busy the machine is otherwise.
        var (methods, compilingMilliseconds) = (compiling.Sum(frame => frame.Frame.MethodsCompiled), compiling.Sum(frame => frame.Frame.CompilingMilliseconds));
        Console.WriteLine($"  {methods} methods compiled in {compiling.Count} frames without a load, {compilingMilliseconds:F0} ms; "
            + $"the {Math.Min(CompilingFramesShown, compiling.Count)} frames that compiled longest:");
        // Called once the play is over and before the first lookup by On, so that it takes no time
        // from a timed frame.
        compiledMethods.Settle();
        foreach (var (what, frame) in compiling.OrderByDescending(frame => frame.Frame.CompilingMilliseconds).Take(CompilingFramesShown))
        {
            Console.WriteLine($"    {what}");
            foreach (var method in compiledMethods.On(gameThread, frame.Began, frame.Ended, frame.Aside))
                Console.WriteLine($"      {method}");
        }

        Console.WriteLine($"  the most rasterising in a frame without a load {rasterising.Milliseconds:F1} ms, in {rasterising.What}");
        Console.WriteLine($"  new sprites left out while their rasters were made in {leavingOut} frames, {mostInARow} in a row at most ({mostInARowFrom})");
        Console.WriteLine($"  longest scene load {longestLoad:F0} ms");
        // Does not wait: if the preparation failed or is still going on, the line is left out.
        if (warmed.IsCompletedSuccessfully)
            Console.WriteLine($"  {warmed.Result.Result:N0} instantiations of generic code prepared on workers from the start, in {warmed.Result.Elapsed.TotalMilliseconds:F0} ms");
        var log = game.FileLog.OnGameThread;
        Console.WriteLine($"  {log.Lines} lines logged to the file on the game's thread, {log.Spent.TotalMilliseconds:F1} ms in all, "
            + $"the longest {log.Longest.TotalMilliseconds:F2} ms");
        // The prefix keeps the figures of a first run apart from those of later ones, as in
        // first-play.longest-frame and play.longest-frame.
        var run = firstRun ? "first-play" : "play";
        Figures.Report($"{run}.stalls-over-{Stall}ms", stalls.Count, "frames");
        Figures.Report($"{run}.longest-frame", longest.Milliseconds, "ms");
        Figures.Report($"{run}.frame.99th", sorted[(sorted.Length - 1) * 99 / 100], "ms");
        Figures.Report($"{run}.longest-load", longestLoad, "ms");
        Figures.Report($"{run}.collecting-frames", collectingFrames, "frames");
        Figures.Report($"{run}.longest-pause", longestPause, "ms");
        Figures.Report($"{run}.collected-between-frames", game.CollectedInSpareTime, "collections");
        Figures.Report($"{run}.longest-rasterising", rasterising.Milliseconds, "ms");
        Figures.Report($"{run}.leaving-sprites-out", mostInARow, "frames in a row");
        Figures.Report($"{run}.methods-compiled", methods, "methods");
        Figures.Report($"{run}.compiling", compilingMilliseconds, "ms");
        Figures.Report($"{run}.log-lines", log.Lines, "lines");
        Figures.Report($"{run}.log-writing", log.Spent.TotalMilliseconds, "ms");
        Figures.Report($"{run}.log-longest-write", log.Longest.TotalMilliseconds, "ms");
    }

    private static void Play(BenchGame game)
    {
        game.StartAtTheLogo();
        // End is only the bound and is not opened. A page added to the enum between Shop and End
        // is played without a change here.
        for (var page = MenuType.Shop; page < MenuType.End; page++)
        {
            game.OpenPage(page);
            game.RunFor(1);
        }

        // The loop stops at whichever page comes last before End, so the lobby's own page is asked
        // for by name before its windows are opened.
        game.OpenPage(MenuType.Lobby);
        foreach (var open in Windows())
        {
            open();
            game.RunFor(1);
            // Closes whatever is open, not just the window asked for, so that none is left over
            // the next one or over the duel. The half second afterwards gives the closing frames
            // of its own.
            foreach (var window in LobbyPopupManager.Required.Owner.Components.OfType<PopupWindow>().Where(window => window.IsOpen))
                window.OnClickClose();
            game.RunFor(0.5f);
        }

        game.PlayDuel(fromBattleButton: true);
        game.RunFor(2);
        // The fixed seed keeps the choice of touches alike from run to run, so that their figures
        // can be compared.
        RandomHands.Play(game, seed: 7, RandomTouches);
    }

    // Which of the lobby's windows a slow frame showed, for telling one apart from another.
    private static string OpenWindows() =>
        LobbyPopupManager.Get() is { } windows && windows.Owner.Components.OfType<PopupWindow>().Where(window => window.IsOpen).ToList() is { Count: > 0 } open
            ? $" ({string.Join(", ", open.Select(window => window.GetType().Name))})"
            : "";

    /// <summary>
    /// Nothing opens when the array is made: each entry opens its window when Play calls it, in
    /// this order.
    /// </summary>
    private static Action[] Windows() =>
    [
        LobbyScene.Opens<MenuPopup>(),
        LobbyScene.Opens<SettingPopup>(),
        LobbyScene.Opens<MailPopup>(),
        LobbyScene.Opens<AchievementPopup>(),
        LobbyScene.Opens<RankPopup>(),
        LobbyScene.Opens<BattleLogPopup>(),
        LobbyScene.Opens<SeasonPassPopup>(),
        () => LobbyScene.OpenGuide(0),
    ];
}
