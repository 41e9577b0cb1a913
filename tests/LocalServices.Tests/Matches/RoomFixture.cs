/*
 * Wires a Matchmaker and GameRooms to one fake clock and passes itself to them as the accounts.
 * Tests steer it through Penniless and Wait, then read Payers and Outcomes to see what was charged
 * and settled.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Timberkeep.LocalServices.Matches;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;

namespace Timberkeep.LocalServices.Tests.Matches;

/// <summary>Matchmaking and rooms on a manual clock, over accounts that only keep a note of what is done to them.</summary>
internal sealed class RoomFixture : IMatchAccounts
{
    public RoomFixture()
    {
        var options = new MatchOptions { ContentDirectory = TestMatches.Content, Seed = 1 };
        // The rooms come first because the matchmaker needs them. Both share Time, so one Wait
        // moves reservations and matches alike.
        Rooms = new GameRooms(TestMatches.Tables, this, Time, NullLogger<GameRooms>.Instance);
        Matchmaker = new Matchmaker(this, new MatchPlanner(TestMatches.Tables, this, options), Rooms, options, Time);
    }

    public FakeTimeProvider Time { get; } = new();

    public GameRooms Rooms { get; }

    public Matchmaker Matchmaker { get; }

    /// <summary>
    /// Read afresh at each check, so a user added after reserving can no longer pay.
    /// </summary>
    public HashSet<uint> Penniless { get; } = [];

    public List<uint> Payers { get; } = [];

    public List<MatchOutcome> Outcomes { get; } = [];

    public int ChallengeDeckId => TestMatches.Tables.ChallengeDeckTable.Rows[1].ID;

    public void Wait(double seconds) => Time.Advance(TimeSpan.FromSeconds(seconds));

    public Loadout LoadoutOf(uint userId) => TestMatches.Player(userId);

    public Loadout ComputerNear(int score, Random random) => TestMatches.Computer(score);

    public bool CanPay(uint userId, MatchMode mode) => !Penniless.Contains(userId);

    /// <summary>
    /// Notes the user even when the payment is refused, so Payers lists attempts rather than
    /// successes.
    /// </summary>
    public bool Pay(uint userId, MatchMode mode)
    {
        Payers.Add(userId);
        return CanPay(userId, mode);
    }

    /// <summary>
    /// Returns the result alone, without any score change.
    /// </summary>
    public ResultData Settle(MatchOutcome outcome)
    {
        Outcomes.Add(outcome);
        return new ResultData { Result = outcome.Result };
    }
}
