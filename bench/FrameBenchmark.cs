/*
 * Runs a scenario in a fresh headless game on a temporary data folder and prints its frame times
 * as figures. Frames are first run untimed by any figure, then the engine's frame and the bare
 * loop's alternate one for one, and the ratio is taken over those pairs. Where the scenario has a
 * bare loop, both sides' pictures of the same frames are compared at the end, and a mismatch
 * throws, since the ratio means little if the two draw different things.
 */
using SkiaSharp;

namespace Timberkeep.Bench;

/// <summary>Times a scenario's frames, taking turns with its bare loop so that both meet the same machine.</summary>
internal static class FrameBenchmark
{
    // Long enough for the caches to fill and every sprite to be rasterised at its size.
    private const int WarmUpFrames = 180;

    public static void Run(IScenario scenario, RenderTarget target, int frames)
    {
        var dataFolder = Directory.CreateTempSubdirectory("timberkeep-bench-");
        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it was given.
            using var game = scenario.CreateHost(dataFolder.FullName);
            scenario.SetUp(game);
            Console.WriteLine();
            Console.WriteLine(scenario.Title);
            Measure(game, scenario, target, frames);
            game.Log.ThrowIfFailed();
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    private static void Measure(HeadlessHost game, IScenario scenario, RenderTarget target, int frames)
    {
        var update = new FrameSamples(WarmUpFrames);
        Action step = () =>
        {
            scenario.BeforeStep();
            game.Step();
        };

        for (var i = 0; i < WarmUpFrames; i++)
            EngineFrame();
        using var bareLoop = scenario.CreateBareLoop(game, step, target);
        // With 180 warm-up frames this is 60 turns each for the engine and the bare loop, whose
        // samples are dropped.
        Sample(WarmUpFrames / 3);
        // EngineFrame captures this variable, not its first value, so from here the update times
        // go to a new series without the warm-up.
        update = new FrameSamples(frames);
        var (engine, bare) = Sample(frames);
        Console.WriteLine($"  engine     {engine}");
        Console.WriteLine($"  its update {update}");
        Figures.Report($"{scenario.Name}.frame.median", engine.Median, "ms");
        Figures.Report($"{scenario.Name}.frame.99th", engine.Percentile99, "ms");
        Figures.Report($"{scenario.Name}.update.median", update.Median, "ms");
        Figures.Report($"{scenario.Name}.bytes-a-frame", engine.BytesAFrame, "B");
        if (bareLoop == null)
            return;

        Console.WriteLine($"  bare Skia  {bare}");
        Console.WriteLine($"  ratio      {engine.RatioTo(bare):F2}x");
        Figures.Report($"{scenario.Name}.ratio", engine.RatioTo(bare), "x");

        // The list runs the whole sequence at once and holds every bitmap until the loop below
        // disposes them; the first pair must be saved before that.
        var pairs = bareLoop.SameFrames(target, () =>
        {
            step();
            return target.ReadGame(game.Loop);
        }).ToList();
        var match = PictureMatch.Worst(pairs.Select(pair => PictureMatch.Of(pair.Engine, pair.Bare)));
        Keep(scenario.Name, pairs[0]);
        foreach (var (engineFrame, bareFrame) in pairs)
        {
            engineFrame.Dispose();
            bareFrame.Dispose();
        }

        Console.WriteLine($"  the bare loop against the engine, worst of {pairs.Count} frames: {match}");
        Figures.Report($"{scenario.Name}.picture-difference", match.MeanDifference * 100, "%");
        Figures.Report($"{scenario.Name}.picture-far-blocks", match.FarShare * 100, "%");
        if (!match.IsWithinTolerance)
            throw new InvalidOperationException($"The bare loop of \"{scenario.Title}\" does not draw the engine's frames: {match}.");

        (FrameSamples Engine, FrameSamples Bare) Sample(int count)
        {
            // Both series get one entry per turn, so equal indexes are neighbouring frames, as
            // RatioTo needs. Without a bare loop its series stays empty.
            var samples = (Engine: new FrameSamples(count), Bare: new FrameSamples(count));
            for (var i = 0; i < count; i++)
            {
                samples.Engine.Measure(EngineFrame);
                if (bareLoop != null)
                    samples.Bare.Measure(() => target.DrawBare(bareLoop));
            }

            return samples;
        }

        void EngineFrame()
        {
            // The step is timed inside the engine's own sample, so the engine's time includes the
            // update as well as the drawing.
            update.Measure(step);
            target.DrawGame(game.Loop);
        }
    }

    // For a look at what was compared.
    private static void Keep(string name, (SKBitmap Engine, SKBitmap Bare) pair)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Timberkeep.Engine.Tests.TestHost.RepositoryRoot, "artifacts", "bench")).FullName;
        foreach (var (side, bitmap) in new[] { ("engine", pair.Engine), ("bare", pair.Bare) })
        {
            // Replaces the picture an earlier run left under the same name.
            using var file = File.Create(Path.Combine(folder, $"{name}-{side}.png"));
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }
}
