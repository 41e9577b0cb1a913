/*
 * Drives the patcher of the title scene against a local file server and checks which bundles it
 * fetches, what it stores and which version it records. Publish puts a version, its list and its
 * bundles on the server; Check asks whether a patch is needed; Download also gives consent and
 * waits for the end. The callbacks set in the constructor collect the answers and count the
 * completions that these helpers wait for. Store and Stored write and read the local files, so
 * each test can compare the folder before and after.
 */
using System.Text;
using System.Text.Json;

namespace Timberkeep.Client.Tests.Patching;

public sealed class PatchTests : IDisposable
{
    private const int Megabyte = 1024 * 1024;

    private static readonly string Manifest = Define.GetPlatformName() ?? "Linux";

    private readonly FileServer server = new();
    private readonly TestGame game = new();
    private readonly PatchManager patcher;
    private readonly List<bool> answers = [];
    private int completions;

    public PatchTests()
    {
        // Must be in place before the scenes load, as the patcher reads its addresses from here.
        // The patch address ends in a backslash, yet the server is asked for "patch/version.txt",
        // so the separator has to be normalized.
        BuildSettings.Current = new BuildSettings
        {
            UsingServer = false,
            PatchUrl = server.Address + "patch\\",
            AssetBundleUrl = server.Address + "bundles/",
        };

        // The title scene holds the patcher, and its display shows over the title.
        game.Load(SceneName.Logo);
        game.RunUntilScene(SceneName.Title);
        patcher = Scenes.FindAll<PatchManager>().Single();
        (patcher.PatchReadyComplete, patcher.PatchComplete) = (answers.Add, () => completions++);
    }

    /// <summary>
    /// Only requests for bundles, cut down to the last part of the path: "maps/new #1" shows up as
    /// "new #1".
    /// </summary>
    private IEnumerable<string> Downloads => server.Requests.Where(name => name.StartsWith("bundles/")).Select(Path.GetFileName)!;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_patch_waits_for_consent_then_fetches_what_changed_or_is_missing_and_records_its_version()
    {
        Store("changed", "old");
        Store("kept", "old");
        // Three cases in one list: "changed" is marked for this patch, "kept" is unmarked and
        // present, "maps/new #1" is unmarked but missing locally. Only the first and the last are
        // fetched, so the size is 1 + 0.5 = 1.5M and the 9 MB do not count.
        Publish("1.1.0", new("changed", Megabyte, true), new("kept", 9 * Megabyte), new("maps/new #1", Megabyte / 2));

        Assert.True(Check());
        Assert.Equal(("ver1.0.0", "1.5M"), (patcher.VersionText!.Text, patcher.GetSizeText()));
        // A second start while the first still waits for consent is answered with false and
        // downloads nothing.
        patcher.ProcessStart();
        game.RunFor(1);
        Assert.Equal([true, false], answers);
        Assert.Empty(Downloads);

        // The skipped bundle is counted in the same frame as the one before it.
        var shown = new List<string>();
        patcher.SetPatchStart(true);
        game.WaitUntil(() =>
        {
            shown.Add(patcher.DownLoadProgress!.Text);
            return completions == 1;
        });

        game.Inspect("patch");
        // Three bundles and the manifest make four steps of 25%. The skipped one is counted along
        // with the first, so the text goes from empty to 50% and 25% is never seen.
        Assert.Equal(["", "50%", "75%", "100%"], shown.Distinct());
        Assert.Equal(["changed", "new #1", Manifest], Downloads);
        Assert.Equal((Megabyte, "old", Megabyte / 2), (Stored("changed")!.Length, Stored("kept"), Stored("maps/new #1")!.Length));
        Assert.Equal(("1.1.0", "ver1.1.0"), (Stored("Patch/version.txt"), patcher.VersionText.Text));

        // With the new version recorded there is nothing left to patch, and the content now comes
        // from the downloaded files.
        Assert.False(Check());
        Assert.False(patcher.UseStreamingAssetsFolder);
    }

