namespace Timberkeep.Client.Tests;

/// <summary>Works the interface as a player does: with real pointer and key events, which have to get past the real hit tests.</summary>
public partial class TestGame
{
    private const float PatienceSeconds = 3;

    // How high the smallest text must be drawn in the smallest window the game allows, in pixels, and how many pixels a design
    // unit covers there.
    private const float LeastPixels = 10.9f;
    private static readonly float SmallestWindowScale =
        Screen.Letterbox(Screen.SmallestWindowWidth, Screen.SmallestWindowHeight).Height / Screen.Height;

    // Farther than any screen reaches, in design units.
    private const float Unbounded = 1e6f;

    // A label on something that pulses may be caught a little small.
    private const float PulseAllowance = 0.85f;

    /// <summary>Every label that is on the screen and has something to say, from back to front.</summary>
    public static IEnumerable<UiImage> VisibleImages =>
        VisibleObjects().SelectMany(node => node.Components).OfType<UiImage>().Where(image => image is { IsRunning: true, Sprite: not null });

    public IEnumerable<Label> VisibleLabels =>
        VisibleObjects().SelectMany(node => node.Components).OfType<Label>()
            .Where(label => label is { IsRunning: true, Alpha: > 0, Text: not "" });

    /// <summary>Whether an element is drawn, and at least partly inside the screen and every clip around it.</summary>
    public static bool IsVisible(IUiElement element)
    {
        var node = element.Rect.Owner;
        node.Get<ISelfSizing>()?.Arrange();
        return IsShown(node) && node.Rect.ScreenBounds.Grow(0.01f).Overlaps(ClipOf(node));
    }

    /// <summary>The frontmost visible object of that name.</summary>
    public SceneObject Find(string name) =>
        VisibleObjects().LastOrDefault(node => node.Name == name) ?? throw Failure($"Nothing visible is named \"{name}\".");

    /// <summary>Whether something of that name is visible.</summary>
    public static bool IsShowing(string name) => VisibleObjects().Any(node => node.Name == name);

    /// <summary>The frontmost visible label that says exactly this.</summary>
    public Label FindText(Caption caption) =>
        VisibleLabels.LastOrDefault(label => label.Text == TextOf(caption)) ?? throw Failure($"No label says \"{TextOf(caption)}\".");

    /// <summary>Whether a visible label contains this text.</summary>
    public bool Shows(Caption caption) => VisibleLabels.Any(label => label.Text.Contains(TextOf(caption)));

    /// <summary>Taps the frontmost label that says this, waiting a little for it to appear.</summary>
    public void TapText(Caption caption)
    {
        Patiently(() => VisibleLabels.Any(label => label.Text == TextOf(caption)));
        Tap(FindText(caption));
    }

    /// <summary>Taps the frontmost object of that name, waiting a little for it to appear.</summary>
    public void Tap(string name)
    {
        Patiently(() => VisibleObjects().Any(node => node.Name == name));
        Tap(Find(name));
    }

    /// <summary>Taps the middle of an element. Fails, saying why, if a player could not do so within a few seconds.</summary>
    public void Tap(IUiElement target) => Tap(Reach(target));

    /// <summary>Taps a screen point, whatever is or is not there.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Drag(IUiElement from, IUiElement to) => Drag(Reach(from), to.Rect.ScreenBounds.Center);

