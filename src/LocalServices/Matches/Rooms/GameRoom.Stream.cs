using Game;

namespace Timberkeep.LocalServices.Matches;

// The event stream: kept events from any number on, then new ones as they happen.
public sealed partial class GameRoom
{
    /// <summary>The longest silence on a stream; the client takes 20 s for a lost connection.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(3);

    // Keeps a long catch-up far below the size limit of a message.
    private const int MostEventsInMessage = 2000;

    private TaskCompletionSource? change;

    /// <summary>Sends the player's events until the result has gone out or the room closes.</summary>
    public async Task StreamAsync(
        uint userId, int firstEventId, Func<NotifyInGamePacketResponse, Task> send, CancellationToken cancellation)
    {
        var cursor = new Cursor(SeatOf(userId)) { NextEventId = Math.Max(0, firstEventId) };
        CountStream(cursor.Seat, +1);
        try
        {
            while (!cursor.AtEnd)
            {
                if (NextMessage(cursor, out Task changed) is { } message)
                {
                    await send(message);
                }
                else
                {
                    await changed.WaitAsync(cancellation);
                }
            }
        }
        finally
        {
            CountStream(cursor.Seat, -1);
        }
    }

    private void CountStream(Seat seat, int difference)
    {
        lock (gate)
        {
            seat.OpenStreams += difference;
        }
    }

    /// <summary>What there is to tell; when there is nothing, <paramref name="changed"/> says when to ask again.</summary>
    private NotifyInGamePacketResponse? NextMessage(Cursor cursor, out Task changed)
    {
        lock (gate)
        {
            changed = Task.CompletedTask;
            Arena arena = cursor.Seat.Arena;
            var events = match.Events.For(arena);
            var message = new NotifyInGamePacketResponse { MyResourceAmount = arena.Wood, GainWoodRate = arena.WoodRate / 100f };
            message.Data.AddRange(events.Skip(cursor.NextEventId).Take(MostEventsInMessage));
            cursor.NextEventId += message.Data.Count;
            cursor.AtEnd = cursor.NextEventId >= events.Count && (closed || cursor.Seat.Settled);

            if (message.Data.Count > 0 || cursor.Told != (arena.Wood, arena.WoodRate) || Age - cursor.ToldAt >= KeepAlive)
            {
                cursor.Told = (arena.Wood, arena.WoodRate);
                cursor.ToldAt = Age;
                return message;
            }

            if (!cursor.AtEnd)
            {
                change ??= new(TaskCreationOptions.RunContinuationsAsynchronously);
                changed = change.Task;
            }

            return null;
        }
    }

    private void WakeStreams()
    {
        change?.SetResult();
        change = null;
    }

    /// <summary>How far one stream has got.</summary>
    private sealed class Cursor(Seat seat)
    {
        public Seat Seat { get; } = seat;

        public int NextEventId { get; set; }

        public (int Wood, int Rate)? Told { get; set; }

        public TimeSpan ToldAt { get; set; }

        public bool AtEnd { get; set; }
    }
}
