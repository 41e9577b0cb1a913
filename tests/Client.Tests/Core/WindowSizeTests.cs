using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

/// <summary>
/// The title, the lobby and a battle at the sizes a window is likely to have. A window letterboxes the screen: the picture is the
/// largest 9:16 area that fits in it, so a wide window shows the screen whole between bars and a small one shows it smaller.
/// </summary>
public sealed class WindowSizeTests : IDisposable
{
    private readonly OnlineGame game = new();

    public static TheoryData<int, int, string> Sizes => new()
    {
        { Screen.SmallestWindowWidth, Screen.SmallestWindowHeight, "tiny" },
        { 480, 800, "small" },
        { 1440, 2560, "large" },
        { 1920, 1080, "wide" },
    };

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_title_is_whole_at_any_window_size(int width, int height, string name)
    {
        ResizeTo(width, height);
        game.Speak(Language.Korean);
        game.Load(SceneName.Logo);
        game.RunUntilScene(SceneName.Title);
        game.Inspect($"size-{name}-title");
        Assert.True(game.Shows(Text.PlayAsGuest));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_lobby_and_a_window_are_whole_at_any_window_size(int width, int height, string name)
    {
        ResizeTo(width, height);
        game.Speak(Language.Japanese);
        game.EnterLobby();
        game.Inspect($"size-{name}-lobby");
        game.Tap("Button Menu");
        game.TapText(Text.Settings);
        game.Inspect($"size-{name}-settings");
        Assert.True(LobbyPopupManager.Window<SettingPopup>().IsOpen);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_battle_is_whole_at_any_window_size(int width, int height, string name)
    {
        ResizeTo(width, height);
        game.Speak(Language.Chinese);
        game.LogIn();
        var duel = game.EnterMatch<DuelSceneManager>(SceneName.Duel);
        game.RunFor(4);
        game.Inspect($"size-{name}-battle");
        Assert.All(duel.Hud.DeckButtons, button => Assert.True(TestGame.IsVisible(button)));
    }

    private void ResizeTo(int width, int height)
    {
        var area = Screen.Letterbox(width, height);
        game.PixelSize = new Vector2(area.Width, area.Height);
    }
}
