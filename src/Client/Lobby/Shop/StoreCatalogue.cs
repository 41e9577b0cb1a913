using System.Globalization;
using System.Text.Json;

namespace Timberkeep.LobbyScreens;

/// <summary>The price texts of goods that cost real money. A desktop has no store, so they can be looked at but not bought.</summary>
public static class StoreCatalogue
{
    public const string UnknownPrice = "-";

    private const string FileName = "store/prices.json";

    /// <summary>The price text of a product of the store.</summary>
    public static string PriceOf(string shopID) => PerGame<Prices>.Value.ByProduct.GetValueOrDefault(shopID, UnknownPrice);

    /// <summary>The store's price text for a row; offline, the row's own figure.</summary>
    public static string PriceOf(ShopTableData row) => PacketManager.Instance.UsingServer
        ? PriceOf(row.ShopID)
        : string.Create(CultureInfo.InvariantCulture, $"₩ {row.Price:#,###}");

    public static void AnnounceUnavailable() => PopupMananger.Instance.TweenPopupOpen(Text.Get(Text.StoreUnavailable), refused: true);

    private sealed class Prices
    {
        public Dictionary<string, string> ByProduct { get; } =
            JsonSerializer.Deserialize<Dictionary<string, string>>(Assets.FindText(FileName) ?? "{}") ?? [];
    }
}
