/*
 * Registers the objects behind the local services and maps their gRPC and web routes.
 * AddLocalServices fills the container before the application is built, and MapLocalServices runs
 * on the built one. The classes registered here by name are singletons, so the sessions and the
 * shop's count of restocks are shared by all calls.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Authentication;
using Timberkeep.LocalServices.Collection;
using Timberkeep.LocalServices.Economy;
using Timberkeep.LocalServices.LobbyCalls;
using Timberkeep.LocalServices.Logging;
using Timberkeep.LocalServices.Matches;
using Timberkeep.LocalServices.Progress;
using Timberkeep.LocalServices.Rankings;
using Timberkeep.LocalServices.Web;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices;

/// <summary>What the local services are made of.</summary>
internal static class Composition
{
    public static void AddLocalServices(this IServiceCollection services, LocalServicesOptions options)
    {
        services.AddGrpc();
        // LoadTables is passed as a factory, so the tables are read when something first asks for
        // them, and a fault in them shows there and not here.
        services.AddSingleton(options).AddSingleton(options.Time).AddSingleton(LoadTables);
        services.AddSingleton<LogFile>().AddSingleton<ILoggerProvider, LogFileProvider>();

        // Not thread-safe, and it need not be: it is only drawn from inside an account's transaction.
        services.AddSingleton(new Random(options.Seed));

        // The order of these lines is free, as the container works out constructor arguments only
        // when it creates an object.
        services.AddSingleton<AccountStore>().AddSingleton<AccountBook>().AddSingleton<Calendar>().AddSingleton<Registry>();
        services.AddSingleton<TowerGrowth>().AddSingleton<TowerCards>().AddSingleton<Workshop>().AddSingleton<Decks>();
        services.AddSingleton<Rewards>().AddSingleton<Shop>().AddSingleton<EntryFees>();
        services.AddSingleton<Rollover>().AddSingleton<SeasonPass>().AddSingleton<Attendance>().AddSingleton<Mailbox>();
        services.AddSingleton<Missions>().AddSingleton<RankRoad>().AddSingleton<Settlement>();
        services.AddSingleton<Rivals>().AddSingleton<Leaderboards>().AddSingleton<Profiles>();
        // Without a registration gRPC would create a new instance of these classes for each call.
        services.AddSingleton<Sessions>().AddSingleton<AuthRpcs>().AddSingleton<LobbyRpcs>().AddSingleton<LogRpcs>();

        services.AddSingleton<IMatchAccounts, MatchLedger>();
        // Takes the same seed as the Random above, so one option governs both.
        services.AddMatches(new MatchOptions { ContentDirectory = options.ContentDirectory, Seed = options.Seed });
    }

    public static void MapLocalServices(this IEndpointRouteBuilder routes)
    {
        routes.MapGrpcService<AuthRpcs>();
        routes.MapGrpcService<LobbyRpcs>();
        routes.MapGrpcService<GameRoomService>();
        routes.MapGrpcService<LogRpcs>();
        routes.MapWebRoutes();
    }

    private static GameTables LoadTables(IServiceProvider services)
    {
        // Needed before the load, which reports faults in the tables through the callback.
        var log = services.GetRequiredService<LogFile>();
        try
        {
            return GameTables.Load(services.GetRequiredService<LocalServicesOptions>().ContentDirectory, text => log.Write("Error", text));
        }
        catch (TableLoadException error)
        {
            // Callers of StartAsync are promised an IOException for tables that cannot be read.
            // StartOrJoinAsync catches that type and tries once more, so there a faulty table is
            // met twice before the error gets out.
            throw new IOException(error.Message, error);
        }
    }
}
