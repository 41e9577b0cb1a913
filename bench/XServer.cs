using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Timberkeep.Bench;

/// <summary>A display of the bench's own, for a machine that has none, large enough for a window of the measured size.</summary>
internal sealed partial class XServer : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process server = Process.Start(new ProcessStartInfo(
        "Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "+extension", "GLX"])
    { RedirectStandardOutput = true, RedirectStandardError = true })!;

    private XServer()
    {
        server.BeginErrorReadLine();

        // The server prints the number of a free display once it is ready for clients.
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Starts one and points this process at it, where no display is set.</summary>
    public static XServer? StartWhereNone()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            return null;
        var display = new XServer();
        // The display libraries read the native environment, which the runtime's own copy does not reach.
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        _ = SetEnvironment("DISPLAY", display.Name, 1);
        return display;
    }

    public void Dispose()
    {
        _ = Kill(server.Id, SigTerm);
        server.WaitForExit();
        server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);
}
