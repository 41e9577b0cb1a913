/*
 * Runs the start-up loading of the table manager with asset labels chosen by each test.
 * RemoteLabels answers with the shipped text unless a replacement is set, and its download can be
 * held open. The labels must be assigned before Initialized is called, and the game has to run
 * afterwards for loading to progress.
 */
using Timberkeep.Client.Tests.Content;

namespace Timberkeep.Client.Tests.Data;

public class TableManagerTests
{
    /// <summary>
    /// The cases are a missing file, text that breaks off inside a row, and an object where an
    /// array is expected.
    /// </summary>
    [Theory]
    [InlineData("TowerTableData", null, "The file is missing.")]
    [InlineData("MonsterTableData", """[{ "ID": 1 }, { "ID": """, "LineNumber")]
    [InlineData("StringTableData", "{}", "LineNumber")]
    public void A_missing_or_unreadable_table_is_shown_with_its_reason_and_ends_the_game(string table, string? text, string reason)
    {
        using var game = new TestGame();
        Scenes.Persistent.Add(new UiEventSystem());
        TableManager.Instance.AssetLabels = new RemoteLabels { Replaced = { [table] = text } };

        TableManager.Instance.Initialized();
        game.RunFor(1);

        Assert.False(TableManager.LoadComplete || TableManager.HasUserData);
        Assert.Contains(table, Assert.Single(game.Log.Errors));
        Assert.True(game.Shows("could not be loaded") && game.Shows("reinstall") && game.Shows(table) && game.Shows(reason));
        game.Inspect($"tables/unreadable-{table}");
        game.TapText("OK");
        Assert.True(game.Loop.QuitRequested);
    }

    [Fact]
    public void A_reload_waits_for_its_download_whatever_comes_of_it_and_keeps_the_players_data()
    {
        using var game = new TestGame();
        game.LoadTables();
        var user = TableManager.UserData;
        // The download stays pending until the test completes this source, so the state during the
        // wait can be checked.
        var download = new TaskCompletionSource();
        TableManager.Instance.AssetLabels = new RemoteLabels { Download = download.Task };

        TableManager.Instance.Initialized();
        game.RunFor(1);

        Assert.False(TableManager.LoadComplete);
        Assert.Empty(TableManager.TowerTable.GetAllDatas());

        // A failed download does not stop the reload; the tables are still read from the text that
        // FindText returns.
        download.SetException(new IOException("The connection broke."));
        game.RunUntil(() => TableManager.LoadComplete);

        Assert.Same(user, TableManager.UserData);
    }

    /// <summary>The shipped tables, as a platform that downloads them would deliver them.</summary>
    private sealed class RemoteLabels : IAssetLabels
    {
        public Dictionary<string, string?> Replaced { get; } = [];

        public Task Download { get; init; } = Task.CompletedTask;

        public Task<long> GetDownloadSizeAsync(string label) => Task.FromResult(1L);

        public Task DownloadAsync(string label) => Download;

        /// <summary>
        /// A name stored with null counts as missing, since the fallback is used only when the key
        /// is absent.
        /// </summary>
        public string? FindText(string label, string assetName) => Replaced.GetValueOrDefault(assetName, ShippedContent.TextOf(assetName));
    }
}
