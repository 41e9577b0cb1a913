namespace Timberkeep.LocalServices.Accounts;

/// <summary>
/// The days, weeks and seasons of the services. They count from the day on which the accounts file was made, so that the
/// first player has a whole season ahead.
/// </summary>
public sealed class Calendar
{
    public const int DaysInWeek = 7;
    public const int DaysInSeason = 28;

    /// <summary>The UTC time at which a day begins; the shop screen assumes the same when it is told none.</summary>
    private static readonly TimeSpan Daybreak = TimeSpan.FromHours(15);

    private readonly TimeProvider time;
    private readonly DateTimeOffset firstDay;

    public Calendar(TimeProvider time, AccountStore store)
    {
        this.time = time;
        firstDay = new DateTimeOffset((store.Founded - Daybreak).UtcDateTime.Date + Daybreak, TimeSpan.Zero);
    }

    public DateTimeOffset Now => time.GetUtcNow();

    /// <summary>From 0.</summary>
    public int Day => Math.Max(0, (Now - firstDay).Days);

    /// <summary>From 0.</summary>
    public int Week => WeekOf(Day);

    /// <summary>From 1.</summary>
    public int Season => SeasonOf(Day);

    public DateTimeOffset DayEnd => firstDay.AddDays(Day + 1);

    public DateTimeOffset WeekEnd => firstDay.AddDays((Week + 1) * DaysInWeek);

    public DateTimeOffset SeasonEnd => firstDay.AddDays(Season * DaysInSeason);

    public static int WeekOf(int day) => day / DaysInWeek;

    public static int SeasonOf(int day) => day / DaysInSeason + 1;
}
