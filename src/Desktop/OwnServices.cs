using System.Net;
using System.Net.Sockets;
using Timberkeep.Core;
using Timberkeep.Engine;
using Timberkeep.LocalServices;

namespace Timberkeep.Desktop;

/// <summary>
/// The local services of a game whose server is on this machine and was not named on the command line.
/// They start on a worker thread, while the window opens and the logo shows.
/// </summary>
internal sealed class OwnServices : IDisposable
{
    private readonly Task<LocalServicesHost> starting;

    private OwnServices(LocalServicesOptions options) => starting = Task.Run(() => LocalServicesHost.StartOrJoinAsync(options));

    public static OwnServices? StartIfWanted(LaunchOptions options, BuildSettings settings)
    {
        var server = settings.ConnectDevelopmentServer ? settings.DevelopmentServerURL : settings.URL;
        if (!settings.UsingServer || options.Server != null)
            return null;
        if (!IPEndPoint.TryParse(server, out var own) || !IPAddress.IsLoopback(own.Address))
            return null;

        var services = new LocalServicesOptions
        {
            DataDirectory = options.DataFolder,
            ContentDirectory = Installation.ContentFolder,
            Address = own.Address,
            LogPort = settings.LogPort,
        };
        return new OwnServices(services.WithPort(own.Port));
    }

    /// <summary>Points the game's settings at the services once they are up. If they fail to start, the game quits.</summary>
    public void IntroduceTo(GameLoop game)
    {
        BuildSettings.AwaitsServices = true;
        starting.ContinueWith(_ => game.Post(starting.IsCompletedSuccessfully ? Introduce : game.Quit), TaskScheduler.Default);
    }

    /// <exception cref="LaunchException">The services could not have their ports or their files.</exception>
    public void ThrowIfFailed()
    {
        if (starting.Exception?.InnerException is (IOException or SocketException or UnauthorizedAccessException) and var error)
            throw new LaunchException($"The local services cannot start: {error.Message}");
        if (starting.Exception is { } bug)
            throw bug;
    }

    public void Dispose() => Task.Run(StopAsync).Wait();

    /// <summary>Page addresses that are set are kept.</summary>
    private static BuildSettings PointedAt(ServiceEndpoints at, BuildSettings settings)
    {
        return settings with
        {
            URL = at.AuthAddress,
            DevelopmentServerURL = at.AuthAddress,
            LogPort = at.LogPort,
            VersionCheckURL = OrDefault(settings.VersionCheckURL, at.VersionTableUrl),
            TermsUrl = OrPage(settings.TermsUrl, WebPage.Terms),
            PrivacyUrl = OrPage(settings.PrivacyUrl, WebPage.Privacy),
            NoticeBoardUrl = OrPage(settings.NoticeBoardUrl, WebPage.News),
            UpdateBoardUrl = OrPage(settings.UpdateBoardUrl, WebPage.Updates),
            ShopInfoURL = OrDefault(settings.ShopInfoURL, at.PageUrl(WebPage.Shop, "en")),
        };

        LocalisedUrl OrPage(LocalisedUrl set, WebPage page) =>
            new(OrDefault(set.Korean, at.PageUrl(page, "ko")), OrDefault(set.English, at.PageUrl(page, "en")));
    }

    private static string OrDefault(string address, string fallback) => address.Length > 0 ? address : fallback;

    private void Introduce()
    {
        var host = starting.Result;
        BuildSettings.Current = PointedAt(host.Endpoints, BuildSettings.Current);
        BuildSettings.AwaitsServices = false;
        Log.Info($"{(host.IsJoined ? "Joined" : "Started")} the local services at {host.Endpoints.AuthAddress}");
    }

    private async Task StopAsync()
    {
        await Task.WhenAny(starting);
        if (starting.IsCompletedSuccessfully)
            await starting.Result.DisposeAsync();
    }
}
