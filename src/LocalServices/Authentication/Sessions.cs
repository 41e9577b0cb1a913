using System.Collections.Concurrent;
using System.Security.Cryptography;
using Common;

namespace Timberkeep.LocalServices.Authentication;

/// <summary>Who is logged in. A session lasts until the account's next login or the end of the services.</summary>
public sealed class Sessions
{
    private readonly ConcurrentDictionary<uint, int> open = new();

    /// <summary>Starts a session in place of the account's last one, and returns its id.</summary>
    public int Open(uint userId) => open[userId] = RandomNumberGenerator.GetInt32(1, int.MaxValue);

    public void Close(uint userId) => open.TryRemove(userId, out _);

    public bool IsOpen(RequestUser user) => open.TryGetValue(user.UserID, out int sessionId) && sessionId == user.SessionID;
}
