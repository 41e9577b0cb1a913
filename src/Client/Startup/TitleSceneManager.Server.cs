/*
 * Decides which authentication server the title logs in to, before a login is offered.
 * ChooseServer takes a configured address, or downloads the version table and looks up the running
 * version in it. Success is told through onChosen alone: where a popup is shown instead, Sequence
 * ends without offering the login buttons.
 */
using System.Text;

namespace Timberkeep.Startup;

public sealed partial class TitleSceneManager
{
    public string VersionCheckURL => BuildSettings.Current.VersionCheckURL;

    /// <summary>The server of the first row for the running version; empty when there is none.</summary>
    public string GetUrlByVersion(VersionTable versions) =>
        versions.VersionTableList.Find(row => row?.Version == GameLoop.Current.Host.AppVersion)?.ServerUrl ?? "";

    private static void OpenStoreAndQuit()
    {
        var settings = BuildSettings.Current;
        Web.Open(OperatingSystem.IsAndroid() ? settings.AndroidStoreUrl : settings.StoreUrl);
        GameLoop.Current.Quit();
    }

    /// <summary>Either sets the authentication server and calls back, or leaves the player with a popup that quits.</summary>
    private IEnumerator<Wait> ChooseServer(Action onChosen)
    {
        var packets = PacketManager.Instance;
        if (!packets.UsingVersionServer || VersionCheckURL.Length == 0)
        {
            // An address set earlier is kept when the version server is in use but has no check
            // URL; without a version server it is replaced.
            if (!packets.UsingVersionServer || PacketManager.AuthServerAddress.Length == 0)
                PacketManager.AuthServerAddress = packets.ConnectDevelopmentServer ? packets.DevelopmentServerURL : packets.URL;
            onChosen();
            yield break;
        }

        byte[]? download = null;
        yield return Wait.For(PatchManager.Required.DownloadToByteAsync(VersionCheckURL, bytes => download = bytes));
        // A leading byte order mark survives GetString and would make the JSON parser throw, which
        // Parse turns into null.
        if (download == null || VersionTable.Parse(Encoding.UTF8.GetString(download).TrimStart('\uFEFF')) is not { } versions)
        {
            connecting.Owner.Active = false;
            LogoSceneManager.ShowNoConnection();
        }
        else if (GetUrlByVersion(versions) is { Length: > 0 } server)
        {
            PacketManager.AuthServerAddress = server;
            onChosen();
        }
        else
        {
            // The table was read, but gives no address for the running version.
            connecting.Owner.Active = false;
            PopupMananger.Instance.OpenOneButtonPopup(Text.Get(Text.UpdateRequired), OpenStoreAndQuit, mandatory: true);
        }
    }
}
