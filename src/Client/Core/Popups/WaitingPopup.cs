/*
 * Counts time while its panel is open and lights the lamps in turn. OpenWindow calls only Show, so
 * the window hides no other and runs no PopupOpen hook.
 */
namespace Timberkeep.Core;

/// <summary>A busy indicator that lights one more of its three lamps each second. It stays out of the window stack.</summary>
public sealed class WaitingPopup : PopupWindow
{
    private const int Lamps = 3;

    private float elapsedTime;
    private int imageIndex;

    public IReadOnlyList<UiImage> Images { get; private set; } = [];

    public override void OpenWindow()
    {
        Show();
        elapsedTime = 0;
    }

    protected override IUiElement BuildPanel()
    {
        Images = [.. Enumerable.Range(0, Lamps).Select(_ => Kit.Icon("Star", 64))];
        // Needs Images to be filled, and lights the first lamp before any time has passed.
        LightLamps();
        return Kit.Dialog(
            Kit.Label(Text.PleaseWait, 32).Top(14),
            Kit.Row(16, [.. Images.Select(lamp => Kit.Icon("StarEmpty", 64).With(lamp))]).Bottom(10)).Size(440, 220);
    }

    protected override void OnLateFrame()
    {
        if (!IsOpen)
            return;
        elapsedTime += Clock.Delta;
        if (elapsedTime < 1)
            return;
        elapsedTime = 0;
        // Runs 0, 1, 2 and back to 0, so one, two, three and then one lamp is lit.
        imageIndex = (imageIndex + 1) % Lamps;
        LightLamps();
    }

    private void LightLamps()
    {
        for (var i = 0; i < Images.Count; i++)
            Images[i].Enabled = i <= imageIndex;
    }
}
