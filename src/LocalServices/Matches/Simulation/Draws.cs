namespace Timberkeep.LocalServices.Matches;

/// <summary>The two kinds of roll that matches make.</summary>
internal static class Draws
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <param name="chance">From 0, never, to 1, always.</param>
    public static bool Roll(this Random random, float chance) => chance > 0 && random.NextSingle() < chance;
}
