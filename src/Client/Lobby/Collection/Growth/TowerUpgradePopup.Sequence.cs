/*
 * Runs one attempt to raise a tower's tier, as a routine that OnClickConfirm starts.
 * StartUpgradeFX creates an Attempt, hands it to Request when online or to Roll when offline, and
 * polls it each frame until PacketReceive is set. The Attempt carries the result from the reply
 * callbacks to the routine, so Success or Error has to be set before PacketReceive. After that
 * come the build-up, the white-out and ShowOutcome. AwaitsOutcome keeps the window open from the
 * start until the outcome is drawn or the attempt is given up.
 */
using Timberkeep.Battle;
using static Lobby.AdvanceTowerTierResponse.Types;

namespace Timberkeep.LobbyScreens;

// One attempt: the request or the offline roll, the build-up, and the outcome.
public sealed partial class TowerUpgradePopup
{
    // Seconds: the build-up, the white-out that follows it, and the rest after a new option.
    private const float upgradeWait1 = 2.4f;
    private const float upgradeWait2 = 1;
    private const float OptionAddedPause = 1.5f;
    /// <summary>
    /// Build-up and white-out take 2.4 + 1 = 3.4 seconds, so the shake lasts just past the moment
    /// when the outcome is drawn.
    /// </summary>
    private const float ShakeSeconds = 3.5f;

    /// <summary>
    /// The row is that of the tier before the attempt, and stays so after the tower has advanced.
    /// </summary>
    private IEnumerator<Wait> StartUpgradeFX(TowerData tower, Potential2TableData row)
    {
        AwaitsOutcome = true;
        var attempt = new Attempt(row.Advcostamount);
        // The balance with the price already taken off, so that gold gained on top can be told
        // apart. With 5000 gold and a cost of 1000 this is 4000; if the download then brings 4600,
        // Celebrate announces 600.
        var haveGold = User.Money.Gold - attempt.Cost;
        if (IsOnline)
            Request(tower, attempt);
        else
            Roll(tower, row, attempt);
        // Offline this loop ends at once, since Roll has already set the flag; online it lasts
        // through the reply and the download after it.
        while (!attempt.PacketReceive)
            yield return Wait.Frame;

        if (attempt.Error)
        {
            // No outcome is shown for an attempt that was given up. The window may close again,
            // and SetData brings back the offer.
            AwaitsOutcome = false;
            SetData();
            yield break;
        }

        BeginBuildUp();
        yield return Wait.Seconds(upgradeWait1);

        TowerManager.RefreshData();
        if (attempt.Success)
            Celebrate(haveGold);
        Flash(0.8f);
        yield return Wait.Seconds(upgradeWait2);

        // Tower is looked up again because the download may have replaced the record. If the old
        // tier's row has Potnum 2 and the new one 3, an option has been added.
        var optionsGrew = attempt.Success && Tower is { } grown && TierRowOf(grown)?.Potnum != row.Potnum;
        ShowOutcome(attempt.Success, optionsGrew);
        if (optionsGrew)
            yield return Wait.Seconds(OptionAddedPause);
    }

    /// <summary>
    /// Decides the attempt on the spot. The draw has to be below Advprob: at 30, a draw of 29
    /// succeeds and one of 30 fails. The copies are already gone, taken by OnClickConfirm.
    /// </summary>
    private static void Roll(TowerData tower, Potential2TableData row, Attempt attempt)
    {
        attempt.Success = Dice.Below(0, 100) < row.Advprob;
        if (attempt.Success)
            User.TowerTierUp(tower.TableID);
        attempt.PacketReceive = true;
    }

    /// <summary>
    /// Input is off while the request is out, and OnReply turns it on again before it looks at the
    /// result.
    /// </summary>
    private static void Request(TowerData tower, Attempt attempt)
    {
        SetInput(false);
        PacketManager.TowerUpgrade(tower.InstanceID, reply => OnReply(reply, attempt), attempt.CatchUpAndGiveUp);
    }

    private static void OnReply(Lobby.AdvanceTowerTierResponse reply, Attempt attempt)
    {
        SetInput(true);
        var check = new PriceCheck(RewardType.Gold, attempt.Cost);
        // Fail is a regular outcome, a lost roll that costs gold. Any other result than these two
        // is a refusal, which ends the attempt without touching the balance.
        if (reply.Result is not (AdvanceTowerTierResult.Success or AdvanceTowerTierResult.Fail))
        {
            attempt.GiveUp();
            if (reply.Result == AdvanceTowerTierResult.NotEnoughCost)
                check.ReportRefused();
            return;
        }

        attempt.Success = reply.Result == AdvanceTowerTierResult.Success;
        check.ReportPaid();
        PayGold(attempt.Cost);
        // PacketReceive waits for the download, because the routine goes on to draw the tower's
        // new tier from the player's data. If the download fails, the attempt ends as an error
        // although Success may be set.
        PacketManager.RefreshUserData(() =>
        {
            attempt.PacketReceive = true;
            LobbyUIManager.Required.RefreshMoney(RewardType.None);
            LobbyManager.Required.ShopManager.InitSpecialTower();
            LobbyPopupManager.Window<AchievementPopup>().NotiRefresh();
        }, attempt.CatchUpAndGiveUp);
    }

