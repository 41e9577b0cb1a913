/*
 * Checks how a GameRoom carries a match from its start to its settlement, and how GameRoomService
 * decides who may act in it. RoomFixture supplies the rooms, a manual clock and the list of
 * settled outcomes, so a match moves on only when a test advances the time. Tests open a room, let
 * players start, act through Play and read events through Listen, which turns the room's callback
 * stream into a channel. Draining a stream with EventsOf finishes only once the room has closed
 * it, so the match must be brought to its end first.
 */
using System.Threading.Channels;
using Game;
using Timberkeep.LocalServices.Matches;
using static Game.CreateTowerResponse.Types;
using static Game.EnterRoomResponse.Types;
using static Game.NotifyInGamePacketResponse.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;
using static Timberkeep.LocalServices.Tests.Matches.TestMatches;

namespace Timberkeep.LocalServices.Tests.Matches;

public class GameRoomTests
{
    private readonly RoomFixture world = new();

    [Fact]
    public async Task The_start_waits_for_both_players_and_the_stream_stays_alive_meanwhile()
    {
        GameRoom room = Open(MatchMode.Duel);
        ChannelReader<NotifyInGamePacketResponse> stream = Listen(room, 1);
        // Not awaited, because it completes only when player 2 has started too.
        Task<StartResponse.Types.StartResult> start = room.StartAsync(1);
        // Takes the message that the stream opens with, so that the next read can only get the one
        // caused by the clock.
        await stream.ReadAsync();

        world.Time.Advance(GameRoom.KeepAlive);

        NotifyInGamePacketResponse keepAlive = await stream.ReadAsync();
        // A keep-alive carries no events but still tells the current wood, which is the starting
        // amount before the match begins.
        Assert.Equal((0, Tables.PlayTable.First.Startwood), (keepAlive.Data.Count, keepAlive.MyResourceAmount));
        Assert.False(start.IsCompleted);
        await room.StartAsync(2);
        Assert.Equal(StartResponse.Types.StartResult.Success, await start);
        Assert.Equal(1, (await stream.ReadAsync()).Data[0].ChangeWave.Wave);
    }

    [Fact]
    public async Task A_stream_resumes_from_any_event_and_ends_with_the_result()
    {
        GameRoom room = await Started(MatchMode.Duel);
        ChannelReader<NotifyInGamePacketResponse> live = Listen(room, 1);
        // Player 2 needs an open stream as well, since a player without one is in time counted as
        // having left.
        Listen(room, 2);
        room.Play(1, arena => arena.Build(0, Archer));
        // Outcomes stays empty until the match is settled, so this plays the duel to its end.
        while (world.Outcomes.Count == 0)
        {
            world.Wait(1);
        }

        List<InGamePacket> all = await EventsOf(live);

        // Events are numbered from 0, so the last of 50 would have ID 49. RoomFixture.Settle
        // leaves the ID unset, so it is filled in afterwards.
        Assert.Equal(all.Count - 1, all[^1].Result.ID);
        // The start number is the first event to be sent again: a client that holds events 0 to 40
        // asks for 41.
        Assert.Equal(all[41..], await EventsOf(Listen(room, 1, from: 41)));
        Assert.Equal(2, world.Outcomes.Count);
        // Leaving after the end settles nothing a second time, but the room is freed once both are
        // gone.
        room.Exit(1);
        room.Exit(2);
        Assert.Equal((2, 0), (world.Outcomes.Count, world.Rooms.Count));
    }

    [Theory]
    [InlineData("exits")]
    [InlineData("loses the connection")]
    [InlineData("never starts")]
    public async Task A_player_who_leaves_loses(string how)
    {
        GameRoom room = Open(MatchMode.Duel);
        ChannelReader<NotifyInGamePacketResponse> stream = Listen(room, 1);
        // With the computer playing both arenas, neither falls for want of towers while the clock
        // runs.
        Array.ForEach(room.Play(1, arena => arena.Match.Arenas.ToArray()), arena => arena.Match.HandToComputer(arena, 1));
        // Not awaited, because in the case where player 2 never starts it would block before the
        // clock is advanced.
        _ = room.StartAsync(1);
        if (how != "never starts")
        {
            await room.StartAsync(2);
        }

        if (how == "exits")
        {
            room.Exit(2);
        }

        // Covers all three cases: it outlasts the wait for a missing start and, in a running
        // match, the time that player 2 may be without a stream.
        world.Time.Advance(GameRoom.StartLimit + Match.TickLength);

        Assert.Equal(ResultType.Win, (await EventsOf(stream))[^1].Result.Result);
        MatchOutcome leaver = world.Outcomes.Single(outcome => outcome.Player.UserId == 2);
        Assert.Equal((true, ResultType.Lose), (leaver.Left, leaver.Result));
        // The winner is free for another match too, without having called Exit.
        Assert.False(world.Rooms.IsPlaying(1) || world.Rooms.IsPlaying(2));
    }

    [Fact]
    public async Task The_computer_stands_in_for_a_partner_who_leaves()
    {
        GameRoom room = await Started(MatchMode.Cooperation);

        // The leaver is settled at once while the match goes on. Player 1 has no stream either,
        // but ten seconds are too short for that to count as leaving.
        room.Exit(2);
        world.Wait(10);

        Assert.Equal(2u, world.Outcomes.Single().Player.UserId);
        Assert.True(room.Play(1, arena => !arena.Match.IsOver && arena.Other!.Towers.Count > 0));
    }

    [Fact]
    public async Task Abandoned_rooms_are_freed_and_only_a_begun_match_counts()
    {
        // This room is never started, so it adds no outcome; both outcomes counted below come from
        // the second room.
        Open(MatchMode.Duel);
        await Started(MatchMode.Duel);

        world.Wait(90);

        Assert.Equal((0, 2), (world.Rooms.Count, world.Outcomes.Count));
    }

