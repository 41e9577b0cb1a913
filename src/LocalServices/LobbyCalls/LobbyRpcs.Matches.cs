/*
 * Connects the match calls to the matchmaker, by way of InSession, so no account transaction is
 * open around them. CanPlayFriendlyMatch is the exception: it looks at one account's means and
 * therefore uses Serve. Matches run on the same endpoint as the lobby, so the replies that lead a
 * player into one get their address and port from context.CalledEndpoint(), the endpoint that this
 * client reached.
 */
using Grpc.Core;
using Lobby;
using Timberkeep.LocalServices.Matches;
using static Lobby.CanPlayFriendlyMatchResponse.Types;

namespace Timberkeep.LocalServices.LobbyCalls;

internal sealed partial class LobbyRpcs
{
    /// <summary>The local services keep no opening hours.</summary>
    public override Task<GetModeStatusResponse> GetModeStatus(GetModeStatusRequest request, ServerCallContext context) =>
        Task.FromResult(new GetModeStatusResponse { CanEnterRandomAbility = true });

    public override Task<ReserveMatchResponse> ReserveMatch(ReserveMatchRequest request, ServerCallContext context) =>
        InSession(request.User, async userId =>
        {
            // ModeOf runs before the matchmaker is called, so an unknown type fails without
            // leaving a reservation. The token is cancelled when the client hangs up or its
            // deadline passes, which lets the wait end.
            var reply = await matchmaker.ReserveAsync(userId, ModeOf(request.Type), context.CancellationToken);
            (reply.GameServerAddress, reply.Port) = context.CalledEndpoint();
            return reply;
        });

    /// <summary>
    /// Cancel answers at once, and Task.FromResult only fits its reply to the shape that InSession
    /// expects.
    /// </summary>
    public override Task<CancelMatchResponse> CancelMatch(CancelMatchRequest request, ServerCallContext context) =>
        InSession(request.User, userId => Task.FromResult(matchmaker.Cancel(userId)));

    public override Task<CanPlayFriendlyMatchResponse> CanPlayFriendlyMatch(
        CanPlayFriendlyMatchRequest request, ServerCallContext context) =>
        Serve<CanPlayFriendlyMatchResponse>(request.User, account =>
        {
            // Any mode other than Cooperation is priced as a Duel.
            bool cooperation = request.Mode == CanPlayFriendlyMatchRequest.Types.FriendlyMatchMode.Cooperation;
            bool canPay = fees.CanPay(account, cooperation ? MatchMode.Cooperation : MatchMode.Duel);
            return new() { Result = canPay ? CanPlayFriendlyMatchResult.Success : CanPlayFriendlyMatchResult.NotEnoughResource };
        });

    /// <summary>
    /// The reply goes out as the matchmaker made it; an address is filled in only for the player
    /// who joins.
    /// </summary>
    public override Task<CreateFriendlyMatchResponse> CreateFriendlyMatch(CreateFriendlyMatchRequest request, ServerCallContext context) =>
        InSession(request.User, userId => Task.FromResult(matchmaker.CreateFriendly(userId, request.Mode)));

    public override Task<CancelFriendlyMatchResponse> CancelFriendlyMatch(CancelFriendlyMatchRequest request, ServerCallContext context) =>
        InSession(request.User, userId => Task.FromResult(matchmaker.CancelFriendly(userId)));

    public override Task<JoinFriendlyMatchResponse> JoinFriendlyMatch(JoinFriendlyMatchRequest request, ServerCallContext context) =>
        InSession(request.User, async userId =>
        {
            // The reply must be complete before the address is written into it, hence the await.
            var reply = await matchmaker.JoinFriendlyAsync(userId, request.MatchCode, request.Mode, context.CancellationToken);
            (reply.GameServerAddress, reply.Port) = context.CalledEndpoint();
            return reply;
        });

    public override Task<EnterChallengeModeResponse> EnterChallengeMode(EnterChallengeModeRequest request, ServerCallContext context) =>
        InSession(request.User, userId =>
        {
            // Entering needs no wait, so this takes no cancellation token, unlike reserving or
            // joining.
            var reply = matchmaker.EnterChallenge(userId);
            (reply.GameServerAddress, reply.Port) = context.CalledEndpoint();
            return Task.FromResult(reply);
        });

    /// <summary>
    /// Normal means a Duel. Protobuf lets through enum numbers that the schema does not name, and
    /// these reach the last arm, which fails the call with InvalidArgument instead of guessing a
    /// mode.
    /// </summary>
    private static MatchMode ModeOf(ReserveMatchRequest.Types.MatchType type) => type switch
    {
        ReserveMatchRequest.Types.MatchType.Normal => MatchMode.Duel,
        ReserveMatchRequest.Types.MatchType.RandomAbility => MatchMode.RandomAbility,
        ReserveMatchRequest.Types.MatchType.Cooperation => MatchMode.Cooperation,
        _ => throw new RpcException(new Status(StatusCode.InvalidArgument, $"There is no match type {type}.")),
    };
}
