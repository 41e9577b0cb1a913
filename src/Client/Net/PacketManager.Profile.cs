using Common;
using Lobby;
using Timberkeep.Protocol;
using SeasonResult = Lobby.GetSeasonResultResponse.Types.GetSeasonResultResult;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    public static void GetUserStatistics(uint userID, Action<GetUserStatisticsResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetUserStatisticsAsync(new() { User = Identity, UserID = userID }), callback, onFailure);

    /// <summary>Also copies the gold, crystal and tickets of a successful reply into the shown balances.</summary>
    public static void GetUserProperty(Action<GetUserPropertyResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetUserPropertyAsync(Identity), callback, onFailure, apply: CopyProperty);

    /// <summary>
    /// The records are checked, and read by <paramref name="read"/>, on the worker that receives them, since a list of thousands
    /// would hold the frame that takes it in; <paramref name="read"/> takes along what it needs of the game.
    /// </summary>
    public static void GetUserBattleRecord<TRead>(
        Func<GetUserBattleRecordResponse, TRead> read, Action<GetUserBattleRecordResponse, TRead?> callback, Action? onFailure = null)
    {
        var tables = TableManager.Tables;
        CallLobbyReadAhead(lobby => lobby.GetUserBattleRecordAsync(Identity), reply => LobbyReplies.CheckRecords(reply, tables), read, callback, onFailure, Traits.NeedsValidUser);
    }

    /// <inheritdoc cref="GetUserBattleRecord"/>
    public static void GetUserCooperationBattleRecord<TRead>(
        Func<GetUserCooperationBattleRecordResponse, TRead> read, Action<GetUserCooperationBattleRecordResponse, TRead?> callback, Action? onFailure = null)
    {
        var tables = TableManager.Tables;
        CallLobbyReadAhead(lobby => lobby.GetUserCooperationBattleRecordAsync(Identity), reply => LobbyReplies.CheckRecords(reply, tables), read, callback, onFailure, Traits.NeedsValidUser);
    }

    public static void GetRankList(Action<RankListResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetRankListAsync(Identity), callback, onFailure);

    public static void GetCooperationRankList(Action<CooperationRankResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetCooperationRankListAsync(Identity), callback, onFailure, Traits.NeedsValidUser);

    public static void ReceiveRankReward(int tableID, Action<ReceiveRankRewardResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.ReceiveRankRewardAsync(new() { User = Identity, RankRewardsTableID = tableID }), callback, onFailure);

    public static void LinkSocialAccount(
        AccountType accountType, string token, Action<LinkSocialAccountResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.LinkSocialAccountAsync(new() { User = Identity, LoginData = new() { Type = accountType, UniqueKey = token } }),
            callback,
            onFailure,
            Traits.NamedInLog);

    /// <summary>Stores the <see cref="SeasonNumber"/>, and calls back only when a season has ended with a result to show.</summary>
    public static void GetSeasonResult(Action<GetSeasonResultResponse>? callback, Action? onFailure = null)
    {
        CallLobby(lobby => lobby.GetSeasonResultAsync(Identity), PassOnResult, onFailure, Traits.NeedsValidUser, apply: StoreSeason);

        static void StoreSeason(GetSeasonResultResponse reply)
        {
            if (reply.CurrentSeason == 0)
                Log.Error("GetSeasonResult CurrentSeason is Zero");
            SeasonNumber = reply.CurrentSeason;
        }

        void PassOnResult(GetSeasonResultResponse reply)
        {
            if (reply.Result == SeasonResult.GetResult)
                callback?.Invoke(reply);
        }
    }

    private static void CopyProperty(GetUserPropertyResponse reply)
    {
        if (reply.Result != GetUserPropertyResponse.Types.GetUserPropertyResult.Success)
        {
            Log.Error(reply.Result.SchemaName());
            return;
        }

        var user = TableManager.UserData;
        (user.Money.Gold, user.Money.Crystal, user.Money.Ticket) = (reply.Gold, reply.Cash, reply.Ticket);
    }
}
