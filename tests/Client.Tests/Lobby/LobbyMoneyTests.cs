/*
 * Checks the lobby's top bar: rewards that fly up as icons and are then counted into the balance,
 * the short forms of large amounts, and the gauge of the pass. Accounts and planned replies are
 * set up before or during EnterLobby, because the bar and the gauge are filled on entering. The
 * animation tests step the game's clock by fixed times and read the labels in between, so they
 * depend on the length of the flight and of the count.
 */
using Common;
using Lobby;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

public sealed class LobbyMoneyTests : IDisposable
{
    private readonly OnlineGame game = new();

    private static MoneyData Money => TableManager.UserData.Money;

    /// <summary>
    /// Counts whatever hangs on the popup manager's root. That equals the icons as long as nothing
    /// else does, hence the check for 0 before the first reward.
    /// </summary>
    private static int FlyingIcons => LobbyPopupManager.Required.RootPanel.Owner.Children.Count;

    private static int Jingles => Scenes.FindAll<Engine.Audio.Voice>().Count(voice => voice.Clip?.Name == "Sound/MoneyGain");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_reward_flies_to_the_top_bar_and_is_then_counted_up()
    {
        var lobby = game.EnterLobby(account => account.Wallet.Gold = 1000);
        Assert.Equal((0, 0), (FlyingIcons, Jingles));

        lobby.GetReward(new RewardCommonData { AddGold = 500, AddCash = 20 }, 0);
        Assert.Equal((30, 1), (FlyingIcons, Jingles));
        // At 0.95 seconds the icons are still on their way, so the old balance must stand; at 1.25
        // the count is under way between 1,000 and 1,500, and at 2.05 it is done.
        game.RunFor(0.95f);
        Assert.Equal(("1,000", 30), (lobby.MyInfoUI.Gold.Text, FlyingIcons));
        game.Screenshot("lobby-money");

        game.RunFor(0.3f);
        Assert.InRange(int.Parse(lobby.MyInfoUI.Gold.Text.Replace(",", "")), 1150, 1350);
        game.RunFor(0.8f);
        Assert.Equal(("1,500", "320", 0), (lobby.MyInfoUI.Gold.Text, lobby.MyInfoUI.Crystal.Text, FlyingIcons));
    }

    /// <summary>
    /// Shortened amounts are cut off, not rounded: 99,999 becomes 99.9K and not 100K, and
    /// 2,147,483,647 becomes 2.14B.
    /// </summary>
    public static TheoryData<int, string, string, string> Balances => new()
    {
        // each balance, as the gold, the crystals and the tickets show it in their boxes of three widths
        { 10, "10", "10", "10" },
        { 3_000, "3,000", "3,000", "3K" },
        { 99_999, "99,999", "99,999", "99.9K" },
        { 1_234_567, "1,234,567", "1.23M", "1.23M" },
        { int.MaxValue, "2.14B", "2.14B", "2.14B" },
    };

    [Theory]
    [MemberData(nameof(Balances))]
    public void A_balance_of_the_top_bar_is_in_full_while_it_keeps_near_the_bar_s_size_and_shortened_past_that(
        int amount, string gold, string crystals, string tickets)
    {
        var bar = game.EnterLobby(account => (account.Wallet.Gold, account.Wallet.Crystal, account.Wallet.Ticket) = (amount, amount, amount)).MyInfoUI;

        Assert.Equal((gold, crystals, tickets), (bar.Gold.Text, bar.Crystal.Text, bar.Ticket.Text));
    }

    [Fact]
    public void A_second_gain_restarts_the_wait_and_a_count_never_ends_on_money_that_was_spent()
    {
        var lobby = game.EnterLobby(account => account.Wallet.Gold = 1000);
        lobby.GetReward(new RewardCommonData { AddGold = 500 }, 0);
        game.RunFor(0.3f);
        lobby.GetReward(new RewardCommonData { AddGold = 500 }, 0);
        // This is 1.25 seconds after the first gain, when its count would be running by itself,
        // but only 0.95 after the second, so the label must still wait.
        game.RunFor(0.95f);
        Assert.Equal("1,000", lobby.MyInfoUI.Gold.Text);

        // The money drops while the count is due to start, so it has to end on 200 and not on the
        // 2,000 of the two gains.
        Money.Gold = Money.ResultGold = 200;
        game.RunFor(1);

        Assert.Equal("200", lobby.MyInfoUI.Gold.Text);
    }

    /// <summary>
    /// A step takes 10 stars and there are 40. With 36 stars and 3 free claims, 36 - 30 = 6 fill
    /// 0.6. With 405 and 39 claims 15 are left, so the fill stops at 1 while the count shows 405's
    /// remainder, 5. For an owned pass the stacks count on: 423 - 400 - 2 * 10 = 3. Null stacks
    /// mean that the pass isn't owned, and with 40 free claims the gauge is then empty and has no
    /// count.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, null, "1", 0, "0 / 10")]
    [InlineData(36, 3, 1, null, "4", 0.6, "6 / 10")]
    [InlineData(405, 39, 0, null, "40", 1, "5 / 10")]
    [InlineData(405, 40, 0, null, "40", 0, null)]
    [InlineData(423, 40, 40, 2, "40", 0.3, "3 / 10")]
    [InlineData(9999, 40, 40, 10000, "40", 0, null)]
    [InlineData(int.MinValue, 0, 0, null, "1", 0, "0 / 10")]
    [InlineData(int.MaxValue, 0, 0, null, "40", 1, "7 / 10")]
    public void The_pass_gauge_shows_the_stars_beyond_the_last_claim(
        int stars, int free, int paid, int? stacks, string step, double fill, string? count)
    {
        game.Calls.Answer("GetPassRewardInfo", new GetPassRewardInfoResponse { LastFreeRewardIndex = free, LastPaidRewardIndex = paid });
        game.Calls.Answer("GetPassStackRewardCount", new GetPassStackRewardCountResponse { ReceivedStackCount = stacks ?? 0 });

        var lobby = game.EnterLobby(account => (account.Wallet.Star, account.Pass.Owned) = (stars, stacks != null));

        var gauge = lobby.PassInfo;
        Assert.True(lobby.PassInit);
        Assert.Equal((step, count), (gauge.StarCollectPosition.Text, gauge.FillCount.Enabled ? gauge.FillCount.Text : null));
        Assert.Equal(fill, gauge.StarCollectFill.FillAmount, 0.001);
        Assert.Equal(fill >= 1, gauge.FullFx.IsPlaying);
    }

    [Fact]
    public void A_refused_pass_reply_keeps_the_pass_closed()
    {
        // The reply carries a refusal in place of data, so the pass must stay uninitialised and
        // the reason must reach the log.
        game.Calls.Answer("GetPassRewardInfo", GetPassRewardInfoResponse.Types.GetPassRewardInfoResult.InvalidUser);

        Assert.False(game.EnterLobby().PassInit);
        Assert.Contains("InvalidUser", game.Log.Errors);
    }
}
