/*
 * Runs real copies of the game on a virtual display, and tells from their logs and data folders
 * whether a copy hosts the local services, joins those of another or does without them.
 */
using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class OwnServicesTests
{
    [Fact]
    public void The_first_copy_of_the_game_hosts_the_services_and_the_second_joins_them()
    {
        using var display = new VirtualDisplay();
        using var first = new GameProcess(display);
        first.Open();
        first.WaitForLog("Scene loaded: TitleScene");
        // Only the first copy's log tells the address, so the second can be started only once the
        // first has reached its title.
        var address = Regex.Match(first.Log, @"local services at (\S+)").Groups[1].Value;

        using var second = new GameProcess(display) { ServerAddress = address };
        second.Open("--scene", "Gallery");
        second.WaitForLog($"Joined the local services at {address}");

        second.Quit();
        first.Quit();
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("--offline", false)]
    [InlineData("--server 127.0.0.1:1", false)]
    public void Local_accounts_are_kept_only_when_no_other_way_to_play_is_asked_for(string options, bool hosts)
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        // Empty entries are dropped, so the case without options adds no argument, while the
        // server case adds two.
        game.Open(["--scene", "Gallery", .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        game.Quit();

        Assert.Equal(hosts, Directory.EnumerateFiles(game.DataFolder, "accounts.*").Any());
    }
}
