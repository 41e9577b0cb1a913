/*
 * Starts the local services from the command line and keeps them up until they are told to stop.
 * Main declares the options and hands their values to RunAsync, which works out address and port,
 * starts the host and waits. The exit code is 0 after a normal stop, 1 when an I/O, socket or
 * access error ends the run, and 2 for an address that cannot be parsed.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;

namespace Timberkeep.LocalServices;

/// <summary>Runs the services alone, so that players on several machines can meet.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var listen = new Option<string>("--listen")
        {
            Description = "The IP address to listen on, with an optional port. 0.0.0.0 lets other machines in, unencrypted.",
            HelpName = "ADDRESS",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        // DoNotVerify returns the path even when the folder does not exist yet; without it a
        // missing folder would turn the default into a relative path.
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder of the accounts and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Timberkeep"),
        };
        var purchaseCommitDelay = new Option<int>("--purchase-commit-delay")
        {
            Description = "Milliseconds that a purchase holds its written transaction before committing, for tests that stop the process inside it.",
            HelpName = "MS",
            Hidden = true,
        };
        var command = new RootCommand("Timberkeep's authentication, lobby, game and log services.") { listen, dataDirectory, purchaseCommitDelay };
        // An absent delay reads as 0, and a negative one is raised to 0.
        command.SetAction((parsed, stop) => RunAsync(
            parsed.GetRequiredValue(listen),
            new LocalServicesOptions
            {
                DataDirectory = parsed.GetRequiredValue(dataDirectory),
                PurchaseCommitDelay = TimeSpan.FromMilliseconds(Math.Max(0, parsed.GetValue(purchaseCommitDelay))),
            },
            stop));
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> RunAsync(string address, LocalServicesOptions given, CancellationToken stop)
    {
        if (!IPEndPoint.TryParse(address, out var endpoint))
        {
            await Console.Error.WriteLineAsync($"'{address}' is no IP address. Try 0.0.0.0 or 192.168.0.10:3001.");
            return 2;
        }

        var options = given with { Address = endpoint.Address };
        // Parsing yields port 0 both for a missing port and for a written :0, so the text decides:
        // an address alone gets the default port, one with :0 keeps 0.
        if (!address.EndsWith($":{endpoint.Port}", StringComparison.Ordinal))
        {
            endpoint.Port = options.Port;
        }

        try
        {
            await using var host = await LocalServicesHost.StartAsync(options.WithPort(endpoint.Port));
            Console.WriteLine($"Listening on {new IPEndPoint(endpoint.Address, host.Endpoints.Port)}. Ctrl+C stops.");
            // Cancellation is the normal way out, so its exception is suppressed; leaving the
            // block then disposes the host before the exit code is returned.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is IOException or SocketException or UnauthorizedAccessException)
        {
            await Console.Error.WriteLineAsync(error.Message);
            return 1;
        }
    }
}
