using System.CommandLine;
using Timberkeep.Bench;
using Timberkeep.Desktop;

var scenarios = new Dictionary<string, Action<RenderTarget, int>>
{
    ["sprites"] = (target, frames) => FrameBenchmark.Run(new SpriteSwarm(), target, frames),
    ["lobby"] = (target, frames) => FrameBenchmark.Run(new IdleLobby(), target, frames),
    ["battle"] = (target, frames) => FrameBenchmark.Run(new CrowdedBattle(), target, frames),
    ["shop"] = (target, frames) => FrameBenchmark.Run(new ShopScroll(), target, frames),
    ["startup"] = (_, _) => Startup.Run(),
    ["play"] = (target, _) => LongPlay.Run(target),
    ["matches"] = (target, _) => ManyMatches.Run(target),
};

var names = new Argument<string[]>("scenario") { Description = "What to measure.", DefaultValueFactory = _ => [.. scenarios.Keys] };
names.AcceptOnlyFromAmong([.. scenarios.Keys]);
var openGL = new Option<bool>("--opengl") { Description = "Draw with OpenGL instead of the CPU. Needs a display; xvfb-run will do." };
var frames = new Option<int>("--frames") { Description = "How many frames to time.", DefaultValueFactory = _ => 300 };

var command = new RootCommand("Measures frame times and allocation.") { names, openGL, frames };
command.SetAction(given =>
{
    try
    {
        using var target = new RenderTarget(given.GetValue(openGL));
        Console.WriteLine(target.Description);
        foreach (var name in given.GetRequiredValue(names))
            scenarios[name](target, Math.Max(given.GetValue(frames), 1));
        return ExitCode.Success;
    }
    catch (LaunchException refusal)
    {
        Console.Error.WriteLine(refusal.Message);
        return refusal.Code;
    }
});
return command.Parse(args).Invoke();
