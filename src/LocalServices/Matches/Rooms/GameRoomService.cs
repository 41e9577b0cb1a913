/*
 * Turns the game's gRPC calls into calls on a GameRoom. Entering, starting and streaming go
 * through InRoom, which chooses between the no-room answer, the stranger answer and the callback.
 * Arena actions go through Play, which adds a check of the player's standing and then runs the
 * action inside the room. A client enters first, then asks for the start, and can act once the
 * match runs. Refusals travel as result codes in a normal reply, except for the event stream,
 * which fails with an RPC status.
 */
using Common;
using Game;
using Grpc.Core;
using static Game.AdvanceTowerResponse.Types;
using static Game.CreateTowerResponse.Types;
using static Game.EnterRoomResponse.Types;
using static Game.SellTowerResponse.Types;
using static Game.StartChallengeWaveResponse.Types;
using static Game.StartResponse.Types;
using static Game.SummonMonsterResponse.Types;
using static Game.UseEmoticonResponse.Types;

namespace Timberkeep.LocalServices.Matches;

/// <summary>
/// The game service: finds each request's room, checks that the player belongs there, and hands the request on. An action counts
/// only from a player who has entered, in a match that has begun: a stranger is an invalid user, and a match not yet begun is no room.
/// </summary>
public sealed class GameRoomService(GameRooms rooms) : GameService.GameServiceBase
{
    /// <summary>
    /// The room answers AlreadyEntered to a second call, and TimeOut to a player who was counted
    /// out before entering.
    /// </summary>
    public override Task<EnterRoomResponse> EnterRoom(EnterRoomRequest request, ServerCallContext context) => Task.FromResult(
        InRoom<EnterRoomResponse>(
            request.Request,
            (room, userId) => room.Enter(userId),
            noRoom: new() { Result = EnterRoomResult.NotExistRoom },
            stranger: new() { Result = EnterRoomResult.NotYourRoom }));

    public override Task NotifyInGamePacket(
        NotifyInGamePacketRequest request, IServerStreamWriter<NotifyInGamePacketResponse> responseStream, ServerCallContext context)
    {
        // Null stands for both an unknown room and a stranger, so the two end in the same NotFound
        // status. The player need not have entered to open a stream.
        Task? stream = InRoom<Task?>(request.Request, (room, userId) => StreamAsync(room, userId), noRoom: null, stranger: null);
        return stream ?? throw new RpcException(new Status(StatusCode.NotFound, "The player is in no such room."));

        async Task StreamAsync(GameRoom room, uint userId)
        {
            try
            {
                // StartPacketID is the first event wanted: a client that holds events 0 to 119
                // resumes with 120, and a negative number counts as 0. The room awaits each write
                // before the next, as a gRPC stream allows only one pending write.
                await room.StreamAsync(userId, request.StartPacketID, responseStream.WriteAsync, context.CancellationToken);
            }
            catch (Exception) when (context.CancellationToken.IsCancellationRequested)
            {
                // The client hung up, and will resume if it wants to.
            }
        }
    }

    /// <summary>
    /// The reply can take a while: the room's task completes only when every seat is ready or gone,
    /// or with TimeOut when the room closes. A player who has not entered is refused first, because
    /// StartAsync itself does not check that.
    /// </summary>
    public override async Task<StartResponse> Start(StartRequest request, ServerCallContext context) => new()
    {
        Result = await InRoom(
            request.Request,
            (room, userId) => room.StandingOf(userId) == RoomStanding.NotEntered ? Task.FromResult(StartResult.InvalidUser) : room.StartAsync(userId),
            Task.FromResult(StartResult.NotExistRoom),
            Task.FromResult(StartResult.InvalidUser)),
    };

    public override Task<CreateTowerResponse> CreateTower(CreateTowerRequest request, ServerCallContext context) =>
        Play<CreateTowerResponse>(
            request.Request,
            arena => new() { Result = arena.Build(request.PositionIndex, request.TowerTableID) },
            noRoom: new() { Result = CreateTowerResult.NotExistRoom },
            stranger: new() { Result = CreateTowerResult.InvalidUser });

