namespace Timberkeep.LobbyScreens;

/// <summary>The time until a section of the shop gets new goods.</summary>
internal sealed class RefreshCountdown(SceneObject section, Label label)
{
    private readonly DaysHoursLabel display = new(label, Text.DaysHoursLeft, leastHours: 1);
    private readonly EndTimeWatch watch = new();

    /// <summary>Takes the end that the list just fetched names; the maximum date and time for none.</summary>
    public void Arrived(DateTime endTime) => watch.Arrived(endTime == DateTime.MaxValue ? null : endTime);

    /// <summary>Updates the label, and tells when the list should be fetched again for this section.</summary>
    public bool Tick(DateTime endTime)
    {
        if (!section.Active)
            return false;

        if (endTime == DateTime.MaxValue)
        {
            display.ShowLeft(null);
            return false;
        }

        var remaining = endTime - Clock.UtcNow;
        display.Show(remaining);
        return watch.Due();
    }
}
