/*
 * Plays one headless online game from a new lobby through three lost matches and records the
 * screen point of each press. Find runs the whole route in a fixed order, because a button can be
 * measured only once the steps before it have brought up its screen. Tap reads a button's centre
 * before pressing it and then lets the screen settle, while Centre only reads. Lose, WaitForResult
 * and ArriveInLobby carry the same game from one measurable screen to the next.
 */
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Client.Tests;
using Timberkeep.Core;
using Timberkeep.Engine.Ui;
using Timberkeep.LobbyScreens;
using static Timberkeep.LobbyScreens.SpecialModePopup;

using static Timberkeep.Desktop.Tests.Learning;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// Where a player presses on the way through co-operation, random ability and the challenge, in that order, in screen
/// coordinates. They are read from a headless copy of the game that plays the same way, losing each mode by doing nothing.
/// </summary>
public sealed record ModeTargets(
    Vector2 CalendarOk,
    Vector2 CoopButton,
    Vector2 CoopCancel,
    Vector2 CoopResultOk,
    Vector2 CoopClose,
    Vector2 EventTab,
    Vector2 RandomCard,
    Vector2 RandomStart,
    Vector2 RandomResultOk,
    Vector2 ChallengeCard,
    Vector2 ChallengeStart,
    Vector2 StartWave,
    Vector2 ChallengeResultOk)
{
    private const float LongestMatchSeconds = 900;

    // Each lobby has its own.
    private static SpecialModePopup Modes => LobbyPopupManager.Window<SpecialModePopup>();

    public static ModeTargets Find()
    {
        using var game = new OnlineGame();
        var calendarOk = EnterLobbyPastCalendar(game);

        var coopButton = Tap(game, game.Find("Button Coop"));
        // Measured but not pressed, since this run goes on to be matched with the computer.
        var coopCancel = Centre(BattlePopup.Required.DuelCancelButton);
        game.MeetComputer();
        // The scene manager is kept because co-operation has a second button to press, its
        // CloseButton, after the result's own.
        var coop = Lose<CoopSceneManager>(game, SceneName.Coop);
        var coopResultOk = Tap(game, game.Find("Button Out"));
        var coopClose = Tap(game, coop.CloseButton);
        ArriveInLobby(game);

        var eventTab = Centre(LobbyUIManager.Required.Toggles[(int)MenuType.Event].Toggle);
        game.OpenPage(MenuType.Event);
        game.RunFor(ArrivalSeconds);
        var randomCard = Tap(game, Modes.SourceTitles[RandomBoard]);
        var randomStart = Tap(game, game.Find("Button Start"));
        game.MeetComputer();
        Lose<RandomModeSceneMananger>(game, SceneName.RandomMode);
        var randomResultOk = Tap(game, game.Find("Button Out"));
        ArriveInLobby(game);

        // The lobby comes back to the event page from a random-ability match.
        Assert.Equal(MenuType.Event, LobbyUIManager.Required.CurrentMenu);
        // No page is opened first, which is why the event page is asserted above. Modes is looked
        // up again here, so it gives this lobby's window.
        var challengeCard = Tap(game, Modes.SourceTitles[ChallengeBoard]);
        var challengeStart = Tap(game, game.Find("Button Start"));
        // Lose does not fit here: the wave window has to be answered between the start of play and
        // the result.
        game.RunUntilScene(SceneName.Challenge);
        game.RunUntilPlay();
        var challenge = Assert.IsType<CLPSceneManager>(OnlinePlaySceneManager.Get());
        game.RunUntil(() => challenge.WaveSetting.IsOpen);
        game.RunFor(ArrivalSeconds);
        var startWave = Tap(game, game.FindText(Text.StartWave));
        Assert.False(challenge.WaveSetting.IsOpen);
        WaitForResult(game, challenge);
        var challengeResultOk = Tap(game, game.Find("Button Out"));
        ArriveInLobby(game);

        // The arguments go by position and are all Vector2, so two swapped ones would still
        // compile.
        return new(calendarOk, coopButton, coopCancel, coopResultOk, coopClose, eventTab, randomCard, randomStart, randomResultOk,
            challengeCard, challengeStart, startWave, challengeResultOk);
    }

    /// <summary>
    /// Returns with the result still showing, so the caller can measure and press the way out.
    /// </summary>
    private static T Lose<T>(OnlineGame game, string scene)
        where T : OnlineModeSceneManager
    {
        game.RunUntilScene(scene);
        game.RunUntilPlay();
        var battle = Assert.IsType<T>(OnlinePlaySceneManager.Get());
        WaitForResult(game, battle);
        return battle;
    }

    private static void WaitForResult(OnlineGame game, OnlineModeSceneManager battle)
    {
        game.RunUntil(() => battle.ResultUI.Active, LongestMatchSeconds);
        game.RunFor(ArrivalSeconds);
    }

    private static void ArriveInLobby(OnlineGame game)
    {
        game.RunUntilScene(SceneName.Lobby);
        game.RunFor(3);
    }

}