    [Theory]
    [InlineData("breaks off")]
    [InlineData("has another length")]
    [InlineData("is missing")]
    public void A_failed_bundle_leaves_the_old_file_and_version_until_a_later_run_succeeds(string fault)
    {
        Store("Patch/version.txt", "1.0.5");
        Store("towers", "old");
        PatchData[] bundles = [new("towers", 100_000, true), new("maps", 10, true)];
        Publish("1.1.0", bundles);
        var file = $"bundles/{Manifest}/towers";
        if (fault == "breaks off")
            server.BreaksOff = file;
        else if (fault == "is missing")
            server.Files.Remove(file, out _);
        else
            server.Files[file] = new byte[99_999];

        // A patch that failed in part still reports its completion, so Download returns and
        // IsIncomplete tells the outcome. The other bundle is stored all the same, but the version
        // stays at 1.0.5.
        Download();
        Assert.True(patcher.IsIncomplete);
        Assert.Equal(("old", 10, "1.0.5"), (Stored("towers"), Stored("maps")!.Length, Stored("Patch/version.txt")));

        // Meanwhile the server has moved on, so the list that is held will not do.
        server.BreaksOff = null;
        // Towers now has 70 bytes where the held list says 100,000, so the second run succeeds
        // only if it reads the new list.
        Publish("1.2.0", bundles[0] with { Size = 70 });
        Download();
        Assert.Equal((false, 70, "1.2.0"), (patcher.IsIncomplete, Stored("towers")!.Length, Stored("Patch/version.txt")));
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("maps/../../escaped")]
    [InlineData("..\\escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("")]
    [InlineData("Settings.json")]
    [InlineData("device-id")]
    [InlineData("Patch/version.txt")]
    public void A_name_that_leaves_the_folder_or_takes_a_file_of_the_game_fails_without_a_request(string name)
    {
        // Some names climb out of the folder or start at the root; others stay inside but would
        // overwrite files that the game keeps there.
        Publish("1.1.0", new PatchData(name, 4));

        Download();

        Assert.True(patcher.IsIncomplete);
        // The manifest is still fetched, while the refused name never reaches the server.
        Assert.Equal([Manifest], Downloads);
        Assert.Null(Stored("Patch/version.txt"));
    }

    [Fact]
    public void A_list_kept_from_an_earlier_patch_is_not_used_for_the_next_version()
    {
        Publish("1.1.0", new PatchData("first", Megabyte, true));
        Download();
        Publish("1.2.0", new PatchData("second", Megabyte / 2, true));

        Download();

        // The second run asks only for its own bundle. If the old list were still in use, "first"
        // would appear again and the size would not be 0.5M.
        Assert.Equal(["first", Manifest, "second", Manifest], Downloads);
        Assert.Equal(("1.2.0", "0.5M"), (Stored("Patch/version.txt"), patcher.GetSizeText()));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{ "Datas": [null] }""")]
    [InlineData("""{ "Datas": [{ "Size": 4 }] }""")]
    public void A_missing_or_unreadable_list_ends_the_flow(string? list)
    {
        // The version is published without Publish, because that would add a valid list too.
        server.Files["patch/version.txt"] = "1.1.0"u8.ToArray();
        if (list != null)
            server.Files["patch/Patch1.1.0/Patch.json"] = Encoding.UTF8.GetBytes(list);

        Assert.False(Check());

        // A caller may try again from within the refusal.
        patcher.PatchReadyComplete += needed =>
        {
            Publish("1.1.0");
            if (!needed)
                patcher.ProcessStart();
        };
        // Three answers build up from here: the false of Check above, a second false from this
        // call, and the true from the restart inside the callback, for which a good list has been
        // published by then.
        patcher.ProcessStart();
        game.WaitUntil(() => answers[^1]);
        Assert.Equal([false, false, true], answers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shipped_content_is_used_when_the_server_has_its_version_or_none(bool answered)
    {
        if (answered)
            Publish("1.0.0");

        Assert.False(Check());
        Assert.False(Check());

        Assert.Equal((true, "1.0.0"), (patcher.UseStreamingAssetsFolder, patcher.ServerVersion));
        // Two checks lead to one request, so the answer of the first is kept, even when the server
        // had none.
        Assert.Equal(["patch/version.txt"], server.Requests);
    }

    /// <summary>
    /// Versions are compared part by part as numbers: 1.10.0 is newer than 1.9.3, though as text it
    /// would sort before it. A version with a further part, 1.2.1, is newer than 1.2.
    /// </summary>
    [Theory]
    [InlineData("1.9.3", "1.10.0", "1.10.0")]
    [InlineData("1.10.0", "1.9.3", "1.10.0")]
    [InlineData("1.2", "1.2.1", "1.2.1")]
    [InlineData("1.2", "", "1.2")]
    public void The_local_version_is_never_older_than_the_shipped_one(string stored, string shipped, string expected)
    {
        Store("Patch/version.txt", stored);
        var other = Scenes.Active.Add(new PatchManager { fakeVersion = shipped });

        other.Initialized();

        Assert.Equal(expected, other.OldVersion);
    }

    private static void Store(string name, string text) => Util.SaveAssetFile(Encoding.UTF8.GetBytes(text), name);

    private static string? Stored(string name) => Util.LoadAssetFile(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>
    /// The version file ends in a line break, which must not reach the stored version. Each bundle
    /// is served as zeros of the listed size, and the manifest is added with 8 bytes to match
    /// ManifestSize. Files from an earlier call stay on the server unless they are overwritten.
    /// </summary>
    private void Publish(string version, params PatchData[] bundles)
    {
        server.Files["patch/version.txt"] = Encoding.UTF8.GetBytes(version + "\n");
        server.Files[$"patch/Patch{version}/Patch.json"] = JsonSerializer.SerializeToUtf8Bytes(new
        {
            ManifestSize = 8,
            Datas = bundles.Select(bundle => new { HashCode = "0", bundle.AssetBundleName, bundle.isCurrentPatch, bundle.Size }),
        });
        foreach (var bundle in bundles.Append(new PatchData(Manifest, 8)))
            server.Files[$"bundles/{Manifest}/{bundle.AssetBundleName}"] = new byte[bundle.Size];
    }

    /// <summary>
    /// Returns true when a patch is needed. The old answers are cleared first, and Single fails if
    /// the patcher answers more than once.
    /// </summary>
    private bool Check()
    {
        answers.Clear();
        patcher.Initialized();
        patcher.ProcessStart();
        game.WaitUntil(() => answers.Count > 0);
        return answers.Single();
    }

    private void Download()
    {
        // Remembers the count so that the wait ends on this run's completion and the method can be
        // used repeatedly in one test.
        var before = completions;
        Assert.True(Check());
        patcher.SetPatchStart(true);
        game.WaitUntil(() => completions > before);
    }
}
