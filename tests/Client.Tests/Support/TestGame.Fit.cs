namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    /// <summary>
    /// Fails when a visible label's letters, as drawn after the label has shrunk or wrapped, are wider or taller than its box.
    /// A pixel is allowed for rounding; the outline may stand out of the box, as it stands out of the letters.
    /// </summary>
    public void AssertLabelsFit(string screen)
    {
        var faults = VisibleLabels.Select(label => Misfit(label) is { } fault ? $"{label.Owner} \"{label.Text}\": {fault}" : null)
            .OfType<string>()
            .ToList();
        Assert.True(faults.Count == 0, $"On the screen \"{screen}\", text is larger than its box:\n{string.Join('\n', faults)}");
    }

    protected override void CheckScreen(string name) => AssertLabelsFit(name);

    private static string? Misfit(Label label)
    {
        if (label.Transform is not UiRect rect)
            return null;

        var (box, ink) = (rect.Bounds.Size, label.InkBounds.Size);
        var pixel = 1 / (Screen.PixelsPerUnit * MathF.Max(MathF.Abs(label.Transform.WorldScale.X), 0.01f));
        var wide = box.X > 0 && ink.X > box.X + pixel;
        var tall = box.Y > 0 && ink.Y > box.Y + pixel;
        return wide || tall
            ? $"its letters cover {ink.X:0.#}x{ink.Y:0.#} at size {label.Layout.FittedSize:0.#} in a box of {box.X:0.#}x{box.Y:0.#}"
            : null;
    }
}
