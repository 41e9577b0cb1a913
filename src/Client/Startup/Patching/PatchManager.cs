using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Startup;

/// <summary>
/// Brings the asset bundles in the data folder up to the server's version. Call <see cref="Initialized"/> and <see cref="ProcessStart"/>;
/// once <see cref="PatchReadyComplete"/> has been told true, ask the player and call <see cref="SetPatchStart"/>.
/// </summary>
public sealed partial class PatchManager : BaseObject<PatchManager>
{
    private const double BytesPerMegabyte = 1024 * 1024;

    private static readonly string LocalVersionFile = Define.GetPatchPath() + Define.VersionText;

    private string assetBundleUrl = "";
    private string patchUrl = "";
    private float loadingCount;
    private float maxLoadingCount;
    private bool needPatch;
    private bool startPatch;
    private Routine? flow;

    /// <summary>Told whether there is a patch to download.</summary>
    public Action<bool>? PatchReadyComplete { get; set; }

    /// <summary>Told that the downloads are over; see <see cref="IsIncomplete"/> for how they went.</summary>
    public Action? PatchComplete { get; set; }

    /// <summary>The content that shipped with the game is up to date.</summary>
    public bool UseStreamingAssetsFolder { get; set; }

    /// <summary>The version of the shipped content. It stands in when the server cannot be asked.</summary>
    public string fakeVersion { get; init; } = "1.0.0";

    public string OldVersion { get; private set; } = "";

    public string ServerVersion { get; private set; } = "";

    public Patch? PatchInfo { get; private set; }

    /// <summary>A bundle failed, so the version was not recorded and the next run will download again.</summary>
    public bool IsIncomplete { get; private set; }

    public string PatchUrl => patchUrl.Length > 0 ? patchUrl : InstallationFolder + Define.GetPatchPath();

    public string AssetBundleUrl => assetBundleUrl.Length > 0 ? assetBundleUrl : $"{InstallationFolder}AssetBundles/{BundleName.Platform}/";

    private static string InstallationFolder => Path.GetDirectoryName(GameLoop.Current.Host.ContentFolder) + "/";

    /// <summary>Takes the addresses from the settings, reads the local version and resets the display.</summary>
    public void Initialized()
    {
        var settings = BuildSettings.Current;
        patchUrl = settings.PatchUrl.Replace('\\', '/');
        assetBundleUrl = settings.AssetBundleUrl.Length > 0 ? $"{settings.AssetBundleUrl.Replace('\\', '/')}{BundleName.Platform}/" : "";

        OldVersion = TextOf(BundleName.ReadFile(Define.GetLocalPath(), LocalVersionFile));
        if (OldVersion.Length == 0 || IsOlder(OldVersion, fakeVersion))
            OldVersion = fakeVersion;

        loadingCount = 0;
        ResetDisplay();
        ShowVersion(OldVersion);
    }

    public void ProcessStart()
    {
        if (flow is { IsRunning: true })
        {
            PatchReadyComplete?.Invoke(false);
            return;
        }

        needPatch = false;
        flow = Run(Process());
    }

    /// <summary>Whether the player has agreed to the download.</summary>
    public void SetPatchStart(bool start) => startPatch = start;

    /// <summary>Compares number by number, so that 1.9 comes before 1.10. What is missing or no number counts as 0.</summary>
    private static bool IsOlder(string version, string other)
    {
        var (left, right) = (version.Split('.'), other.Split('.'));
        return Enumerable.Range(0, Math.Max(left.Length, right.Length))
            .Select(place => Number(left, place).CompareTo(Number(right, place)))
            .FirstOrDefault(order => order != 0) < 0;

        static long Number(string[] parts, int place) => long.TryParse(parts.ElementAtOrDefault(place), out var number) ? number : 0;
    }

    // Editors leave a final line break in such files.
    private static string TextOf(byte[]? file) => AssetBundle.TextOf(file ?? []).Trim();

