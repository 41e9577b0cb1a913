namespace Timberkeep.LobbyScreens;

/// <summary>
/// Writes the days and hours left into a label, as every countdown is written. It may be told every frame: the text is made only
/// when what it shows changes.
/// </summary>
/// <param name="leastHours">The hours shown while the hours part is below it.</param>
public sealed class DaysHoursLabel(Label label, int timeFormat, int leastHours = 0)
{
    // Days and hours while running; (-1, 0) once ended, (int.MaxValue, 0) past the longest countdown, null without a time.
    private (int Days, int Hours)? shown;

    /// <summary>The days and hours left until a time; without one, the placeholder of a countdown whose end could not be read.</summary>
    public void ShowLeft(DateTime? end)
    {
        if (end is not { } time)
        {
            if (shown != null || label.Text != Countdowns.Unknown)
                (shown, label.Text) = (null, Countdowns.Unknown);
            return;
        }

        Show(time - Clock.UtcNow);
    }

    public void Show(TimeSpan left)
    {
        var key = left <= TimeSpan.Zero ? (-1, 0) : left.TotalDays > 999 ? (int.MaxValue, 0) : (left.Days, left.Hours);
        if (shown == key)
            return;

        shown = key;
        label.Text = Countdowns.DaysHours(left, timeFormat, leastHours);
    }
}
