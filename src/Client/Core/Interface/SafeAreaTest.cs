/*
 * Makes three labels on a canvas of its own at creation and rewrites them every late frame, so
 * that a change of size or density shows without an event.
 */
namespace Timberkeep.Core;

/// <summary>A diagnostic overlay: the screen's width, height and dots per inch, down its left edge.</summary>
public sealed class SafeAreaTest : Component
{
    private const float BoxSize = 200;
    private const float Margin = 10;

    /// <summary>
    /// The late frame reads indexes 0 to 2, so creation must fill all three first.
    /// </summary>
    private Label[] lines = [];

    protected override void OnCreate()
    {
        var overlay = UiCanvas.Create(nameof(SafeAreaTest), int.MaxValue);
        lines = [.. Enumerable.Range(0, 3).Select(index => AddLine(overlay, index))];
        overlay.SetParent(Owner, keepWorldPlacement: true);
    }

    protected override void OnLateFrame()
    {
        lines[0].Text = Screen.PixelSize.X.ToString("N2");
        lines[1].Text = Screen.PixelSize.Y.ToString("N2");
        lines[2].Text = GameLoop.Current.Host.DotsPerInch.ToString("N2");
    }

    private static Label AddLine(SceneObject overlay, int index)
    {
        var line = SceneObject.Ui("Line");
        line.Rect.Size = new Vector2(BoxSize);
        // Y grows upwards, so lower lines take more negative offsets: -10, -210 and -410 for
        // indexes 0 to 2.
        line.Rect.Pin(new Vector2(0, 1), new Vector2(Margin, -Margin - index * BoxSize));
        line.SetParent(overlay);
        return line.Add(new Label(fontSize: 100) { Align = TextAlign.Left | TextAlign.Top });
    }
}
