using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Timberkeep.Engine.Tests;

/// <summary>A fresh headless game with a data folder of its own. An exception in any callback fails the test.</summary>
public class TestHost : HeadlessHost
{
    private readonly bool ownsDataFolder;
    private readonly Painter framePainter = new();
    private SKSurface? frameSurface;

    /// <param name="dataFolder">Give the folder of an earlier game to play a restart.</param>
    /// <param name="time">A clock that somebody else advances; by default the game has its own, which follows the frames.</param>
    public TestHost(string? dataFolder = null, FakeTimeProvider? time = null, int seed = 1)
        : base(
            Path.Combine(RepositoryRoot, "content"),
            dataFolder ?? Directory.CreateTempSubdirectory("timberkeep-").FullName,
            time ?? new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero)),
            seed)
    {
        (ownsDataFolder, AdvancesTime) = (dataFolder == null, time == null);
    }

    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    public FakeTimeProvider FakeTime => (FakeTimeProvider)Time;

    /// <summary>Whether each frame moves the clock on. Of games that share a clock, only one should.</summary>
    public bool AdvancesTime { get; set; }

    /// <summary>
    /// Whether each step of the loop is drawn as well as run, so that a fault in drawing fails the test: every frame, and every
    /// step taken while the clock stands still for work on other threads to arrive. The steps go to a small picture of their own,
    /// which costs a few hundred microseconds; the drawing code runs whole all the same.
    /// </summary>
    public bool DrawsEachFrame { get; set; }

    /// <summary>Runs once each frame has ended, with whatever it waited for taken in.</summary>
    public event Action? FrameEnded;

    public override void Step()
    {
        if (AdvancesTime)
            FakeTime.Advance(TimeSpan.FromSeconds(FrameSeconds));
        base.Step();
        DrawIfAsked();
        Log.ThrowIfFailed();
        TakeInArrivals();
        FrameEnded?.Invoke();
    }

    /// <summary>Takes in, with the clock stopped, what the frame has left to arrive from other threads.</summary>
    protected virtual void TakeInArrivals()
    {
    }

    /// <summary>Runs the loop without letting time pass, as work from other threads is taken in, and draws it if asked.</summary>
    protected void StepStill()
    {
        Loop.Step(0);
        DrawIfAsked();
        Log.ThrowIfFailed();
    }

    /// <summary>Steps frames until the condition holds, and fails when that takes more game time than given.</summary>
    public void RunUntil(
        Func<bool> condition,
        float withinSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameSeconds > withinSeconds)
                Assert.Fail($"Still false after {withinSeconds} s: {description}\n{string.Join('\n', Log.Entries.TakeLast(12).Select(e => e.Message))}");
            Step();
        }
    }

    /// <summary>Steps frames, without letting time pass, until work on other threads has made the condition hold.</summary>
    public void WaitUntil(
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(patience.Elapsed.TotalSeconds < 60, $"Never came true: {description}");
            StepStill();
            Thread.Sleep(1);
        }
    }

    /// <summary>Writes the present frame to artifacts/screens/<paramref name="name"/>.png.</summary>
    public void Screenshot(string name)
    {
        var path = Path.Combine(RepositoryRoot, "artifacts", "screens", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = Capture();
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        File.WriteAllBytes(path, png.ToArray());
        Log.ThrowIfFailed();
        AssertBarsShowTheScene(pixels, name);
        CheckScreen(name);
    }

    /// <summary>In a window of another shape the bars beside the game show the scene darkened, never black and never as bright.</summary>
    private static void AssertBarsShowTheScene(SKPixmap picture, string name)
    {
        var viewport = SKRectI.Round(Screen.Letterbox(picture.Width, picture.Height));
        if (viewport.Left < 2 && viewport.Top < 2)
            return;

        var (inBars, inGame) = (0, 0);
        for (var y = 0; y < picture.Height; y += 3)
        {
            for (var x = 0; x < picture.Width; x += 3)
            {
                var color = picture.GetPixelColor(x, y);
                var brightness = Math.Max(color.Red, Math.Max(color.Green, color.Blue));
                if (viewport.Contains(x, y))
                    inGame = Math.Max(inGame, brightness);
                else
                    inBars = Math.Max(inBars, brightness);
            }
        }

        Assert.True(inGame == 0 || inBars > 0, $"The bars beside {name} are black.");
        Assert.True(inBars <= inGame * BarsBrightness + 4, $"The bars beside {name} are as bright as the game: {inBars} beside {inGame}.");
    }

    // The backdrop takes the scene's colours at about half their brightness.
    private const float BarsBrightness = 0.5f;

    /// <summary>Whatever a game checks on every screen it takes a picture of.</summary>
    protected virtual void CheckScreen(string name)
    {
    }

    protected override void Dispose(bool disposing)
    {
        framePainter.Dispose();
        frameSurface?.Dispose();
        base.Dispose(disposing);
        if (ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        Log.ThrowIfFailed();
    }

    private void DrawIfAsked()
    {
        if (!DrawsEachFrame)
            return;

        const int width = 90, height = 160;
        frameSurface ??= SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        frameSurface.Canvas.Clear(SKColors.Black);
        framePainter.Begin(frameSurface.Canvas, Screen.Letterbox(width, height));
        Loop.Draw(framePainter);
        framePainter.End();
    }

    private static string FindRepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Timberkeep.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run from inside the repository.");
        return folder.FullName;
    }
}
