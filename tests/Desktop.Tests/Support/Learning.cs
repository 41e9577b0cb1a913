using Timberkeep.Battle;
using Timberkeep.Client.Tests;
using Timberkeep.Core;
using Timberkeep.Engine.Ui;
using Timberkeep.Rules;

namespace Timberkeep.Desktop.Tests;

/// <summary>What the headless copies share that learn where the real window's test has to press.</summary>
internal static class Learning
{
    /// <summary>Long enough for any window, page or panel to have arrived.</summary>
    public const float ArrivalSeconds = 1.5f;

    /// <summary>Enters a new player's lobby, where the daily calendar shows, and closes it; gives where its OK button was.</summary>
    public static Vector2 EnterLobbyPastCalendar(OnlineGame game, string name = "Keeper")
    {
        game.EnterLobby(calendar: true, name: name);
        game.RunFor(ArrivalSeconds);
        return Tap(game, game.FindText(Text.Ok));
    }

    /// <summary>Taps an element and lets what it brings pop or slide into its place; gives where it was on the screen.</summary>
    public static Vector2 Tap(OnlineGame game, IUiElement element)
    {
        var centre = Centre(element);
        Assert.True(centre.X is > 0 and < Screen.Width && centre.Y is > 0 and < Screen.Height, $"{element} is off the screen at {centre}.");
        game.Tap(element);
        game.RunFor(ArrivalSeconds);
        return centre;
    }

    public static Vector2 Centre(IUiElement element) => element.Rect.ScreenBounds.Center;

    /// <summary>Where the player's first tower site is on the screen, from the map's position in hundredths of a world unit.</summary>
    public static Vector3 FirstSite(MapTableData map)
    {
        var point = map.GetTowerPositions()[0] / 100;
        return BattleCamera.ToScreen(new Vector3(point.X, 0, point.Y));
    }
}
