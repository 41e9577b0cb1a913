/*
 * Lays out the card list, its heading and the two buttons, and keeps the rows in view. MakeRoomFor
 * sets the padding once, before dealing, from the final number of rows; ScrollToLastRow then
 * follows each row as it is added.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class TowerBoxBuyResultPopup
{
    private const float ListHeight = 912;
    private const float LeastPadding = 18;

    private readonly Label hint = Kit.Label(Text.TapCardToTurn, 26).Tinted(Palette.Muted);

    public TowerBoxBuyResultPopup()
    {
        ScrollView = Kit.ScrollList(out _, gap: 0);
        ResultButtonBG = Kit.Row(24,
            AllOpenButton = Kit.Button(Text.OpenAll, ButtonStyle.Main, OnClickOpenAll).Size(290, 96).Owner,
            CloseButton = Kit.Button(Text.Ok, ButtonStyle.Confirm, OnClickClose).Size(290, 96).Popping().Owner).Popping().Owner;
    }

    /// <summary>The buttons, which appear when all cards have been dealt.</summary>
    public SceneObject ResultButtonBG { get; }

    public SceneObject AllOpenButton { get; }

    public SceneObject CloseButton { get; }

    public ScrollView ScrollView { get; }

    protected override SceneObject BuildBackground() => ShopKit.Stage();

    protected override IUiElement BuildPanel() => Kit.Group(
        ScrollView.Height(ListHeight).Top(222),
        Kit.Ribbon(Text.NewCards, ButtonStyle.Special).Scaled(1.1f).Top(110),
        hint.Width(640).Top(182),
        ResultButtonBG.Bottom(32));

    // A few rows stand in the middle of the screen.
    private void MakeRoomFor(int rows)
    {
        // Half of the unused height goes to the padding. One row leaves 912 - 258 = 654, so 327;
        // four rows overflow by 120, so LeastPadding applies.
        var spare = ListHeight - rows * TowerBoxBuyResultItem.Height;
        ScrollView.Content.Owner.Require<StackLayout>().Padding = MathF.Max(spare / 2, LeastPadding);
        ScrollView.ScrollToStart();
    }

    private void ScrollToLastRow()
    {
        // The distance by which the content exceeds the view. Three rows give 774 + 36 - 912 =
        // -102, so nothing moves; four give 156. LeastPadding fits here because MakeRoomFor
        // chooses it whenever the rows overflow.
        var end = scrollitems.Count * TowerBoxBuyResultItem.Height + 2 * LeastPadding - ListHeight;
        if (end > 0)
            this.Tween(2 * DealSeconds).Value(ScrollView.Distance, end, distance => ScrollView.Distance = distance);
    }
}
