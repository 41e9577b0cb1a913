using Common;
using Timberkeep.Battle;

namespace Timberkeep.LobbyScreens;

public sealed partial class LobbyUIManager
{
    private const int GoldCounter = 0;
    private const int CrystalCounter = 1;
    private const int TicketCounter = 2;

    private const int FlyingIcons = 15;
    private const float FlightSeconds = 1;
    private const float CountSeconds = 0.5f;

    private readonly List<ResourcesMoveFx> resourceMoveFxs = [];
    private NumberCounter? goldNumberCounter;
    private NumberCounter? crystaNumberlCounter;
    private NumberCounter? ticketNumberCounter;
    private Routine? goldFx;
    private Routine? crystalFx;
    private Routine? ticketFx;

    public static NumberCounter SetNumber(int startNumber, int destNumber, float duration) => new(startNumber, destNumber, duration);

    /// <summary>Writes the shown amount of one currency or, for any other type, of all three.</summary>
    public void RefreshMoney(RewardType type)
    {
        var all = type is not (RewardType.Gold or RewardType.Crystal or RewardType.Ticket);
        if (all || type == RewardType.Gold)
            Amounts.ShowNearSize(MyInfoUI.Gold, User.Money.Gold);
        if (all || type == RewardType.Crystal)
            Amounts.ShowNearSize(MyInfoUI.Crystal, User.Money.Crystal);
        if (all || type == RewardType.Ticket)
            Amounts.ShowNearSize(MyInfoUI.Ticket, User.Money.Ticket);
        Log.Info($"The top bar shows {MyInfoUI.Gold.Text} gold, {MyInfoUI.Crystal.Text} crystals and {MyInfoUI.Ticket.Text} tickets");
    }

    /// <summary>
    /// Shows the balances that a download of them brought: each label that no count-up holds is written now, and one being counted up
    /// is written as its count ends, since the server's word may differ from what the count was set up to reach.
    /// </summary>
    public void ShowDownloadedMoney()
    {
        if (!IsCounting(goldNumberCounter, goldFx))
            RefreshMoney(RewardType.Gold);
        if (!IsCounting(crystaNumberlCounter, crystalFx))
            RefreshMoney(RewardType.Crystal);
        if (!IsCounting(ticketNumberCounter, ticketFx))
            RefreshMoney(RewardType.Ticket);
    }

    /// <summary>Makes the true balances the shown ones. Whatever has risen flies to its place and is counted up.</summary>
    public void SetMoneyFx()
    {
        var money = User.Money;
        var rose = Celebrate(GoldCounter, MyInfoUI.GoldIcon, money.Gold, money.ResultGold, ref goldFx);
        rose |= Celebrate(CrystalCounter, MyInfoUI.CrystalIcon, money.Crystal, money.ResultCrystal, ref crystalFx);
        rose |= Celebrate(TicketCounter, MyInfoUI.TicketIcon, money.Ticket, money.ResultTicket, ref ticketFx);
        (money.Gold, money.Crystal, money.Ticket) = (money.ResultGold, money.ResultCrystal, money.ResultTicket);

        if (money.Star < money.ResultStar)
        {
            SetResourceMoveFx(PassInfo.Star, FlyingIcons, FlightSeconds);
            money.Star = money.ResultStar;
            ShowPass(money.Star);
            rose = true;
        }

        if (rose)
            SoundManager.Instance.Play(Sound.MoneyGain);
    }

    /// <summary>Takes in a reward that a server has granted: money flies, and towers are dealt as cards.</summary>
    /// <param name="towerChangeGold">How much of the gold was paid for surplus towers.</param>
    public void GetReward(RewardCommonData rewardData, int towerChangeGold)
    {
        User.Money.Earn(rewardData.AddGold, rewardData.AddCash, rewardData.AddTicket);
        SetMoneyFx();
        if (rewardData.AddTowers.Count == 0)
            return;

        SetLobbyUIVisible(false);
        Managers.ShopManager.ChangeGold = towerChangeGold;
        Managers.ShopManager.ResultBuyTowers(rewardData.AddTowers, true);
    }

    /// <summary>Sends copies of an icon from the middle of the screen to that icon.</summary>
    public void SetResourceMoveFx(UiImage icon, int count, float duration)
    {
        var flight = new ResourcesMoveFx();
        flight.Init(icon, count, duration, scaleFactor: 1, LobbyPopupManager.Required.RootPanel);
        resourceMoveFxs.Add(flight);
    }

    /// <param name="counterType">0 for gold, 1 for crystals, 2 for tickets.</param>
    public IEnumerator<Wait> DelaySetMoney(int counterType, int startNumber, int destNumber, float duration, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        var counter = SetNumber(startNumber, destNumber, duration);
        if (counterType == GoldCounter)
            goldNumberCounter = counter;
        else if (counterType == CrystalCounter)
            crystaNumberlCounter = counter;
        else if (counterType == TicketCounter)
            ticketNumberCounter = counter;
    }

    public IEnumerator<Wait> DelayRefreshMoney(float wait)
    {
        yield return Wait.Seconds(wait);
        RefreshMoney(RewardType.None);
    }

    private bool Celebrate(int counterType, UiImage icon, int shown, int result, ref Routine? pending)
    {
        if (shown >= result)
            return false;
        SetResourceMoveFx(icon, FlyingIcons, FlightSeconds);
        pending?.Stop();
        pending = Run(DelaySetMoney(counterType, shown, result, CountSeconds, FlightSeconds));
        return true;
    }

    private static bool IsCounting(NumberCounter? counter, Routine? pending) => counter != null || pending is { IsRunning: true };

    private void CountMoney()
    {
        Count(ref goldNumberCounter, goldFx, MyInfoUI.Gold, RewardType.Gold);
        Count(ref crystaNumberlCounter, crystalFx, MyInfoUI.Crystal, RewardType.Crystal);
        Count(ref ticketNumberCounter, ticketFx, MyInfoUI.Ticket, RewardType.Ticket);
    }

    private void Count(ref NumberCounter? counter, Routine? pending, Label label, RewardType type)
    {
        if (counter == null)
            return;
        counter.CustomUpdate(Clock.Delta);
        Amounts.ShowNearSize(label, (int)counter.Current);
        if (!counter.Complete)
            return;

        // Money may have been spent since the count was set up.
        counter = null;
        if (pending is not { IsRunning: true })
            RefreshMoney(type);
    }

    private void MoveResources()
    {
        for (var i = resourceMoveFxs.Count - 1; i >= 0; i--)
        {
            resourceMoveFxs[i].CustomUpdate(Clock.Delta);
            if (resourceMoveFxs[i].Complete)
                resourceMoveFxs.RemoveAt(i);
        }
    }
}
