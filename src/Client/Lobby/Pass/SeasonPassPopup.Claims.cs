/*
 * Checks and carries out the claims of single steps and of the stacked gold. A tap is first judged
 * by local data, and a refusal only shows a toast. With a server the counts in Money change on its
 * reply; offline they advance at once. LastFreeRewardIndex and LastPaidRewardIndex count the
 * claimed steps of their track, and so are also the index of the step to claim next.
 */
using Lobby;
using Timberkeep.Protocol;
using static Lobby.ReceivePassRewardResponse.Types;
using static Lobby.ReceivePassStackRewardResponse.Types;

namespace Timberkeep.LobbyScreens;

public sealed partial class SeasonPassPopup
{
    /// <summary>Claims a step of the paid or the free track. Each track is claimed in order.</summary>
    public void ClickBuyGetPassItem(bool isPassItem, int index)
    {
        // The first failing check picks the toast. With 5 open steps and 2 claimed on a track,
        // index 2 passes, index 3 is told to claim earlier rewards and index 5 lacks stars.
        if (isPassItem && !TableManager.UserData.BuyPass)
            Toast(Text.PassRequired);
        else if (index >= OpenSteps)
            Toast(Text.NotEnoughStars);
        else if (index != (isPassItem ? Money.LastPaidRewardIndex : Money.LastFreeRewardIndex))
            Toast(Text.ClaimEarlierRewards);
        else if (PacketManager.Instance.UsingServer)
            ClaimOnline(isPassItem, index);
        else
            ClaimOffline(isPassItem, index);
    }

    /// <summary>Marks a reward as claimed and moves the markers on.</summary>
    public void GetSeasonPassItem(bool pass, int index)
    {
        // The markers are worked out from the counts in Money, so callers must move those first. A
        // step that is not in the list is skipped.
        scrollitems.Find(item => item.ItemIndex == index)?.GetItem(pass);
        ShowNextClaims();
    }

    /// <summary>Claims the stacks of gold.</summary>
    public void OnCickPassGold()
    {
        if (!PacketManager.Instance.UsingServer)
            return;

        // The gold waits behind the whole paid track: the pass must be bought and the paid count
        // must have reached PaidSteps.
        if (!TableManager.UserData.BuyPass)
        {
            Toast(Text.PassRequired);
        }
        else if (Money.LastPaidRewardIndex < PassInfo.PaidSteps)
        {
            Toast(Text.ClaimEarlierRewards);
        }
        else
        {
            MainScreen.Evs.Enabled = false;
            PacketManager.ReceivePassStackReward(OnStackGold, CatchUp);
        }
    }

    private static void Toast(int text) => PopupMananger.Instance.TweenPopupOpen(Text.Get(text), refused: true);

    private void ClaimOnline(bool isPassItem, int index)
    {
        // Input stays off while the claim is under way, so that a second tap cannot send it again.
        MainScreen.Evs.Enabled = false;
        PacketManager.ReceivePassReward(free: !isPassItem, index, reply =>
        {
            // Comes before the result is looked at, or a refusal would leave the lobby without
            // input.
            MainScreen.Evs.Enabled = true;
            if (reply.Result != ReceivePassRewardResult.Success)
            {
                Log.Error(reply.Result.SchemaName());
                return;
            }

            (Money.LastFreeRewardIndex, Money.LastPaidRewardIndex) = (reply.LastFreeRewardIndex, reply.LastPaidRewardIndex);
            RedrawGauges();
            GetSeasonPassItem(isPassItem, index);
            var reward = reply.RewardData ?? new();
            MainScreen.GetReward(reward, reward.AddGold);

            // The lobby asks for the stacks at its start only if the paid track was complete by then.
            if (isPassItem && Money.LastPaidRewardIndex >= PassInfo.PaidSteps)
                MainScreen.RequestStackCount(CopyPassInfo);
        }, CatchUp);
    }

    private void ClaimOffline(bool isPassItem, int index)
    {
        // The caller has checked that the index equals this count, so adding one claims exactly
        // that step.
        if (isPassItem)
            Money.LastPaidRewardIndex++;
        else
            Money.LastFreeRewardIndex++;

        RedrawGauges();
        GetSeasonPassItem(isPassItem, index);
    }

    private void OnStackGold(ReceivePassStackRewardResponse reply)
    {
        MainScreen.Evs.Enabled = true;
        if (reply.Result != ReceivePassStackRewardResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            return;
        }

        Money.Earn(gold: reply.RewardData?.AddGold ?? 0);
        MainScreen.SetMoneyFx();
        // Must come before GetGold is cleared, or the amount is lost: 300 claimable on 1000
        // stacked gives 1300 and 0.
        MainScreen.PassInfo.StackGold += MainScreen.PassInfo.GetGold;
        MainScreen.PassInfo.GetGold = 0;
        RedrawGauges();
    }

    // A claim without a reply may have been granted. The track would then refuse that step for ever, and with it all later ones.
    private void CatchUp() => MainScreen.CatchUp(() => MainScreen.RequestPassInfo(() =>
    {
        // Sets the flags from the fetched counts by hand, because ScrollItemInitialized rebuilds
        // only when the purchase or the number of open steps changes.
        CopyPassInfo();
        foreach (var (i, item) in scrollitems.Index())
            (item.FreeGoods.IsClaimed, item.PassGoods.IsClaimed) = (i < Money.LastFreeRewardIndex, i < Money.LastPaidRewardIndex);
        ShowNextClaims();
    }));

    private void RedrawGauges()
    {
        // The main page's gauge is the source that CopyPassInfo reads, so it has to be redrawn
        // first.
        MainScreen.SetSeasonPassUI(Money.ResultStar, Money.LastFreeRewardIndex, Money.LastPaidRewardIndex);
        CopyPassInfo();
    }
}
