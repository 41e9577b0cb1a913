/*
 * Measures the scenarios named on the command line, one after another in a single window, or hands
 * the whole measurement to Figures.Repeat when more than one run is asked for. The same executable
 * is also the child process that ServicesApart starts, which is settled from the raw arguments
 * before any parsing. Otherwise the options are only declared here: the last statement parses them
 * and invokes the action, whose exit code becomes the process's.
 */
using System.CommandLine;
using Timberkeep.Bench;
using Timberkeep.Desktop;

// The native allocator and the collector are set up as the program sets them up, so that the figures are the program's.
NativeHeap.Configure();
ManagedHeap.Configure();
// Matches exactly four arguments, as the ServicesApart constructor passes them. The parent waits
// for a line of addresses on standard output, so nothing may be printed before this point.
if (args is [ServicesApart.Argument, var shape, var clockStart, var guestKey])
    return ServicesApart.Serve(shape, clockStart, guestKey);

// The keys are both the accepted names and the default selection, run in this order. Only the
// scenarios that pass through FrameBenchmark heed the number of frames.
var scenarios = new Dictionary<string, Action<RenderTarget, int>>
{
    ["sprites"] = (target, frames) => FrameBenchmark.Run(new SpriteSwarm(), target, frames),
    ["lobby"] = (target, frames) => FrameBenchmark.Run(new IdleLobby(), target, frames),
    ["battle"] = (target, frames) => FrameBenchmark.Run(new CrowdedBattle(), target, frames),
    ["shop"] = (target, frames) => FrameBenchmark.Run(new ShopScroll(), target, frames),
    ["duel"] = (target, _) => RealDuel.Run(target),
    ["startup"] = (_, _) => Startup.Run(),
    ["first-play"] = (target, _) => LongPlay.Run(target, firstRun: true),
    ["play"] = (target, _) => LongPlay.Run(target, firstRun: false),
    ["matches"] = (target, _) => ManyMatches.Run(target),
    ["lists"] = (target, _) => LongLists.Run(target),
    ["log"] = (_, _) => LogWriting.Run(),
};

var names = new Argument<string[]>("scenario") { Description = "What to measure.", DefaultValueFactory = _ => [.. scenarios.Keys] };
names.AcceptOnlyFromAmong([.. scenarios.Keys]);
var openGL = new Option<bool>("--opengl") { Description = "Draw with OpenGL instead of the CPU." };
var frames = new Option<int>("--frames") { Description = "How many frames to time.", DefaultValueFactory = _ => 300 };
var runs = new Option<int>("--runs") { Description = "How many times to measure, each in a process of its own.", DefaultValueFactory = _ => 3 };

var command = new RootCommand("Measures frame times, stalls, allocation and memory, in the program's own window (under a display of its own where none is set).")
{
    names, openGL, frames, runs,
};
command.SetAction(given =>
{
    try
    {
        // Comes before the render target is made, so the repeating process opens no window itself.
        // With three runs as the default, a plain call goes this way.
        if (given.GetValue(runs) > 1)
            return Figures.Repeat(given.GetValue(runs), args) ? ExitCode.Success : ExitCode.Crashed;

        using var target = new RenderTarget(given.GetValue(openGL));
        Console.WriteLine(target.Description);
        Console.WriteLine($"{Environment.ProcessorCount} processors; the program's code {(Figures.IsCompiledAhead ? "compiled ahead" : "compiled as it runs")}; "
            + $"the collector's latency mode {System.Runtime.GCSettings.LatencyMode}");
        // A frame count of zero or less is raised to one.
        foreach (var name in given.GetRequiredValue(names))
            scenarios[name](target, Math.Max(given.GetValue(frames), 1));
        return ExitCode.Success;
    }
    catch (LaunchException refusal)
    {
        Console.Error.WriteLine(refusal.Message);
        return refusal.Code;
    }
    catch (Exception failure)
    {
        // Caught, so that the window and the bench's own display are closed on the way out.
        Console.Error.WriteLine(failure);
        return ExitCode.Crashed;
    }
});
return command.Parse(args).Invoke();
