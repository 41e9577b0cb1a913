using System.Net;
using Microsoft.Extensions.DependencyInjection;

namespace Timberkeep.LocalServices;

/// <summary>Where the local services listen and keep their files. A port of 0 takes any free one.</summary>
public sealed record LocalServicesOptions
{
    /// <summary>Holds the accounts and the log; it is created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Holds the tables and the maps.</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>Serves authentication, the lobby and the matches.</summary>
    public int Port { get; init; } = 3001;

    public int LogPort { get; init; } = 8123;

    /// <summary>Serves the probe, the version table and the pages. Without TLS, HTTP/1.1 cannot share a port with gRPC.</summary>
    public int WebPort { get; init; } = 3002;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// How long a purchase keeps its transaction open after writing the account and before committing it, logging both
    /// moments, so that a test can stop the process inside the write. Zero, the default, holds nothing and logs nothing.
    /// </summary>
    public TimeSpan PurchaseCommitDelay { get; init; }

    /// <summary>Decides boxes, advances, potentials and matches. Session ids never come from it.</summary>
    public int Seed { get; init; } = Random.Shared.Next();

    /// <summary>Runs after the services are registered, so that it can add to them or replace them.</summary>
    public Action<IServiceCollection>? ConfigureServices { get; init; }

    /// <summary>Sets the main port. With 0 the other two become 0 as well, so that the usual ones stay free.</summary>
    public LocalServicesOptions WithPort(int port) =>
        port == 0 ? this with { Port = 0, LogPort = 0, WebPort = 0 } : this with { Port = port };
}