    // A tried advance is paid for whether it succeeds or not. Should the download that follows fail, the top bar still shows what
    // the account holds; when it succeeds, it brings the same balance.
    private static void PayGold(int cost)
    {
        // Both balances stop at zero: 300 gold less a cost of 1000 shows 0, not -700.
        var money = User.Money;
        (money.Gold, money.ResultGold) = (Math.Max(money.Gold - cost, 0), Math.Max(money.ResultGold - cost, 0));
        LobbyUIManager.Required.RefreshMoney(RewardType.Gold);
    }

    private void BeginBuildUp()
    {
        // Target and duration are set before Shake on each attempt; the with expression changes
        // the duration alone and keeps the other shake settings.
        var shaker = PanelShakeController.Required;
        shaker.SetDestRect(RootPanel);
        shaker.ShakeData = shaker.ShakeData with { Duration = ShakeSeconds };
        shaker.Shake();
        SoundManager.Instance.Play(Sound.TierCharge);
        UpgradeFX.Play();
    }

    private void Celebrate(int haveGold)
    {
        SuccessFX.Transform.Position = TowerDeckUIdata.TowerIcon.Transform.Position;
        SuccessFX.Play();
        SoundManager.Instance.Play(Sound.TierSuccess);

        // At the top tier the lobby turns the spare copies into gold. Offline no gold changes hands at all.
        var changeGold = User.Money.Gold - haveGold;
        if (!IsOnline || Tower?.Tier < MaxTier || changeGold <= 0)
            return;

        var shop = LobbyManager.Required.ShopManager;
        shop.ChangeGold = changeGold;
        shop.AnnounceAddGold();
        Log.Info($"Tower Change Money {changeGold}");
    }

    /// <summary>
    /// The order matters: SetData writes the offer's banner and buttons, SetResultUI turns them
    /// into the result, and ShowBanner comes last so that its text replaces the offer's.
    /// </summary>
    private void ShowOutcome(bool success, bool optionsGrew)
    {
        UpgradeFX.Clear();
        Flash(0.4f);
        SetData();
        SetResultUI();
        ShowBanner(Text.Get(success ? Text.AdvanceSucceeded : Text.AdvanceFailed), success ? ButtonStyle.Confirm : ButtonStyle.Stone);
        AwaitsOutcome = false;
        Log.Info($"The advance of tower {Tower?.TableID} {(success ? "succeeded" : "failed")}, and it is at tier {Tower?.Tier}");

        if (optionsGrew)
        {
            // The last filled slot counts as the new one: with the IDs 12, 7 and 0 it is slot 1.
            PlaceOptionEffects(Array.FindLastIndex(Tower!.Potentials, option => option.ID != 0));
            PlayEffect(true);
            if (IsOnline)
                PacketManager.RefreshLimitedGoodsList(LobbyManager.Required.ShopManager.InitLimitedGoods);
        }
        else if (!success)
        {
            Array.ForEach(FailFX, effect => effect.Play());
            SoundManager.Instance.Play(Sound.TierFailure);
        }
    }

    private void Flash(float seconds)
    {
        // One tween serves both flashes, 0.8 seconds after the build-up and 0.4 at the outcome, so
        // the duration is set each time before it opens.
        UpgradeFXWhiteBGTween.Duration = seconds;
        UpgradeFXWhiteBGTween.Open();
    }

    /// <param name="Cost">In gold.</param>
    private sealed record Attempt(int Cost)
    {
        /// <summary>The outcome is known, and the player's data shows it.</summary>
        public bool PacketReceive { get; set; }

        /// <summary>
        /// Has a meaning only once PacketReceive is set and Error is not.
        /// </summary>
        public bool Success { get; set; }

        public bool Error { get; private set; }

        /// <summary>
        /// Assignment runs from right to left, so Error is already set when PacketReceive lets the
        /// routine go on.
        /// </summary>
        public void GiveUp() => PacketReceive = Error = true;

        /// <summary>
        /// GiveUp is passed on as a callback, so the routine keeps waiting until the lobby invokes
        /// it.
        /// </summary>
        public void CatchUpAndGiveUp() => LobbyUIManager.Required.CatchUp(GiveUp);
    }
}
