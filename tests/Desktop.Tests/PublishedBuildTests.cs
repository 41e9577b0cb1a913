namespace Timberkeep.Desktop.Tests;

public sealed class PublishedBuildTests
{
    [Fact]
    public void The_self_contained_build_starts_from_another_folder_and_reaches_the_title()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display) { Published = true };
        game.Open();

        game.WaitForLog("Scene loaded: TitleScene");
        game.Quit();
        Assert.Matches(@"First frame shown \d+ ms after the start", game.Log);
    }
}
