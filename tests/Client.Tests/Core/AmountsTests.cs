/*
 * Pins down how amounts, changes, places, shares and times left become short text, at everyday
 * values and at the limits of their types. Some methods under test write into a span and return
 * the length, some return a string, and some fill a label, which is first put on a canvas in the
 * active scene because its width can decide the form. Each case runs with its own TestGame, and
 * the countdown tests load the tables before they ask for any wording.
 */
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

public sealed class AmountsTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Further figures are cut, not rounded: 999,999 stays 999K instead of becoming 1M, and
    /// 12,345,678 gives 12.3M. Amounts too large for three figures of T stop at 999T+. The
    /// long.MinValue row matters because its negation does not fit a long.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_000, "1K")]
    [InlineData(999_999, "999K")]
    [InlineData(12_345_678, "12.3M")]
    [InlineData(int.MaxValue, "2.14B")]
    [InlineData(int.MinValue, "-2.14B")]
    [InlineData(-1_500, "-1.5K")]
    [InlineData(987_654_321_012_345, "987T")]
    [InlineData(long.MaxValue, "999T+")]
    [InlineData(long.MinValue, "-999T+")]
    public void A_shortened_amount_keeps_three_figures_and_never_rounds_up(long amount, string shown)
    {
        Span<char> text = stackalloc char[24];
        // Shorten returns how many characters it wrote; the rest of the span is not part of the
        // text.
        Assert.Equal(shown, new string(text[..Amounts.Shorten(amount, text)]));
    }

    public static TheoryData<long, string, string> AmountsInBoxes => new()
    {
        // amount, as it shows in a wide box, as it shows in a narrow one
        { int.MinValue, "0", "0" },
        { -1, "0", "0" },
        { 0, "0", "0" },
        { 999, "999", "999" },
        { 1_000, "1,000", "1,000" },
        { 1_234_812, "1,234,812", "1.23M" },
        { int.MaxValue, "2,147,483,647", "2.14B" },
        { 5_000_000_000, "5,000,000,000", "5B" },
        { long.MaxValue, "9,223,372,036,854,775,807", "999T+" },
    };

    [Theory]
    [MemberData(nameof(AmountsInBoxes))]
    public void An_amount_is_grouped_in_full_while_it_fits_shortened_past_that_and_never_below_zero(long amount, string wide, string narrow)
    {
        var (inWide, inNarrow) = (Kit.Label(""), Kit.Label(""));
        // The same amount goes into boxes 600 and 62 wide, so only the width can account for a
        // difference between the two texts.
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, inWide.Size(600, 50), inNarrow.Size(62, 50)).Owner);
        Amounts.Show(inWide, amount);
        Amounts.Show(inNarrow, amount);
        game.Step();

        Assert.Equal((wide, narrow), (inWide.Text, inNarrow.Text));
        // The short form must also really fit: one line, with nothing outside the narrow box.
        Assert.Equal((1, false), (inNarrow.Layout.LineCount, inNarrow.Layout.Overflows));
    }

    /// <summary>
    /// Zero takes neither plus nor minus. The brackets are the texts passed before and after the
    /// amount, and the sign stands inside them.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "(-2.14B)")]
    [InlineData(-15, "(-15)")]
    [InlineData(0, "(0)")]
    [InlineData(30, "(+30)")]
    [InlineData(int.MaxValue, "(+2.14B)")]
    public void A_change_shows_its_sign_before_the_amount(int change, string shown)
    {
        var label = Kit.Label("");
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, label.Size(110, 50)).Owner);
        Amounts.ShowChange(label, change, "(", ")");
        game.Step();

        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// The label has room for 1,234,812 in full, while BriefPlace is given no box to measure and
    /// shortens it to 1.23M.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "-", "-")]
    [InlineData(-1, "-", "-")]
    [InlineData(0, "-", "-")]
    [InlineData(1, "1", "1")]
    [InlineData(1_234_812, "1,234,812", "1.23M")]
    public void A_place_that_is_not_a_positive_number_shows_a_dash(int place, string shown, string inASentence)
    {
        var label = Kit.Label("");
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, label.Size(300, 50)).Owner);
        Amounts.ShowPlace(label, place);

        Assert.Equal((shown, inASentence), (label.Text, Amounts.BriefPlace(place)));
    }

    /// <summary>
    /// Both ends, 0 and 100, belong to the range. NaN has its own row because every ordered
    /// comparison with it is false, so a check written as "below 0 or above 100" would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, "-")]
    [InlineData(-0.1, "-")]
    [InlineData(0, "0.0%")]
    [InlineData(58, "58.0%")]
    [InlineData(100, "100.0%")]
    [InlineData(100.1, "-")]
    [InlineData(2_147_483_648, "-")]
    [InlineData(double.PositiveInfinity, "-")]
    public void A_share_outside_the_whole_shows_a_dash(double percent, string shown) =>
        Assert.Equal(shown, Amounts.Percent(percent));

    /// <summary>
    /// A negative count becomes 0 here, whereas Shorten keeps the sign.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "0")]
    [InlineData(-1, "0")]
    [InlineData(9_999, "9,999")]
    [InlineData(10_000, "10K")]
    [InlineData(int.MaxValue, "2.14B")]
    public void A_brief_count_is_grouped_under_ten_thousand_and_shortened_from_there(long amount, string shown) =>
        Assert.Equal(shown, Amounts.Brief(amount));

    /// <summary>
    /// The rows sit on the turning points. 4 days 3:59:59 is 99 full hours and still a clock, but
    /// its begun hour makes 100, which already reads 4d; one second later the clock turns to days
    /// too. Exactly 999 days is still spelled out, and one second more gives 999d+.
    /// </summary>
    public static TheoryData<TimeSpan, string, string, string, string> TimesLeft => new()
    {
        // time left, as a clock, in hours begun, in days and hours, and in days and hours counting an hour begun
        { TimeSpan.MinValue, "Ended", "Ended", "Ended", "Ended" },
        { TimeSpan.FromSeconds(-1), "Ended", "Ended", "Ended", "Ended" },
        { TimeSpan.Zero, "Ended", "Ended", "Ended", "Ended" },
        { TimeSpan.FromMinutes(30), "00:30:00", "01h", "0d 0h left", "0d 1h left" },
        { new TimeSpan(0, 7, 5, 9), "07:05:09", "08h", "0d 7h left", "0d 7h left" },
        { new TimeSpan(4, 3, 59, 59), "99:59:59", "4d", "4d 3h left", "4d 3h left" },
        { new TimeSpan(4, 4, 0, 0), "4d", "4d", "4d 4h left", "4d 4h left" },
        { TimeSpan.FromDays(999), "999d", "999d", "999d 0h left", "999d 1h left" },
        { new TimeSpan(999, 0, 0, 1), "999d+", "999d+", "999d+", "999d+" },
        { TimeSpan.FromDays(2_912_374), "999d+", "999d+", "999d+", "999d+" },
        { TimeSpan.MaxValue, "999d+", "999d+", "999d+", "999d+" },
    };

    [Theory]
    [MemberData(nameof(TimesLeft))]
    public void A_countdown_fits_a_tag_however_far_off_its_end_and_says_when_it_has_ended(
        TimeSpan left, string clock, string hoursBegun, string daysHours, string daysHoursBegun)
    {
        game.LoadTables();
        Span<char> text = stackalloc char[24];
        // Both writers fill the same span from its start, so each text is copied into a string
        // before the next one is written.
        Assert.Equal(clock, new string(text[..Countdowns.WriteClock(left, text)]));
        Assert.Equal(hoursBegun, new string(text[..Countdowns.WriteHours(left, text)]));
        Assert.Equal(daysHours, Countdowns.DaysHours(left, Text.DaysHoursLeft));
        // leastHours is a floor for the hours and does not round up: 30 minutes reads 0d 1h,
        // 7:05:09 stays at 7h, and an even 999 days reads 999d 1h.
        Assert.Equal(daysHoursBegun, Countdowns.DaysHours(left, Text.DaysHoursLeft, leastHours: 1));
    }

    [Fact]
    public void A_days_and_hours_label_shows_the_placeholder_without_an_end_and_ended_after_it()
    {
        game.LoadTables();
        var label = Kit.Label("");
        var countdown = new DaysHoursLabel(label, Text.SeasonEndsIn);

        countdown.ShowLeft(new DateTime(9999, 12, 31, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal("999d+", label.Text);
        countdown.ShowLeft(null);
        Assert.Equal(Countdowns.Unknown, label.Text);
        // The spare minute keeps the hours at 5 if the clock moves on between this call and the
        // label's own reading of it.
        countdown.ShowLeft(Clock.UtcNow.AddDays(2).AddHours(5).AddMinutes(1));
        Assert.Equal("Ends in 2d 5h", label.Text);
        countdown.ShowLeft(Clock.UtcNow.AddSeconds(-1));
        Assert.Equal("Ended", label.Text);
    }
}