    public void Drag(IUiElement from, Vector2 to) => Drag(Reach(from), to);

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            MovePointer(Vector2.Lerp(from, to, i / (float)frames));
        Release(to);
    }

    public void Press(Vector2 point) => Send(new InputEvent(InputKind.PointerDown, point));

    public void MovePointer(Vector2 point) => Send(new InputEvent(InputKind.PointerMove, point));

    public void Release(Vector2 point) => Send(new InputEvent(InputKind.PointerUp, point));

    /// <summary>Turns the wheel over an element; negative notches scroll down.</summary>
    public void Wheel(IUiElement over, float notches)
    {
        MovePointer(Reach(over));
        Send(new InputEvent(InputKind.Wheel, new Vector2(0, notches)));
    }

    /// <summary>Taps a text field, deletes what it holds and types.</summary>
    public void Type(TextInput field, string text)
    {
        Tap(field);
        PressKey(Key.End);
        for (var i = field.Text.Length; i > 0; i--)
            Input.Push(new InputEvent(InputKind.Key, Key: Key.Backspace));
        Type(text);
    }

    public void Type(string text) => Send(new InputEvent(InputKind.Text, Text: text));

    public void PressKey(Key key) => Send(new InputEvent(InputKind.Key, Key: key));

    /// <summary>Fails if a visible label is too small, too large for its room, cut off, or has a character that no font has.</summary>
    public void AssertLegible()
    {
        var faults = VisibleLabels.Where(label => FaultOf(label) != null)
            .Select(label => $"\"{label.Text}\" {FaultOf(label)}: {label.Owner}")
            .ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Lets animations end, saves a screenshot and checks that its labels can be read.</summary>
    public void Inspect(string screenshotName)
    {
        RunFor(0.6f);
        Screenshot(screenshotName);
        AssertLegible();
    }

    private static string? FaultOf(Label label)
    {
        var (layout, onScreen) = (label.Layout, label.TextBounds.Transformed(label.Transform.FlatWorldMatrix));
        var clip = ClipOf(label.Owner).Grow(2);

        // A list's rows may stand beyond its view the way it scrolls, as scrolling brings them in; not across it.
        if (label.Owner.GetAbove<ScrollView>() is { } list)
            clip = list.Axis == Axis.Vertical ? clip with { Bottom = -Unbounded, Height = 2 * Unbounded } : clip with { Left = -Unbounded, Width = 2 * Unbounded };
        var shownSize = layout.FittedSize * MathF.Abs(label.Transform.WorldScale.Y);
        var (pixels, fittedPixels) = (shownSize * SmallestWindowScale, layout.FittedSize * SmallestWindowScale);
        if (fittedPixels < LeastPixels || pixels < LeastPixels * PulseAllowance)
            return $"is only {shownSize:0.#} units high, {pixels:0.#} pixels at the smallest window";
        if (layout.Overflows)
            return $"needs {layout.Extent.X:0}x{layout.Extent.Y:0} at its smallest, which is more than its room";
        if (!clip.Contains(onScreen.Min) || !clip.Contains(onScreen.Max))
            return "is cut off";
        return label.Text.EnumerateRunes().Any(rune => rune.Value > ' ' && !Font.Default.Contains(rune.Value)) ? "lacks a glyph" : null;
    }

    private static string TextOf(Caption caption) => caption.Literal ?? Text.Get(caption.Id);

    private static IEnumerable<SceneObject> VisibleObjects() =>
        UiCanvas.BackToFront().ToList().SelectMany(canvas => Below(canvas.Owner))
            .Where(node => node.Transform is UiRect && IsVisible(node));

    private static IEnumerable<SceneObject> Below(SceneObject node) =>
        node.Children.Where(child => child.Active && child.Get<UiCanvas>() == null).SelectMany(Below).Prepend(node);

    private static bool IsShown(SceneObject node) =>
        node.IsLive
        && node.Get<UiGroup>() is not { IsRunning: true, Opacity: <= 0 }
        && (node.Get<UiCanvas>()?.IsRunning ?? (node.Parent != null && IsShown(node.Parent)));

    private static Rect ClipOf(SceneObject? node) =>
        node == null ? Screen.Bounds
        : node.Get<UiClip>() is { IsRunning: true } ? ClipOf(node.Parent).Intersect(node.Rect.ScreenBounds)
        : ClipOf(node.Parent);

    private static string? Obstacle(SceneObject target)
    {
        if (!IsShown(target))
            return "it is not shown";
        if (UiEventSystem.Current is not { IsRunning: true })
            return UiEventSystem.Current == null ? "the scene has no UiEventSystem" : "input is switched off";

        var point = target.Rect.ScreenBounds.Center;
        if (!ClipOf(target).Contains(point))
            return "it is out of view";
        if (HitTest.Top(point) is not { } hit)
            return "nothing there takes the pointer";
        return hit.IsWithin(target) || target.IsWithin(hit) ? null : $"it is covered by {hit}";
    }

    /// <summary>Waits until the element can be reached and has stopped moving, scrolling to it if need be, and gives its middle.</summary>
    private Vector2 Reach(IUiElement element)
    {
        var target = element.Rect.Owner;
        Rect? before = null;
        Patiently(() =>
        {
            target.Get<ISelfSizing>()?.Arrange();
            var inView = ClipOf(target).Contains(target.Rect.ScreenBounds.Center);
            if (!inView && target.Parent?.GetAbove<ScrollView>() is { IsRunning: true } list)
                list.ScrollTo(target.Rect);

            var (was, now) = (before, target.Rect.ScreenBounds);
            before = now;
            return Obstacle(target) == null && was is { } earlier && Vector2.Distance(earlier.Center, now.Center) < 1;
        });
        return Obstacle(target) is { } obstacle ? throw Failure($"Cannot reach {target}: {obstacle}.") : target.Rect.ScreenBounds.Center;
    }

    private void Patiently(Func<bool> ready)
    {
        for (var waited = 0f; waited < PatienceSeconds && !ready(); waited += FrameSeconds)
            Step();
    }

    private void Send(InputEvent inputEvent)
    {
        Input.Push(inputEvent);
        do
            Step();
        while (Input.HasBacklog);
    }

    private CannotReachException Failure(string message) =>
        new($"{message}\nOn the screen: {string.Join(" | ", VisibleLabels.Select(label => label.Text))}");
}

/// <summary>What a player looked for is not on the screen, or cannot be touched there.</summary>
public sealed class CannotReachException(string message) : Xunit.Sdk.XunitException(message);
