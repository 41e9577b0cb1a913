using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    /// <summary>Arrives in the lobby without servers, and waits until the starting money has been counted.</summary>
    public LobbyUIManager EnterOfflineLobby()
    {
        StartupScenes.StartManagers();
        LoadTables(online: false);
        return LoadLobby(seconds: 3);
    }

    /// <summary>Loads the lobby as if coming from another scene, and lets its start-up run.</summary>
    public LobbyUIManager LoadLobby(string from = SceneName.Title, float seconds = 1)
    {
        StartLobby(from, seconds);
        return LobbyUIManager.Required;
    }

    /// <summary>Loads the lobby as if coming from another scene, and lets its start-up run, which may lead elsewhere.</summary>
    public void StartLobby(string from = SceneName.Title, float seconds = 1)
    {
        PacketManager.PrevSceneName = from;
        Scenes.Loaded += PretendToComeFromThere;
        Load(SceneName.Lobby);
        Scenes.Loaded -= PretendToComeFromThere;
        RunFor(seconds);

        void PretendToComeFromThere(Scene scene) => PacketManager.PrevSceneName = from;
    }

    /// <summary>Taps a page's tab and waits for the page.</summary>
    public void OpenPage(MenuType page)
    {
        var lobby = LobbyUIManager.Required;
        Tap(lobby.Toggles[(int)page].Toggle);
        RunUntil(() => !lobby.IsTurningPage);
        Assert.Equal(page, lobby.CurrentMenu);
    }
}
