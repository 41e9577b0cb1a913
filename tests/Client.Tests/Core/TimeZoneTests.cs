namespace Timberkeep.Client.Tests;

/// <summary>Runs alone, because the local time zone belongs to the whole process.</summary>
[CollectionDefinition(nameof(TimeZoneTests), DisableParallelization = true)]
public sealed class LocalTimeZoneCollection;

[Collection(nameof(TimeZoneTests))]
public sealed class TimeZoneTests
{
    // Nine hours ahead of UTC, so that a local clock time compared with UTC is plainly wrong.
    private const string FarFromUtc = "Asia/Seoul";

    [Theory]
    [InlineData(0UL)]
    [InlineData(1UL)]
    [InlineData(2UL)]
    public void A_time_of_any_kind_is_over_from_its_very_instant(ulong kind)
    {
        var zone = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", FarFromUtc);
        TimeZoneInfo.ClearCachedData();
        try
        {
            Assert.Equal(TimeSpan.FromHours(9), TimeZoneInfo.Local.BaseUtcOffset);
            using var game = new TestGame();
            var now = (long)(kind << 62) | Clock.UtcNow.Ticks;

            Assert.Equal((true, true, false), (Util.IsTimeOver(now - 1), Util.IsTimeOver(now), Util.IsTimeOver(now + 1)));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }
}
