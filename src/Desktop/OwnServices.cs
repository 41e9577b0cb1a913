using System.Net;
using System.Net.Sockets;
using Timberkeep.Core;
using Timberkeep.Engine;
using Timberkeep.LocalServices;

namespace Timberkeep.Desktop;

/// <summary>
/// The local services of a game whose server is on this machine and was not named on the command line.
/// They start in the background, while the window opens.
/// </summary>
internal sealed class OwnServices : IDisposable
{
    private readonly BuildSettings settings;
    private readonly Task<LocalServicesHost>? starting;

    public OwnServices(LaunchOptions options, BuildSettings settings)
    {
        this.settings = settings;
        string server = settings.ConnectDevelopmentServer ? settings.DevelopmentServerURL : settings.URL;
        if (settings.UsingServer && options.Server is null && IPEndPoint.TryParse(server, out var own) && IPAddress.IsLoopback(own.Address))
        {
            var services = new LocalServicesOptions
            {
                DataDirectory = options.DataFolder,
                ContentDirectory = Installation.ContentFolder,
                Address = own.Address,
                LogPort = settings.LogPort,
            };
            starting = Task.Run(() => LocalServicesHost.StartOrJoinAsync(services.WithPort(own.Port)));
        }
    }

    /// <summary>Waits for the services and returns the settings that lead to them. Page addresses that are set are kept.</summary>
    public BuildSettings Connect()
    {
        if (starting is null)
            return settings;

        var host = Await(starting);
        var at = host.Endpoints;
        Log.Info($"{(host.IsJoined ? "Joined" : "Started")} the local services at {at.AuthAddress}");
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
        };

        LocalisedUrl OrPage(LocalisedUrl set, WebPage page) =>
            new(OrDefault(set.Korean, at.PageUrl(page, "ko")), OrDefault(set.English, at.PageUrl(page, "en")));
    }

    public void Dispose()
    {
        if (starting is { IsCompletedSuccessfully: true })
            Task.Run(() => starting.Result.DisposeAsync().AsTask()).Wait();
    }

    private static string OrDefault(string address, string fallback) => address.Length > 0 ? address : fallback;

    private static LocalServicesHost Await(Task<LocalServicesHost> starting)
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is IOException or SocketException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The local services cannot start: {error.Message}");
        }
    }
}
