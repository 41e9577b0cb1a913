/*
 * Process results; LaunchException carries CannotStart unless given another, such as BadUsage.
 */
namespace Timberkeep.Desktop;

/// <summary>How the program ended.</summary>
internal static class ExitCode
{
    public const int Success = 0;
    public const int CannotStart = 1;
    public const int BadUsage = 2;
    public const int Crashed = 3;
}
