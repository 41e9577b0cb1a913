using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class OwnServicesTests
{
    [Fact]
    public void The_first_copy_starts_the_services_and_the_second_joins_them()
    {
        using var display = new VirtualDisplay(1024, 768, openGL: false);
        using var first = new GameProcess(display);
        using var second = new GameProcess(display);

        Open(first, "127.0.0.1:0");
        first.WaitForLog("Started the local services");
        string address = Regex.Match(first.Log, @"local services at (\S+)").Groups[1].Value;
        Open(second, address);

        second.WaitForLog($"Joined the local services at {address}");
        Assert.False(File.Exists(second.PathOf("accounts.db")));
        second.Quit();
        first.Quit();
    }

    private static void Open(GameProcess game, string server)
    {
        File.WriteAllText(game.PathOf("settings.json"), $$"""{ "URL": "{{server}}" }""");
        game.Open("--scene", "Gallery");
    }
}
