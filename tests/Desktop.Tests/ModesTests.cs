using System.Text.RegularExpressions;

namespace Timberkeep.Desktop.Tests;

public sealed class ModesTests
{
    private static readonly Regex Offer = new(@"The lobby offers random ability (.+), co-operation (.+), challenge (.+)");

    [Fact]
    public void A_player_loses_co_operation_random_ability_and_the_challenge_and_each_takes_one_free_entry()
    {
        var at = ModeTargets.Find();
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display);
        game.CreateAccount("Keeper");
        var mark = game.EnterLobbyPastCalendar(at.CalendarOk);
        Assert.Equal(("Free 3 / 3", "Free 3 / 3", "Free 2 / 2"), Offers(game, mark));
        game.Screenshot("desktop-modes-1-lobby");

        // Co-operation, from the lobby's own button. The partner is the computer, and nobody holds the player's road.
        // Its waiting screen is on show once its cancel button has come where the lobby was, and no picture of it was read in
        // the frame that opened it, which would have held the lobby on the screen meanwhile.
        game.WaitUntilSettled(at.CoopButton, []);
        var lobby = game.PatchAt(at.CoopCancel);
        mark = game.Log.Length;
        game.Click(at.CoopButton);
        game.WaitForLog(mark, "Waiting for a match");
        game.WaitUntilSettled(at.CoopCancel, lobby);
        game.Screenshot("desktop-modes-2-coop-waiting");
        Assert.False(game.Says(mark, "A frame read the picture"), game.Log[mark..]);
        LoseByDoingNothing(game, mark, "CoopScene", at.CoopResultOk, "desktop-modes-3-coop");

        // The close button comes where the result's own was, so a second press of that only leaves a little sooner.
        var panel = game.PatchAt(at.CoopClose);
        game.ClickUntil(at.CoopResultOk, () => !game.PatchAt(at.CoopClose).SequenceEqual(panel));
        game.WaitUntilSettled(at.CoopClose, panel);
        game.Screenshot("desktop-modes-4-coop-reward");
        mark = game.Log.Length;
        LeaveForLobby(game, mark, at.CoopClose);
        Assert.Equal(("Free 3 / 3", "Free 2 / 3", "Free 2 / 2"), Offers(game, mark));

        // Random ability, from its board on the event page.
        var page = game.PatchAt(at.RandomCard);
        game.ClickUntil(at.EventTab, () => !game.PatchAt(at.RandomCard).SequenceEqual(page));
        game.WaitUntilSettled(at.RandomCard, page);
        mark = game.Log.Length;
        OpenBoard(game, mark, at.RandomCard, at.RandomStart);
        game.Screenshot("desktop-modes-5-random-board");
        game.Click(at.RandomStart);
        game.WaitForLog(mark, "Waiting for a match");
        LoseByDoingNothing(game, mark, "RandomModeScene", at.RandomResultOk, "desktop-modes-6-random");
        mark = game.Log.Length;
        LeaveForLobby(game, mark, at.RandomResultOk);
        Assert.Equal(("Free 2 / 3", "Free 2 / 3", "Free 2 / 2"), Offers(game, mark));

        // The challenge, from its board on the event page, to which the lobby has come back. Its first wave is started
        // at once, which spares the time to decide.
        game.WaitUntilSettled(at.ChallengeCard, []);
        mark = game.Log.Length;
        OpenBoard(game, mark, at.ChallengeCard, at.ChallengeStart);
        game.Click(at.ChallengeStart);
        game.WaitForLog(mark, "Scene loaded: CLPScene");
        game.WaitForLog(mark, "Wave 1 is announced");
        game.WaitUntilSettled(at.StartWave, []);
        game.Screenshot("desktop-modes-7-challenge-wave");
        game.ClickUntil(at.StartWave, () => game.Says(mark, "Wave 1 starts, 0 wood turned into score"));
        LoseByDoingNothing(game, mark, "CLPScene", at.ChallengeResultOk, "desktop-modes-8-challenge");
        mark = game.Log.Length;
        LeaveForLobby(game, mark, at.ChallengeResultOk);
        Assert.Equal(("Free 2 / 3", "Free 2 / 3", "Free 1 / 2"), Offers(game, mark));
        game.Screenshot("desktop-modes-9-lobby");
        game.Quit();
    }

    private static void OpenBoard(GameProcess game, int mark, Vector2 card, Vector2 start)
    {
        var before = game.PatchAt(start);
        game.Click(card);
        game.WaitForLog(mark, "Window opened: SpecialModePopup");
        game.WaitUntilSettled(start, before);
    }

    /// <summary>Waits for the match to start and to be lost, and for its result to stand still.</summary>
    private static void LoseByDoingNothing(GameProcess game, int mark, string scene, Vector2 resultOk, string screenshot)
    {
        game.WaitForLog(mark, $"Scene loaded: {scene}");
        game.WaitForLog(mark, "The match has started");
        game.Screenshot($"{screenshot}-play");
        game.WaitForLog(mark, "The result is told: Lose");
        game.WaitUntilSettled(resultOk, []);
        game.Screenshot($"{screenshot}-result");
    }

    /// <summary>Presses the way out of a result until the lobby is back, its cover lifted. The scene change stops the input at once.</summary>
    private static void LeaveForLobby(GameProcess game, int mark, Vector2 way)
    {
        game.ClickUntil(way, () => game.Says(mark, "Scene loaded: LobbyScene"));
        game.WaitForLog(mark, "Scene unloaded: LoadingScene");
        game.WaitForScene("LobbyScene", mark);
    }

    /// <summary>What the lobby next says about the entries of random ability, co-operation and the challenge.</summary>
    private static (string, string, string) Offers(GameProcess game, int mark)
    {
        game.WaitUntil(() => Offer.IsMatch(game.Log[mark..]), "the lobby tells the entries");
        var offer = Offer.Match(game.Log[mark..]).Groups;
        return (offer[1].Value, offer[2].Value, offer[3].Value);
    }
}
