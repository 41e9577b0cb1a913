namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    /// <summary>
    /// Fails when a visible label's letters, where they are drawn after the label has shrunk or wrapped, lie anywhere outside its
    /// box, when a label that is not a paragraph ends a line inside a word, or when one is drawn smaller than the smallest readable
    /// size, however it is scaled.
    /// A pixel is allowed for rounding; the outline may stand out of the box, as it stands out of the letters.
    /// </summary>
    public void AssertLabelsFit(string screen)
    {
        var faults = VisibleLabels.Select(label => Misfit(label) is { } fault ? $"{label.Owner} \"{label.Text}\": {fault}" : null)
            .OfType<string>()
            .ToList();
        Assert.True(faults.Count == 0, $"On the screen \"{screen}\", text does not fit its box:\n{string.Join('\n', faults)}");
    }

    protected override void CheckScreen(string name) => AssertLabelsFit(name);

    private static string? Misfit(Label label)
    {
        if (label.Transform is not UiRect rect)
            return null;

        // Scaled in every way, as it is drawn. A hundredth of a unit is allowed for rounding.
        var drawnSize = label.Layout.FittedSize * MathF.Abs(label.Transform.WorldScale.Y);
        if (drawnSize < Label.SmallestSize - 0.01f)
            return $"is drawn at size {drawnSize:0.0#}, below the smallest readable size of {Label.SmallestSize}";

        // A paragraph has to break a word longer than its lines; a label that wraps only because shrinking was not enough must not.
        if (label.Layout.SplitsWord && !label.Wrap)
            return $"breaks inside a word, at size {label.Layout.FittedSize:0.#} in a box of {rect.Bounds.Width:0.#}x{rect.Bounds.Height:0.#}";

        // Both are in the label's own space. A box without width or height sets no bound that way.
        var (box, ink) = (rect.Bounds, label.InkBounds);
        var pixel = 1 / (Screen.PixelsPerUnit * MathF.Max(MathF.Abs(label.Transform.WorldScale.X), 0.01f));
        var room = box.Grow(pixel);
        var across = box.Width > 0 && (ink.Left < room.Left || ink.Right > room.Right);
        var up = box.Height > 0 && (ink.Bottom < room.Bottom || ink.Top > room.Top);
        if (across || up)
            return $"its letters cover x {ink.Left:0.#} to {ink.Right:0.#}, y {ink.Bottom:0.#} to {ink.Top:0.#} at size "
                + $"{label.Layout.FittedSize:0.#} in a box from x {box.Left:0.#} to {box.Right:0.#}, y {box.Bottom:0.#} to {box.Top:0.#}";

        // A label that takes its text's width has the width around it for its box, and with its neighbours may still run out of it.
        if (!label.FitsWidth || RoomOf(rect) is not { } parent)
            return null;
        var (drawn, around) = (ink.Transformed(label.Transform.FlatWorldMatrix), parent.ScreenBounds.Grow(1 / Screen.PixelsPerUnit));
        return drawn.Left < around.Left || drawn.Right > around.Right
            ? $"its letters, from x {drawn.Left:0.#} to {drawn.Right:0.#}, run out of {parent.Owner}, from {around.Left:0.#} to {around.Right:0.#}"
            : null;
    }

    private static UiRect? RoomOf(UiRect rect)
    {
        for (var above = rect.Parent as UiRect; above != null; above = above.Parent as UiRect)
        {
            if (above.Owner.Get<ISelfSizing>() is not { FitsWidth: true } && above.Width > 0)
                return above;
        }

        return null;
    }
}
