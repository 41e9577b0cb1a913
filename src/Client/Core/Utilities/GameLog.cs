using Microsoft.Extensions.Logging;

namespace Timberkeep.Core;

/// <summary>The chatter of the patcher and the file helpers. It is deliberately kept out of the game's log.</summary>
public static class GameLog
{
    public static void Log(string message, LogLevel level = LogLevel.Information)
    {
    }
}
