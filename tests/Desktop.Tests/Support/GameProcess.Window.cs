using System.Text.RegularExpressions;
using SkiaSharp;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Desktop.Tests;

// The player's hands and eyes. Points are the game's screen coordinates: design units from the bottom left.
public sealed partial class GameProcess
{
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

    /// <param name="keys">Such as "Escape" or "ctrl+v".</param>
    public void Press(params string[] keys) => Display.Xdotool(["key", .. keys]);

    public void Resize(int width, int height) => Display.Xdotool("windowmove", window, 0, 0, "windowsize", "--sync", window, width, height);

    public void Minimise() => Display.Xdotool("windowunmap", "--sync", window);

    public void Restore() => Display.Xdotool("windowmap", "--sync", window);

    public SKColor ColorAt(Vector2 point)
    {
        using var picture = Display.Capture();
        var pixel = ToDisplay(point);
        return picture.GetPixel(pixel.X, pixel.Y);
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
