using Common;
using Grpc.Core;
using Lobby;
using Timberkeep.Protocol;
using CoopRecord = Lobby.GetUserCooperationBattleRecordResponse.Types.UserCooperationBattleRecordData;
using CoopTeam = Lobby.CooperationRankResponse.Types.CooperationRankData;
using SeasonResult = Lobby.GetSeasonResultResponse.Types.GetSeasonResultResult;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    public static void GetUserStatistics(uint userID, Action<GetUserStatisticsResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetUserStatisticsAsync(new() { User = Identity, UserID = userID }), callback, onFailure);

    /// <summary>Also copies the gold, crystal and tickets of a successful reply into the shown balances.</summary>
    public static void GetUserProperty(Action<GetUserPropertyResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetUserPropertyAsync(Identity), callback, onFailure, apply: CopyProperty);

    private static readonly Method<RequestUser, GetUserBattleRecordResponse> DuelRecords =
        EntryByEntry.Method<RequestUser, GetUserBattleRecordResponse, Lobby.BattleRecord>(nameof(GetUserBattleRecord), nameof(GetUserBattleRecordResponse.Records));

    private static readonly Method<RequestUser, RankListResponse> Ranking =
        EntryByEntry.Method<RequestUser, RankListResponse, RankListResponse.Types.RankData>(nameof(GetRankList), nameof(RankListResponse.Data));

    private static readonly Method<RequestUser, CooperationRankResponse> CoopRanking =
        EntryByEntry.Method<RequestUser, CooperationRankResponse, CoopTeam>(nameof(GetCooperationRankList), nameof(CooperationRankResponse.Data));

    private static readonly Method<RequestUser, GetUserCooperationBattleRecordResponse> CoopRecords =
        EntryByEntry.Method<RequestUser, GetUserCooperationBattleRecordResponse, CoopRecord>(nameof(GetUserCooperationBattleRecord), nameof(GetUserCooperationBattleRecordResponse.Data));

    /// <summary>
    /// The records are checked, and read by <paramref name="read"/>, on the worker that receives them, since a list of thousands
    /// would hold the frame that takes it in; <paramref name="read"/> takes along what it needs of the game. It is given the records
    /// one at a time as they are parsed from what came, each checked already, so that the whole list is never held at once; a reply
    /// that does not report success has none.
    /// </summary>
    public static void GetUserBattleRecord<TRead>(
        Func<GetUserBattleRecordResponse, IReadOnlyList<Lobby.BattleRecord>, TRead> read, Action<GetUserBattleRecordResponse, TRead?> callback, Action? onFailure = null)
    {
        var (tables, readAhead) = (TableManager.Tables, default(TRead));
        CallLobbyReadAhead(
            _ => Invoke(DuelRecords),
            reply => LobbyReplies.CheckRecords(reply, EntryByEntry.ListOf<Lobby.BattleRecord>(reply), record => (record.User1, record.User2), tables, records => readAhead = read(reply, records)),
            _ => readAhead,
            callback,
            onFailure,
            Traits.NeedsValidUser);
    }

    /// <inheritdoc cref="GetUserBattleRecord"/>
    public static void GetUserCooperationBattleRecord<TRead>(
        Func<GetUserCooperationBattleRecordResponse, IReadOnlyList<CoopRecord>, TRead> read, Action<GetUserCooperationBattleRecordResponse, TRead?> callback, Action? onFailure = null)
    {
        var (tables, readAhead) = (TableManager.Tables, default(TRead));
        CallLobbyReadAhead(
            _ => Invoke(CoopRecords),
            reply => LobbyReplies.CheckRecords(reply, EntryByEntry.ListOf<CoopRecord>(reply), record => (record.User1, record.User2), tables, records => readAhead = read(reply, records)),
            _ => readAhead,
            callback,
            onFailure,
            Traits.NeedsValidUser);
    }

    /// <inheritdoc cref="GetUserBattleRecord"/>
    public static void GetRankList<TRead>(
        Func<RankListResponse, IReadOnlyList<RankListResponse.Types.RankData>, TRead> read, Action<RankListResponse, TRead?> callback, Action? onFailure = null)
    {
        var readAhead = default(TRead);
        CallLobbyReadAhead(
            _ => Invoke(Ranking),
            reply => LobbyReplies.CheckRanking(reply, EntryByEntry.ListOf<RankListResponse.Types.RankData>(reply), entries => readAhead = read(reply, entries)),
            _ => readAhead,
            callback,
            onFailure);
    }

    /// <inheritdoc cref="GetUserBattleRecord"/>
    public static void GetCooperationRankList<TRead>(
        Func<CooperationRankResponse, IReadOnlyList<CoopTeam>, TRead> read, Action<CooperationRankResponse, TRead?> callback, Action? onFailure = null)
    {
        var (tables, readAhead) = (TableManager.Tables, default(TRead));
        CallLobbyReadAhead(
            _ => Invoke(CoopRanking),
            reply => LobbyReplies.CheckCoopRanking(reply, EntryByEntry.ListOf<CoopTeam>(reply), tables, teams => readAhead = read(reply, teams)),
            _ => readAhead,
            callback,
            onFailure,
            Traits.NeedsValidUser);
    }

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

    // A lobby call made with a method of its own, on the lobby's channel, as the generated client makes the others.
    private static AsyncUnaryCall<TReply> Invoke<TReply>(Method<RequestUser, TReply> method)
        where TReply : class =>
        State.channel!.CreateCallInvoker().AsyncUnaryCall(method, null, default, Identity);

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
