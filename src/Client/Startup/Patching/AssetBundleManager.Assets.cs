/*
 * Turns bundle entries into texts, sprites, sounds, rigs, scene objects and scenes. Each request
 * is a coroutine that gets the bundle, for all but plain texts after its dependencies, and reads
 * the asset inside the bundle's callback. Sprites and rig files may come from a dependency, which
 * is found only if Initialize has filled the dependency table beforehand.
 */
using Microsoft.Extensions.Logging;
using Timberkeep.Engine.Audio;

namespace Timberkeep.Startup;

// None of these calls back when the bundle cannot be loaded.
public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Skips the dependencies, since a text refers to no other asset. A missing text is logged and
    /// the callback is not called.
    /// </summary>
    public IEnumerator<Wait> GetStringAsync(string assetBundleName, string assetName, Action<string> callback) =>
        LoadAssetBundleAsync(assetBundleName, bundle =>
        {
            if (bundle.LoadText(assetName) is { } text)
                callback(text);
            else
                GameLog.Log(assetName, LogLevel.Error);
        });

    /// <summary>Hands on a new copy, in the active scene.</summary>
    public IEnumerator<Wait> GetSceneObjectAsync(string assetBundleName, string assetName, Action<SceneObject> callback) =>
        LoadWithDependencies(assetBundleName, bundle =>
        {
            if (bundle.LoadJson<BundledObject>(assetName, ".object") is { } stored)
                callback(Scenes.Active.Add(stored.Build(SpritesOf(bundle))));
            else
                GameLog.Log($"The bundle {assetBundleName} has no scene object {assetName}", LogLevel.Error);
        });

    public IEnumerator<Wait> GetAudioClipAsync(string assetBundleName, string assetName, Action<AudioClip> callback) =>
        LoadWithDependencies(assetBundleName, bundle =>
        {
            if (bundle.LoadAudioClip(assetName) is { } clip)
                callback(clip);
            else
                GameLog.Log($"AudioClip Bundle Load Fail AssetBundleName : {assetBundleName}, AssetName : {assetName}", LogLevel.Error);
        });

    /// <summary>
    /// A missing sprite opens a popup instead of only being logged, and the callback is not called.
    /// </summary>
    public IEnumerator<Wait> GetSpriteAsync(string assetBundleName, string assetName, Action<Sprite> callback) =>
        LoadWithDependencies(assetBundleName, bundle =>
        {
            var complaint = $"_assetbundleName === {assetBundleName}, _assetName === {assetName}, texture is null";
            if (bundle.LoadSprite(assetName) is { } sprite)
                callback(sprite);
            else
                PopupMananger.Instance.OpenSystemPopup(complaint);
        });

    /// <summary>Hands on the rig of a <see cref="Figure"/>, or null when the bundle has none of that name.</summary>
    public IEnumerator<Wait> GetAnimatorController(string assetBundleName, string assetName, Action<Rig?> callback) =>
        LoadWithDependencies(assetBundleName, bundle => callback(LoadRig(bundle, assetName)));

    /// <summary>Loads the scene kept in the bundle of the same name in lower case, and waits until it is open.</summary>
    public IEnumerator<Wait> LoadSceneAsync(string sceneName, bool isAdd)
    {
        yield return Wait.For(LoadWithDependencies(sceneName.ToLowerInvariant(), bundle =>
        {
            if (bundle.LoadJson<BundledObject>(sceneName, ".scene") is { } stored)
                RegisterScene(sceneName, stored, SpritesOf(bundle));
        }));

        // A failed load skips the callback above, so the list of names is what tells whether there
        // is a scene to open. A scene registered earlier under this name passes too.
        if (!Scenes.Names.Contains(sceneName))
        {
            Log.Error($"No bundle holds the scene {sceneName}");
            yield break;
        }

        var load = Scenes.Load(sceneName, isAdd);
        yield return Wait.Until(() => load.IsDone);
    }

    private static void RegisterScene(string name, BundledObject stored, Func<string, Sprite?> spriteOf) => Scenes.Register(name, scene =>
    {
        // A stored scene holds only pictures and places, so it gets a camera here unless a main
        // one exists already, as it may when the scene is added to another.
        if (Camera.Main == null)
            scene.Add(Camera.LookingDown().Owner);
        scene.Add(stored.Build(spriteOf));
    });

    /// <summary>
    /// Dependencies go first, so that those which could be loaded are in the table by the time the
    /// callback looks for sprites.
    /// </summary>
    private IEnumerator<Wait> LoadWithDependencies(string assetBundleName, Action<AssetBundle> callback)
    {
        yield return Wait.For(LoadDependenciesAsync(assetBundleName));
        yield return Wait.For(LoadAssetBundleAsync(assetBundleName, callback));
    }

    /// <summary>
    /// The rig asks for files by name: its own name gives the bytes at hand, any other is searched
    /// for. A missing piece throws InvalidDataException, which Load catches and logs, so the result
    /// is null.
    /// </summary>
    private Rig? LoadRig(AssetBundle bundle, string name) => bundle.Load(name, [".rig"], bytes => new Rig(
        name,
        file => file == name ? AssetBundle.TextOf(bytes) : Find(bundle, source => source.LoadText(file)) ?? throw Missing(file),
        piece => SpritesOf(bundle)(piece) ?? throw Missing(piece)));

    private static InvalidDataException Missing(string asset) => new($"It needs \"{asset}\", which is missing.");

    /// <summary>
    /// Searches anew at each call, the bundle itself first. If A needs B and C but only C is
    /// loaded, A is tried and then C.
    /// </summary>
    private Func<string, Sprite?> SpritesOf(AssetBundle bundle) => name => Find(bundle, source => source.LoadSprite(name));

    /// <summary>Looks in a bundle, and then in those of its dependencies that are loaded.</summary>
    private T? Find<T>(AssetBundle bundle, Func<AssetBundle, T?> load)
        where T : class => dependencies.GetValueOrDefault(bundle.Name, [])
        .Select(loadedAssetBundles.GetValueOrDefault).OfType<AssetBundle>().Prepend(bundle)
        .Select(load).FirstOrDefault(asset => asset != null);
}
