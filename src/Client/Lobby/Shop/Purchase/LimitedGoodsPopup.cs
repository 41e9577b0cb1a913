using System.Globalization;

namespace Timberkeep.LobbyScreens;

/// <summary>A time-limited offer with its clock. It closes when the time is up.</summary>
public sealed class LimitedGoodsPopup : ShopPopup
{
    // Real seconds since start-up; null while the clock is stopped.
    private double? startTime;
    private TimeSpan goodsTimeSpan;

    public LimitedGoodsPopup() => ShopItemUI = NewDisplay(Kit.Label("", 22), new ShopNumberPrinter());

    public Label LimitTimer { get; } = Kit.Label("", 30);

    // Says what the printed amount is of.
    private readonly UiImage contentIcon = Kit.Icon("Crystal", 64);

    public void OnClickOpen(int tableID, double startTime, TimeSpan goodsTimeSpan)
    {
        if (TableManager.ShopTable.GetData(tableID) is not { } row)
            return;

        (this.startTime, this.goodsTimeSpan) = (startTime, goodsTimeSpan);
        ShopItemUI.ShowRow(row);
        ShopItemUI.ItemIcon.ShowPicture($"Sprite/{TableManager.ShopTable.GetIconNames(tableID)?.ElementAtOrDefault(1)}");
        var firstReward = TableManager.RewardTable.GetData(row.Item1)?.Type;
        ShopItemUI.TitleNumberPrinter?.SetNumber(row.Content1, firstReward == RewardType.Gold);
        contentIcon.Sprite = Assets.Sprite(firstReward == RewardType.Gold ? "Icon/Gold" : "Icon/Crystal");
        ShopItemUI.Content1?.Text = Text.Format(Text.GoodsValue, row.Value);
        OpenWindow();
    }

    protected override IUiElement BuildPanel() => Showcase(0,
        ShopItemUI.ItemIcon.Scaled(1.2f).AtY(40),
        Kit.Row(6, contentIcon, ShopItemUI.TitleNumberPrinter!.Scaled(1.3f)).AtY(-124),
        ShopKit.ValueTag(ShopItemUI.Content1!).Scaled(1.3f).Top(30).Left(30))
        .With(ShopKit.Timer(LimitTimer).Height(48).Bottom(146));

    protected override void _ClickConfirm() => StoreCatalogue.AnnounceUnavailable();

    protected override void ClosePopup() => startTime = null;

    protected override void OnFrame()
    {
        // While it is covered, closing would take the window on top off the stack.
        if (startTime is not { } start || !IsOpen)
            return;

        var left = LimitedGoodsItem.Remaining(start, goodsTimeSpan);
        Span<char> text = stackalloc char[24];
        LimitTimer.SetText(text[..Countdowns.WriteClock(left, text)]);
        if (left == TimeSpan.Zero)
            OnClickClose();
    }
}
