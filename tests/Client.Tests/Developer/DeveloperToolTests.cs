/*
 * Runs two developer scenes as a player would see them: the map test, judged by where its monster
 * walks, and the version table tool, judged by the file it leaves in the game's data folder.
 */
using Timberkeep.Developer;

namespace Timberkeep.Client.Tests.Developer;

public sealed class DeveloperToolTests
{
    [Fact]
    public void TheMapTestWalksTheFirstMonsterAlongTheWholeRoad()
    {
        using var game = new TestGame();
        game.Load(MapTestManager.SceneName);
        var test = Scenes.Find<MapTestManager>()!;
        var walker = test.MonsterController.Transform;

        // Waits for the points in order, so a walker that skips one never satisfies the wait.
        foreach (var point in test.MapInfo.WayPoints)
            game.RunUntil(() => Vector3.Distance(walker.Position, point.Position) < 0.02f);
        // Lets the walker settle, since its last position is compared exactly.
        game.RunFor(1);

        game.Screenshot("map-test");
        Assert.Equal(test.MapInfo.WayPoints[^1].Position, walker.Position);
        Assert.Equal(TableManager.MonsterTable.Rows[0].ID, test.MonsterController.ID);
    }

    [Fact]
    public void TheVersionTableToolReplacesItsFileWithOneThatTheTitleSceneCanRead()
    {
        using var game = new TestGame();
        game.Load(TESTOBJECT.SceneName);
        BuildSettings.Current = new BuildSettings { VersionTableHost = "new.example", VersionTableOlderHost = "old.example" };

        // The tool works on loading, so a second load is needed to write the new hosts over the
        // first file.
        game.Load(TESTOBJECT.SceneName);

        game.Inspect("version-table-tool");
        var table = VersionTable.Parse(File.ReadAllText(Path.Combine(game.DataFolder, "VersionTable.json")))!;
        Assert.Equal(
            [(game.AppVersion, "new.example:3001"), ("0.5", "old.example:3001")],
            table.VersionTableList.Select(row => (row.Version, row.ServerUrl)));
    }
}
