/*
 * Plays a friendly match between two game processes, each on a virtual display of its own,
 * steering them by clicks on known targets and by what their logs say. The host's log gives the
 * address of the local services, which the friend's process is started with, and later the match
 * code, which the friend types in. Once the match runs, each player in turn builds a tower and
 * sends an emoticon, and the other's log has to show both. The friend then quits, and the host
 * must be told of a win and get back to the lobby.
 */
using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class FriendsTests
{
    [Fact]
    public void Two_players_meet_by_a_friendly_match_code_see_each_others_moves_and_the_one_who_stays_wins()
    {
        var at = FriendlyMatchTargets.Find();
        using var hostDisplay = new VirtualDisplay();
        using var friendDisplay = new VirtualDisplay();
        using var host = new GameProcess(hostDisplay);
        host.CreateAccount("Keeper");
        host.EnterLobbyPastCalendar(at.CalendarOk);
        // The last address logged is taken. With none in the log the index throws, so this has to
        // come after the host has started.
        var services = Regex.Matches(host.Log, @"local services at (\S+)")[^1].Groups[1].Value;
        using var friend = new GameProcess(friendDisplay) { ServerAddress = services };
        friend.CreateAccount("Friend");
        friend.EnterLobbyPastCalendar(at.CalendarOk);

        OpenFriendlyMatch(host, at);
        Choose(host, at.Duel, at.CreateRoom, "CreateSelect");
        Choose(host, at.CreateRoom, at.OwnTiers, "TowerTierTypeSelect");
        host.Click(at.OwnTiers);
        host.WaitUntil(() => Regex.IsMatch(host.Log, @"Friendly match code: \d+"));
        var code = Regex.Match(host.Log, @"Friendly match code: (\d+)").Groups[1].Value;
        host.Screenshot("desktop-friends-code");

        OpenFriendlyMatch(friend, at);
        Choose(friend, at.Duel, at.JoinRoom, "CreateSelect");
        Choose(friend, at.JoinRoom, at.CodeField, "CodeInput");
        friend.Type(code);
        friend.Press("Return");
        foreach (var player in new[] { host, friend })
            player.WaitForLog("The match has started");

        foreach (var (player, watcher) in new[] { (host, friend), (friend, host) })
        {
            var map = int.Parse(Regex.Match(player.Log, @"played on map (\d+)").Groups[1].Value);
            player.Drag(at.DeckCard, at.TowerSites[map]);
            // The position is read from the watcher's log, not the builder's. In "<1.5, 0, 4.2>"
            // the third group is 4.2, and only a value above zero passes.
            var built = Regex.Match(WaitForLogMatch(watcher, @"The opponent built tower \d+ at <[^>]*>"), @"<(.+), (.+), (.+)>");
            Assert.True(float.Parse(built.Groups[3].Value) > 0, $"{built.Value} is not on the far half.");

            Choose(player, at.EmoticonButton, at.Emoticon, "");
            player.Click(at.Emoticon);
            watcher.WaitForLog("The opponent sent emoticon");
        }

        host.Screenshot("desktop-friends-host-match");
        friend.Screenshot("desktop-friends-friend-match");

        friend.Quit();
        host.WaitForLog("The match ended: Win");
        host.WaitUntilSettled(at.LeaveResult, host.PatchAt(at.LeaveResult));
        host.Screenshot("desktop-friends-result");
        host.Click(at.LeaveResult);
        // The first load was the host's way in before the match, so the second is its return.
        host.WaitUntil(() => Regex.Count(host.Log, "Scene loaded: LobbyScene") == 2);
        host.Quit();
    }

    private static void OpenFriendlyMatch(GameProcess player, FriendlyMatchTargets at)
    {
        Choose(player, at.SocialTab, at.FriendlyMatch, "");
        Choose(player, at.FriendlyMatch, at.Duel, "GameSelect");
    }

    /// <summary>Clicks once, and waits for what is next to click to have arrived and, if one is named, for the window's step.</summary>
    private static void Choose(GameProcess player, Vector2 target, Vector2 next, string step)
    {
        // Taken before the click, because the wait below compares the place with how it looked
        // until then; a later patch might already show what is next.
        var before = player.PatchAt(next);
        player.Click(target);
        if (step != "")
            player.WaitForLog($"Friendly match window at {step}");
        player.WaitUntilSettled(next, before);
    }

    private static string WaitForLogMatch(GameProcess player, string pattern)
    {
        // A line already in the log ends the wait at once, and the first match is returned. Each
        // player's log is searched only once here, so no older line can answer.
        player.WaitUntil(() => Regex.IsMatch(player.Log, pattern), $"the log matches \"{pattern}\"");
        return Regex.Match(player.Log, pattern).Value;
    }
}
