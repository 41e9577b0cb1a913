namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    /// <summary>Loads the game data without going through the start-up scenes. Offline, the player gets the starting collection.</summary>
    public void LoadTables(bool online = false)
    {
        BuildSettings.Current = BuildSettings.Current with { UsingServer = online };
        TableManager.Instance.Initialized();
        RunUntil(() => TableManager.LoadComplete || TableManager.LoadError != null);
        Assert.Null(TableManager.LoadError);
    }
}
