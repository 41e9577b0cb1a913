using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices;

namespace Timberkeep.Client.Tests;

public sealed partial class OnlineGame
{
    /// <summary>Moves the clock on by whole days, logs in again and arrives in the lobby.</summary>
    public LobbyUIManager ComeBackAfter(int days)
    {
        FakeTime.Advance(TimeSpan.FromDays(days));
        LogInAgain();
        return LoadLobby();
    }

    /// <summary>Points the news window at the pages of the local services.</summary>
    public void ServeNews()
    {
        BuildSettings.Current = BuildSettings.Current with { NoticeBoardUrl = Page(WebPage.News), UpdateBoardUrl = Page(WebPage.Updates) };

        LocalisedUrl Page(WebPage page) => new(Services.Endpoints.PageUrl(page, "ko"), Services.Endpoints.PageUrl(page, "en"));
    }
}
