using System.Diagnostics;
using System.Text.RegularExpressions;
using Grpc.Net.Client;
using Timberkeep.LocalServices;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Logging;
using Timberkeep.Support;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// The local services run alone in a process of their own, on free ports, with a data folder that outlives the process,
/// so that a test can kill them and start them again on the same accounts.
/// </summary>
/// <param name="purchaseCommitDelay">How long each purchase holds its written transaction open before it commits.</param>
public sealed partial class ServicesProcess(TimeSpan purchaseCommitDelay) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("timberkeep-services-");
    private Process? process;

    /// <summary>Where the running services take logins, as HOST:PORT.</summary>
    public string Address { get; private set; } = "";

    public GrpcChannel Channel { get; private set; } = null!;

    public string DataFolder => folder.FullName;

    /// <summary>The services' own log, which outlives each process.</summary>
    public string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    private string LogPath => Path.Combine(DataFolder, LogFile.FileName);

    /// <summary>Starts the services and waits until they listen.</summary>
    public void Start()
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, "Timberkeep.LocalServices.dll"), "--listen", "127.0.0.1:0", "--data-dir", DataFolder,
                "--purchase-commit-delay", $"{purchaseCommitDelay.TotalMilliseconds:0}",
            ])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var listening = process.StandardOutput.ReadLineAsync();
        if (!listening.Wait(Patience) || listening.Result is not { } line || Listening().Match(line) is not { Success: true } match)
        {
            process.Kill();
            process.WaitForExit();
            Assert.Fail($"The services did not start: {listening.Result}\n{errors.Result}\n{Log}");
            return;
        }

        // Whatever else they say is read and dropped, so that a full pipe never stops them.
        _ = process.StandardOutput.ReadToEndAsync();
        Address = match.Groups[1].Value;
        Channel = TestServices.Connect(int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Ends the process at once, as a power cut would, in the middle of whatever it writes.</summary>
    public void Kill()
    {
        if (process is { } running)
        {
            process = null;
            running.Kill();
            running.WaitForExit();
            running.Dispose();
            Channel.Dispose();
        }
    }

    /// <summary>Reads every account from the file, as the services would at their next start. Only while they are stopped.</summary>
    public List<Account> ReadAccounts()
    {
        Assert.Null(process);
        using var store = new AccountStore(new LocalServicesOptions { DataDirectory = DataFolder });
        return store.LoadAll();
    }

    public void Dispose()
    {
        Kill();
        folder.Delete(recursive: true);
    }

    [GeneratedRegex(@"^Listening on ((?:\d+\.){3}\d+:(\d+))\.")]
    private static partial Regex Listening();
}
