using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Timberkeep.LocalServices.Accounts;

namespace Timberkeep.LocalServices;

/// <summary>The authentication, lobby, game and log services, running in this process or joined in another.</summary>
public sealed class LocalServicesHost : IAsyncDisposable
{
    private readonly WebApplication? server;

    private LocalServicesHost(WebApplication? server, ServiceEndpoints endpoints)
    {
        this.server = server;
        Endpoints = endpoints;
    }

    public ServiceEndpoints Endpoints { get; }

    /// <summary>Another process runs the services; disposing of this host leaves them running.</summary>
    public bool IsJoined => server is null;

    public IServiceProvider Services => server?.Services ?? throw new InvalidOperationException("Another process runs the services.");

    /// <summary>Starts the services on exactly the ports given.</summary>
    /// <exception cref="IOException">A port is taken, or the tables or the accounts cannot be read.</exception>
    public static async Task<LocalServicesHost> StartAsync(LocalServicesOptions options)
    {
        Directory.CreateDirectory(options.DataDirectory);
        var listeners = new List<ListenOptions>();
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            Listen(kestrel, options.Port, HttpProtocols.Http2);
            Listen(kestrel, options.LogPort, HttpProtocols.Http2);
            Listen(kestrel, options.WebPort, HttpProtocols.Http1);
        });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.AddSingleton(new Lazy<ServiceEndpoints>(BoundEndpoints));
        builder.Services.AddLocalServices(options);
        options.ConfigureServices?.Invoke(builder.Services);

        var server = builder.Build();
        try
        {
            server.MapLocalServices();

            // Opens the tables and the accounts now, so that a fault in them stops the start and not the first login.
            server.Services.GetRequiredService<AccountBook>();
            await server.StartAsync().ConfigureAwait(false);
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        return new LocalServicesHost(server, BoundEndpoints());

        ServiceEndpoints BoundEndpoints()
        {
            int[] ports = [.. listeners.Select(listener => listener.IPEndPoint!.Port)];
            return new ServiceEndpoints(Reachable(options.Address), ports[0], ports[1], ports[2]);
        }

        void Listen(KestrelServerOptions kestrel, int port, HttpProtocols protocols) => kestrel.Listen(options.Address, port, listener =>
        {
            listener.Protocols = protocols;
            listeners.Add(listener);
        });
    }

    /// <summary>
    /// Joins the services where another copy of the game runs them, and otherwise starts them. A port that some other program
    /// holds is replaced by a free one, so take the addresses from <see cref="Endpoints"/>.
    /// </summary>
    public static async Task<LocalServicesHost> StartOrJoinAsync(LocalServicesOptions options)
    {
        try
        {
            return await StartOrJoinOnceAsync(options).ConfigureAwait(false);
        }
        catch (IOException)
        {
            // Two copies that start together both see free ports. The slower one finds the other at its second try.
            return await StartOrJoinOnceAsync(options).ConfigureAwait(false);
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (server is not null)
        {
            // Event streams and held reservations never end by themselves, so there is no grace to wait for.
            await server.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
            await server.DisposeAsync().ConfigureAwait(false);
        }
    }

    private static async Task<LocalServicesHost> StartOrJoinOnceAsync(LocalServicesOptions options)
    {
        var usual = new ServiceEndpoints(Reachable(options.Address), options.Port, options.LogPort, options.WebPort);
        int port = FreeOrAny(options.Port);
        if (port != options.Port && await Ports.HasLobbyAsync(usual.AuthAddress).ConfigureAwait(false))
        {
            return new LocalServicesHost(null, usual);
        }

        var free = options with { Port = port, LogPort = FreeOrAny(options.LogPort), WebPort = FreeOrAny(options.WebPort) };
        return await StartAsync(free).ConfigureAwait(false);

        int FreeOrAny(int wanted) => Ports.IsFree(options.Address, wanted) ? wanted : 0;
    }

    private static IPAddress Reachable(IPAddress address) =>
        address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any) ? IPAddress.Loopback : address;

    /// <summary>Leaves Ctrl+C and the other signals to the program that owns the host; the default lifetime swallows them.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
