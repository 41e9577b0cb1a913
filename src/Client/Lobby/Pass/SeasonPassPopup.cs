namespace Timberkeep.LobbyScreens;

/// <summary>The season pass: a free and a paid track of rewards for stars, and beyond them the stacks of gold.</summary>
public sealed partial class SeasonPassPopup : PopupWindow
{
    private readonly List<SeasonPassItem> scrollitems = [];
    private readonly DaysHoursLabel countdown;
    private bool init;
    private float destScrollPosition = 1;

    // The locks on the steps depend on these.
    private (bool BuyPass, int OpenSteps) builtFor;

    /// <summary>When the season ends, in UTC.</summary>
    public DateTime? EndTime { get; private set; }

    public IReadOnlyList<SeasonPassItem> Steps => scrollitems;

    private static LobbyUIManager MainScreen => LobbyUIManager.Required;

    private static MoneyData Money => TableManager.UserData.Money;

    private static int OpenSteps => Money.ResultStar / PassInfo.StarsPerStep;

    private static int FurthestClaim => Math.Max(Money.LastFreeRewardIndex, Money.LastPaidRewardIndex);

    /// <summary>Does nothing until both the shop and the state of the pass have been fetched.</summary>
    public override void OpenWindow()
    {
        if (!LobbyManager.Required.ShopManager.IsInitialized || !MainScreen.PassInit)
            return;

        if (PacketManager.SeasonNumber == 0)
            Log.Error($"Season Number : {PacketManager.SeasonNumber}");
        SeasonInfo.Text = Text.Format(Text.SeasonNumber, Amounts.BriefPlace(PacketManager.SeasonNumber));
        EndTime = MainScreen.PassInfo.EndTime;

        MainScreen.SetLobbyUIVisible(false);
        ShowTitles();
        CopyPassInfo();
        ScrollItemInitialized();
        SetScrollPosition();
        base.OpenWindow();
    }

    /// <summary>Copies the gauge of the main page.</summary>
    public void CopyPassInfo()
    {
        var gauge = MainScreen.PassInfo;
        StarCollectFill.FillAmount = gauge.StarCollectFill.FillAmount;
        StarCollectPosition.Text = gauge.StarCollectPosition.Text;
        FillCount.Text = gauge.FillCount.Text;
        FillCount.Enabled = gauge.FillCount.Enabled;
        RefreshPassGold();
    }

    public void RefreshPassGold()
    {
        Amounts.Show(StackGold, MainScreen.PassInfo.GetGold);
        Amounts.Show(RemailGold, PassInfo.MaxStackGold - MainScreen.PassInfo.StackGold);

        // An empty vault's button stays quiet; it still answers a tap by saying what the gold waits for.
        var filled = MainScreen.PassInfo.GetGold > 0;
        vaultButton.Restyle(filled ? ButtonStyle.Confirm : ButtonStyle.Dark);
        vaultButton.Label.Color = filled ? Palette.White : Palette.Muted;
    }

    /// <summary>Builds the steps, unless those that stand are still true.</summary>
    public void ScrollItemInitialized()
    {
        var state = (TableManager.UserData.BuyPass, OpenSteps);
        if (init && builtFor == state)
            return;

        OpenableFx.SetParent(ScrollView.Owner);
        scrollitems.ForEach(item => item.Owner.Destroy());
        scrollitems.Clear();
        AddSteps();
        LastBlock.BringToFront();
        ShowNextClaims();
        (init, builtFor) = (true, state);
    }

    /// <summary>Scrolls to the latest claim in the next frame, when the list has its length.</summary>
    public void SetScrollPosition()
    {
        if (FurthestClaim > 0)
            destScrollPosition = FurthestClaim < scrollitems.Count ? 1 - (FurthestClaim - 1f) / scrollitems.Count : 0;
        ScrollView.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!init || !IsOpen)
            return;

        if (!ScrollView.Enabled)
        {
            ScrollView.NormalizedPosition = destScrollPosition;
            ScrollView.Enabled = true;
        }

        countdown.ShowLeft(EndTime);
    }

    protected override void ClosePopup()
    {
        MainScreen.SetLobbyUIVisible(true);
        infoWindow.Close();
    }

    private void AddSteps()
    {
        var openIndex = OpenSteps;
        if (openIndex < MainScreen.PassInfo.SeasonPisition - 1)
        {
            Log.Error($"openIndex Error Money.ResultStar : {Money.ResultStar}, Money.Star :{Money.Star}");
            openIndex = MainScreen.PassInfo.SeasonPisition - 1;
        }

        var (free, paid) = (TableManager.PassTable.GetDataByType(PassTrack.Free), TableManager.PassTable.GetDataByType(PassTrack.Paid));
        // Every paid step needs its free one; the steps end where the free track does.
        if (free.Length < paid.Length)
            Log.Error("!!!!");

        var (view, buyPass) = (ScrollView.Viewport.ScreenBounds, TableManager.UserData.BuyPass);
        foreach (var (i, (freeRow, paidRow)) in free.Zip(paid).Index())
        {
            var (passget, freeget) = (i < Money.LastPaidRewardIndex, i < Money.LastFreeRewardIndex);
            var item = Assets.Template(SeasonPassItem.TemplatePath).Spawn(ScrollView.Content.Owner).Require<SeasonPassItem>();
            item.SetData(i, paidRow.ID, openIndex, view, buyPass, passget, freeget, isPassReward: true);
            item.SetData(i, freeRow.ID, openIndex, view, buyPass, passget, freeget, isPassReward: false);
            item.CallGetPassItem = ClickBuyGetPassItem;
            scrollitems.Add(item);
        }
    }

    private void ShowNextClaims()
    {
        OpenableFx.Active = FurthestClaim < Math.Min(OpenSteps, scrollitems.Count);
        if (OpenableFx.Active)
            OpenableFx.SetParent(scrollitems[FurthestClaim].Owner);

        foreach (var (i, item) in scrollitems.Index())
        {
            item.FreeGoods.ShowReady(i < OpenSteps && i == Money.LastFreeRewardIndex);
            item.PassGoods.ShowReady(i < OpenSteps && i == Money.LastPaidRewardIndex && TableManager.UserData.BuyPass);
        }
    }
}
