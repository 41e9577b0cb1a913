using System.CommandLine;
using Timberkeep.Bench;
using Timberkeep.Desktop;

var scenarios = new Dictionary<string, Func<IScenario>>
{
    ["sprites"] = () => new SpriteSwarm(),
    ["lobby"] = () => new IdleLobby(),
    ["battle"] = () => new CrowdedBattle(),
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
            FrameBenchmark.Run(scenarios[name](), target, Math.Max(given.GetValue(frames), 1));
        return ExitCode.Success;
    }
    catch (LaunchException refusal)
    {
        Console.Error.WriteLine(refusal.Message);
        return refusal.Code;
    }
});
return command.Parse(args).Invoke();
