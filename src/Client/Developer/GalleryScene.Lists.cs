/*
 * Shows each picture of the Icon folder twice, as an offer row and as a grid card. One loop fills
 * both lists, and the tabs only switch which is active.
 */
namespace Timberkeep.Developer;

public sealed partial class GalleryScene
{
    private UiRect ListsPage()
    {
        var list = Kit.ScrollList(out var rows).Fill(4);
        // Hidden at first to agree with the first tab, as both lists fill the same well.
        var grid = Kit.ScrollGrid(out var cells, columns: 4, 134, 134).Fill(4).Hidden();
        foreach (var icon in PicturesIn("Icon"))
        {
            OfferRow(icon).Into(rows);
            Kit.Card(Kit.Icon(icon, 76).Top(14), Kit.Label(icon, Label.SmallestSize).Bottom(14)).Into(cells);
        }

        return Kit.Window("Lists", null,
            Kit.Tabs(out _, tab => (list.Owner.Active, grid.Owner.Active) = (tab == 0, tab == 1), "Rows", "Grid").Top(),
            Kit.Well(list, grid).Top(64)).Fill(0, 36, 0, 0);
    }

    /// <summary>
    /// Only the icon and its name vary; the rest is fixed sample text.
    /// </summary>
    private static UiImage OfferRow(string icon) =>
        Kit.Card(
            Kit.Icon(icon, 72).Left(20).AtY(3),
            Kit.Column(0, Kit.Label(icon).Left(), Kit.Label("Ends in 2 days", 20).Tinted(Palette.Muted).Left()).Width(280).Left(110).AtY(3),
            Kit.PriceButton("Crystal", "80", ButtonStyle.Confirm, null).Size(160, 72).Right(16).AtY(3)
        ).FillWidth(10).Height(112);
}
