/*
 * Builds the gallery page of ready-made widgets, from ribbons and buttons to gauges and tags.
 * WidgetsPage stacks the rows and takes the gauge panel from Gauges. Several of its buttons call
 * OpenWindow, as does one on the island page, to put a sample window into the shared overlay.
 */
namespace Timberkeep.Developer;

public sealed partial class GalleryScene
{
    private StackLayout WidgetsPage()
    {
        // The grid of styles is made from the enum, so a new ButtonStyle turns up here by itself.
        var page = Kit.Column(18,
            Kit.Ribbon("Timberkeep"),
            Kit.Row(16,
                Kit.Button("Battle", ButtonStyle.Main, OpenWindow, fontSize: 56).Size(390, 128),
                Kit.Button(ButtonStyle.Neutral, OpenWindow,
                    Kit.Column(-4, Kit.Label("Co-op", 42), Kit.Label("Free 3 / 3", 22).Tinted(Palette.Gold))).Size(270, 128)),
            Kit.Grid(4, 160, 76, 12, [.. Enum.GetValues<ButtonStyle>().Select(style => Kit.Button(style.ToString(), style, null, 28))]),
            Kit.Row(22,
                Kit.IconButton("Missions", ButtonStyle.Neutral, null, "Missions").With(Kit.Badge()),
                Kit.IconButton("Ranking", ButtonStyle.Special, null, "Ranking"),
                Kit.PriceButton("Crystal", "120", ButtonStyle.Confirm, null, "Refresh").Width(190),
                Kit.PriceButton("Gold", "9,000", ButtonStyle.Main, null).Width(220).Out(out var tooDear)),
            Kit.Spacer(2),
            Gauges().Height(250),
            Kit.Row(16,
                Kit.Paper(Kit.Paragraph("A tower built at a <color=#d93a4a>bend</color> of the road gets more shots.").OnPaper().Fill(20)),
                Kit.Bubble(Kit.Label("Well played!", 32).OnPaper()).Size(220, 90),
                Kit.RoundButton("Settings", ButtonStyle.Dark, OpenWindow)).Height(130),
            Kit.Row(14, Kit.Tag("New"), Kit.Tag("x3 value", ButtonStyle.Special), Kit.Tag("Free", ButtonStyle.Confirm)));
        // Shows how a price button looks when it cannot be pressed.
        tooDear.Interactable = false;
        return page.Top();
    }

    private static UiImage Gauges()
    {
        // Out hands over the parts whose sample states are set below. The first gauge is filled to
        // 0.6 to agree with its label, "6 / 10". The two Gold icons share a well: the grey one
        // lies under the dial, which covers 0.65 of it clockwise, so the rest shows grey.
        var panel = Kit.Panel(
            Kit.Heading("Season Pass").FillWidth(16).Top(12),
            Kit.Column(12,
                Kit.Gauge(out var stars, ButtonStyle.Main, Kit.Label("6 / 10", 22), Kit.Icon("Star", 56).Left(-20)).Width(400),
                Kit.Gauge(out var sliver, ButtonStyle.Confirm).Size(400, 24),
                Kit.Row(30, Kit.CheckBox("Music", null).Out(out var music), Kit.CheckBox("Effects", null))).Left(48).Top(72),
            Kit.Well(
                Kit.Icon("Gold", 110).Out(out var spent),
                Kit.Icon("Gold", 110).Out(out var dial),
                Kit.Highlight()).Size(150).Right(32).Top(66));
        (stars.FillAmount, sliver.FillAmount, music.IsOn, spent.Greyscale) = (0.6f, 0.2f, true, true);
        (dial.FillMode, dial.FillAmount) = (FillMode.Clockwise, 0.65f);
        return panel;
    }

    /// <summary>
    /// Layout must have made the overlay before this runs. The dimmer is added first, so it lies
    /// behind the window. The dimmer, the window's close action and Collect all empty the overlay,
    /// which removes dimmer and window together and leaves the overlay ready for the next one.
    /// </summary>
    private void OpenWindow() => overlay.With(
        Kit.Dim(overlay.DestroyChildren),
        Kit.Window("Victory", overlay.DestroyChildren,
            Kit.Well(Kit.Rays(420, Palette.Gold), Kit.Icon("Trophy", 190)).Clipping("Ui/Rounded").Height(320).Top(),
            Kit.Paragraph("The keep still stands. Your reward is <color=#ffe066>250 gold</color>.", 30).Top(344),
            Kit.Button("Collect", ButtonStyle.Confirm, overlay.DestroyChildren).Bottom(6)).Height(650));
}
