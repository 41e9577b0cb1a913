/*
 * Feeds the lobby time values that no calendar date can hold and checks that the game carries on.
 * Two tests put one into an offer of the user download, and a third into the reply behind one of
 * four windows with a countdown. The bad reply is arranged before the call that fetches it, and
 * the outcome is read from the user data, the countdown label, the number of calls and the log
 * lines that UnreadableLines counts.
 */
using Lobby;
using Timberkeep.LobbyScreens;
using Timberkeep.Protocol;
using static Lobby.GetShopItemListResponse.Types;

namespace Timberkeep.Client.Tests;

/// <summary>Times that a server may send but the calendar cannot hold: each is logged once and taken as absent.</summary>
public sealed class ServerTimeTests : IDisposable
{
    // Ticks one past the last instant, of UTC kind; every bit set; and every tick bit set with the kind unspecified.
    private const long PastTheCalendar = 0x4000_0000_0000_0000 | (3_155_378_975_999_999_999 + 1);
    private const long AllOnes = -1;
    private const long AllTicks = 0x3FFF_FFFF_FFFF_FFFF;

    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<long> Unreadable => [PastTheCalendar, AllOnes, AllTicks];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_offer_whose_end_cannot_be_read_is_dropped_and_the_rest_of_the_download_is_taken_whole(long end)
    {
        var kept = 0;
        game.Calls.Rewrite<UserDataResponse>("GetUserData", reply =>
        {
            Assert.NotEmpty(reply.EventPopups);
            kept = reply.EventPopups[0].ShopTableID;
            // The new offer takes a neighbouring id, so it can be told from the readable one that
            // must stay; the gold and score set next show that the rest of the reply is still
            // applied.
            reply.EventPopups.Add(new UserDataResponse.Types.EventPopupData { ShopTableID = kept + 1, ExpireTime = end });
            (reply.Gold, reply.Score.Score) = (4321, 1234);
        });

        game.EnterLobby();

        var user = TableManager.UserData;
        Assert.Equal((4321, 1234), (user.Money.Gold, user.RankScore));
        Assert.True(user.LimitedGoodsList.ContainsKey(kept));
        Assert.False(user.LimitedGoodsList.ContainsKey(kept + 1));
        Assert.Equal(SceneName.Lobby, Scenes.Active.Name);
        game.Tap("Button Pass");
        game.RunUntil(() => LobbyPopupManager.Window<SeasonPassPopup>().IsOpen);
    }

    [Fact]
    public void An_unreadable_time_is_logged_once_however_often_it_is_read()
    {
        game.EnterLobby();
        var (before, bad) = (TableManager.UserData.LimitedGoodsList.Count, new UserDataResponse.Types.EventPopupData { ShopTableID = 1, ExpireTime = AllOnes });
        game.Calls.Rewrite<UserDataResponse>("GetUserData", reply => reply.EventPopups.Add(bad));

        // Both refreshes download the same bad offer, so one log line in total shows that repeats
        // are kept quiet.
        PacketManager.RefreshLimitedGoodsList(null);
        PacketManager.RefreshLimitedGoodsList(null);
        game.RunFor(1);

        Assert.Equal(before, TableManager.UserData.LimitedGoodsList.Count);
        Assert.Equal(1, UnreadableLines);
    }

    [Theory]
    [InlineData("pass", PastTheCalendar)]
    [InlineData("pass", AllOnes)]
    [InlineData("shop", AllTicks)]
    [InlineData("shop", AllOnes)]
    [InlineData("ranking", PastTheCalendar)]
    [InlineData("challenge", AllOnes)]
    public void A_window_whose_time_cannot_be_read_opens_with_the_one_placeholder_and_asks_only_once(string window, long time)
    {
        // Only the chosen arm runs, so one reply is changed per case. The label comes as a
        // function because it is looked up after the window has opened.
        var (rpc, open, countdown) = window switch
        {
            "pass" => Arrange<GetPassRewardInfoResponse>("GetPassRewardInfo", reply => reply.ExpireTime = time, OpenPass, () => Pass.Timer),
            "shop" => Arrange<GetShopItemListResponse>("GetShopItemList", ShopTimes, OpenNewbieShop, () => Shop.NewbieProductRefreshTime),
            "ranking" => Arrange<RankListResponse>("GetRankList", reply => reply.NextRefreshTime = time, OpenRanking, () => Ranking.RefreshTime),
            _ => Arrange<GetChallengeModeDataResponse>(
                "GetChallengeModeData", reply => reply.EndTime = time, OpenChallenge, () => Challenge.RemainTime),
        };
        game.EnterLobby();
        open();
        // Calls are counted after opening and again three seconds later: a bad time read as
        // already past could set off another request.
        var asked = game.Calls.Count(rpc);

        game.RunFor(3);

        Assert.Equal(("-", asked), (countdown().Text, game.Calls.Count(rpc)));
        // The shop's reply carries the time in three kinds of field, the others in one, and each
        // kind gives a single line.
        Assert.Equal(window == "shop" ? 3 : 1, UnreadableLines);

        void ShopTimes(GetShopItemListResponse list)
        {
            (list.NextRefreshTime, list.NextWeeklyRefreshTime) = (time, time);
            // Without this check an empty list would leave the third kind of field untested and
            // unnoticed.
            Assert.NotEmpty(list.TimeLimitItems);
            foreach (var group in list.TimeLimitItems)
                group.ExpireTime = time;
        }
    }

    private static SeasonPassPopup Pass => LobbyPopupManager.Window<SeasonPassPopup>();

    private static ShopManager Shop => LobbyManager.Required.ShopManager;

    private static RankPopup Ranking => LobbyPopupManager.Window<RankPopup>();

    private static SpecialModePopup Challenge => LobbyPopupManager.Window<SpecialModePopup>();

    private int UnreadableLines => game.Log.Entries.Count(entry => entry.Message.StartsWith("Unreadable time", StringComparison.Ordinal));

    /// <summary>
    /// Changes the reply at once, while the window is opened later by the caller through the
    /// returned action.
    /// </summary>
    private (string, Action, Func<Label>) Arrange<T>(string rpc, Action<T> change, Action open, Func<Label> countdown)
        where T : Google.Protobuf.IMessage
    {
        game.Calls.Rewrite(rpc, change);
        return (rpc, open, countdown);
    }

    private void OpenChallenge() => game.OpenBoard(SpecialModePopup.ChallengeBoard);

    private void OpenPass()
    {
        game.Tap("Button Pass");
        game.RunUntil(() => Pass.IsOpen);
    }

    private void OpenNewbieShop()
    {
        game.OpenPage(MenuType.Shop);
        game.RunUntil(() => Shop.IsInitialized);
        // The newbie category must be the one on show, as the countdown that is read belongs to
        // it.
        Assert.True(Shop.CatogoryRoot[ShopType.NewbieProduct].Active);
    }

    private void OpenRanking()
    {
        game.OpenPage(MenuType.Social);
        game.Tap("Social Ranking");
        game.RunUntil(() => Ranking.IsOpen);
    }
}
