using SkiaSharp;
using Timberkeep.Desktop;

namespace Timberkeep.Bench;

/// <summary>Times a scenario's frames, taking turns with its bare loop so that both meet the same machine.</summary>
internal static class FrameBenchmark
{
    // Long enough for the caches to fill and for the runtime to recompile the hot code.
    private const int WarmUpFrames = 180;

    public static void Run(IScenario scenario, RenderTarget target, int frames)
    {
        var dataFolder = Directory.CreateTempSubdirectory("timberkeep-bench-");
        try
        {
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
        using var painter = new Painter();
        using var bareLoop = scenario.CreateBareLoop(target);
        var update = new FrameSamples(WarmUpFrames);
        Action step = () =>
        {
            scenario.BeforeStep();
            game.Step();
        };

        Sample(WarmUpFrames);
        update = new FrameSamples(frames);
        var (engine, bare) = Sample(frames);
        Console.WriteLine($"  engine     {engine}");
        Console.WriteLine($"  its update {update}");
        if (bareLoop == null)
            return;

        Console.WriteLine($"  bare Skia  {bare}");
        Console.WriteLine($"  ratio      {engine.RatioTo(bare):F2}x");
        if (bareLoop.DrawsTheSameFrames)
            Console.WriteLine($"  the two pictures differ by {Difference(Picture(EngineFrame), Picture(BareFrame)):P2} of full brightness");

        (FrameSamples Engine, FrameSamples Bare) Sample(int count)
        {
            var samples = (Engine: new FrameSamples(count), Bare: new FrameSamples(count));
            for (var i = 0; i < count; i++)
            {
                samples.Engine.Measure(EngineFrame);
                samples.Bare.Measure(BareFrame);
            }

            return samples;
        }

        void EngineFrame()
        {
            update.Measure(step);
            painter.Begin(target.Canvas, SKRect.Create(RenderTarget.Width, RenderTarget.Height));
            game.Loop.Draw(painter);
            painter.End();
            target.Finish();
        }

        void BareFrame()
        {
            bareLoop?.StepAndDraw(target.Canvas);
            target.Finish();
        }

        byte[] Picture(Action frame)
        {
            frame();
            return target.ReadPixels();
        }
    }

    private static double Difference(byte[] first, byte[] second) => first.Zip(second, (a, b) => Math.Abs(a - b)).Average() / byte.MaxValue;
}
