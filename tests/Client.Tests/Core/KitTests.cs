/*
 * Checks Kit's layout calls, label shrinking, buttons, tabs and scroll lists by building small
 * canvases in a TestGame. The layout test only reads rectangles back, while the other two add the
 * canvas's owner to the active scene and then step the game or tap in it.
 */
namespace Timberkeep.Client.Tests;

public sealed class KitTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rectangles read left, bottom, width, height on a 720 by 1280 canvas: a height of 100 with 80
    /// free above starts at 1280 - 80 - 100 = 1100. InStrip(1, 4) centres on the second quarter, at
    /// 270, so a size of 80 starts at 230.
    /// </summary>
    [Fact]
    public void Placement_calls_combine_in_any_order()
    {
        (SceneObject Element, Rect Expected)[] cases =
        [
            (Kit.Group().Top(80).Height(100), new Rect(0, 1100, 720, 100)),
            (Kit.Group().Height(100).Top(80), new Rect(0, 1100, 720, 100)),
            (Kit.Group().Fill(10).Top(80).Bottom(200).Right(20), new Rect(10, 200, 690, 1000)),
            (Kit.Group().At(100, -40).Size(40), new Rect(440, 580, 40, 40)),
            (Kit.Spacer(40).Right(10).Bottom(20).Width(100), new Rect(610, 20, 100, 40)),
            (Kit.Group().InStrip(1, 4).Size(80), new Rect(230, 600, 80, 80)),
        ];
        Kit.Canvas("Canvas", 0, [.. cases.Select(entry => entry.Element)]);

        Assert.Equal(cases.Select(entry => entry.Expected), cases.Select(entry => entry.Element.Rect.ScreenBounds));
    }

    [Fact]
    public void An_unsized_label_shrinks_to_the_nearest_ancestor_with_a_width()
    {
        var label = Kit.Label("A rather long translation", 40);
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, Kit.Card(Kit.Column(0, label)).Size(300, 100)).Owner);
        game.Step();

        Assert.InRange(label.Rect.Width, 250, 300);
        game.AssertLegible();
    }

    [Fact]
    public void A_row_far_down_a_list_can_be_tapped_and_tabs_report_only_new_choices()
    {
        List<int> heard = [];
        Scenes.Active.Add(new UiEventSystem());
        var rows = Enumerable.Range(100, 40).Select(number => Kit.Button("Row", ButtonStyle.Main, () => heard.Add(number))).ToList();
        var window = Kit.Window("Title", null, Kit.Tabs(out _, heard.Add, "A", "B").Top(), Kit.ScrollList(8, [.. rows]).Top(70));
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, window).Owner);

        // Row 30 carries 100 + 30 = 130. Tab A is already chosen, so its tap reports nothing, and
        // B reports its index 1.
        game.Tap(rows[30]);
        game.TapText("A");
        game.TapText("B");

        Assert.Equal([130, 1], heard);
    }
}
