namespace Timberkeep.LobbyScreens;

/// <summary>Writes days and hours into a label. It may be told every frame: the text is made only when they change.</summary>
internal sealed class DaysHoursLabel(Label label, int timeFormat)
{
    private (int Days, int Hours)? shown;

    public void Show(int days, int hours)
    {
        if (shown == (days, hours))
            return;

        shown = (days, hours);
        label.Text = Text.Format(timeFormat, days, hours);
    }
}
