/*
 * Builds a backdrop and a window once, both hidden, and afterwards only refills, shows and hides
 * them. OpenWindow takes the title picture from its caller and reads the season, the price and the
 * purchase afresh at each opening. The backdrop's active flag is the open state that IsOpen
 * reports, and Close clears it together with the panel.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>Tells what the season pass gives and costs. It opens over the pass window without hiding it.</summary>
public sealed class KeldarPassInfoPopup : BaseObject<KeldarPassInfoPopup>
{
    public KeldarPassInfoPopup()
    {
        Kit.Group().Named("Pass Information").Carrying(this).With(
            BG = Kit.Dim(Close).Hidden(),
            RootPanel = Kit.Window(Text.SeasonPass, Close,
                ShopKit.Display(
                    TitleImage.AtY(84),
                    Kit.Icon("Pass", 170).AtY(-50),
                    SeasonNumber.Width(170).Bottom(16).Left(14),
                    ShopKit.ValueTag(GoodsValue).Scaled(1.2f).Bottom(24).Right(28)).Height(310).Top(4),
                Kit.Column(8,
                    Benefit("Gift", Text.PassGivesRewards),
                    Benefit("Gold", Text.PassGivesVault),
                    Benefit("Calendar", Text.PassLastsSeason)).Top(328),
                Confirm = ShopKit.StoreButton(Price).Size(300, 92).Bottom(4)).Size(620, 790).Hidden());
    }

    public SceneObject BG { get; }

    public UiRect RootPanel { get; }

    public UiImage TitleImage { get; } = Kit.Image();

    public Label Price { get; } = Kit.Label("", 38);

    public Label GoodsValue { get; } = Kit.Label("", 22);

    public Label SeasonNumber { get; } = Kit.Label("", 28);

    public Button Confirm { get; }

    public bool IsOpen => BG.Active;

    public void OpenWindow(Sprite? title)
    {
        // A call while the window is open neither refreshes the texts nor restarts the animation.
        if (IsOpen)
            return;

        BG.Active = true;
        SeasonNumber.Text = Text.Format(Text.SeasonNumber, Amounts.BriefPlace(PacketManager.SeasonNumber));
        TitleImage.Sprite = title;
        TitleImage.SetNativeSize();
        // Takes the first row of the category; without one, both texts keep what they had, which
        // is empty at first.
        if (TableManager.ShopTable.GetDataByCategory(ShopType.SeasonPass) is [var row, ..])
        {
            Price.Text = StoreCatalogue.PriceOf(row.ShopID);
            GoodsValue.Text = Text.Format(Text.GoodsValue, row.Value);
        }

        // An owner can still read the window but not buy again.
        Confirm.Interactable = !TableManager.UserData.BuyPass;
        PopupMananger.Instance.PlayPopupOpenAnimation(RootPanel);
    }

    public void Close() => BG.Active = RootPanel.Owner.Active = false;

    /// <summary>
    /// Three cards of 78 and two gaps of 8 make 250, so the column that starts at 328 ends at 578.
    /// </summary>
    private static UiImage Benefit(string icon, Caption text) =>
        Kit.Card(Kit.Icon(icon, 56).Left(14), Kit.Label(text, 24).Aligned(TextAlign.Left).Fill(84, 6, 16, 10)).Size(550, 78);
}
