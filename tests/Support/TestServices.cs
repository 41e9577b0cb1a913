using System.Net;
using Auth;
using Common;
using Game;
using Grpc.Net.Client;
using Lobby;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Timberkeep.LocalServices;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.Rules;
using static Auth.CreateAccountResponse.Types;

namespace Timberkeep.Support;

/// <summary>The local services for one test: on free ports, in a folder of their own, on a clock that the test moves.</summary>
public sealed class TestServices : IDisposable
{
    private LocalServicesOptions options;
    private LocalServicesHost? host;

    /// <param name="clock">Pass the game's own, or one set to its time, where count-downs on screen matter.</param>
    /// <param name="configure">Replaces or adds services, such as the options of the matches.</param>
    /// <param name="time">The clock as the services see it, where it should be other than <paramref name="clock"/> itself.</param>
    public TestServices(FakeTimeProvider? clock = null, int seed = 1, Action<IServiceCollection>? configure = null, TimeProvider? time = null)
    {
        Clock = clock ?? new FakeTimeProvider(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
        options = new LocalServicesOptions
        {
            DataDirectory = Folder,
            Port = 0,
            LogPort = 0,
            WebPort = 0,
            Time = time ?? Clock,
            Seed = seed,
            ConfigureServices = services =>
            {
                services.AddSingleton(new ScriptInterceptor(Calls)).AddGrpc(grpc => grpc.Interceptors.Add<ScriptInterceptor>());
                configure?.Invoke(services);
            },
        };
        Start();
    }

    public FakeTimeProvider Clock { get; }

    public string Folder { get; } = Directory.CreateTempSubdirectory("timberkeep-services-").FullName;

    /// <summary>Makes calls go wrong, and tells which were made.</summary>
    public RpcScript Calls { get; } = new();

    public ServiceEndpoints Endpoints { get; private set; } = null!;

    public bool IsRunning => host != null;

    public GameTables Tables => Get<GameTables>();

    public GrpcChannel Channel { get; private set; } = null!;

    public AuthService.AuthServiceClient Authentication => new(Channel);

    public LobbyService.LobbyServiceClient LobbyClient => new(Channel);

    public GameService.GameServiceClient GameClient => new(Channel);

    public static GrpcChannel Connect(int port) => GrpcChannel.ForAddress(
        $"http://{new IPEndPoint(IPAddress.Loopback, port)}",
        new GrpcChannelOptions { HttpHandler = new SocketsHttpHandler { UseProxy = false }, DisposeHttpClient = true });

    /// <summary>One of the running services' objects, such as the sessions or the matchmaker.</summary>
    public T Get<T>() where T : notnull =>
        (host ?? throw new InvalidOperationException("The services are stopped.")).Services.GetRequiredService<T>();

    /// <summary>Creates a guest account and logs it in. Give the game's guest key to prepare the account that the game will use.</summary>
    public TestPlayer NewPlayer(string name, string? guestKey = null)
    {
        var login = new LoginData { UniqueKey = guestKey ?? $"key of {name}" };
        var result = Authentication.CreateAccount(new() { Login = login, DisplayName = name }).Result;
        return result == CreateAccountResult.Success
            ? new TestPlayer(this, name, login)
            : throw new InvalidOperationException($"{name} was refused: {result}");
    }

    /// <summary>A copy of the account as it is now.</summary>
    public Account AccountOf(string name) => Get<AccountBook>().Update(IdOf(name), account => account);

    public void Edit(string name, Action<Account> change) => Get<AccountBook>().Update(IdOf(name), change);

    /// <summary>Breaks every connection and stops listening, as a server that dies does.</summary>
    public void Stop()
    {
        if (host is { } running)
        {
            host = null;
            Channel.Dispose();
            Task.Run(() => running.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }
    }

    /// <summary>Starts again with the same accounts and no sessions, on the same ports unless another test took one meanwhile.</summary>
    public void Restart()
    {
        Stop();
        options = options with { Port = Endpoints.Port, LogPort = Endpoints.LogPort, WebPort = Endpoints.WebPort };
        try
        {
            Start();
        }
        catch (IOException)
        {
            options = options.WithPort(0);
            Start();
        }
    }

    /// <summary>Also fails the test when a service threw while it served a call.</summary>
    public void Dispose()
    {
        var faults = Calls.Faults.ToArray();
        Stop();
        Directory.Delete(Folder, recursive: true);
        if (faults.Length > 0)
        {
            throw new AggregateException("The local services threw.", faults);
        }
    }

    private void Start()
    {
        // On the thread pool, because the calling thread may belong to a game's frame loop.
        host = Task.Run(() => LocalServicesHost.StartAsync(options)).GetAwaiter().GetResult();
        Endpoints = host.Endpoints;
        Channel = Connect(Endpoints.Port);
    }

    private uint IdOf(string name) => Get<AccountStore>().FindByName(name) ?? throw new ArgumentException($"No player is named {name}.");
}
