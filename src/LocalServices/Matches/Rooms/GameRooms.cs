using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>The open rooms. A room takes itself off the list when it is done with.</summary>
public sealed class GameRooms(GameTables tables, IMatchAccounts accounts, TimeProvider time, ILogger<GameRooms> log) : IDisposable
{
    private readonly ConcurrentDictionary<int, GameRoom> rooms = new();
    private int lastId;

    public int Count => rooms.Count;

    public GameRoom Open(MatchSetup setup)
    {
        var room = new GameRoom(Interlocked.Increment(ref lastId), new Match(setup, tables), accounts, time, log, Forget);
        rooms[room.Id] = room;
        return room;
    }

    public GameRoom? Find(int roomId) => rooms.GetValueOrDefault(roomId);

    /// <summary>The room in which the player has a match to finish.</summary>
    public GameRoom? RoomOf(uint userId) => rooms.Values.FirstOrDefault(room => room.IsPlaying(userId));

    public bool IsPlaying(uint userId) => RoomOf(userId) is not null;

    public void Dispose()
    {
        foreach (GameRoom room in rooms.Values)
        {
            room.Close();
        }
    }

    private void Forget(GameRoom room) => rooms.TryRemove(room.Id, out _);
}
