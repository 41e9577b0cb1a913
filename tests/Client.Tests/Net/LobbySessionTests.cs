/*
 * Tests the client's traffic with the lobby: the keep-alive, ordinary requests, downloads, log
 * records and developer calls. The constructor registers a bare scene named Screen, logs in and
 * loads that scene, so a move to the logo can be told from staying put. Each test sets rules on
 * game.Calls for how an RPC is answered, sends through PacketManager and lets game time pass.
 * Outcomes are read from callbacks, the active scene, TableManager.UserData, the call counts and
 * PendingRequests, which must return to zero when nothing is awaited.
 */
using Lobby;
using ServerLog;
using static Lobby.KeepAliveResponse.Types;
using static Lobby.UserDataResponse.Types;

namespace Timberkeep.Client.Tests;

public sealed class LobbySessionTests : IDisposable
{
    private readonly OnlineGame game = new();

    public LobbySessionTests()
    {
        Scenes.Register("Screen", scene => scene.Add(new UiEventSystem()));
        game.LogIn();
        game.Load("Screen");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_keep_alive_outlives_a_lost_request_shows_notices_and_stops_after_a_refusal()
    {
        // The lasting refusal is registered first and the two one-time rules after it. The later
        // rules have to be used up before it answers, or the keep-alive would stop at its first
        // call and the notice would never show.
        game.Calls.Answer("KeepAlive", KeepAliveResult.InvalidUser);
        game.Calls.Answer("KeepAlive", new KeepAliveResponse { Notice = "<ko>안녕</ko><en>Hello</en>" }, times: 1);
        game.Calls.Fail("KeepAlive", times: 1);

        game.RunFor(59);
        Assert.Equal(0, game.Calls.Count("KeepAlive"));
        game.RunUntil(() => PopupMananger.Instance.Toast == "Hello", withinSeconds: 62);
        // These 200 seconds have room for about three more calls a minute apart. The count of 3
        // therefore shows that the refusal ended the keep-alive, while the failed call did not.
        game.RunFor(200);

        Assert.Equal(3, game.Calls.Count("KeepAlive"));
    }

    [Theory]
    [InlineData(KeepAliveResult.Expired)]
    [InlineData(KeepAliveResult.Maintenance)]
    public void The_keep_alive_leads_to_the_logo_when_the_session_is_over(KeepAliveResult result)
    {
        game.Calls.Answer("KeepAlive", result);
        game.RunFor(60.1f);
        // Maintenance waits for the player to confirm a popup before the scene changes; an expired
        // session goes to the logo without a tap.
        if (result == KeepAliveResult.Maintenance)
            game.TapText(Text.Ok);

        game.RunUntilScene(SceneName.Logo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_services_keep_alive_ends_a_session_taken_over_at_the_logo_and_only_logs_a_deleted_account(bool deleted)
    {
        // Opening another session for the same user takes over the one the client holds. The
        // deletion leaves the client with a user that the lobby no longer knows.
        if (deleted)
            PacketManager.TEST_DeleteAccount(null);
        else
            game.Services.Get<Timberkeep.LocalServices.Authentication.Sessions>().Open(PacketManager.UserID);

        game.RunFor(60.5f);
        if (!deleted)
        {
            game.RunUntilScene(SceneName.Logo);
            return;
        }

        // Two more minutes would bring further calls if the refusal had not stopped the
        // keep-alive.
        game.RunFor(120);
        Assert.Equal((1, "Screen"), (game.Calls.Count("KeepAlive"), Scenes.Active.Name));
        Assert.Contains("InvalidUser", game.Log.Errors);
    }

    /// <summary>
    /// A negative result makes the call fail; others are answers given by number. An empty
    /// expectation means that neither callback runs and the scene stays, as for a season result of
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("GetRankList", 100, "reply")]
    [InlineData("GetRankList", 101, "logo")]
    [InlineData("GetRankList", -1, "failure")]
    [InlineData("GetUserBattleRecord", 100, "logo")]
    [InlineData("PurchaseShopItem", 1, "reply")]
    [InlineData("PurchaseShopItem", -1, "logo")]
    [InlineData("GetSeasonResult", 0, "")]
    [InlineData("GetSeasonResult", 1, "reply")]
    public void A_request_ends_in_its_reply_its_failure_or_the_logo(string rpc, int result, string expected)
    {
        // Every reply type has its own result enum. It is looked up through the service descriptor
        // so that one theory can build the right value for each RPC.
        var resultType = LobbyService.Descriptor.FindMethodByName(rpc).OutputType.FindFieldByName("Result").EnumType.ClrType;
        _ = result < 0 ? game.Calls.Fail(rpc) : game.Calls.Answer(rpc, (Enum)Enum.ToObject(resultType, result));
        var outcome = "";
        Action<object> onReply = _ => outcome += "reply";
        Action onFailure = () => outcome += "failure";

        Action send = rpc switch
        {
            "GetRankList" => () => PacketManager.GetRankList((reply, _) => reply, (reply, _) => onReply(reply), onFailure),
            "GetUserBattleRecord" => () => PacketManager.GetUserBattleRecord((reply, _) => reply, (reply, _) => onReply(reply), onFailure),
            "PurchaseShopItem" => () => PacketManager.PurchaseShopItem(1, onReply),
            _ => () => PacketManager.GetSeasonResult(onReply, onFailure),
        };
        send();
        game.RunFor(1);

        // The logo is appended to what the callbacks wrote, so "reply" also proves that the scene
        // did not change, and a double callback would read "replyreply".
        Assert.Equal(expected, outcome + (Scenes.Active.Name == SceneName.Logo ? "logo" : ""));
    }

    [Fact]
    public void A_reply_is_not_handed_to_a_scene_that_is_gone()
    {
        var called = false;
        // The request is held until the scene that sent it has been replaced. The flag is checked
        // only after the hang is disposed and PendingRequests is back at 0, so the request is
        // truly over by then.
        using (game.Calls.Hang("GetMailList"))
        {
            PacketManager.GetMailList((_, _) => 0, (_, _) => called = true);
            game.Load("Screen");
        }

        game.WaitUntil(() => PacketManager.PendingRequests == 0);
        Assert.False(called);
    }

    [Fact]
    public void Refused_downloads_leave_the_balances_and_offers_alone_and_still_call_back()
    {
        var user = TableManager.UserData;
        user.LimitedGoodsList[1] = long.MaxValue;
        var (gold, calls) = (user.Money.Gold, 0);
        game.Calls.Answer("GetUserData", UserDataResult.InvalidUser);
        game.Calls.Answer("GetUserProperty", GetUserPropertyResponse.Types.GetUserPropertyResult.InvalidUser);

        PacketManager.RefreshMoney(() => calls++);
        PacketManager.RefreshLimitedGoodsList(() => calls++);
        PacketManager.GetUserProperty(_ => calls++);
        game.Step();

        // With no gold at the start, a balance wiped by the refused download would look unchanged.
        Assert.NotEqual(0, gold);
        Assert.Equal((3, gold, true), (calls, user.Money.Gold, user.LimitedGoodsList.ContainsKey(1)));
    }

    [Fact]
    public void A_download_skips_a_sixth_deck_slot_and_takes_the_later_of_two_reward_flags()
    {
        game.Calls.Rewrite<UserDataResponse>("GetUserData", reply =>
        {
            reply.Decks[0].Towers.Add(reply.Towers[0].ID);
            // Both flags are for reward 7. The first leaves Received at its default of false, so a
            // true below can only come from the second.
            reply.Score.Rewards.Add([new() { RankRewardsTableID = 7 }, new() { RankRewardsTableID = 7, Received = true }]);
        });

        PacketManager.RefreshUserData(null);
        game.Step();

        Assert.Single(game.Log.Errors);
        Assert.True(TableManager.UserData.GradeRewardInfo[7]);
    }

    [Fact]
    public void Log_records_never_hold_the_game_up_and_in_game_ones_end_with_the_match()
    {
        game.Calls.Hang("WriteOutGameLog");
        PacketManager.DisconnectGameClinet();

        PacketManager.SendWriteLog("Battle", "Too late", Severity.Info, outGame: false);
        PacketManager.SendWriteLog("Shop", "Odd price", Severity.Warning, outGame: true);
        game.WaitUntil(() => game.Calls.Count("WriteOutGameLog") == 1);

        var record = game.Calls.Requests<OutGameLog>("WriteOutGameLog")[0];
        Assert.Equal(("Shop", "Keeper", Severity.Warning), (record.CallContext, record.UserName, record.LogLevel));
        // The write is still hanging here, yet nothing is pending, so log records are not counted
        // as requests. The record for the match was sent after the disconnect and never reached
        // the server.
        Assert.Equal((0, 0), (game.Calls.Count("WriteInGameLog"), PacketManager.PendingRequests));
    }

    [Fact]
    public void A_blocking_developer_request_gives_up_on_a_silent_lobby()
    {
        game.Calls.Hang("TEST_DeleteAccount");

        // The exception comes out of the call itself, without a frame being stepped, because the
        // request blocks its caller until the deadline.
        var failure = Assert.Throws<Grpc.Core.RpcException>(() => PacketManager.TEST_DeleteAccount(() => Assert.Fail("Called back")));

        Assert.Equal(Grpc.Core.StatusCode.DeadlineExceeded, failure.StatusCode);
    }

    [Fact]
    public void The_developer_score_request_is_sent_without_leaving_a_request_pending()
    {
        game.Calls.Hang("TEST_SetScoreResult");

        PacketManager.TEST_SetScoreResult(0, 1500);
        game.WaitUntil(() => game.Calls.Count("TEST_SetScoreResult") == 1);

        var request = game.Calls.Requests<TEST_SetScoreResultRequest>("TEST_SetScoreResult")[0];
        Assert.Equal((0, 1500, 0), (request.LastSeasonScore, request.CurrentSeasonScore, PacketManager.PendingRequests));
    }
}
