namespace Timberkeep.Engine;

/// <summary>Random numbers from the host, so that a seeded game repeats itself.</summary>
public static class Dice
{
    public static Random Source => GameLoop.Current.Host.Random;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="limit"/>; an empty range gives its minimum.</summary>
    public static int Below(int min, int limit) => limit <= min ? min : Source.Next(min, limit);

    public static float Between(float min, float max) => float.Lerp(min, max, Source.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];
}
