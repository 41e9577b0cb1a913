/*
 * Drives the news window through a running game and calls the reducer behind it, PageText.Read, on
 * plain strings. The window tests open the popup, then look at the text on screen and at the list
 * of pages handed to the browser. The reducer tests need no game and judge only the blocks that
 * come back, each a heading level with its text.
 */
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

public class NewsTests
{
    [Fact]
    public void Each_tab_shows_its_board_in_the_players_language_and_opens_it_in_the_browser()
    {
        using var game = new OnlineGame();
        game.EnterLobby();
        game.ServeNews();
        var view = LobbyPopupManager.Window<NewsPopup>().WebView;
        game.OpenPage(MenuType.Social);
        game.Tap("Social News");
        game.WaitUntil(() => game.Shows("Welcome to Timberkeep"));

        game.TapText(Text.UpdatesTab);
        game.WaitUntil(() => game.Shows("Version 1.0"));
        Assert.False(game.Shows("Welcome to Timberkeep"));
        game.TapText(Text.OpenInBrowser);
        Assert.Equal([new Uri(BuildSettings.Current.UpdateBoardUrl.English)], game.OpenedPages);

        game.PressKey(Key.Back);
        game.Speak(Language.Korean);
        game.Tap("Social News");
        Assert.Equal(BuildSettings.Current.NoticeBoardUrl.Korean, view.Address);
    }

    [Fact]
    public void An_address_that_is_not_on_the_web_is_neither_read_nor_opened()
    {
        using var game = new TestGame();
        game.EnterOfflineLobby();
        var file = Path.Combine(TestGame.RepositoryRoot, "README.md");
        // The path becomes a well-formed absolute file: address, so nothing but its scheme can be
        // the reason for refusing it.
        BuildSettings.Current = BuildSettings.Current with { NoticeBoardUrl = new(English: new Uri(file).AbsoluteUri) };
        LobbyPopupManager.Window<NewsPopup>().OpenWindow();
        game.TapText(Text.OpenInBrowser);
        Assert.True(game.Shows(Text.PageUnavailable));
        Assert.Empty(game.OpenedPages);
    }

    /// <summary>
    /// Each block is written as its heading level followed by its text. In the first row the title
    /// is dropped, the line break and the space around the tag shrink to one space, br starts a new
    /// block, and the bare &lt; of "3 &lt; 4" stays text.
    /// </summary>
    [Theory]
    [InlineData("<head><title>T</title></head><H2 id=a>Big\n <b>news</b></H2><p>1 &lt; 2<br>3 < 4", "2Big news|01 < 2|03 < 4")]
    [InlineData("<script>if (a<b) '<p>'</script><!-- <p>no --><ul><li>One<li>Two</ul><style>p {", "0• One|0• Two")]
    [InlineData("plain", "0plain")]
    public void A_page_is_reduced_to_what_a_reader_sees(string html, string expected) =>
        Assert.Equal(expected, string.Join('|', PageText.Read(html).Select(block => $"{block.HeadingLevel}{block.Text}")));

    [Fact]
    public void A_huge_page_is_cut_short()
    {
        // Three million characters go in and at most a tenth may come out; the lower bound of 1
        // rules out an empty result.
        var html = string.Concat(Enumerable.Repeat($"<p>{new string('x', 3000)}", 1000));
        Assert.InRange(PageText.Read(html).Sum(block => block.Text.Length), 1, 300_000);
    }
}
