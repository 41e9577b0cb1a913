/*
 * Checks that analytics and attribution events become lines in a local file, each with a channel,
 * a name and values. The static send methods work with no manager in the scene; managers are added
 * to the active scene and started by a game step. Results are read back through TestGame, from the
 * file or from the log.
 */
namespace Timberkeep.Client.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Events_reach_the_local_file_before_any_manager_has_started()
    {
        FirebaseAnalyticsManager.SendFirebaseEvent("Win");
        FirebaseAnalyticsManager.SendFirebaseEvent("Stage", "count", 3);
        AppsFlyerManager.SendEvent("tutorial_complete");

        Assert.Equal(
            ["analytics Win {}", """analytics Stage {"count":3}""", "attribution tutorial_complete {}"],
            game.AnalyticsLines().Select(line => $"{line["channel"]} {line["name"]} {line["values"]!.ToJsonString()}"));
    }

    [Fact]
    public void Attribution_starts_with_the_store_identifier_and_never_writes_its_key()
    {
        BuildSettings.Current = new BuildSettings { AttributionKey = "secret-key", StoreIdentifier = "store-id" };
        Scenes.Active.Add(new AppsFlyerManager());
        Scenes.Active.Add(new FirebaseAnalyticsManager());

        game.Step();

        var written = string.Concat(game.AnalyticsLines());
        Assert.Contains("store-id", written);
        Assert.DoesNotContain("secret-key", written);
        Assert.True(game.Log.Mentions("초기화 완료"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_harms_no_sender()
    {
        // A folder now holds the file's name, so the file cannot be opened for writing.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, LocalAnalytics.FileName));
        Scenes.Active.Add(new FirebaseAnalyticsManager());

        game.Step();
        FirebaseAnalyticsManager.SendFirebaseEvent("Win");

        // Single also proves that the event sent after the failed start logged no second error.
        Assert.EndsWith("dependencies: StorageUnavailable", Assert.Single(game.Log.Errors));
    }
}
