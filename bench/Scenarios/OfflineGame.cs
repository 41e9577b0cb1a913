using Timberkeep.Core;

namespace Timberkeep.Bench;

/// <summary>The start of the scenarios that measure the real game.</summary>
internal static class OfflineGame
{
    /// <summary>Installs the game without servers and loads its tables.</summary>
    public static void Install(HeadlessHost game)
    {
        TimberkeepApp.Install();
        BuildSettings.Current = BuildSettings.Current with { UsingServer = false };
        TableManager.Instance.Initialized();
        while (!TableManager.LoadComplete)
        {
            game.Step();
            if (TableManager.LoadError is { } error)
                throw new InvalidDataException($"The tables did not load: {error}");
        }
    }
}
