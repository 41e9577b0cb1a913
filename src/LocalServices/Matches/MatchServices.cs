using Microsoft.Extensions.DependencyInjection;

namespace Timberkeep.LocalServices.Matches;

/// <summary>Registers matchmaking and the game rooms.</summary>
public static class MatchServices
{
    /// <summary>The host supplies <see cref="IMatchAccounts"/>, the tables and the <see cref="TimeProvider"/>.</summary>
    public static IServiceCollection AddMatches(this IServiceCollection services, MatchOptions options) =>
        services.AddSingleton(options).AddSingleton<MatchPlanner>().AddSingleton<GameRooms>().AddSingleton<Matchmaker>();
}
