/*
 * Plays the advance of a tower to its next tier through the upgrade window and checks price,
 * chance, effects and recovery from failed requests. AtWindow sets up the account's tower and
 * opens the window; a test then taps Confirm and, where a result is due, waits in AwaitResult
 * until the result's OK button is live. Online tests take the services' account as the truth that
 * the screen has to match, while the offline one works on the client's own data.
 */
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;
using static Timberkeep.Client.Tests.DeckPageSteps;

namespace Timberkeep.Client.Tests;

public sealed class TowerAdvanceTests
{
    private const string Rpc = "AdvanceTowerTier";

    private static TowerUpgradePopup Window => LobbyPopupManager.Window<TowerUpgradePopup>();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void AnAdvanceIsPaidForGainsAnOptionAndOutlivesARestart(Language language)
    {
        // From tier 2 the advance takes 4 of the 5 copies and 200 gold, which gives the single
        // copy and the gold - 200 expected below.
        using var game = AtWindow(tier: 2, copies: 5, language: language);
        var gold = User.Money.Gold;
        var promised = Window.PotentialUIdatas[0].PotentialNextPower.Text;
        game.Inspect($"advance-{language.Tag()}");

        game.Tap(Window.Confirm);
        // The back key and a second confirmation arrive while the first advance is under way. The
        // count of one call further down shows that neither sent another.
        game.PressKey(Key.Back);
        Window.OnClickConfirm();
        // The pictures are taken at 1.8 and 2.9 seconds after the tap, while the animation is
        // still running towards its result.
        game.RunFor(1.8f);
        game.Screenshot("advance-charging");
        game.RunFor(1.1f);
        game.Screenshot("advance-flash");
        AwaitResult(game);
        TestGame.AssertUncovered(Window.ResultConfirm, "the result's OK as the flash fades");
        game.Inspect($"advance-success-{language.Tag()}");

        // The opening lock, 48 units wide, stays off the text of the line that it opens.
        var lockAt = Window.PotentialOptionAddFXs[0].Transform.Position;
        // Finds the line at the lock's height: the point takes its X from the line itself, so just
        // the Y decides. Single fails if no line or more than one is hit.
        var gained = Window.PotentialUIdatas.Single(line => line.Rect.ScreenBounds.Contains(new Vector2(line.Rect.ScreenBounds.Center.X, lockAt.Y))).PotentialName;
        // The lock's position is its centre, so half its width, 24, is added to get its right
        // edge. The text's bounds are brought into the same space before they are compared.
        Assert.True(lockAt.X + 24 < gained.TextBounds.Transformed(gained.Transform.FlatWorldMatrix).Left, $"the lock at {lockAt.X} covers \"{gained.Text}\"");

        Assert.Equal(1, game.Calls.Count(Rpc));
        Assert.True(game.Shows(Text.AdvanceSucceeded) && Window.PotentialOptionAddFXs[0].IsPlaying);
        Assert.Equal(promised, Window.PotentialUIdatas[0].PotentialResultPower.Text);
        Assert.True(game.Shows($"{gold - 200:N0}"));

        using var again = game.Restart();
        var tower = User.GetTowerData(Fire)!;
        // Options with ID 0 are empty places, so two filled ones mean that the advance added one.
        Assert.Equal((3, 1, 2), (tower.Tier, tower.Count, tower.Potentials.Count(option => option.ID != 0)));
        Assert.Equal(3, again.StartDuel().Single(dealt => dealt.TableID == Fire).Tier);
    }

    [Fact]
    public void TheAdvancedCardsTierStandsInFrontOfItsConfetti()
    {
        using var game = AtWindow(tier: 2, copies: 5);
        game.Tap(Window.Confirm);
        AwaitResult(game);

        // The confetti has to be falling at this moment, or the check that it leaves the tier
        // uncovered would prove nothing.
        Assert.True(game.Shows(Text.AdvanceSucceeded) && Window.SuccessFX.ParticleCount > 0);
        TestGame.AssertUncovered(Window.TowerDeckUIdata.Level, "the new tier as the confetti falls");
    }

    [Fact]
    public void AFailureCostsAsMuchAndRaisesTheNextChance()
    {
        // A bonus that cancels the tier's own chance makes the failure certain.
        using var game = AtWindow(tier: 1, copies: 5, account => account.FindTowerOfKind(Fire)!.AdvanceBonus = -100);
        game.Tap(Window.Confirm);
        AwaitResult(game);
        Assert.True(game.Hears(Sound.TierFailure));
        game.Inspect("advance-failure");
        Assert.True(game.Shows(Text.AdvanceFailed) && Window.FailFX[0].IsPlaying);
        // The tier stays at 1, yet the 2 copies of an advance from tier 1 are gone: 5 - 2 = 3.
        Assert.Equal((1, 3), (User.GetTowerData(Fire)!.Tier, User.GetTowerData(Fire)!.Count));

        game.Tap(Window.ResultConfirm);
        // The failure adds 5 points to the bonus, from -100 to -95, and the text keeps it apart
        // from the tier's own 100%.
        Assert.Equal("Success chance: 100% + (-95%)", Window.Probability.Text);
        game.Tap(Window.Cancel);
        Assert.True(TowerInfo.IsOpen && Towers.ScrollView.Owner.Active);
    }

