/*
 * Drives the gallery scene by taps, wheel and keys, and checks that its pages can be read and its
 * window blocks input. The constructor loads the scene and Dispose closes the game. As xUnit
 * creates the class anew for each test, no test sees another's language, page or open window.
 */
using Timberkeep.Developer;

namespace Timberkeep.Client.Tests;

public sealed class GalleryTests : IDisposable
{
    private readonly TestGame game = new();

    public GalleryTests() => game.Load(GalleryScene.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_page_is_legible()
    {
        foreach (var tab in game.Find("Tabs").Children)
        {
            game.Tap(tab);
            game.Inspect($"gallery-{tab.GetBelow<Label>()!.Text.ToLowerInvariant()}");
        }
    }

    [Fact]
    public void Tower_cards_are_legible_in_every_language()
    {
        game.TapText("Cards");
        foreach (var (language, tier) in new[] { ("한국어", "티어"), ("日本語", "ティア"), ("中文", "阶"), ("English", "Tier") })
        {
            game.TapText(language);
            game.Inspect($"gallery-cards-{Define.Language.Tag()}");
            // The translated word for tier proves that the language really changed before its
            // picture is judged.
            Assert.True(game.Shows(tier));
        }

        game.Wheel(game.Find("Card List"), -100);
        game.Inspect("gallery-cards-last");
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_window_covers_what_is_behind_it_until_it_is_closed()
    {
        game.TapText("Battle");
        game.Inspect("gallery-window");
        // A tap on something hidden throws and names what covers it, so the message shows that the
        // dimmed backdrop took the tap.
        Assert.Contains("covered by Gallery/Group/Dim", Assert.ThrowsAny<Exception>(() => game.TapText("Text")).Message);

        game.Tap("Button Close");
        game.TapText("Text");
        game.Type(game.Find("Name Input").Require<TextInput>(), "Rowan 로완");
        game.PressKey(Key.Enter);
        Assert.True(game.Shows("Welcome, Rowan 로완!"));
    }

    [Fact]
    public void The_legibility_check_notices_a_caption_that_cannot_fit()
    {
        // Sixty words cannot fit on the button, which proves that the legibility check can fail.
        game.FindText("Cheer").Text = string.Join(' ', Enumerable.Repeat("timber", 60));
        Assert.Contains("more than its room", Assert.ThrowsAny<Exception>(game.AssertLegible).Message);
    }
}
