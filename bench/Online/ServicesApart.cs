using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Timberkeep.Support;

namespace Timberkeep.Bench;

/// <summary>
/// The local services in a process of their own, as a real server is elsewhere, so that what the bench's process holds is the
/// client's alone. The child is this program again, started with <see cref="Argument"/>; it makes the player's account, shapes
/// the replies as the scenario asks, and answers on its standard output: first with its addresses, then, whenever a line
/// arrives on its standard input, with what it holds. It stops when its input closes.
/// </summary>
internal sealed class ServicesApart : IDisposable
{
    public const string Argument = "--serve-apart";

    private readonly Process child;

    /// <param name="shape">The name of a <see cref="Shapes"/> entry, the calls it rewrites.</param>
    /// <param name="clockStart">The game's clock now: the services' clock starts there and runs at the wall clock's pace.</param>
    /// <param name="guestKey">The key with which the game logs in as a guest, whose account is made ready.</param>
    public ServicesApart(string shape, DateTimeOffset clockStart, string guestKey)
    {
        var start = Figures.ThisProgram([Argument, shape, clockStart.UtcTicks.ToString(CultureInfo.InvariantCulture), guestKey]);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        child = Process.Start(start)!;
        var ready = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The services stopped before they were ready ({Exited()}).");
        var words = ready.Split(' ');
        AuthAddress = words[0];
        LogPort = int.Parse(words[1], CultureInfo.InvariantCulture);
    }

    /// <summary>Each shape of the services' replies that a scenario may ask for, by name.</summary>
    public static Dictionary<string, Action<RpcScript>> Shapes { get; } = new()
    {
        ["long-lists"] = LongLists.Lengthen,
    };

    public string AuthAddress { get; }

    public int LogPort { get; }

    /// <summary>What the services' process holds now and has held at most, in megabytes, as the system reports it.</summary>
    public (double Resident, double Peak) Memory()
    {
        child.StandardInput.WriteLine();
        child.StandardInput.Flush();
        var words = (child.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The services stopped ({Exited()}).")).Split(' ');
        return (double.Parse(words[0], CultureInfo.InvariantCulture), double.Parse(words[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Stops the services, and fails where one of them threw while it served a call.</summary>
    public void Dispose()
    {
        child.StandardInput.Close();
        child.WaitForExit();
        var code = child.ExitCode;
        child.Dispose();
        if (code != 0)
            throw new InvalidOperationException($"The services' process ended with exit code {code}.");
    }

    /// <summary>The child's side: serves until its input closes.</summary>
    public static int Serve(string shape, string clockStart, string guestKey)
    {
        var start = new DateTimeOffset(long.Parse(clockStart, CultureInfo.InvariantCulture), TimeSpan.Zero);
        using (var services = new TestServices(new FakeTimeProvider(start), time: new RunningClock(start)))
        {
            services.Calls.KeepsRequests = false;
            Shapes[shape](services.Calls);
            services.NewPlayer("Keeper", guestKey).Edit(account => account.LastAttendanceDay = account.Day);
            Console.WriteLine($"{services.Endpoints.AuthAddress} {services.Endpoints.LogPort.ToString(CultureInfo.InvariantCulture)}");
            while (Console.In.ReadLine() != null)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Figures.Status("VmRSS"):F1} {Figures.Status("VmHWM"):F1}"));
        }

        return 0;
    }

    private string Exited() => child.HasExited ? $"exit code {child.ExitCode}" : "still running";

    // The game's clock moves a frame's time each frame, at the window's pace: the services' clock keeps near it by running
    // on the wall clock from the same start.
    private sealed class RunningClock(DateTimeOffset start) : TimeProvider
    {
        private readonly long began = Stopwatch.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => start + Stopwatch.GetElapsedTime(began);
    }
}
