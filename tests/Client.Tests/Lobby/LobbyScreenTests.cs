using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

public sealed class LobbyScreenTests
{
    [Fact]
    public void Looks()
    {
        using var game = new OnlineGame();
        game.EnterLobby();
        game.Inspect("lobby-main");
        game.OpenPage(MenuType.Social);
        game.Inspect("lobby-social");
    }
}
