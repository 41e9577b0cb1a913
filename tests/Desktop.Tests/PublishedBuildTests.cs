/*
 * Starts the published game with another version's cache already in its folder, then reads the log
 * for the title and the first frame, and the cache for what is left in it.
 */
namespace Timberkeep.Desktop.Tests;

public sealed class PublishedBuildTests
{
    [Fact]
    public void The_self_contained_build_starts_from_another_folder_and_reaches_the_title()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display) { Published = true };
        var older = Directory.CreateDirectory(game.PathOf(Path.Combine("cache", "0.9.0", "pictures")));
        File.WriteAllBytes(Path.Combine(older.FullName, "kept.skp"), [1, 2, 3]);
        game.Open();

        game.WaitForLog("Scene loaded: TitleScene");
        game.WaitUntil(() => Directory.EnumerateFiles(game.PathOf("cache"), "*.skp", SearchOption.AllDirectories).Any(), "pictures are kept");
        game.Quit();
        Assert.Matches(@"First frame shown \d+ ms after the start", game.Log);

        // What an older version kept is cleared away, and this one keeps its own.
        var own = Assert.Single(Directory.GetDirectories(game.PathOf("cache")));
        // A single folder is left by now; this rules out that it is the old one, put there before
        // the start.
        Assert.NotEqual("0.9.0", Path.GetFileName(own));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(own, "pictures"), "*.skp"));
    }
}
