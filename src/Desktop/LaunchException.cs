namespace Timberkeep.Desktop;

/// <summary>The game cannot start, for a reason that the player can mend. The message is one line, shown without a stack.</summary>
internal sealed class LaunchException(string message, int exitCode = ExitCode.CannotStart) : Exception(message)
{
    public int Code { get; } = exitCode;

    public static LaunchException BadUsage(string message) => new($"{message} See --help.", ExitCode.BadUsage);
}
