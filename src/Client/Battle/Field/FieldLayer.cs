namespace Timberkeep.Battle;

/// <summary>The drawing layers of the battlefield, from the back.</summary>
public static class FieldLayer
{
    public const int Ground = -10;

    /// <summary>Flat things that everything stands on: shadows, auras, the range ring.</summary>
    public const int Markings = -5;

    /// <summary>Towers, monsters and gates, ordered by <see cref="OrderAt"/>.</summary>
    public const int Actors = 0;

    /// <summary>The towers' level badges. Sites lie closer than the towers are tall, so one in front would hide a badge behind it.</summary>
    public const int Badges = 5;

    /// <summary>Shots and their hits.</summary>
    public const int Air = 10;

    /// <summary>What stands lower on the screen is drawn in front.</summary>
    public static int OrderAt(Vector3 position) => Screen.Height - (int)BattleCamera.ToScreen(position).Y;
}
