namespace Timberkeep.Battle;

/// <summary>Counts seconds up or down in steps, on a label.</summary>
public sealed class TimeCounter : Component
{
    private Routine? count;

    public event Action? TimeOver;

    public double StartTime { get; set; }

    public double EndTime { get; set; }

    /// <summary>The seconds of one step.</summary>
    public float Term { get; set; }

    public required Label TimeText { get; init; }

    public double CurrentTime { get; private set; }

    /// <summary>Counts up until <see cref="EndTime"/> is passed or, in reverse, down from it until <see cref="StartTime"/>.</summary>
    public void StartTimeCounter(bool reverse)
    {
        count?.Stop();
        CurrentTime = reverse ? EndTime : StartTime;
        TimeText.Enabled = true;
        count = Run(Count(reverse, end: reverse ? StartTime : EndTime));
    }

    public void StopTimeCounter()
    {
        count?.Stop();
        TimeText.Enabled = false;
    }

    /// <summary>The change is shown with the next step.</summary>
    public void AddTime(double seconds) => CurrentTime += seconds;

    /// <summary>Ends the count at once when no time is left.</summary>
    public void MinusTime(double seconds)
    {
        CurrentTime -= seconds;
        if (CurrentTime > 0)
            return;

        count?.Stop();
        CurrentTime = 0;
        ShowTime();
        TimeOver?.Invoke();
    }

    private IEnumerator<Wait> Count(bool reverse, double end)
    {
        ShowTime();
        while (reverse ? CurrentTime > end : CurrentTime <= end)
        {
            yield return Wait.Seconds(Term);
            CurrentTime = reverse ? Math.Max(CurrentTime - Term, 0) : CurrentTime + Term;
            ShowTime();
        }

        TimeOver?.Invoke();
    }

    private void ShowTime() => TimeText.Text = CurrentTime.ToString("N2");
}
