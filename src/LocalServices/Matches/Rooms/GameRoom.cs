using Game;
using Microsoft.Extensions.Logging;
using static Game.EnterRoomResponse.Types;
using static Game.StartResponse.Types;

namespace Timberkeep.LocalServices.Matches;

/// <summary>
/// Runs one match by the clock for its connected players: starts it when all are ready, counts out those who stay away, settles the
/// outcomes, and closes when nobody needs it any more. Safe to call from any thread.
/// </summary>
public sealed partial class GameRoom
{
    /// <summary>How long the room waits for its players to load the battle.</summary>
    public static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(45);

    /// <summary>How long a player may be without a stream. The client gives up reconnecting well before.</summary>
    public static readonly TimeSpan AbsenceLimit = TimeSpan.FromSeconds(30);

    private readonly Lock gate = new();
    private readonly Match match;
    private readonly List<Seat> seats;
    private readonly IMatchAccounts accounts;
    private readonly TimeProvider time;
    private readonly ILogger log;
    private readonly Action<GameRoom> onClosed;
    private readonly long openedAt;
    private readonly ITimer ticker;
    private readonly TaskCompletionSource<StartResult> start = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private TimeSpan? startedAt;
    private TimeSpan? endedAt;
    private bool closed;

    internal GameRoom(int id, Match match, IMatchAccounts accounts, TimeProvider time, ILogger log, Action<GameRoom> onClosed)
    {
        Id = id;
        this.match = match;
        this.accounts = accounts;
        this.time = time;
        this.log = log;
        this.onClosed = onClosed;
        seats = [.. match.Arenas.Where(arena => !arena.Player.IsComputer).Select(arena => new Seat(arena))];
        openedAt = time.GetTimestamp();
        ticker = time.CreateTimer(_ => OnTimer(), null, Match.TickLength, Match.TickLength);
    }

    public int Id { get; }

    private TimeSpan Age => time.GetElapsedTime(openedAt);

    public bool Admits(uint userId) => seats.Exists(seat => seat.UserId == userId);

    /// <summary>Whether the player has yet to finish this match.</summary>
    public bool IsPlaying(uint userId)
    {
        lock (gate)
        {
            return !closed && seats.Exists(seat => seat.UserId == userId && !seat.Gone && !seat.Settled);
        }
    }

    public EnterRoomResponse Enter(uint userId)
    {
        lock (gate)
        {
            Seat seat = SeatOf(userId);
            if (seat.Entered || seat.Gone)
            {
                return new() { Result = seat.Entered ? EnterRoomResult.AlreadyEntered : EnterRoomResult.TimeOut };
            }

            seat.Entered = true;
            return RoomDescription.Of(match);
        }
    }

    /// <summary>Answers when the match begins, so that both players' first count-downs run together.</summary>
    public Task<StartResult> StartAsync(uint userId)
    {
        lock (gate)
        {
            Seat seat = SeatOf(userId);
            if (seat.Gone && !seat.Ready)
            {
                return Task.FromResult(StartResult.TimeOut);
            }

            seat.Ready = true;
            Update();
            return start.Task;
        }
    }

    /// <summary>How far the player has come into the match, which decides whether the player may act in it.</summary>
    public RoomStanding StandingOf(uint userId)
    {
        lock (gate)
        {
            Update();
            return !SeatOf(userId).Entered ? RoomStanding.NotEntered
                : startedAt is null ? RoomStanding.NotStarted
                : RoomStanding.Playing;
        }
    }

    /// <summary>Acts on, or looks at, the player's arena as it is at this moment.</summary>
    public T Play<T>(uint userId, Func<Arena, T> action)
    {
        lock (gate)
        {
            Update();
            T result = action(SeatOf(userId).Arena);
            WakeStreams();
            return result;
        }
    }

    public void Exit(uint userId)
    {
        lock (gate)
        {
            SeatOf(userId).Gone = true;
            Update();
        }
    }

    internal void Close()
    {
        lock (gate)
        {
            closed = true;
            ticker.Dispose();
            start.TrySetResult(StartResult.TimeOut);
            WakeStreams();
            onClosed(this);
        }
    }

    private Seat SeatOf(uint userId) => seats.First(seat => seat.UserId == userId);

    private void OnTimer()
    {
        lock (gate)
        {
            try
            {
                Update();
            }
            catch (Exception failure)
            {
                // Thrown on a timer's thread it would end the process, and every other match with it.
                log.LogError(failure, "Room {RoomId} failed and is closed", Id);
                Close();
            }
        }
    }

    private void Update()
    {
        if (closed)
        {
            return;
        }

        TimeSpan age = Age;
        CountOutAbsentees(age);
        if (startedAt is null && seats.Exists(seat => !seat.Gone) && seats.TrueForAll(seat => seat.Ready || seat.Gone))
        {
            startedAt = age;
            match.Begin();
            start.SetResult(StartResult.Success);
        }

        if (startedAt is { } since)
        {
            RunUntil(age - since);
            endedAt ??= match.IsOver ? age : null;
        }

        WakeStreams();
        if (seats.TrueForAll(seat => seat.Gone) || age - endedAt > AbsenceLimit)
        {
            Close();
        }
    }

    private void CountOutAbsentees(TimeSpan age)
    {
        foreach (Seat seat in seats)
        {
            if (seat.OpenStreams > 0 || startedAt is null)
            {
                seat.LastSeen = age;
            }

            seat.Gone |= seat.Ready ? age - seat.LastSeen > AbsenceLimit : age > StartLimit;
        }
    }

    private void RunUntil(TimeSpan matchTime)
    {
        foreach (Seat seat in seats.Where(seat => seat.Gone))
        {
            match.Leave(seat.Arena);
        }

        while (!match.IsOver && match.Elapsed + Match.TickLength <= matchTime)
        {
            match.Tick();
        }

        foreach (Seat seat in seats.Where(seat => !seat.Settled && seat.Arena.Outcome is not null))
        {
            seat.Settled = true;
            match.Events.Conclude(seat.Arena, accounts.Settle(seat.Arena.Outcome!));
        }
    }
}
