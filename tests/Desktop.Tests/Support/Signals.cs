using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Timberkeep.Desktop.Tests;

internal static class Signals
{
    private const int SigTerm = 15;

    /// <summary>Asks a process to end; <see cref="Process.Kill()"/> would not let it tidy up.</summary>
    public static void Terminate(Process process) => _ = Kill(process.Id, SigTerm);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
