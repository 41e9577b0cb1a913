/*
 * Exercises the season pass from the lobby button to the account: steps unlocked by stars, a free
 * and a paid reward on each, and a vault of stacked gold after the last. Open sets up the account
 * and shows the window; the tests then tap rewards and compare labels, the number of claim calls
 * and the account that the simulated service holds. Several also check that client and services
 * agree. A step takes ten stars, so 35 stars unlock three steps and 400 all forty.
 */
using Lobby;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;

namespace Timberkeep.Client.Tests;

public sealed class SeasonPassTests : IDisposable
{
    private const string Claim = "ReceivePassReward";

    private readonly OnlineGame game = new();

    private static SeasonPassPopup Pass => LobbyPopupManager.Window<SeasonPassPopup>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Steps_out_of_order_or_reach_are_refused_without_asking()
    {
        Open(stars: 35);
        Assert.Equal([false, false, false, true, true], Pass.Steps.Take(5).Select(step => step.LockFx.Active));
        // Each step out of reach has the lock effect, but just the first of them carries the icon.
        Assert.Same(Pass.Steps[3], Assert.Single(Pass.Steps, step => step.LockIcon.Active));

        AssertRefused(Pass.Steps[1].FreeGoods, Text.ClaimEarlierRewards);
        // This step also has unclaimed ones before it, so the lack of stars is the reason that
        // takes precedence.
        AssertRefused(Pass.Steps[3].FreeGoods, Text.NotEnoughStars);
        AssertRefused(Pass.Steps[0].PassGoods, Text.PassRequired);
        Assert.Equal(0, game.Calls.Count(Claim));
    }

    /// <summary>
    /// With 2 stars even the first step, at ten, is locked; with 19 it is the second, at twenty.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(19, 1)]
    public void Below_the_stars_of_a_step_it_is_locked_and_a_tap_says_why(int stars, int firstLocked)
    {
        Open(stars);

        Assert.Equal(firstLocked, Pass.Steps.ToList().FindIndex(step => step.LockFx.Active));
        Assert.Same(Pass.Steps[firstLocked], Assert.Single(Pass.Steps, step => step.LockIcon.Active));
        var view = Pass.ScrollView.Viewport.ScreenBounds;
        // The icon must lie wholly inside the list's viewport, or its edge would be cut off; y
        // grows upwards here, so its bottom may not be lower, nor its top higher, than the
        // viewport's.
        foreach (var part in Pass.Steps[firstLocked].LockIcon.GetAllBelow<UiImage>())
        {
            var drawn = part.Rect.ScreenBounds;
            Assert.True(drawn.Bottom >= view.Bottom && drawn.Top <= view.Top, $"{part.Owner}, from y {drawn.Bottom} to {drawn.Top}, stands out of the list, from {view.Bottom} to {view.Top}");
        }

        Assert.False(Pass.Steps[firstLocked].FreeGoods.IsClaimed);
        AssertRefused(Pass.Steps[firstLocked].FreeGoods, Text.NotEnoughStars);
        Assert.Equal(0, game.Calls.Count(Claim));
    }

    [Fact]
    public void Free_and_paid_steps_are_each_claimed_once()
    {
        Open(stars: 20, new() { Owned = true });
        var gold = game.Account.Wallet.Gold;

        TapTwice(Pass.Steps[0].FreeGoods);
        TapTwice(Pass.Steps[0].PassGoods);
        Assert.Same(Pass.Steps[1].Owner, Pass.OpenableFx.Parent);

        // Cards are dealt over the pass, which then comes back.
        game.Tap(Pass.Steps[1].FreeGoods);
        game.RunFor(2);
        game.TapText(Text.OpenAll);
        game.TapText(Text.Ok);
        TapTwice(Pass.Steps[1].PassGoods);

        // Seven taps on rewards make four calls, as a second tap on a claimed reward sends
        // nothing.
        Assert.Equal((4, gold + 200 + 900), (game.Calls.Count(Claim), game.Account.Wallet.Gold));
        Assert.False(Pass.OpenableFx.Active);
        game.AssertAgreesWithServices();
    }

