namespace Timberkeep.Client.Tests;

public sealed class AmountsTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_000, "1K")]
    [InlineData(999_999, "999K")]
    [InlineData(12_345_678, "12.3M")]
    [InlineData(int.MaxValue, "2.14B")]
    [InlineData(int.MinValue, "-2.14B")]
    [InlineData(-1_500, "-1.5K")]
    public void A_shortened_amount_keeps_three_figures_and_never_rounds_up(long amount, string shown)
    {
        Span<char> text = stackalloc char[24];
        Assert.Equal(shown, new string(text[..Amounts.Shorten(amount, text)]));
    }

    [Theory]
    [InlineData(99_999, "99,999")]
    [InlineData(int.MaxValue, "2.14B")]
    [InlineData(int.MinValue, "-2.14B")]
    public void An_amount_is_written_in_full_while_it_fits_on_one_line(long amount, string shown)
    {
        var label = Kit.Label("");
        Scenes.Active.Add(Kit.Canvas("Canvas", 0, label.Size(62, 50)).Owner);
        Amounts.Show(label, amount);
        game.Step();

        Assert.Equal((shown, 1, false), (label.Text, label.Layout.LineCount, label.Layout.Overflows));
    }

    [Theory]
    [InlineData(0, 7, 5, 9, "07:05:09", "08h")]
    [InlineData(4, 3, 59, 59, "99:59:59", "4d")]
    [InlineData(4, 4, 0, 0, "4d", "4d")]
    [InlineData(2_912_000, 0, 0, 0, "999d+", "999d+")]
    public void A_countdown_fits_a_tag_however_far_off_its_end(int days, int hours, int minutes, int seconds, string clock, string hoursBegun)
    {
        var left = new TimeSpan(days, hours, minutes, seconds);
        Span<char> text = stackalloc char[24];
        Assert.Equal(clock, new string(text[..Countdowns.WriteClock(left, text)]));
        Assert.Equal(hoursBegun, new string(text[..Countdowns.WriteHours(left, text)]));
    }
}
