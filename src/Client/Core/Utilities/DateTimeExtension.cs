namespace Timberkeep.Core;

public static class DateTimeExtension
{
    /// <summary>The same day, of the same kind, at another time.</summary>
    public static DateTime ChangeTime(this DateTime time, int hours, int minutes, int seconds, int milliseconds) =>
        new(time.Year, time.Month, time.Day, hours, minutes, seconds, milliseconds, time.Kind);
}
