/*
 * Checks how the Matchmaker brings players together by reservation, by friendly code or for a
 * challenge, and when they are charged. A reservation or join is kept as an unawaited task until a
 * second player, a cancellation or the manual clock completes it. The room ID in the answer then
 * leads to the room in RoomFixture, whose Enter shows who was seated and with which towers. Payers
 * and Penniless in the fixture record charges and make them fail.
 */
using Game;
using Lobby;
using Timberkeep.LocalServices.Matches;
using static Lobby.CancelFriendlyMatchResponse.Types;
using static Lobby.CancelMatchResponse.Types;
using static Lobby.JoinFriendlyMatchResponse.Types;
using static Lobby.ReserveMatchResponse.Types;
using CreateMode = Lobby.CreateFriendlyMatchRequest.Types.FriendlyMatchMode;
using JoinMode = Lobby.JoinFriendlyMatchRequest.Types.FriendlyMatchMode;

namespace Timberkeep.LocalServices.Tests.Matches;

public class MatchmakerTests
{
    private readonly RoomFixture world = new();

    private Matchmaker Matchmaker => world.Matchmaker;

    [Fact]
    public async Task Players_of_one_mode_meet_and_a_lone_one_gets_the_computer_each_paying_once()
    {
        // Neither task can be awaited yet: each mode has a single player and the clock stands
        // still.
        Task<ReserveMatchResponse> first = Reserve(1, MatchMode.RandomAbility);
        Task<ReserveMatchResponse> lone = Reserve(2, MatchMode.Cooperation);
        // This asks for a duel, so a player may hold one reservation at a time whatever the mode.
        Assert.Equal(ReserveMatchResult.AlreadyReserve, (await Reserve(1)).Result);

        // Arguments are evaluated from left to right, so player 3 reserves before the first task
        // is awaited; the other way round would wait for ever.
        Assert.Equal((await Reserve(3, MatchMode.RandomAbility)).RoomID, (await first).RoomID);
        Assert.False(lone.IsCompleted);
        world.Wait(5);

        EnterRoomResponse room = world.Rooms.Find((await lone).RoomID)!.Enter(2);
        Assert.Equal([2, Loadout.FirstComputerId], room.Users.Select(user => user.UserID));
        Assert.NotNull(room.Cooperation);
        Assert.NotEqual(0, world.Rooms.RoomOf(1)!.Enter(1).RandomAbility.User2AbilityTableID);
        // Players 1 and 3 pay when they meet, player 2 only when the computer steps in. The
        // computer itself is not charged.
        Assert.Equal([1u, 3, 2], world.Payers);
        Assert.Equal(ReserveMatchResult.AlreadyInGame, (await Reserve(1)).Result);
        Assert.Equal(CancelMatchResult.AlreadyMatched, Matchmaker.Cancel(1).Result);
    }

    [Fact]
    public async Task A_reservation_that_is_cancelled_dropped_or_no_longer_affordable_costs_nothing()
    {
        using var connection = new CancellationTokenSource();
        // Three different modes keep these reservations from being paired with one another.
        Task<ReserveMatchResponse> cancelled = Reserve(1);
        Task<ReserveMatchResponse> dropped = Matchmaker.ReserveAsync(2, MatchMode.Cooperation, connection.Token);
        Task<ReserveMatchResponse> spent = Reserve(3, MatchMode.RandomAbility);

        Assert.Equal(CancelMatchResult.Success, Matchmaker.Cancel(1).Result);
        await connection.CancelAsync();
        // Player 3 could pay when reserving but no longer can when the match is made, so the means
        // are checked again at that point.
        world.Penniless.Add(3);
        world.Wait(5);

        Assert.Equal(ReserveMatchResult.CancelledByUser, (await cancelled).Result);
        Assert.Equal(ReserveMatchResult.CancelledByUser, (await dropped).Result);
        Assert.Equal(ReserveMatchResult.NotEnoughResource, (await spent).Result);
        Assert.Equal(CancelMatchResult.DoesNotMatching, Matchmaker.Cancel(1).Result);
        // RoomFixture.Pay notes the user before it answers, so an empty list means that no payment
        // was even tried.
        Assert.Equal((0, 0), (world.Payers.Count, world.Rooms.Count));
    }

