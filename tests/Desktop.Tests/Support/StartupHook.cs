/// <summary>
/// Makes the real program crash. The runtime looks for a class of just this name, outside any namespace, in the
/// assembly that DOTNET_STARTUP_HOOKS names, and runs it before the program.
/// </summary>
internal static class StartupHook
{
    public const string TriggerVariable = "CRASH_WHEN_FILE_EXISTS";

    public static void Initialize() => new Thread(CrashWhenTold) { IsBackground = true }.Start();

    private static void CrashWhenTold()
    {
        while (!File.Exists(Environment.GetEnvironmentVariable(TriggerVariable)))
            Thread.Sleep(20);
        throw new InvalidOperationException("A tree fell on the game.");
    }
}
