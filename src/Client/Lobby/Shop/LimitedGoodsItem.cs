
namespace Timberkeep.LobbyScreens;

/// <summary>The icon of a time-limited offer on the main page, with the hours that are left.</summary>
public sealed class LimitedGoodsItem : Component
{
    public const string TemplatePath = "Scrollitem/LimitedGoodsItem";

    // Real seconds since start-up; null until the countdown is set.
    private double? startTime;
    private TimeSpan goodsTimeSpan;

    public LimitedGoodsItem()
    {
        SceneObject.Ui("Limited Offer").Size(92, 108).Carrying(this).With(
            Kit.Rays(150, Palette.Gold).AtY(8),
            OpenPopupButton = Kit.Image().AtY(8).OnClick(OnClickOpenPopup).With(
                Kit.Image("Ui/TagDanger").Size(76, 32).Bottom(-20).Blocking().With(TimePrinter = Kit.Label("", 21).Fill(6, 0, 6, 2))));
    }

    public int TableID { get; private set; }

    public Button OpenPopupButton { get; }

    public Label TimePrinter { get; }

    /// <summary>What is left, never below zero, of a span that began at a real-time stamp.</summary>
    public static TimeSpan Remaining(double startTime, TimeSpan span) =>
        TimeSpan.FromSeconds(Math.Max(span.TotalSeconds - (Clock.RealNow - startTime), 0));

    /// <param name="remainTime">The offer's expiry as a binary date and time.</param>
    public void SetData(int tableID, long remainTime)
    {
        startTime = Clock.RealNow;
        // An end that cannot be read has passed, as it would have for the list of offers.
        goodsTimeSpan = Util.ReadServerTime(remainTime, "LimitedGoods ExpireTime") is { } end ? end - Clock.UtcNow : TimeSpan.Zero;
        TableID = tableID;
        OpenPopupButton.Image.ShowPicture($"Sprite/{TableManager.ShopTable.GetIconNames(tableID)?[0]}");
    }

    public void OnClickOpenPopup()
    {
        if (startTime is { } start)
            LobbyPopupManager.Window<LimitedGoodsPopup>().OnClickOpen(TableID, start, goodsTimeSpan);
    }

    protected override void OnFrame()
    {
        if (startTime is not { } start)
            return;

        var remaining = Remaining(start, goodsTimeSpan);
        Span<char> text = stackalloc char[16];
        TimePrinter.SetText(text[..Countdowns.WriteHours(remaining, text)]);
        if (remaining == TimeSpan.Zero)
            LobbyManager.Required.ShopManager.RemoveGoods(TableID);
    }
}
