/*
 * Shows each sample popup and toast of the gallery in four languages and inspects every one. Show
 * taps the sample's button and inspects the result, after which the test clears the screen before
 * the next sample.
 */
using Timberkeep.Developer;

namespace Timberkeep.Client.Tests;

public sealed class PopupGalleryTests
{
    [Theory]
    [InlineData("English", Language.English)]
    [InlineData("한국어", Language.Korean)]
    [InlineData("日本語", Language.Japanese)]
    [InlineData("中文", Language.Chinese)]
    public void Every_popup_and_toast_is_legible(string tab, Language language)
    {
        using var game = new TestGame();
        game.Load(GalleryScene.SceneName);
        game.TapText("Popups");
        game.TapText(tab);
        Assert.Equal(language, Define.Language);

        (string, string)[] samples =
            [("One button", "Button OK"), ("Two buttons", "Button No"), ("Small", "Button OK"), ("Window", "Button Close")];
        // Each popup is paired with the button that closes it, as one left open would cover the
        // next sample's button.
        foreach (var (sample, closer) in samples)
        {
            Show(sample);
            game.Tap(closer);
        }

        foreach (var sample in new[] { "Short toast", "Long toast", "Busy" })
        {
            Show(sample);
            // These have no button to close them, so time has to pass instead.
            game.RunFor(3);
        }

        Assert.Empty(game.Log.Errors);

        void Show(string sample)
        {
            game.TapText(sample);
            game.Inspect($"popup-{sample.ToLowerInvariant().Replace(' ', '-')}-{language.Tag()}");
        }
    }
}
