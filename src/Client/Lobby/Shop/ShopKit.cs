namespace Timberkeep.LobbyScreens;

/// <summary>The pieces that the shop's page and windows are built from.</summary>
internal static class ShopKit
{
    private static readonly Color SoldOutText = new(0.5f, 0.5f, 0.5f);

    /// <summary>A showcase of 212 by 300 with a band for a name at its top.</summary>
    public static UiImage Tile(ButtonStyle style, Label name, params ReadOnlySpan<IUiElement> children) =>
        Kit.Image($"Shop/Tile{style}").Size(212, 300)
            .With(Kit.Image("Ui/Rays").Size(200).Tinted(Palette.White.WithAlpha(0.55f)).AtY(10), name.FillWidth(12).Height(48).Top(4))
            .With(children);

    /// <summary>A price that looks like a button, for something that is clicked as a whole.</summary>
    public static UiImage PriceTag(UiImage icon, Label price, ButtonStyle style = ButtonStyle.Confirm) =>
        Kit.Card(style, Kit.Row(6, icon, price).AtY(4)).Size(184, 66);

    /// <summary>A window whose title is the name of the goods.</summary>
    public static UiRect Window(Label name, Action onClose, params ReadOnlySpan<IUiElement> children) =>
        Kit.Window(default, onClose, children).With(Kit.TitlePlate("").Top(-34).With(name.Fill(38, 8, 38, 16)));

    /// <summary>A recess in which goods glitter in front of turning rays.</summary>
    public static UiImage Display(params ReadOnlySpan<IUiElement> goods) =>
        Kit.Well(Kit.Group(Kit.Rays(680, Palette.Blue), Kit.Glow(440, Palette.Blue)).Fill(6).Clipping())
            .With(goods).With(ShopEffects.Glitter(420, 250, 4));

    public static Button InfoButton(Action onClick) => Kit.RoundButton("Info", ButtonStyle.Neutral, onClick).Top(14).Right(14);

    public static Button BuyButton(UiImage icon, Label price, Action onClick) =>
        Kit.Button(ButtonStyle.Confirm, onClick, Kit.Row(8, icon, price)).Named("Button Buy").Size(300, 92);

    /// <summary>A button with a price in real money, which this client cannot take.</summary>
    public static Button StoreButton(Label price) =>
        Kit.Button(ButtonStyle.Main, StoreCatalogue.AnnounceUnavailable, price.Fill(12, 4, 12, 4)).Named("Button Store").Size(176, 66);

    /// <summary>The slanted red chip that says what an offer is worth.</summary>
    public static UiImage ValueTag(Label value) => Kit.Image("Ui/TagDanger").Size(124, 38).Turned(7).With(value.Fill(8, 2, 8, 3));

    public static UiImage Timer(Label time, float width = 250) =>
        Kit.Pill(time.Fill(44, -1, 14, 1), Kit.Icon("Clock", 44).Left(-4)).Size(width, 42);

    /// <summary>A dark room lit from the middle, behind what has been won. It leaves the top bar in sight, for money to fly to.</summary>
    public static SceneObject Stage() => Kit.Group(Kit.Image("Shop/Stage").Bottom()).Blocking();

    /// <summary>The colour of a sold-out text, or else the given one.</summary>
    public static Color TextColor(bool soldOut, Color onSale) => soldOut ? SoldOutText : onSale;

    /// <summary>Greys or restores every picture and text in an element.</summary>
    public static void SetSoldOut(IUiElement root, bool soldOut)
    {
        foreach (var image in root.Rect.Owner.GetAllBelow<UiImage>(includeInactive: true))
            image.Greyscale = soldOut;
        foreach (var label in root.Rect.Owner.GetAllBelow<Label>(includeInactive: true))
            label.Color = TextColor(soldOut, Palette.White);
    }

    /// <summary>Shows the picture at a resource path at its own size.</summary>
    public static void ShowPicture(this UiImage image, string path)
    {
        image.Sprite = Assets.FindSprite(path);
        image.Owner.Active = true;
        image.SetNativeSize();
    }
}
