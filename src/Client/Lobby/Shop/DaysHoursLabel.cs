namespace Timberkeep.LobbyScreens;

/// <summary>Writes days and hours into a label. It may be told every frame: the text is made only when they change.</summary>
internal sealed class DaysHoursLabel(Label label, int timeFormat, string none = "")
{
    private (int Days, int Hours)? shown;

    /// <summary>The days and hours left until a time, never below zero; without a time, the text that shows none.</summary>
    public void ShowLeft(DateTime? end)
    {
        if (end is not { } time)
        {
            if (shown != null || label.Text != none)
                (shown, label.Text) = (null, none);
            return;
        }

        var left = time - Clock.UtcNow;
        Show(Math.Max(0, left.Days), Math.Max(0, left.Hours));
    }

    public void Show(int days, int hours)
    {
        if (shown == (days, hours))
            return;

        shown = (days, hours);
        label.Text = Text.Format(timeFormat, days, hours);
    }
}
