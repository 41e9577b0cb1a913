namespace Timberkeep.Battle;

/// <summary>
/// The pictures that a battle shows once it is under way: its figures, effects, bars and banners. Its map is read as it loads:
/// parsed ahead, the five grounds' pictures kept the collector busy for 20 to 36 ms at a time through the loading screen.
/// </summary>
public static class BattleArt
{
    /// <summary>Has them parsed on a worker thread, behind what was asked for before, so that none is parsed in a battle's frame.</summary>
    public static void Preload()
    {
        foreach (var folder in new[] { "Figure", "Particle", "Battle", "Hud" })
            Assets.Preload(folder);
    }
}
