/*
 * Checks how bundles are fetched, opened, read and unloaded, using small zip archives built in
 * memory and served by a local file server. The constructor publishes a manifest and three bundles
 * whose dependencies form a circle, then points the shared AssetBundleManager at that server. Most
 * tests run its coroutines to their end with game.Finish and look at the results, the requests or
 * the popup text. The last ones read bundles from the local folder and open one directly, to show
 * that names and pictures cannot reach outside.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;
using Timberkeep.Engine.Audio;

namespace Timberkeep.Client.Tests.Patching;

public sealed class AssetBundleTests : IDisposable
{
    private const string RedSquare =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><path d="M0 0h40v40H0Z" fill="red"/></svg>""";

    /// <summary>
    /// The name under which the manifest bundle is requested; "Linux" stands in when the platform
    /// has no name of its own.
    /// </summary>
    private static readonly string Manifest = Define.GetPlatformName() ?? "Linux";

    private readonly FileServer server = new();
    private readonly TestGame game = new();
    /// <summary>
    /// A single instance shared by the tests, so the address must be set anew for each of them, as
    /// the constructor does.
    /// </summary>
    private readonly AssetBundleManager bundles = AssetBundleManager.Instance;

    public AssetBundleTests()
    {
        Scenes.Active.Add(new UiEventSystem());
        AssetBundleManager.BaseDownloadingURL = server.Address;

        // The camp needs the props, which need the art, which in turn needs the camp.
        server.Files[Manifest] = Zip(("AssetBundleManifest.json", """{ "camp": ["props"], "props": ["art"], "art": ["camp"] }"""));
        // The flag is 40 units wide by its viewBox and the sky 30 by 20 pixels; the tests
        // recognise the sprites by these sizes.
        server.Files["art"] = Zip(("pictures/flag.svg", RedSquare), ("sky.png", BlueTexture()));
        server.Files["props"] = Zip(("wave.json", """[{ "name": "wave", "duration": 2, "events": {}, "tracks": {} }]"""));
        // Holds one asset of each kind that refers to the other bundles: the tent, rig and scene
        // use sprites from art, and the rig takes its clips from props. The greeting starts with a
        // byte order mark, which must be gone from the text that is read.
        server.Files["camp"] = Zip(
            ("greeting.txt", "\uFEFF안녕"),
            ("horn.ogg", File.ReadAllBytes(Assets.PathOf("sounds/Sound/WaveHorn.ogg"))),
            ("tent.object", """{ "name": "Tent", "children": [{ "name": "Flag", "sprite": "flag", "position": { "x": 2 } }] }"""),
            ("pole.rig", """{ "clips": "wave", "bones": [{ "name": "top", "sprite": "flag" }] }"""),
            ("Camp.scene", """{ "children": [{ "sprite": "flag" }, { "sprite": "sky", "position": { "x": 1 } }] }"""));
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Each_kind_of_asset_comes_out_of_its_bundle_and_every_bundle_is_fetched_once()
    {
        game.Finish(bundles.Initialize());
        Assert.True(AssetBundleManager.IsInitialize);

        var tent = Get<SceneObject>(bundles.GetSceneObjectAsync, "camp", "tent")!;
        var flag = tent.Find("Flag")!;
        Assert.Equal((true, 2, 40), (tent.IsLive, flag.Transform.Position.X, flag.Require<WorldSprite>().Sprite!.Size.X));
        // A second request builds a new object, so changing one tent does not change the other.
        Assert.NotSame(tent, Get<SceneObject>(bundles.GetSceneObjectAsync, "camp", "tent"));
        Assert.Equal("안녕", Get<string>(bundles.GetStringAsync, "camp", "greeting"));
        Assert.Equal(Assets.FindAudio("Sound/WaveHorn")!.Length, Get<AudioClip>(bundles.GetAudioClipAsync, "camp", "horn")!.Length);
        Assert.Equal(2, Get<Rig>(bundles.GetAnimatorController, "camp", "pole")!.ClipLength("wave"));
        var sky = Get<Sprite>(bundles.GetSpriteAsync, "art", "sky")!;
        Assert.Equal((new Vector2(30, 20), new Vector2(0.5f)), (sky.Size, sky.Pivot));
        // Dependencies come before what needs them: camp leads to props and props to art. Art
        // leads back to camp, which is already under way and is not requested twice. The later
        // requests for art and camp add nothing either.
        Assert.Equal([Manifest, "props", "art", "camp"], server.Requests);
    }

    [Fact]
    public void A_scene_is_loaded_from_its_bundle_and_outlives_the_unloading()
    {
        game.Finish(bundles.Initialize());
        game.Finish(bundles.LoadSceneAsync("Camp", isAdd: false));
        // Unloading with dependencies drops all three bundles but keeps the manifest, which is
        // still needed to look up dependencies.
        bundles.UnloadAssetBundle("camp", unloadDependencies: true);

        Assert.Equal("Camp", Assert.Single(Scenes.Open).Name);
        Assert.All(["camp", "props", "art"], name => Assert.Null(bundles.GetAssetBundle(name)));
        Assert.NotNull(bundles.GetAssetBundle(Manifest));
        // Drawn after the unloading, so the scene must hold its own pictures. The pixel at (360,
        // 640) is the middle of the image, where the flag stands; the one 100 pixels to its right
        // lies in the sky at x = 1.
        using var picture = SKBitmap.FromImage(Camera.Main!.Render(720, 1280));
        Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(360, 640), picture.GetPixel(460, 640)));
    }

    [Fact]
    public void Two_requests_at_once_get_the_same_bundle()
    {
        List<AssetBundle> loaded = [];

        // Both coroutines are handed over together, so the second request comes while the first
        // may still be loading.
        game.Finish(bundles.LoadAssetBundleAsync("art", loaded.Add), bundles.LoadAssetBundleAsync("art", loaded.Add));

        Assert.Same(loaded[0], loaded[1]);
    }

    [Fact]
    public void What_is_missing_gives_no_callback_except_for_a_controller()
    {
        var calls = 0;
        // The transfer of props is cut short, so that bundle fails although the server has it. The
        // other requests fail by an unknown bundle, a missing asset or an asset of another kind.
        server.BreaksOff = "props";

        game.Finish(
            bundles.GetStringAsync("props", "wave", _ => calls++),
            bundles.GetStringAsync("nothing", "wave", _ => calls++),
            bundles.GetStringAsync("camp", "tent", _ => calls++),
            bundles.GetSceneObjectAsync("camp", "greeting", _ => calls++),
            bundles.GetAudioClipAsync("camp", "drum", _ => calls++),
            bundles.GetSpriteAsync("art", "moon", _ => calls++),
            bundles.LoadSceneAsync("Nowhere", isAdd: true));
        Assert.Equal((0, "_assetbundleName === art, _assetName === moon, texture is null"), (calls, game.PopupText));

        // Only a null rig is counted, so 1 means that the callback ran and brought nothing.
        game.Finish(bundles.GetAnimatorController("camp", "nothing", rig => calls += rig == null ? 1 : 0));
        Assert.Equal(1, calls);

        // Bytes that are not a zip make the manifest fail, and IsInitialize must then be false.
        server.Files[Manifest] = "no zip"u8.ToArray();
        game.Finish(bundles.Initialize());
        Assert.Equal((false, "AssetBundleManifest Loading Failed!!!"), (AssetBundleManager.IsInitialize, game.PopupText));
    }

    [Fact]
    public void Files_are_read_from_the_base_folder_and_from_nowhere_else()
    {
        Util.SaveAssetFile(server.Files["camp"], "bundles/camp");
        // This bundle lies beside the base folder and can be opened, so a null for "../outside"
        // below shows that the name was refused, not that the file was absent.
        Util.SaveAssetFile(server.Files["camp"], "outside");
        // Here the bundle's own name is fine but an entry inside climbs out, and the bundle as a
        // whole is refused.
        Util.SaveAssetFile(Zip(("../greeting.txt", "hello")), "bundles/climber");
        AssetBundleManager.BaseDownloadingURL = Define.GetLocalPath() + "bundles/";

        Assert.Equal("안녕", Get<string>(bundles.GetStringAsync, "camp", "greeting"));
        Assert.Null(bundles.GetAssetBundle("../outside"));
        Assert.Null(bundles.GetAssetBundle("climber"));
    }

    /// <summary>
    /// The cases cover an image, a paint, a style sheet and an XML entity that point to another
    /// file.
    /// </summary>
    [Theory]
    [InlineData("", """<image href="file:///etc/hostname" width="9" height="9"/>""")]
    [InlineData("", """<path d="M0 0h9v9Z" fill="url(other.svg#paint)"/>""")]
    [InlineData("", "<style>@import 'other.css';</style>")]
    [InlineData("""<!DOCTYPE svg [<!ENTITY secret SYSTEM "file:///etc/hostname">]>""", "<text>&secret;</text>")]
    public void A_picture_that_refers_outside_its_bundle_is_refused(string prologue, string element)
    {
        // The element goes in just before the closing tag, after a square that is valid in itself.
        // The whole picture must come back as null, not merely lack the added element.
        var bundle = AssetBundle.Open("art", Zip(("flag.svg", prologue + RedSquare.Replace("</svg>", element + "</svg>"))))!;

        Assert.Null(bundle.LoadSprite("flag"));
    }

    private static byte[] BlueTexture()
    {
        using var bitmap = new SKBitmap(30, 20);
        bitmap.Erase(SKColors.Blue);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// Packs the entries in the order given. Byte arrays go in as they are and strings as UTF-8;
    /// contents of another type fail at the cast.
    /// </summary>
    private static byte[] Zip(params (string Path, object Contents)[] entries)
    {
        var zip = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must close before
        // the bytes are taken. ToArray still works on the memory stream that the archive closes
        // with it.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (path, contents) in entries)
            {
                // An archive in Create mode allows one open entry at a time, so each is closed
                // before the next begins.
                using var entry = archive.CreateEntry(path).Open();
                entry.Write(contents as byte[] ?? Encoding.UTF8.GetBytes((string)contents));
            }
        }

        return zip.ToArray();
    }

    /// <summary>
    /// Runs a getter to its end and returns what its callback received. A callback that never came
    /// and one that brought null both give null here, so tests that need the difference count the
    /// calls themselves.
    /// </summary>
    private T? Get<T>(Func<string, string, Action<T?>, IEnumerator<Wait>> getter, string bundle, string asset)
    {
        T? result = default;
        game.Finish(getter(bundle, asset, loaded => result = loaded));
        return result;
    }
}