    /// <summary>
    /// The first case has gold enough but 1 copy where 2 are needed; the second has the copies but
    /// just 99 gold.
    /// </summary>
    [Theory]
    [InlineData(1, 5000, Text.NotEnoughCards)]
    [InlineData(5, 99, Text.NotEnoughGold)]
    public void TooLittleGivesAToastAndChangesNothing(int copies, int gold, int message)
    {
        using var game = AtWindow(tier: 1, copies, account => account.Wallet.Gold = gold);
        game.Tap(Window.Confirm);
        game.RunFor(0.2f);

        Assert.Equal(Text.Get(message), Toast);
        var tower = game.Account.FindTowerOfKind(Fire)!;
        Assert.Equal((1, copies, gold), (tower.Tier, tower.Count, game.Account.Wallet.Gold));
        game.Tap(Window.Cancel);
        Assert.False(Window.IsOpen);
    }

    [Fact]
    public void AnAdvanceWhoseDownloadsFailStillShowsTheGoldItCost()
    {
        using var game = AtWindow(tier: 1, copies: 20);
        // The advance itself succeeds, but the downloads of the player that follow it fail twice.
        // The gold in the top bar must match the account all the same, and the window must be free
        // to close.
        game.Calls.Fail("GetUserData", times: 2);
        game.Tap(Window.Confirm);
        game.RunFor(0.2f);

        Assert.Equal((1, true), (game.Calls.Count(Rpc), Window.Cancel.Interactable));
        Assert.Equal(FormattableString.Invariant($"{game.Account.Wallet.Gold:N0}"), LobbyUIManager.Required.MyInfoUI.Gold.Text);
    }

    /// <summary>
    /// The expected tier depends on whether the advance reached the services: a request that fails
    /// leaves tier 1, while a lost reply or a failed download afterwards finds the tower at tier 2
    /// already.
    /// </summary>
    [Theory]
    [InlineData(Rpc, false, 1)]
    [InlineData(Rpc, true, 2)]
    [InlineData("GetUserData", false, 2)]
    public void AFailedRequestFreesTheButtonsAndShowsTheTrueTier(string rpc, bool arrived, int tier)
    {
        using var game = AtWindow(tier: 1, copies: 20);
        _ = arrived ? game.Calls.LoseReply(rpc, times: 1) : game.Calls.Fail(rpc, times: 1);
        game.Tap(Window.Confirm);
        game.RunFor(0.2f);
        Assert.True(Window.Cancel.Interactable);
        // The window offers the tier after the true one, so a client that missed the advance would
        // show the wrong number here.
        Assert.True(game.Shows(Text.Format(Text.AdvanceToTier, tier + 1)));
        game.AssertAgreesWithServices();

        // The one failure is used up, so a second try must reach a result; 20 copies are enough
        // for both.
        game.Tap(Window.Confirm);
        AwaitResult(game);
    }

    [Fact]
    public void TheTopTierAnnouncesTheGoldForSpareCopiesAndClosesTheWindow()
    {
        // The last advance costs 250 copies and 10,000 gold, so 10 copies are left over and the
        // purse is emptied first. What the account holds afterwards is therefore the gold for the
        // spare copies, the amount that the toast names.
        using var game = AtWindow(tier: 9, copies: 260, account =>
        {
            account.Wallet.Gold = 10_000;
            account.FindTowerOfKind(Fire)!.AdvanceBonus = 50;
        });
        game.Tap(Window.Confirm);
        AwaitResult(game);
        Assert.Equal(Text.Format(Text.SpareCardsBecameGold, Amounts.InFull(game.Account.Wallet.Gold)), Toast);

        game.Tap(Window.ResultConfirm);
        Assert.True(TowerInfo.IsOpen);
        Assert.False(TowerInfo.UpgradeButton.Interactable);
        Assert.Equal(Text.Get(Text.Max), TowerInfo.UpgradeButton.Label.Text);
    }

    [Fact]
    public void OfflineTheTopTierTakesCopiesAndAnnouncesNoGold()
    {
        using var game = AtOfflineDeckPage();
        var tower = User.GetTowerData(Fire)!;
        while (tower.Tier < 9)
            User.TowerTierUp(Fire);
        (tower.Count, var gold, var attempts) = (5000, User.Money.Gold, 0);
        // The tower was changed directly in the player data, so the page has to take up the new
        // values before it is opened.
        Towers.RefreshData();
        game.OpenTower(Fire);
        game.Tap(TowerInfo.UpgradeButton);
        // An attempt may fail, and then the window stays open for the next; reaching the top tier
        // closes it and ends the loop. The 5000 copies pay for 20 attempts at 250 each.
        for (; Window.IsOpen; attempts++)
        {
            game.Tap(Window.Confirm);
            AwaitResult(game);
            Assert.Null(Toast);
            game.Tap(Window.ResultConfirm);
        }

        // Failed attempts cost copies too: after 3 attempts, for example, 4250 are left. The gold
        // stays as it was.
        Assert.Equal((10, 5000 - 250 * attempts, gold), (tower.Tier, tower.Count, User.Money.Gold));
    }

    private static OnlineGame AtWindow(int tier, int copies, Action<Account>? prepare = null, Language language = Language.English)
    {
        var game = AtDeckPage(account =>
        {
            // The tower is set first, so that prepare can still change it, as the tests with an
            // AdvanceBonus do.
            account.SetFireTower(tier, copies);
            prepare?.Invoke(account);
        }, language);
        game.OpenTower(Fire);
        game.Tap(TowerInfo.UpgradeButton);
        return game;
    }

    /// <summary>
    /// Waits for the button itself, so the tests don't depend on how long the animation takes.
    /// </summary>
    private static void AwaitResult(TestGame game) => game.RunUntil(() => Window.ResultConfirm.Owner.IsLive);
}
