using Timberkeep.LocalServices;

namespace Timberkeep.Client.Tests;

public sealed partial class OnlineGame
{
    /// <summary>Points the news window at the pages of the local services.</summary>
    public void ServeNews()
    {
        BuildSettings.Current = BuildSettings.Current with { NoticeBoardUrl = Page(WebPage.News), UpdateBoardUrl = Page(WebPage.Updates) };

        LocalisedUrl Page(WebPage page) => new(Services.Endpoints.PageUrl(page, "ko"), Services.Endpoints.PageUrl(page, "en"));
    }
}
