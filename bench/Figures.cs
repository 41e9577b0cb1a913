using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Timberkeep.Bench;

/// <summary>
/// The figures of a run, one to a line, and the runs that give them: each measurement in a process of its own, repeated, and
/// summed up as the median with the least and the most.
/// </summary>
internal static partial class Figures
{
    private const string Mark = "  figure ";

    /// <summary>True where the game's code was compiled ahead, as in the published program.</summary>
    public static bool IsCompiledAhead => Desktop.CodeWarmer.IsCompiledAhead(typeof(Timberkeep.Core.SceneName).Assembly);

    public static void Report(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Mark}{name} {value:0.###} {unit}"));

    /// <summary>Runs the bench again in a new process for each run, passes its output through, and sums up its figures.</summary>
    /// <returns>False where a run failed.</returns>
    public static bool Repeat(int runs, IEnumerable<string> arguments)
    {
        var figures = new Dictionary<string, (string Unit, List<double> Values)>();
        var loads = new List<string>();
        for (var run = 1; run <= runs; run++)
        {
            loads.Add(Load());
            Console.WriteLine($"--- run {run} of {runs}, load {loads[^1]}");
            var start = ThisProgram(WithoutRuns(arguments).Append("--runs").Append("1"));
            start.RedirectStandardOutput = true;
            using var child = Process.Start(start)!;
            while (child.StandardOutput.ReadLine() is { } line)
            {
                Console.WriteLine(line);
                if (Figure().Match(line) is { Success: true } figure)
                {
                    var name = figure.Groups["name"].Value;
                    if (!figures.TryGetValue(name, out var entry))
                        figures[name] = entry = (figure.Groups["unit"].Value, []);
                    entry.Values.Add(double.Parse(figure.Groups["value"].Value, CultureInfo.InvariantCulture));
                }
            }

            child.WaitForExit();
            if (child.ExitCode != 0)
            {
                Console.WriteLine($"--- run {run} failed with exit code {child.ExitCode}");
                return false;
            }
        }

        Console.WriteLine();
        Console.WriteLine($"Over {runs} runs (load averages before each: {string.Join("; ", loads)}), median [least, most]:");
        foreach (var (name, (unit, values)) in figures)
        {
            var sorted = values.Order().ToArray();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {name,-44} {sorted[sorted.Length / 2],10:0.###} [{sorted[0]:0.###}, {sorted[^1]:0.###}] {unit}"));
        }

        return true;
    }

    /// <summary>How to start this program again with other arguments, whether it was published or is run by the host.</summary>
    public static ProcessStartInfo ThisProgram(IEnumerable<string> arguments)
    {
        var (program, leading) = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet"
            ? (path, new[] { typeof(Figures).Assembly.Location })
            : (Environment.ProcessPath!, Array.Empty<string>());
        var start = new ProcessStartInfo(program);
        foreach (var argument in leading.Concat(arguments))
            start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>A figure of this process's memory in megabytes, from what the kernel reports in kilobytes, such as "VmRSS".</summary>
    public static double Status(string field) => File.ReadLines("/proc/self/status")
        .Where(line => line.StartsWith(field + ':', StringComparison.Ordinal))
        .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0)
        .First();

    private static IEnumerable<string> WithoutRuns(IEnumerable<string> arguments)
    {
        var skipNext = false;
        foreach (var argument in arguments)
        {
            if (skipNext)
                skipNext = false;
            else if (argument == "--runs")
                skipNext = true;
            else if (!argument.StartsWith("--runs=", StringComparison.Ordinal))
                yield return argument;
        }
    }

    // The kernel's load averages over 1, 5 and 15 minutes: the machine may be shared.
    private static string Load() => File.Exists("/proc/loadavg")
        ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3))
        : "unknown";

    [GeneratedRegex(@"^  figure (?<name>\S+) (?<value>\S+) (?<unit>.*)$")]
    private static partial Regex Figure();
}
