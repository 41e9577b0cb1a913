using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Core;

namespace Timberkeep.Bench;

/// <summary>
/// A whole duel against the computer, defended, in the real battle scene fed by the local services' match, drawn every frame.
/// Its update is the battle's: the scene, its monsters, towers and shots, and the match's events as they arrive.
/// </summary>
internal static class RealDuel
{
    public static void Run(RenderTarget target)
    {
        Console.WriteLine();
        Console.WriteLine("A defended duel against the computer, the match played by the local services in the same process");
        using var game = new BenchGame(target);
        game.EnterLobby();
        var (frames, updates) = (new List<double>(), new List<double>());
        game.FrameTimed += frame =>
        {
            // The fight alone, without the loads and the result's window.
            if (!frame.Loaded && Scenes.Open[0].Name == SceneName.Duel && OnlinePlaySceneManager.Get() is DuelSceneManager { GameStop: false })
            {
                frames.Add(frame.Milliseconds);
                updates.Add(frame.UpdateMilliseconds);
            }
        };
        game.PlayDuel(defend: true);
        game.Log.ThrowIfFailed();

        Console.WriteLine($"  {frames.Count:N0} frames of fighting");
        Console.WriteLine($"  frame       median {FrameSamples.Percentile(frames, 50),6:F2} ms   99th percentile {FrameSamples.Percentile(frames, 99),6:F2} ms");
        Console.WriteLine($"  its update  median {FrameSamples.Percentile(updates, 50),6:F2} ms   99th percentile {FrameSamples.Percentile(updates, 99),6:F2} ms");
        Figures.Report("duel.frame.median", FrameSamples.Percentile(frames, 50), "ms");
        Figures.Report("duel.update.median", FrameSamples.Percentile(updates, 50), "ms");
        Figures.Report("duel.update.99th", FrameSamples.Percentile(updates, 99), "ms");
    }
}
