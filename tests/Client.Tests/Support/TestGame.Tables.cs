using Common;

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

    /// <summary>Logs in as this installation's guest at the services of that address, and downloads the player's data.</summary>
    protected void LogInAsGuest(string authAddress)
    {
        StartupScenes.StartManagers();
        LoadTables(online: true);
        PacketManager.AuthServerAddress = authAddress;
        PacketManager.Instance.AuthConnectInit();
        var downloaded = false;
        PacketManager.AuthLogin(AccountType.Guest, TitleSceneManager.GuestKey, false, () => PacketManager.RefreshUserData(() => downloaded = true));
        RunUntil(() => downloaded);
    }
}
