using System.Globalization;

namespace Timberkeep.Core;

/// <summary>
/// Time left, short enough for a tag however far off its end: as it always was while under a hundred hours, then in whole days, and
/// past 999 days as "999d+". A server may name an end in the year 9999.
/// </summary>
public static class Countdowns
{
    private const int LongestHours = 99;
    private const int LongestDays = 999;

    /// <summary>"07:05:09", or days. Writes without allocating.</summary>
    public static int WriteClock(TimeSpan left, Span<char> text)
    {
        if (left.TotalHours >= LongestHours + 1)
            return WriteDays(left, text);
        text.TryWrite(CultureInfo.InvariantCulture, $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}", out var written);
        return written;
    }

    /// <summary>"08h" for the hours begun, or days. Writes without allocating.</summary>
    public static int WriteHours(TimeSpan left, Span<char> text)
    {
        if (left.TotalHours >= LongestHours)
            return WriteDays(left, text);
        text.TryWrite(CultureInfo.InvariantCulture, $"{(int)left.TotalHours + 1:D2}h", out var written);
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
