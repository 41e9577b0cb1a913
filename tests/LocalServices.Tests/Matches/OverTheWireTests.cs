/*
 * Plays one duel through the gRPC clients, from reservation to settled score. Server time is moved
 * by hand, and the computer plays Ann's arena. Each round opens a new event stream, takes one
 * message and drops the call, so the collected list is complete only if resuming works.
 */
using Game;
using Grpc.Core;
using Lobby;
using Timberkeep.LocalServices.Matches;
using static Game.NotifyInGamePacketResponse.Types;

namespace Timberkeep.LocalServices.Tests.Matches;

public class OverTheWireTests : ServiceTest
{
    [Fact]
    public async Task A_duel_is_played_from_reservation_to_reward_through_a_stream_that_keeps_breaking()
    {
        using AsyncUnaryCall<ReserveMatchResponse> reservation = Client.ReserveMatchAsync(new() { User = User });
        // The call reaches the server in real time, hence the short real delay. The clock moves
        // only once the matchmaker holds Ann's reservation.
        while (!reservation.ResponseAsync.IsCompleted)
        {
            Services.Clock.Advance(TimeSpan.FromSeconds(Services.Get<Matchmaker>().IsWaiting(Ann.Id) ? 1 : 0));
            await Task.Delay(1);
        }

        GameRequestData who = Ann.InRoom((await reservation).RoomID);
        GameRoom room = Services.Get<GameRooms>().Find(who.RoomID)!;
        await Services.GameClient.EnterRoomAsync(new() { Request = who });
        await Services.GameClient.StartAsync(new() { Request = who });
        // Brings the arena out of the room, so that it can still be examined after the room is
        // freed.
        Arena arena = room.Play(Ann.Id, arena => arena);
        arena.Match.HandToComputer(arena, 1);

        List<InGamePacket> received = [];
        while (received.LastOrDefault()?.Result is null)
        {
            // Event numbers start at 0, so the count received is the next one needed: after 12
            // events, number 12.
            using var call = Services.GameClient.NotifyInGamePacket(new() { Request = who, StartPacketID = received.Count });
            Assert.True(await call.ResponseStream.MoveNext());
            received.AddRange(call.ResponseStream.Current.Data);
            // Moves the match on between streams, yet briefly enough that Ann is not counted as
            // having left.
            Services.Clock.Advance(TimeSpan.FromSeconds(4));
        }

        await Services.GameClient.ExitAsync(new() { Request = who });

        Assert.Equal(arena.Events(), received);
        Assert.Equal((true, false), (received[^1].Result.ChangeScore > 0, arena.Outcome!.Left));
        Assert.Equal(received[^1].Result.Score, Services.Get<IMatchAccounts>().LoadoutOf(Ann.Id).Score);
        Assert.Equal(0, Services.Get<GameRooms>().Count);
    }
}
