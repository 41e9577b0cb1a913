namespace Timberkeep.LobbyScreens;

/// <summary>The time until a section of the shop gets new goods.</summary>
internal sealed class RefreshCountdown(SceneObject section, Label label)
{
    private readonly DaysHoursLabel display = new(label, Text.DaysHoursLeft, leastHours: 1);
    private DateTime? reported;

    /// <summary>
    /// Updates the label, and returns true once for each end time that has passed.
    /// A server whose clock is behind ours answers a rebuild with the same time again.
    /// </summary>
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
        if (remaining > TimeSpan.Zero || reported == endTime)
            return false;

        reported = endTime;
        return true;
    }
}
