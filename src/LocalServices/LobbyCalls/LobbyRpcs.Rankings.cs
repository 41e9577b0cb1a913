/*
 * Answers the calls for statistics, battle records and rank lists. All but one run on the caller's
 * own account through Serve, with the method of profiles or leaderboards passed directly as the
 * answer.
 */
using Common;
using Grpc.Core;
using Lobby;

namespace Timberkeep.LocalServices.LobbyCalls;

internal sealed partial class LobbyRpcs
{
    /// <summary>
    /// Two users matter here: request.User asks and must have an open session, while request.UserID
    /// is the one described. The caller's account is not needed, so InSession is enough.
    /// </summary>
    public override Task<GetUserStatisticsResponse> GetUserStatistics(GetUserStatisticsRequest request, ServerCallContext context) =>
        InSession(request.User, _ => Task.FromResult(profiles.StatisticsOf(request.UserID)));

    public override Task<GetUserBattleRecordResponse> GetUserBattleRecord(RequestUser request, ServerCallContext context) =>
        Serve(request, profiles.Duels);

    public override Task<GetUserCooperationBattleRecordResponse> GetUserCooperationBattleRecord(
        RequestUser request, ServerCallContext context) =>
        Serve(request, profiles.Coops);

    public override Task<RankListResponse> GetRankList(RequestUser request, ServerCallContext context) =>
        Serve(request, leaderboards.Duels);

    public override Task<CooperationRankResponse> GetCooperationRankList(RequestUser request, ServerCallContext context) =>
        Serve(request, leaderboards.Cooperation);

    public override Task<GetChallengeModeDataResponse> GetChallengeModeData(
        GetChallengeModeDataRequest request, ServerCallContext context) =>
        Serve(request.User, leaderboards.Challenge);
}
