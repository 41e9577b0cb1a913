namespace Timberkeep.LobbyScreens;

/// <summary>The elements that show one shop row, in a slot of the page or in a window.</summary>
public sealed class ShopImteUI
{
    public int TableID { get; set; }

    public Label ItemName { get; init; } = Kit.Label("", 23);

    public Label Price { get; init; } = Kit.Label("", 30);

    /// <summary>Grey while the goods are sold out or owned.</summary>
    public UiImage ItemIcon { get; } = Kit.Image();

    public UiImage PriceIcon { get; } = Kit.Image().Size(40);

    /// <summary>A picture as large as the slot; a package's labels are its children.</summary>
    public UiImage FullIcon { get; } = Kit.Image();

    public Label? Content1 { get; init; }

    public Label? Content2 { get; init; }

    public ShopNumberPrinter? TitleNumberPrinter { get; init; }

    public ShopNumberPrinter? TitleNumberPrinter2 { get; init; }

    /// <summary>Shows a row's name and price.</summary>
    public void ShowRow(ShopTableData row)
    {
        TableID = row.ID;
        ItemName.Text = Text.Get(row.ItemNameStringID);
        if (row.Pricetype == RewardType.Cash)
        {
            PriceIcon.Owner.Active = false;
            Price.Text = StoreCatalogue.PriceOf(row);
        }
        else
        {
            PriceIcon.ShowPicture($"Sprite/{row.Priceicon}");
            Amounts.Show(Price, row.Price);
        }
    }
}