    public override Task<AdvanceTowerResponse> AdvanceTower(AdvanceTowerRequest request, ServerCallContext context) =>
        Play<AdvanceTowerResponse>(
            request.Request,
            arena => new() { Result = arena.Advance(request.TowerID) },
            noRoom: new() { Result = AdvanceTowerResult.NotExistRoom },
            stranger: new() { Result = AdvanceTowerResult.InvalidUser });

    public override Task<SellTowerResponse> SellTower(SellTowerRequest request, ServerCallContext context) =>
        Play<SellTowerResponse>(
            request.Request,
            arena => new() { Result = arena.Sell(request.TowerID) },
            noRoom: new() { Result = SellTowerResult.NotExistRoom },
            stranger: new() { Result = SellTowerResult.InvalidUser });

    /// <summary>
    /// Initializers run in written order, so Summon has set coolTime before CoolTime reads it. A
    /// refused summon reports 0.
    /// </summary>
    public override Task<SummonMonsterResponse> SummonMonster(SummonMonsterRequest request, ServerCallContext context) =>
        Play<SummonMonsterResponse>(
            request.Request,
            arena => new() { Result = arena.Summon(request.MonsterIndex, out float coolTime), CoolTime = coolTime },
            noRoom: new() { Result = SummonMonsterResult.NotExistRoom },
            stranger: new() { Result = SummonMonsterResult.InvalidUser });

    public override Task<UseEmoticonResponse> UseEmoticon(UseEmoticonRequest request, ServerCallContext context) =>
        Play<UseEmoticonResponse>(
            request.Request,
            arena => new() { Result = arena.ShowEmoticon(request.EmoticonTableID) },
            noRoom: new() { Result = UseEmoticonResult.NotExistRoom },
            stranger: new() { Result = UseEmoticonResult.InvalidUser });

    public override Task<StartChallengeWaveResponse> StartChallengeWave(StartChallengeWaveRequest request, ServerCallContext context) =>
        Play<StartChallengeWaveResponse>(
            request.Request,
            arena => new() { Result = arena.StartChallengeWave(request.WoodToScore) },
            noRoom: new() { Result = StartChallengeWaveResult.NotExistRoom },
            stranger: new() { Result = StartChallengeWaveResult.InvalidUser });

    /// <summary>
    /// The answer is Ok even for a missing room or a stranger, so a client may repeat the call or
    /// send it after the room has closed.
    /// </summary>
    public override Task<Ok> Exit(ExitRequest request, ServerCallContext context)
    {
        if (request.Request is { } who && rooms.Find(who.RoomID) is { } room && room.Admits(who.UserID))
        {
            room.Exit(who.UserID);
        }

        return Task.FromResult(new Ok());
    }

    /// <summary>
    /// StandingOf and room.Play take the room's lock separately, and each first brings the match up
    /// to the present. The match may therefore end between the two, in which case the arena's
    /// action itself answers GameEnd. NotStarted falls to the last case and gets the noRoom answer.
    /// </summary>
    private Task<T> Play<T>(GameRequestData? who, Func<Arena, T> action, T noRoom, T stranger) =>
        Task.FromResult(InRoom(
            who,
            (room, userId) => room.StandingOf(userId) switch
            {
                RoomStanding.Playing => room.Play(userId, action),
                RoomStanding.NotEntered => stranger,
                _ => noRoom,
            },
            noRoom,
            stranger));

    /// <summary>
    /// The callback runs only for a user the room admits. The room's own methods rely on this,
    /// since their seat lookup throws for an unknown user. A request without its data is treated
    /// like one for an unknown room.
    /// </summary>
    private T InRoom<T>(GameRequestData? who, Func<GameRoom, uint, T> serve, T noRoom, T stranger)
    {
        if (who is null || rooms.Find(who.RoomID) is not { } room)
        {
            return noRoom;
        }

        return room.Admits(who.UserID) ? serve(room, who.UserID) : stranger;
    }
}