    [Fact]
    public void A_claim_that_is_lost_on_the_way_can_be_made_again()
    {
        Open(stars: 10);
        game.Calls.Fail(Claim, times: 1);

        // The first tap meets the failure and the second is the retry, so two calls grant one
        // step.
        TapTwice(Pass.Steps[0].FreeGoods);

        Assert.Equal((2, 1), (game.Calls.Count(Claim), game.Account.Pass.FreeStepsReceived));
        game.AssertAgreesWithServices();
    }

    [Fact]
    public void A_claim_whose_reply_is_lost_does_not_block_its_track()
    {
        Open(stars: 20, new() { Owned = true });
        // Here the service grants the claim and only the answer goes missing, unlike a failed
        // call. The client must learn of it without another tap, or step two would be refused for
        // an unclaimed step before it.
        game.Calls.LoseReply(Claim, times: 1);

        game.Tap(Pass.Steps[0].PassGoods);
        game.AssertAgreesWithServices();
        Assert.True(Pass.Steps[0].PassGoods.IsClaimed);
        game.Tap(Pass.Steps[1].PassGoods);

        Assert.Equal(2, game.Account.Pass.PaidStepsReceived);
    }

    [Fact]
    public void Stacked_gold_is_claimed_once_after_the_last_paid_step()
    {
        Open(stars: 435, new() { Owned = true, FreeStepsReceived = 40, PaidStepsReceived = 39 });
        var vault = game.Find("Button Vault").Require<Button>();
        Assert.False(IsLit(vault));
        // Paid step 40 is still unclaimed, so the vault stays shut although the stars are enough.
        AssertRefused(vault, Text.ClaimEarlierRewards);
        game.Tap(Pass.Steps[39].PassGoods);
        game.RunFor(2);
        game.TapText(Text.OpenAll);
        game.TapText(Text.Ok);
        Assert.Equal(("600", "10,000", true), (Pass.StackGold.Text, Pass.RemailGold.Text, IsLit(vault)));
        var gold = game.Account.Wallet.Gold;

        TapTwice(vault);

        // Waiting gold counts against the remaining 10,000 only once it is taken: 10,000 less 600
        // leaves 9,400.
        Assert.Equal(("0", "9,400", gold + 600), (Pass.StackGold.Text, Pass.RemailGold.Text, game.Account.Wallet.Gold));
        Assert.False(IsLit(vault));
        game.AssertAgreesWithServices();
    }

