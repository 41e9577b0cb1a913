using System.Globalization;

namespace Timberkeep.Core;

/// <summary>
/// Time left, written one way everywhere and short enough for a tag however far off its end: as it always was while under a hundred
/// hours, then in whole days, and past 999 days as "999d+", since a server may name an end in the year 9999. An end that has passed
/// says so, and one that could not be read shows <see cref="Unknown"/>.
/// </summary>
public static class Countdowns
{
    /// <summary>What a countdown shows when its end could not be read.</summary>
    public const string Unknown = Amounts.NoValue;

    private const int LongestHours = 99;
    private const int LongestDays = 999;

    /// <summary>"07:05:09", or days. Writes without allocating, but for the word an end that has passed shows.</summary>
    public static int WriteClock(TimeSpan left, Span<char> text)
    {
        if (left <= TimeSpan.Zero)
            return WriteEnded(text);
        if (left.TotalHours >= LongestHours + 1)
            return WriteDays(left, text);
        text.TryWrite(CultureInfo.InvariantCulture, $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}", out var written);
        return written;
    }

    /// <summary>"08h" for the hours begun, or days. Writes without allocating, but for the word an end that has passed shows.</summary>
    public static int WriteHours(TimeSpan left, Span<char> text)
    {
        if (left <= TimeSpan.Zero)
            return WriteEnded(text);
        if (left.TotalHours >= LongestHours)
            return WriteDays(left, text);
        text.TryWrite(CultureInfo.InvariantCulture, $"{(int)left.TotalHours + 1:D2}h", out var written);
        return written;
    }

    /// <summary>
    /// The days and hours of the time left in a sentence of the string table ("{0}d {1}h left"); past 999 days "999d+" alone, which
    /// no sentence needs around it, and "Ended" once it has passed.
    /// </summary>
    /// <param name="leastHours">The hours shown when the hours part is below it, as a shop that counts an hour begun.</param>
    public static string DaysHours(TimeSpan left, int timeFormat, int leastHours = 0)
    {
        if (left <= TimeSpan.Zero)
            return Text.Get(Text.Ended);
        if (left.TotalDays > LongestDays)
            return $"{LongestDays}d+";
        return Text.Format(timeFormat, left.Days, Math.Max(left.Hours, leastHours));
    }

    private static int WriteEnded(Span<char> text)
    {
        var ended = Text.Get(Text.Ended).AsSpan();
        var written = Math.Min(ended.Length, text.Length);
        ended[..written].CopyTo(text);
        return written;
    }

    private static int WriteDays(TimeSpan left, Span<char> text)
    {
        var written = 0;
        _ = left.TotalDays > LongestDays
            ? text.TryWrite(CultureInfo.InvariantCulture, $"{LongestDays}d+", out written)
            : text.TryWrite(CultureInfo.InvariantCulture, $"{(int)left.TotalDays}d", out written);
        return written;
    }
}
