using Lobby;
using Timberkeep.Protocol;
using static Lobby.GetPassRewardInfoResponse.Types;
using static Lobby.GetPassStackRewardCountResponse.Types;

namespace Timberkeep.LobbyScreens;

public sealed partial class LobbyUIManager
{
    private const int OfflineStars = 400;
    private const int OfflineFreeRewards = 39;

    public PassInfo PassInfo { get; } = new();

    /// <summary>The pass's state is known, so its window may open.</summary>
    public bool PassInit { get; private set; }

    private static int GoldPerStack => TableManager.PassTable.GoldPerStack;

    /// <summary>Draws the pass's gauge: the stars beyond the last claimed step, out of those that a step costs.</summary>
    public void SetSeasonPassUI(int haveStar, int freeOpenAbleIndex, int passOpenAbleIndex)
    {
        // Fewer than no stars can only come from a faulty server: the gauge shows none.
        haveStar = Math.Max(haveStar, 0);
        var steps = TableManager.PassTable.GetPassCount(PassTrack.Paid);
        var claimedSteps = Math.Max(freeOpenAbleIndex, passOpenAbleIndex);
        PassInfo.SeasonPisition = haveStar / PassInfo.StarsPerStep + 1;
        if (PassInfo.SeasonPisition <= steps)
        {
            DrawGauge(PassInfo.SeasonPisition, claimedSteps);
        }
        else if (!User.BuyPass)
        {
            DrawGauge(steps, claimedSteps);
            if (freeOpenAbleIndex >= steps)
                EmptyGauge();
        }
        else if (passOpenAbleIndex >= 0)
        {
            DrawGauge(steps, claimedSteps + StacksReceived());
            PassInfo.FillCount.Enabled = true;
            if (PassInfo.StackGold >= PassInfo.MaxStackGold)
                EmptyGauge();
        }

        CheckFullFx();

        void DrawGauge(int step, int paidOutSteps)
        {
            PassInfo.StarCollectPosition.SetNumber(step);
            Amounts.Show(PassInfo.FillCount, haveStar % PassInfo.StarsPerStep, suffix: " / 10");
            PassInfo.StarCollectFill.FillAmount = (float)haveStar / PassInfo.StarsPerStep - paidOutSteps;
        }

        void EmptyGauge() => (PassInfo.StarCollectFill.FillAmount, PassInfo.FillCount.Enabled) = (0, false);
    }

    /// <summary>Asks which steps have been claimed and, once the paid track is complete, for the stacks.</summary>
    public void RequestPassInfo(Action? then = null) => PacketManager.GetPassRewardInfo(reply => OnPassRewardInfo(reply, then));

    /// <summary>Asks how much stacked gold has been received and how much waits.</summary>
    public void RequestStackCount(Action? then = null) => PacketManager.GetPassStackRewardCount(reply =>
    {
        OnStackRewardCount(reply);
        then?.Invoke();
    });

    private int StacksReceived()
    {
        if (GoldPerStack > 0)
            return PassInfo.StackGold / GoldPerStack;

        Log.Error("PassTable has no stack of gold");
        return 0;
    }

    private void ShowPass(int stars) => SetSeasonPassUI(stars, User.Money.LastFreeRewardIndex, User.Money.LastPaidRewardIndex);

    private void CheckFullFx()
    {
        if (!PanelLobby.Active)
            return;
        if (PassInfo.StarCollectFill.FillAmount < 1)
            PassInfo.FullFx.Stop();
        else if (!PassInfo.FullFx.IsPlaying)
            PassInfo.FullFx.Play();
    }

    private void ShowOfflinePass()
    {
        (User.Money.Star, User.Money.LastFreeRewardIndex, User.Money.LastPaidRewardIndex) = (OfflineStars, OfflineFreeRewards, 0);
        ShowPass(User.Money.ResultStar);
        PassInit = true;
    }

    private void OnPassRewardInfo(GetPassRewardInfoResponse reply, Action? then)
    {
        if (reply.Result != GetPassRewardInfoResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            return;
        }

        // A count of steps received below none can only be a server's fault, and is taken as none.
        (User.Money.LastFreeRewardIndex, User.Money.LastPaidRewardIndex) = (Math.Max(0, reply.LastFreeRewardIndex), Math.Max(0, reply.LastPaidRewardIndex));
        PassInfo.EndTime = Util.ReadServerTime(reply.ExpireTime, "Pass ExpireTime");
        if (User.BuyPass && reply.LastPaidRewardIndex >= PassInfo.PaidSteps)
        {
            RequestStackCount(then);
            return;
        }

        ShowPass(User.Money.ResultStar);
        PassInit = true;
        then?.Invoke();
    }

    private void OnStackRewardCount(GetPassStackRewardCountResponse reply)
    {
        PassInit = true;
        if (reply.Result != GetPassStackRewardCountResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            return;
        }

        PassInfo.StackGold = reply.ReceivedStackCount * GoldPerStack;
        PassInfo.GetGold = reply.StackCount * GoldPerStack;
        ShowPass(User.Money.ResultStar);
    }
}
