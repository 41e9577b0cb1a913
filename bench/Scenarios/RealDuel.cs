using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Core;

namespace Timberkeep.Bench;

/// <summary>
/// A whole duel against the computer, defended, in the real battle scene fed by the local services' match, drawn every frame.
/// Its update is the battle's: the scene, its monsters, towers and shots, and the match's events as they arrive. The duel's end
/// is the frame that hears of it, and those after it until the lobby loads: the result, its window and the rewards.
/// </summary>
internal static class RealDuel
{
    public static void Run(RenderTarget target)
    {
        Console.WriteLine();
        Console.WriteLine("A defended duel against the computer, the match played by the local services in the same process");
        using var game = new BenchGame(target);

        // As the program does, so that the duel's end compiles what the program's would.
        _ = Desktop.CodeWarmer.StartForTheGame();
        game.EnterLobby();
        var (frames, updates) = (new List<double>(), new List<double>());
        var end = (Frame: default(BenchGame.FrameTime), Count: 0);
        var fighting = false;
        game.FrameTimed += frame =>
        {
            if (frame.Loaded || Scenes.Open[0].Name != SceneName.Duel || OnlinePlaySceneManager.Get() is not DuelSceneManager duel)
                return;

            // The fight alone, without the loads and the result's window; the frame that stops it counts to the end.
            fighting |= !duel.GameStop;
            if (!duel.GameStop)
            {
                frames.Add(frame.Milliseconds);
                updates.Add(frame.UpdateMilliseconds);
            }
            else if (fighting)
            {
                end.Count++;
                if (frame.Milliseconds > end.Frame.Milliseconds)
                    end.Frame = frame;
            }
        };
        game.PlayDuel(defend: true);
        game.Log.ThrowIfFailed();

        Console.WriteLine($"  {frames.Count:N0} frames of fighting");
        Console.WriteLine($"  frame       median {FrameSamples.Percentile(frames, 50),6:F2} ms   99th percentile {FrameSamples.Percentile(frames, 99),6:F2} ms");
        Console.WriteLine($"  its update  median {FrameSamples.Percentile(updates, 50),6:F2} ms   99th percentile {FrameSamples.Percentile(updates, 99),6:F2} ms");
        Console.WriteLine($"  the longest of the {end.Count} frames from the end to the lobby: {end.Frame}");
        Figures.Report("duel.frame.median", FrameSamples.Percentile(frames, 50), "ms");
        Figures.Report("duel.update.median", FrameSamples.Percentile(updates, 50), "ms");
        Figures.Report("duel.update.99th", FrameSamples.Percentile(updates, 99), "ms");
        Figures.Report("duel.end.longest-frame", end.Frame.Milliseconds, "ms");
        Figures.Report("duel.end.its-update", end.Frame.UpdateMilliseconds, "ms");
    }
}
