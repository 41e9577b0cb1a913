/*
 * Builds the gallery page for text: one message in four scripts, buttons with captions of growing
 * length, and a name field that answers with a greeting. The field's handler writes straight to
 * the label.
 */
namespace Timberkeep.Developer;

public sealed partial class GalleryScene
{
    /// <summary>
    /// The colour tag falls at a different place in each script, and the lines break differently
    /// too.
    /// </summary>
    private static readonly string[] Samples =
    [
        "Spend <color=#ffe066>wood</color> to build towers, and stop the monsters before they reach your portal.",
        "<color=#ffe066>목재</color>로 타워를 건설하고, 몬스터가 포털에 도착하기 전에 모두 막아 내세요.",
        "<color=#ffe066>木材</color>でタワーを建てて、モンスターがポータルに着く前に食い止めよう。",
        "消耗<color=#ffe066>木材</color>建造防御塔，在怪物到达传送门之前把它们全部拦下。",
    ];

    private StackLayout TextPage()
    {
        // The fixed button widths of 150, 210 and 260 go with their captions; changing either may
        // change which case a button shows.
        var page = Kit.Column(16,
            Kit.TitlePlate("Four scripts"),
            Kit.Panel(Kit.Column(10, [.. Samples.Select(sample => Kit.Shade(Kit.Paragraph(sample, 28).Fill(14)))]).Fill(16, 16, 16, 22))
                .Height(500),
            Kit.Row(12,
                Kit.Button("Fits", ButtonStyle.Neutral, null).Width(150),
                Kit.Button("Shrinks to fit in", ButtonStyle.Neutral, null).Width(210),
                Kit.Button("Wraps when shrinking is not enough", ButtonStyle.Neutral, null).Width(260)),
            Kit.Panel(
                Kit.Heading("Your name").FillWidth(16).Top(12),
                Kit.Input("Type here").Named("Name Input").Top(66).Out(out var name),
                Kit.Label("", 40).AsTyped().Tinted(Palette.Gold).Bottom(36).Out(out var greeting)).Height(250));
        // The greeting is empty until the first name is submitted, and each later name replaces
        // the one before.
        name.Submitted += text =>
        {
            greeting.Text = $"Welcome, {text}!";
            Log.Info($"Gallery name: {text}");
        };
        return page.Top();
    }
}
