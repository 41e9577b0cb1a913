using System.Text.RegularExpressions;
using SkiaSharp;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Desktop.Tests;

// The player's hands and eyes. Points are the game's screen coordinates: design units from the bottom left.
public sealed partial class GameProcess
{
    // Frames, a tenth of a second apart, that must be alike for the window to count as still.
    private const int SettledSamples = 3;

    private string window = "";

    /// <summary>Where the window is on the display, in pixels.</summary>
    public SKRectI WindowBounds
    {
        get
        {
            var geometry = Display.Xdotool("getwindowgeometry", "--shell", window);
            int Value(string name) => int.Parse(Regex.Match(geometry, $@"(?m)^{name}=(-?\d+)").Groups[1].Value);
            return SKRectI.Create(Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
        }
    }

    private VirtualDisplay Display => display ?? throw new InvalidOperationException("This game has no display.");

    /// <summary>Starts the game, waits for its window and gives it the keyboard.</summary>
    public void Open(params string[] arguments)
    {
        Start(arguments);
        WaitUntil(() => (window = Display.Xdotool("search", "--onlyvisible", "--pid", Process.Id)) != "", "a window is open");
        Display.Xdotool("windowfocus", window);
    }

    /// <summary>Presses and releases at once, within one frame of the game.</summary>
    public void Click(Vector2 point) => Display.Xdotool([.. MoveTo(point), "click", 1]);

    public void Drag(Vector2 from, Vector2 to) =>
        Display.Xdotool([.. MoveTo(from), "mousedown", 1, .. MoveTo((from + to) / 2), "sleep", 0.1, .. MoveTo(to), "mouseup", 1]);

    /// <param name="notches">Positive away from the player.</param>
    public void Scroll(Vector2 point, int notches) =>
        Display.Xdotool([.. MoveTo(point), "click", "--repeat", Math.Abs(notches), "--delay", 10, notches > 0 ? 4 : 5]);

    public void Type(string text) => Display.Xdotool("type", text);

    /// <summary>
    /// Copies the text and pastes it into the field that has the keyboard. The copy is held by another program, which the game
    /// gives only so long to answer; on a busy machine it can miss that, and then the game reads nothing and the paste is made again.
    /// </summary>
    public void Paste(string text)
    {
        Display.Copy(text);
        WaitUntil(() =>
        {
            var reads = ClipboardReads().Count;
            Press("ctrl+v");
            WaitUntil(() => ClipboardReads().Count > reads, "the game reads the clipboard");
            return ClipboardReads()[^1] > 0;
        }, "a paste arrives");
    }

    private List<int> ClipboardReads() =>
        [.. Regex.Matches(Log, @"Read (\d+) characters from the clipboard").Select(read => int.Parse(read.Groups[1].Value))];

    /// <param name="keys">Such as "Escape" or "ctrl+v".</param>
    public void Press(params string[] keys) => Display.Xdotool(["key", .. keys]);

    public void Resize(int width, int height) => Display.Xdotool("windowmove", window, 0, 0, "windowsize", "--sync", window, width, height);

    public void Minimise() => Display.Xdotool("windowunmap", "--sync", window);

    public void Restore() => Display.Xdotool("windowmap", "--sync", window);

    /// <summary>Whether the bars beside the game show the scene darkened, neither black nor as bright as the game.</summary>
    public bool IsLetterboxed()
    {
        var (bars, inside) = (new[] { -10, Screen.Width + 10 }, new[] { 10, Screen.Width - 10 });
        static int Brightest(SKColor color) => Math.Max(color.Red, Math.Max(color.Green, color.Blue));
        return bars.Select(x => ColorAt(new Vector2(x, 600))).All(bar => bar != SKColors.Black && Brightest(bar) < 140)
            && inside.All(x => ColorAt(new Vector2(x, 600)) != SKColors.Black);
    }

    public SKColor ColorAt(Vector2 point)
    {
        using var picture = Display.Capture();
        var pixel = ToDisplay(point);
        return picture.GetPixel(pixel.X, pixel.Y);
    }

    /// <summary>
    /// Waits until what the window shows around a point has changed since <paramref name="before"/> and then stands still
    /// for a few frames, so that a window or a page that slides or pops in has arrived before it is clicked.
    /// </summary>
    public void WaitUntilSettled(Vector2 point, uint[] before)
    {
        var samples = new Queue<uint[]>();
        WaitUntil(() =>
        {
            samples.Enqueue(PatchAt(point));
            if (samples.Count > SettledSamples)
                samples.Dequeue();
            Thread.Sleep(100);
            var latest = samples.Last();
            return samples.Count == SettledSamples && !latest.SequenceEqual(before) && samples.All(sample => sample.SequenceEqual(latest));
        }, $"the window has settled at {point}");
    }

    /// <summary>The pixels of a small square round a point, to be compared with those of another moment.</summary>
    public uint[] PatchAt(Vector2 point)
    {
        const int Half = 12;
        using var picture = Display.Capture();
        var centre = ToDisplay(point);
        return
        [
            .. from y in Enumerable.Range(centre.Y - Half, 2 * Half + 1)
               from x in Enumerable.Range(centre.X - Half, 2 * Half + 1)
               select (uint)picture.GetPixel(Math.Clamp(x, 0, picture.Width - 1), Math.Clamp(y, 0, picture.Height - 1)),
        ];
    }

    /// <summary>Writes what the display shows to artifacts/screens/<paramref name="name"/>.png.</summary>
    public void Screenshot(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(TestHost.RepositoryRoot, "artifacts", "screens"));
        using var picture = Display.Capture();
        using var file = File.Create(Path.Combine(folder.FullName, name + ".png"));
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    private object[] MoveTo(Vector2 point)
    {
        // Off the game's screen the pointer leaves its window, and the game hears nothing of what is done there.
        if (point.X is < 0 or > Screen.Width || point.Y is < 0 or > Screen.Height)
            throw new ArgumentOutOfRangeException(nameof(point), point, "The pointer would leave the game's screen.");

        var pixel = ToDisplay(point);
        return ["mousemove", pixel.X, pixel.Y];
    }

    private SKPointI ToDisplay(Vector2 point)
    {
        var bounds = WindowBounds;
        var scale = MathF.Min(bounds.Width / Screen.Size.X, bounds.Height / Screen.Size.Y);
        var fromCentre = (point - Screen.Size / 2) * scale;
        return new SKPointI(bounds.MidX + (int)fromCentre.X, bounds.MidY - (int)fromCentre.Y);
    }
}
