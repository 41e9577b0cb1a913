using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;

namespace Timberkeep.Client.Tests.Hardening;

/// <summary>
/// Takes the player from wherever they are back to an idle lobby, as a player would: messages and windows are closed, a match is
/// left and its result tapped through, and at the title they log in again. The same screens always lead the same way.
/// </summary>
public static class WayBack
{
    // A whole way back from the logo, through the title's shortest show and the lobby's start, takes some 10 s.
    private const float LongestWaySeconds = 120;

    // The lobby's start-up asks for the calendar and the season's result, and opens their windows, in its first seconds.
    private const float SettlingSeconds = 3;

    public static void ToLobby(OnlineGame game)
    {
        var (leftRoom, idleFrames) = (0, 0);
        for (var frames = 0; (idleFrames = IsIdleLobby() ? idleFrames + 1 : 0) * HeadlessHost.FrameSeconds < SettlingSeconds; frames++)
        {
            if (idleFrames > 0)
            {
                game.Step();
                continue;
            }

            Assert.True(frames * HeadlessHost.FrameSeconds < LongestWaySeconds, $"No way back to the lobby from {Where()}.");
            Assert.False(game.Loop.QuitRequested, "The game was quit on the way back to the lobby.");
            if (FadeManager.Instance.IsChanging || Scenes.Open.Count != 1 || UiEventSystem.Current is not { IsRunning: true })
            {
                game.Step();
                continue;
            }

            // A message is always answered first: the back key closes it, or presses the button of one that must be read.
            if (game.PopupText != null)
            {
                game.PressKey(Key.Back);
                continue;
            }

            switch (Scenes.Open[0].Name)
            {
                case SceneName.Lobby:
                    CloseLobbyWindows(game);
                    break;
                case SceneName.Duel or SceneName.Coop or SceneName.RandomMode or SceneName.Challenge:
                    LeaveMatch(game, ref leftRoom);
                    break;
                case SceneName.Title when game.Shows(Text.PlayAsGuest):
                    game.TapText(Text.PlayAsGuest);
                    break;

                // Signed in with a profile that has no account yet, the player names one and is shown the ropes.
                case SceneName.CreateName:
                    game.Type(Scenes.Find<CreateNameSceneManager>()!.InputField, "Wanderer");
                    game.TapText(Text.Start);
                    break;
                case SceneName.Tutorial:
                    FollowTheFinger(game);
                    break;
                default:
                    game.Step();
                    break;
            }
        }
    }

    /// <summary>Leaves the match that the player is in, and taps through its result, until a scene outside matches has loaded.</summary>
    public static void OutOfMatch(OnlineGame game)
    {
        var leftRoom = 0;
        for (var frames = 0; FadeManager.Instance.IsChanging || Scenes.Open is not [{ Name: not SceneName.Loading } only]
            || RandomHands.IsMatch(only.Name); frames++)
        {
            Assert.True(frames * HeadlessHost.FrameSeconds < LongestWaySeconds, $"No way out of the match from {Where()}.");
            if (FadeManager.Instance.IsChanging || Scenes.Open.Count != 1 || UiEventSystem.Current is not { IsRunning: true })
                game.Step();
            else if (game.PopupText != null)
                game.PressKey(Key.Back);
            else
                LeaveMatch(game, ref leftRoom);
        }
    }

    /// <summary>Where the player is, for a failure's message.</summary>
    public static string Where() =>
        $"{string.Join(", ", Scenes.Open.Select(scene => scene.Name))}{(FadeManager.Instance.IsChanging ? " (fading)" : "")}";

    private static bool IsIdleLobby() =>
        Scenes.Open is [{ Name: SceneName.Lobby }]
        && !FadeManager.Instance.IsChanging
        && LobbyUIManager.Get() is { Evs.Enabled: true, IsTurningPage: false }
        && UiEventSystem.Current is { IsRunning: true }
        && PopupMananger.Instance is { OpendPopup: null, EtcPopup: null }
        && CoopCostNotiPopup.Showing == null
        && BattlePopup.Get() is not { IsOpen: true }
        && PacketManager.PendingRequests == 0;

    /// <summary>Taps just under the fingertip or, when the guide points nowhere, in the middle.</summary>
    private static void FollowTheFinger(OnlineGame game)
    {
        var guide = (TutorialSceneManager)LocalPlaySceneManager.Required;
        if (guide.TutoButtons.FirstOrDefault(button => button.IsLive) is not { } offered)
        {
            game.Step();
            return;
        }

        game.RunFor(0.4f);
        var finger = offered.Children.ElementAtOrDefault(0);
        game.Tap(finger == null ? Screen.Size / 2 : finger.Transform.Position.AsVector2() - new Vector2(0, 20));
    }

    private static void CloseLobbyWindows(OnlineGame game)
    {
        // The back key cancels a search for a match as well as closing the topmost window. With nothing open it would ask whether
        // to quit, so it is pressed only when there is something to close.
        if (PopupMananger.Instance.EtcPopup != null || BattlePopup.Get() is { IsOpen: true } || CoopCostNotiPopup.Showing != null)
            game.PressKey(Key.Back);
        else
            game.Step();
    }

    /// <summary>Leaves the room, as the game's own exit call does, and then taps through the result.</summary>
    private static void LeaveMatch(OnlineGame game, ref int leftRoom)
    {
        var battle = OnlinePlaySceneManager.Get();
        if (battle is { GameStop: false })
        {
            // Once is enough; the room may take a moment to tell the result.
            if (leftRoom++ == 0)
                game.Services.Get<GameRooms>().Find(PacketManager.GameRoomID)?.Exit(PacketManager.UserID);
            game.Step();
            return;
        }

        if (new[] { "Button Out", "Button Box" }.FirstOrDefault(TestGame.IsShowing) is { } button)
            game.Tap(button);
        else if (game.Shows(Text.Close))
            game.TapText(Text.Close);
        else
            game.Step();
    }
}