    [Fact]
    public async Task The_service_serves_a_room_to_its_own_players_only()
    {
        var service = new GameRoomService(world.Rooms);
        int roomId = Open(MatchMode.Duel).Id;
        // The service methods are called directly, without a server, so there is no call context
        // to pass.
        async Task<EnterRoomResult> Enter(uint user, int room) =>
            (await service.EnterRoom(new() { Request = new() { UserID = user, RoomID = room } }, null!)).Result;
        async Task<CreateTowerResult> Build(GameRequestData? who) =>
            (await service.CreateTower(new() { Request = who, TowerTableID = Fire }, null!)).Result;

        Assert.Equal(EnterRoomResult.NotExistRoom, await Enter(1, roomId + 1));
        Assert.Equal(EnterRoomResult.NotYourRoom, await Enter(3, roomId));
        Assert.Equal(EnterRoomResult.Success, await Enter(1, roomId));
        Assert.Equal(EnterRoomResult.AlreadyEntered, await Enter(1, roomId));
        Assert.Equal(CreateTowerResult.InvalidUser, await Build(new() { UserID = 3, RoomID = roomId }));
        // A request without its data is answered like one for an unknown room instead of throwing.
        Assert.Equal(CreateTowerResult.NotExistRoom, await Build(null));
    }

    [Theory]
    [InlineData("CreateTower")]
    [InlineData("AdvanceTower")]
    [InlineData("SellTower")]
    [InlineData("SummonMonster")]
    [InlineData("UseEmoticon")]
    [InlineData("StartChallengeWave")]
    public async Task An_action_counts_only_from_a_player_who_has_entered_a_match_that_has_begun(string rpc)
    {
        var service = new GameRoomService(world.Rooms);
        int roomId = Open(MatchMode.Duel).Id;
        GameRequestData[] players = [new() { UserID = 1, RoomID = roomId }, new() { UserID = 2, RoomID = roomId }];
        // Casting each call's own result enum to int lets one test body compare six different
        // response types.
        Func<GameRequestData, Task<int>> act = rpc switch
        {
            "CreateTower" => async who => (int)(await service.CreateTower(new() { Request = who, TowerTableID = Archer }, null!)).Result,
            "AdvanceTower" => async who => (int)(await service.AdvanceTower(new() { Request = who, TowerID = 1 }, null!)).Result,
            "SellTower" => async who => (int)(await service.SellTower(new() { Request = who, TowerID = 1 }, null!)).Result,
            "SummonMonster" => async who => (int)(await service.SummonMonster(new() { Request = who }, null!)).Result,
            "UseEmoticon" => async who => (int)(await service.UseEmoticon(new() { Request = who, EmoticonTableID = Smile }, null!)).Result,
            _ => async who => (int)(await service.StartChallengeWave(new() { Request = who }, null!)).Result,
        };
        // Relies on all six result enums giving these two answers the same numbers.
        const int InvalidUser = 100, NotExistRoom = 101;

        Assert.Equal(InvalidUser, await act(players[0]));
        Assert.Equal(StartResponse.Types.StartResult.InvalidUser, (await service.Start(new() { Request = players[0] }, null!)).Result);
        foreach (GameRequestData player in players)
        {
            await service.EnterRoom(new() { Request = player }, null!);
        }

        Assert.Equal(NotExistRoom, await act(players[0]));
        // Not awaited, since it waits for player 2; one started player is not enough for actions
        // to count.
        _ = service.Start(new() { Request = players[0] }, null!);
        Assert.Equal(NotExistRoom, await act(players[0]));
        await service.Start(new() { Request = players[1] }, null!);
        GameRoom room = world.Rooms.Find(roomId)!;
        // The refused calls must leave no trace: an accepted CreateTower would show as a tower and
        // an accepted UseEmoticon as an event.
        Assert.Equal(0, room.Play(1, arena => arena.Towers.Count + arena.Events().Count(packet => packet.UseEmoticon != null)));

        // Only the two room-level answers are ruled out, because the match may still refuse: no
        // tower exists for AdvanceTower or SellTower to find.
        Assert.DoesNotContain(await act(players[0]), new[] { InvalidUser, NotExistRoom });
    }

    /// <summary>
    /// Runs the stream in the background and writes its messages to an unbounded channel, so a slow
    /// reader does not hold up the room. When the stream ends, the channel is completed with its
    /// exception, if any, so readers finish or fail instead of hanging.
    /// </summary>
    private static ChannelReader<NotifyInGamePacketResponse> Listen(GameRoom room, uint userId, int from = 0)
    {
        var messages = Channel.CreateUnbounded<NotifyInGamePacketResponse>();
        _ = room.StreamAsync(userId, from, message => messages.Writer.WriteAsync(message).AsTask(), CancellationToken.None)
            .ContinueWith(stream => messages.Writer.Complete(stream.Exception), TaskScheduler.Default);
        return messages.Reader;
    }

    /// <summary>
    /// Joins the events of all messages into one list, reading until the channel is completed.
    /// </summary>
    private static async Task<List<InGamePacket>> EventsOf(ChannelReader<NotifyInGamePacketResponse> stream) =>
        await stream.ReadAllAsync().SelectMany(message => message.Data).ToListAsync();

    private GameRoom Open(MatchMode mode) => world.Rooms.Open(Setup(mode, 0, Player(1), Player(2)));

    /// <summary>
    /// Both starts are called before either is awaited, because each completes only with the other.
    /// </summary>
    private async Task<GameRoom> Started(MatchMode mode)
    {
        GameRoom room = Open(mode);
        await Task.WhenAll(room.StartAsync(1), room.StartAsync(2));
        return room;
    }
}
