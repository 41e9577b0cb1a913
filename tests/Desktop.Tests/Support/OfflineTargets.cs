using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Client.Tests;
using Timberkeep.Core;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// Where a player without servers presses to play the single-play stage from the lobby and to leave its result, in screen
/// coordinates. They are read from a headless copy of the game that plays the stage the same way, losing it by doing nothing.
/// </summary>
public sealed record OfflineTargets(Vector2 SinglePlay, Vector2 StageOut)
{
    // Long enough for any button or panel to have sprung into place.
    private const float ArrivalSeconds = 1.5f;
    private const float LongestStageSeconds = 900;

    public static OfflineTargets Find()
    {
        using var game = new TestGame();
        game.EnterOfflineLobby();
        game.RunFor(ArrivalSeconds);
        var singlePlay = Tap(game, game.Find("Button Single Play"));
        game.RunUntilScene(SceneName.SinglePlay);
        var stage = (SinglePlaySceneManager)LocalPlaySceneManager.Required;
        game.RunUntil(() => stage.ResultUI.Active, LongestStageSeconds);
        game.RunFor(ArrivalSeconds);
        var stageOut = Tap(game, game.Find("Button Out"));
        game.RunUntilScene(SceneName.Lobby);
        return new(singlePlay, stageOut);
    }

    private static Vector2 Tap(TestGame game, SceneObject element)
    {
        var centre = element.Rect.ScreenBounds.Center;
        game.Tap(element);
        game.RunFor(ArrivalSeconds);
        return centre;
    }
}