    [Fact]
    public async Task Friends_meet_by_code_whoever_joins_first()
    {
        // Creating the match does not join it: the creator has to join with the code too, here
        // after the friend.
        int code = Matchmaker.CreateFriendly(1, CreateMode.FixedTowerTier).MatchCode;
        Assert.Equal(JoinFriendlyMatchResult.InvalidMatchCode, (await Join(2, code + 1)).Result);
        // The mode has to suit the code. A match with fixed tower tiers is joined as Normal, so
        // Cooperation is turned away without using up the code.
        Assert.Equal(JoinFriendlyMatchResult.InvalidMatchCode, (await Join(2, code, JoinMode.Cooperation)).Result);
        Task<JoinFriendlyMatchResponse> friend = Join(2, code);
        Assert.Equal(JoinFriendlyMatchResult.InvalidMatchCode, (await Join(3, code)).Result);
        // Far longer than the five seconds after which a reservation gets the computer; a friendly
        // match waits for its friend.
        world.Wait(60);
        Assert.False(friend.IsCompleted);

        int roomId = (await Join(1, code)).RoomID;

        Assert.Equal(roomId, (await friend).RoomID);
        Assert.All(
            world.Rooms.Find(roomId)!.Enter(2).Users.SelectMany(user => user.Towers),
            tower => Assert.Equal(MatchPlanner.FixedTier, tower.Tower.Tier));
        Assert.Equal(JoinFriendlyMatchResult.InvalidMatchCode, (await Join(3, code)).Result);
    }

    [Fact]
    public async Task Withdrawing_a_friendly_match_answers_the_held_join_and_voids_the_code()
    {
        int code = Matchmaker.CreateFriendly(1, CreateMode.Normal).MatchCode;
        Task<JoinFriendlyMatchResponse> held = Join(1, code);
        // The waiting player is told AlreadyMatching, whereas a stranger using a code whose place
        // is taken gets InvalidMatchCode.
        Assert.Equal(JoinFriendlyMatchResult.AlreadyMatching, (await Join(1, code)).Result);

        Assert.Equal(CancelFriendlyMatchResult.Success, Matchmaker.CancelFriendly(1).Result);

        Assert.Equal(JoinFriendlyMatchResult.CancelByUser, (await held).Result);
        Assert.Equal(JoinFriendlyMatchResult.InvalidMatchCode, (await Join(2, code)).Result);
        Assert.Equal(CancelFriendlyMatchResult.NotMatchingUser, Matchmaker.CancelFriendly(1).Result);
    }

    [Fact]
    public void Every_challenger_gets_the_periods_deck_with_the_same_potentials()
    {
        // Single fails if anyone else is seated, so this also checks that a challenger plays
        // alone.
        InGameUserInfo Enter(uint userId) => world.Rooms.Find(Matchmaker.EnterChallenge(userId).RoomID)!.Enter(userId).Users.Single();

        InGameUserInfo first = Enter(1);

        int[]? deck = TestMatches.Tables.ChallengeDeckTable.GetTowerIDs(world.ChallengeDeckId);
        Assert.Equal(deck, first.Towers.Select(each => each.Tower.TableID));
        // Protobuf messages compare by value, so this covers the potentials of each tower as well
        // as its ID, across two separate rooms.
        Assert.Equal(first.Towers, Enter(2).Towers);
    }

    private Task<ReserveMatchResponse> Reserve(uint userId, MatchMode mode = MatchMode.Duel) =>
        Matchmaker.ReserveAsync(userId, mode, CancellationToken.None);

    private Task<JoinFriendlyMatchResponse> Join(uint userId, int code, JoinMode mode = JoinMode.Normal) =>
        Matchmaker.JoinFriendlyAsync(userId, code, mode, CancellationToken.None);
}
