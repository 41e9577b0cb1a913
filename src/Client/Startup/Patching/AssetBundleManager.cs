using Microsoft.Extensions.Logging;

namespace Timberkeep.Startup;

/// <summary>Loads asset bundles from a folder or over HTTP, along with what they depend on, and keeps them by name.</summary>
public sealed partial class AssetBundleManager : PersistentSingleton<AssetBundleManager>
{
    private const string ManifestAsset = "AssetBundleManifest";

    private readonly Dictionary<string, AssetBundle> loadedAssetBundles = [];

    /// <summary>Everything that each bundle needs, directly or not.</summary>
    private readonly Dictionary<string, string[]> dependencies = [];

    private string baseDownloadingURL = "";
    private bool isInitialize;

    /// <summary>The folder or address that the names of bundles are appended to.</summary>
    public static string BaseDownloadingURL
    {
        get => Instance.baseDownloadingURL;
        set => Instance.baseDownloadingURL = value;
    }

    /// <summary>The manifest has been read.</summary>
    public static bool IsInitialize => Instance.isInitialize;

    public IEnumerator<Wait> Initialize()
    {
        if (baseDownloadingURL.Length == 0)
        {
            GameLog.Log("BaseDownloadingURL is empty", LogLevel.Warning);
            baseDownloadingURL = Define.GetStreamingAssetsPath();
        }

        AssetBundle? bundle = null;
        yield return Wait.For(LoadAssetBundleAsync(BundleName.Platform, loaded => bundle = loaded));
        if (bundle?.LoadJson<Dictionary<string, string?[]?>>(ManifestAsset, ".json") is not { } manifest)
        {
            PopupMananger.Instance.OpenSystemPopup("AssetBundleManifest Loading Failed!!!");
            yield break;
        }

        foreach (var name in manifest.Keys)
            dependencies[name] = AllDependencies(manifest, name);
        isInitialize = true;
    }

    /// <summary>Does not call back when the bundle cannot be had.</summary>
    public IEnumerator<Wait> LoadAssetBundleAsync(string assetBundleName, Action<AssetBundle>? callback = null)
    {
        var bundle = GetAssetBundle(assetBundleName);
        if (bundle == null && BundleName.IsSafe(assetBundleName))
        {
            var address = BundleName.Address(baseDownloadingURL, assetBundleName);
            var request = PacketManager.Track(Web.Get(address, AssetBundle.DownloadTimeout));
            yield return Wait.For(request);

            if (request.Result.Succeeded)
                bundle = loadedAssetBundles.GetValueOrDefault(assetBundleName) ?? Register(assetBundleName, request.Result.Body);
            else
                GameLog.Log($"{address} is load failed {request.Result.Error}", LogLevel.Error);
        }

        if (bundle != null)
            callback?.Invoke(bundle);
    }

    /// <summary>A bundle that is loaded, or can be loaded at once from a file.</summary>
    public AssetBundle? GetAssetBundle(string assetBundleName) =>
        loadedAssetBundles.GetValueOrDefault(assetBundleName)
        ?? (BundleName.ReadFile(baseDownloadingURL, assetBundleName) is { } file ? Register(assetBundleName, file) : null);

    public IEnumerator<Wait> LoadDependenciesAsync(string assetBundleName)
    {
        if (loadedAssetBundles.ContainsKey(assetBundleName))
            yield break;
        foreach (var dependency in dependencies.GetValueOrDefault(assetBundleName, []))
            yield return Wait.For(LoadAssetBundleAsync(dependency));
    }

    /// <summary>Unloads every bundle. What was taken from them stays good.</summary>
    public void UnloadAssetBundle()
    {
        foreach (var bundle in loadedAssetBundles.Values)
            bundle.Unload();
        loadedAssetBundles.Clear();
    }

    public void UnloadAssetBundle(string assetBundleName, bool unloadDependencies)
    {
        // Forgotten first, so that bundles which depend on each other do not unload each other for ever.
        if (!loadedAssetBundles.Remove(assetBundleName, out var bundle))
            return;

        bundle.Unload();
        if (unloadDependencies && dependencies.Remove(assetBundleName, out var needed))
        {
            foreach (var dependency in needed)
                UnloadAssetBundle(dependency, unloadDependencies: true);
        }
    }

    private static string[] AllDependencies(Dictionary<string, string?[]?> manifest, string name)
    {
        List<string> reached = [name];
        for (var i = 0; i < reached.Count; i++)
            reached.AddRange([.. (manifest.GetValueOrDefault(reached[i]) ?? []).OfType<string>().Except(reached)]);
        return [.. reached.Skip(1)];
    }

    private AssetBundle? Register(string name, byte[] zip) =>
        AssetBundle.Open(name, zip) is { } bundle ? loadedAssetBundles[name] = bundle : null;
}