    private IEnumerator<Wait> Process()
    {
        if (UseStreamingAssetsFolder)
        {
            EndWithoutPatch();
            yield break;
        }

        yield return Wait.For(ReadServerVersion());
        if (!needPatch)
        {
            if (Directory.Exists(Define.GetStreamingAssetsPath()) && (ServerVersion.Length == 0 || ServerVersion == fakeVersion))
                UseStreamingAssetsFolder = true;
            GameLog.Log("Patch Not Need");
            EndWithoutPatch();
            yield break;
        }

        var listFile = $"Patch{ServerVersion}/{Define.PatchFileName}";
        if (PatchInfo == null)
            yield return Wait.For(Fetch(PatchUrl, listFile, list => PatchInfo = Patch.Parse(TextOf(list))));
        if (PatchInfo is not { } patch)
        {
            Log.Error($"The patch list of version {ServerVersion} is missing or unreadable");
            EndWithoutPatch();
            yield break;
        }

        var bytes = patch.ManifestSize + patch.Datas.Where(MustDownload).Sum(bundle => (double)bundle.Size);
        (loadingCount, maxLoadingCount) = (0, patch.Datas.Count + 1);
        DownloadSizeText?.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.##}M", bytes / BytesPerMegabyte);
        ShowProgress();
        PatchReadyComplete?.Invoke(true);

        yield return Wait.Until(() => startPatch);
        yield return Wait.For(DownloadBundles(patch));
        flow = null;
        PatchComplete?.Invoke();
    }

    private void EndWithoutPatch()
    {
        // Over before anybody is told, so that a callback can try again.
        flow = null;
        PatchReadyComplete?.Invoke(false);
    }

    private IEnumerator<Wait> ReadServerVersion()
    {
        if (patchUrl.Length == 0 && Define.RunningPlatform is Platform.Android or Platform.IPhone)
        {
            GameLog.Log("Patch Url is Empty!", LogLevel.Error);
            yield break;
        }

        var version = "";
        yield return Wait.For(Fetch(PatchUrl, Define.VersionText, file => version = TextOf(file)));
        if (version.Length == 0)
        {
            ServerVersion = fakeVersion;
            PatchInfo = null;
            GameLog.Log("Patch Abort");
            yield break;
        }

        // A list that is still held belongs to the version it was fetched for.
        if (version != ServerVersion)
            PatchInfo = null;
        ServerVersion = version;
        needPatch = version != OldVersion;
        GameLog.Log("Patch Version : " + version);
    }

    private bool MustDownload(PatchData bundle) =>
        OldVersion.Length == 0
        || bundle.isCurrentPatch
        || !BundleName.MayBeSaved(bundle.AssetBundleName)
        || !File.Exists(Define.GetLocalPath() + bundle.AssetBundleName);

    private IEnumerator<Wait> DownloadBundles(Patch patch)
    {
        IsIncomplete = false;
        foreach (var bundle in patch.Datas)
        {
            if (MustDownload(bundle))
                yield return Wait.For(DownloadBundle(bundle.AssetBundleName, bundle.Size));
            else
                CountStep();
        }

        yield return Wait.For(DownloadBundle(BundleName.Platform, patch.ManifestSize));

        IsIncomplete = IsIncomplete || !TrySave(Util.StringToByte(ServerVersion), LocalVersionFile);
        if (!IsIncomplete)
            ShowVersion(ServerVersion);
    }

    private IEnumerator<Wait> DownloadBundle(string name, long size)
    {
        byte[]? bytes = null;
        if (BundleName.MayBeSaved(name))
            yield return Wait.For(Fetch(AssetBundleUrl, name, download => bytes = download, AssetBundle.DownloadTimeout));

        if (bytes?.Length == size && TrySave(bytes, name))
        {
            CountStep();
        }
        else
        {
            IsIncomplete = true;
            Log.Error($"The bundle \"{name}\" was not patched");
        }
    }

    private static bool TrySave(byte[] bytes, string name)
    {
        try
        {
            Util.SaveAssetFile(bytes, name);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    private void CountStep()
    {
        loadingCount++;
        ShowProgress();
    }
}
