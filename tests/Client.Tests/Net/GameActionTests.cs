/*
 * Checks that match actions called while logged in, but with no room joined, end quietly: no
 * request, no callback, no popup and no logged server error. The constructor logs in and goes no
 * further, and one theory runs through the actions by name.
 */
namespace Timberkeep.Client.Tests;

public sealed class GameActionTests : IDisposable
{
    private readonly OnlineGame game = new();

    public GameActionTests() => game.LogIn();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each name selects a case in the switch and is also the call name counted afterwards, so it
    /// must match both. A name without a case of its own falls through to StartChallengeWave.
    /// </summary>
    public static TheoryData<string> Actions => ["AdvanceTower", "SellTower", "SummonMonster", "UseEmoticon", "StartChallengeWave"];

    // A player who never joined a room has no game server to have lost.
    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_without_a_game_connection_sends_nothing_and_is_no_server_error(string action)
    {
        var calledBack = false;
        switch (action)
        {
            case "AdvanceTower":
                PacketManager.AdvanceTower(1, _ => calledBack = true);
                break;
            case "SellTower":
                PacketManager.SellTower(1, _ => calledBack = true);
                break;
            case "SummonMonster":
                PacketManager.SummonMonster(0, _ => calledBack = true);
                break;
            case "UseEmoticon":
                PacketManager.UseEmoticon(1, _ => calledBack = true);
                break;
            default:
                PacketManager.StartChallengeWave(0);
                break;
        }

        // Gives a delayed request, callback or popup a second to show up before its absence is
        // asserted.
        game.RunFor(1);

        Assert.Equal((0, false, null), (game.Calls.Count(action), calledBack, game.PopupText));
        Assert.DoesNotContain(game.Log.Errors, line => line.StartsWith("ServerErrorCallBack", StringComparison.Ordinal));
    }
}
