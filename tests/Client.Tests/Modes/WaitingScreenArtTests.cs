using Timberkeep.Engine.Ui;
using Timberkeep.LobbyScreens;
using static Timberkeep.LobbyScreens.SpecialModePopup;

namespace Timberkeep.Client.Tests;

/// <summary>
/// The waiting screen of a match opens from the lobby, so its pictures must be among those that the lobby has parsed ahead:
/// one that is not is parsed in the frame that opens the screen, which then stands still on the lobby for most of a second.
/// </summary>
public sealed class WaitingScreenArtTests : IDisposable
{
    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Ways => ["Button Battle", "Button Coop", "Random board"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_picture_of_the_waiting_screen_lies_in_a_folder_that_the_lobby_preloads(string way)
    {
        game.EnterLobby();
        if (way == "Random board")
            game.StartSpecialMode(RandomBoard);
        else
            game.Tap(way);
        game.RunFor(0.5f);

        var panel = BattlePopup.Required.VSRootPanel.Owner;
        Assert.True(BattlePopup.Required.IsOpen && panel.Active);
        var pictures = panel.GetAllBelow<UiImage>().Where(image => image.Sprite != null).Select(image => image.Sprite!.Name).ToList();
        Assert.Contains(pictures, name => name.StartsWith("Hud/", StringComparison.Ordinal));
        Assert.All(pictures, name => Assert.True(LobbyUIManager.PreloadsArt(name), $"{name} is not parsed ahead"));
    }
}
