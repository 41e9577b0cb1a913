/*
 * Checks the script that lets tests break, delay or alter the services' answers, once for single
 * calls and once for the event stream. Each test sets a step, makes the call it applies to and
 * compares what the client saw with what the account holds. Steps and call counts carry over from
 * one statement to the next, so the statements cannot be reordered freely.
 */
using Game;
using Grpc.Core;
using Lobby;
using Timberkeep.Support;
using static Lobby.UserDataResponse.Types;

namespace Timberkeep.LocalServices.Tests;

/// <summary>The client's failure tests prove nothing unless the script really breaks calls.</summary>
public class RpcScriptTests : ServiceTest
{
    [Fact]
    public async Task A_call_can_fail_lose_its_reply_hang_or_answer_otherwise()
    {
        var failing = Services.Calls.Fail("ReceiveAttendanceReward", times: 1);
        Assert.Equal(0, failing.Used);
        Assert.Throws<RpcException>(() => Client.ReceiveAttendanceReward(User));
        Assert.Equal(0, Ann.Account.DaysAttended);

        // The client sees the same exception as before, but here the work was done: one day is
        // attended. The count is 2 because the call that failed outright is counted too.
        var losing = Services.Calls.LoseReply("ReceiveAttendanceReward");
        Assert.Throws<RpcException>(() => Client.ReceiveAttendanceReward(User));
        Assert.Equal((1, 2), (Ann.Account.DaysAttended, Services.Calls.Count("ReceiveAttendanceReward")));
        Assert.Equal((1, 1), (failing.Used, losing.Used));

        Services.Calls.Rewrite<UserDataResponse>("GetUserData", reply => reply.DisplayName += "!", times: 1);
        // With both steps waiting, the first call gets this answer and the second the rewritten
        // reply.
        Services.Calls.Answer("GetUserData", UserDataResult.ExpiredSession, times: 1);
        Assert.Equal(UserDataResult.ExpiredSession, UserData().Result);
        Assert.Equal("Ann!", UserData().DisplayName);

        var hang = Services.Calls.Hang("GetUserData");
        using var held = Client.GetUserDataAsync(User);
        // The two calls above make this the third. Waiting for the count ensures that the call is
        // being held before the gold changes, so the reply with 1 gold proves that the account is
        // read after the release.
        Assert.True(SpinWait.SpinUntil(() => Services.Calls.Count("GetUserData") == 3, TimeSpan.FromMinutes(1)));
        Ann.Edit(account => account.Wallet.Gold = 1);
        hang.Dispose();
        Assert.Equal(1, (await held).Gold);
    }

    [Fact]
    public async Task A_stream_can_be_fed_cut_and_opened_again()
    {
        var feed = Services.Calls.FeedStream();
        feed.TryWrite(new() { MyResourceAmount = 1 });
        using var first = Services.GameClient.NotifyInGamePacket(new());
        Assert.True(await first.ResponseStream.MoveNext());

        Services.Calls.CutStreams();
        // A cut reaches the reader as an exception and not as a normal end of the stream, where
        // MoveNext would return false.
        await Assert.ThrowsAsync<RpcException>(() => first.ResponseStream.MoveNext());

        using var second = Services.GameClient.NotifyInGamePacket(new() { StartPacketID = 5 });
        feed.TryWrite(new() { MyResourceAmount = 2 });
        Assert.True(await second.ResponseStream.MoveNext());
        Assert.Equal(2, second.ResponseStream.Current.MyResourceAmount);
        Assert.Equal(5, Services.Calls.Requests<NotifyInGamePacketRequest>(RpcScript.EventStream)[^1].StartPacketID);
    }
}
