using System.Globalization;

namespace Timberkeep.LobbyScreens;

/// <summary>Draws an amount in gold or crystal digits, grouped by commas.</summary>
public sealed class ShopNumberPrinter : Component
{
    // Negative, so that neighbouring digits share their outline.
    private const float DigitGap = -8;

    // Where the digits' sprites keep the comma.
    private const int Comma = 10;

    private readonly Template<UiImage> Original = new("Digit", () => Kit.Image());
    private readonly List<UiImage> images = [];

    public ShopNumberPrinter() => Kit.Row(DigitGap).Named("Number").Carrying(this);

    /// <summary>The number shown if it is an amount of gold, else 0.</summary>
    public int Gold { get; private set; }

    /// <param name="number">Not negative.</param>
    public void SetNumber(int number, bool gold)
    {
        Gold = gold ? number : 0;
        Owner.DestroyChildren();
        images.Clear();

        var shop = LobbyManager.Required.ShopManager;
        var sprites = gold ? shop.GoldNumberSprites : shop.CrystalNumberSprites;
        // Grouped as every amount is written.
        foreach (var digit in number.ToString("N0", CultureInfo.InvariantCulture))
        {
            var image = Original.Spawn(Owner);
            image.Sprite = sprites[digit is >= '0' and <= '9' ? digit - '0' : Comma];
            image.SetNativeSize();
            images.Add(image);
        }
    }

    public void SetSoldOut(bool soldOut) => images.ForEach(image => image.Greyscale = soldOut);
}