    /// <summary>
    /// Counts far above the limit are read as a full vault with nothing left, and negative ones as
    /// an empty vault with all 10,000 left.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, "10,000", "0")]
    [InlineData(int.MinValue, -1, "0", "10,000")]
    public void Stack_counts_are_read_between_none_and_a_full_vault(int waiting, int received, string stacked, string left)
    {
        game.Calls.Rewrite<GetPassStackRewardCountResponse>("GetPassStackRewardCount", reply =>
            (reply.StackCount, reply.ReceivedStackCount) = (waiting, received));

        Open(stars: 435, new() { Owned = true, FreeStepsReceived = 40, PaidStepsReceived = 40 });

        Assert.True(Pass.IsOpen);
        Assert.Equal((stacked, left), (Pass.StackGold.Text, Pass.RemailGold.Text));
        Assert.Contains(game.Log.Errors, error => error.StartsWith("GetPassStackRewardCountResponse.StackCount: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_table_without_gold_in_its_stacks_is_logged_and_the_pass_still_opens(bool emptyRow)
    {
        game.EnterLobby(account => (account.Wallet.Star, account.Pass) = (435, new() { Owned = true, FreeStepsReceived = 40, PaidStepsReceived = 40 }));
        IEnumerable<PassTableData> rows = TableManager.PassTable.Rows.Where(row => row.Type != PassTrack.Stack);
        // A stack row that holds zero gold must be treated like a missing one.
        if (emptyRow)
            rows = rows.Append(TableManager.PassTable.GetDataByType(PassTrack.Stack)[0] with { Count = 0 });
        TableManager.PassTable.Load(nameof(PassTableData), TableJson.Write(rows));

        // The table changed after the lobby was entered, so the stack count is requested now, to
        // be met with the new rows.
        LobbyUIManager.Required.RequestStackCount();
        game.Step();
        game.Tap("Button Pass");
        game.RunFor(0.5f);

        Assert.True(Pass.IsOpen);
        Assert.Equal("0", Pass.StackGold.Text);
        Assert.Contains("PassTable has no stack of gold", game.Log.Errors);
    }

    [Theory]
    [InlineData(PassTrack.Free, true)]
    [InlineData(PassTrack.Paid, false)]
    public void A_track_one_step_short_ends_the_steps_and_only_a_short_free_track_is_logged(PassTrack shortTrack, bool logged)
    {
        game.EnterLobby();
        var lastOfShortTrack = TableManager.PassTable.GetDataByType(shortTrack)[^1];
        // The count is read before the shorter table is loaded. Both tracks are equally long until
        // then, so losing the last row of either ends the list one step early.
        var steps = TableManager.PassTable.GetPassCount(PassTrack.Paid);
        TableManager.PassTable.Load(nameof(PassTableData), TableJson.Write(TableManager.PassTable.Rows.Where(row => row != lastOfShortTrack)));

        game.Tap("Button Pass");
        game.RunFor(0.5f);

        Assert.Equal(steps - 1, Pass.Steps.Count);
        Assert.Equal(logged, game.Log.Errors.Contains("!!!!"));
    }

    [Fact]
    public void The_paid_steps_lose_their_locks_once_the_welcome_mail_grants_the_pass()
    {
        Open(stars: 10);
        Assert.True(Pass.Steps[0].PassGoods.LockIcon.Owner.Active);
        game.CloseWindows();
        game.Tap("Button Mail");
        game.TapText(Text.Receive);
        game.RunFor(1);
        game.CloseWindows();

        game.Tap("Button Pass");

        Assert.DoesNotContain(Pass.Steps, step => step.PassGoods.LockIcon.Owner.Active);
        game.Tap("Button Premium");
        // The pass is owned by now, so the window must not let it be bought again.
        Assert.False(KeldarPassInfoPopup.Required.Confirm.Interactable);
        game.PressKey(Key.Back);
        game.Tap(Pass.Steps[0].PassGoods);
        Assert.Equal(1, game.Account.Pass.PaidStepsReceived);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(39)]
    public void The_window_opens_on_the_next_step(int claimed)
    {
        Open(stars: 400, new() { FreeStepsReceived = claimed });

        var (view, step) = (Pass.ScrollView.Viewport.ScreenBounds, Pass.Steps[claimed].FreeGoods.Rect.ScreenBounds);
        Assert.True(view.Contains(step.Min) && view.Contains(step.Max));
        Assert.True(Pass.Steps[claimed].BGFX.Active);
        // A step 20 places away, wrapping round the forty, must not be highlighted: with 39
        // claimed, index 19 is checked.
        Assert.False(Pass.Steps[(claimed + 20) % 40].BGFX.Active);
    }

    [Fact]
    public void Offline_a_step_is_ticked_off_and_nothing_is_granted()
    {
        using var offline = new TestGame();
        offline.EnterOfflineLobby();
        var money = TableManager.UserData.Money;
        money.ResultStar = 400;
        // The expected money is copied before the tap with only the free index moved to 40, so a
        // currency granted by the claim would break the equality.
        var claimed = money with { LastFreeRewardIndex = 40 };
        offline.Tap("Button Pass");

        offline.Tap(Pass.Steps[39].FreeGoods);

        Assert.True(Pass.Steps[39].FreeGoods.IsClaimed);
        Assert.Equal(claimed, money);
    }

    /// <summary>
    /// Account changes go in as the lobby is entered, so the window opens on them. Null progress
    /// means a pass that is not owned and has nothing claimed.
    /// </summary>
    private void Open(int stars, PassProgress? progress = null)
    {
        game.EnterLobby(account => (account.Wallet.Star, account.Pass) = (stars, progress ?? new()));
        game.Tap("Button Pass");
        game.RunFor(0.5f);
    }

    // The vault's button is lit only while there is gold in it to take.
    private static bool IsLit(Button vault) => vault.Image.Sprite == Assets.Sprite($"Ui/Button{ButtonStyle.Confirm}");

    private void TapTwice(IUiElement reward)
    {
        game.Tap(reward);
        game.Tap(reward);
    }

    private void AssertRefused(IUiElement reward, int reason)
    {
        // An earlier toast must be gone first, or the same text left over could pass for this
        // refusal.
        game.RunUntil(() => PopupMananger.Instance.Toast == null);
        game.Tap(reward);
        Assert.Equal(Text.Get(reason), PopupMananger.Instance.Toast);
    }
}
