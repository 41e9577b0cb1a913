/*
 * Checks the helpers that name a result as its schema does and that store an instant in one long.
 * The stored form keeps the ticks in the low 62 bits and the kind in the top two, which is what
 * the masks and shifts in the tests rely on.
 */
using static Game.CreateTowerResponse.Types;

namespace Timberkeep.Protocol.Tests;

public class HelperTests
{
    private const long NewYearTicks = 637_450_560_000_000_000;
    private static readonly DateTime NewYear = new(2021, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The C# name ends in Id where the schema has ID, so ToString would not do; a value without a
    /// name falls back to its number.
    /// </summary>
    [Theory]
    [InlineData(CreateTowerResult.InvalidTowerId, "InvalidTowerID")]
    [InlineData((CreateTowerResult)42, "42")]
    public void A_result_is_named_as_its_schema_spells_it(CreateTowerResult result, string name) =>
        Assert.Equal(name, result.SchemaName());

    [Fact]
    public void An_instant_is_always_written_as_utc()
    {
        // NewYearTicks plus 1 << 62, the bit that marks UTC.
        const long written = 5_249_136_578_427_387_904;

        Assert.Equal(written, BinaryDateTime.Write(NewYear.ToLocalTime()));
        // Nine o'clock at an offset of nine hours is midnight UTC, the same instant.
        Assert.Equal(written, BinaryDateTime.Write(new DateTimeOffset(2021, 1, 1, 9, 0, 0, TimeSpan.FromHours(9))));
    }

    [Fact]
    public void Every_kind_is_read_as_utc_and_ticks_beyond_the_calendar_are_refused()
    {
        foreach (var kind in new long[] { 0, 1, 2, 3 })
        {
            // The shift binds tighter than the or. Kinds 2 and 3 reach the sign bit, so negative
            // values must be readable as well.
            var time = BinaryDateTime.Read(NewYearTicks | kind << 62);
            Assert.Equal((NewYear, DateTimeKind.Utc), (time, time.Kind));
        }

        Assert.Throws<ArgumentException>(() => BinaryDateTime.Read(DateTime.MaxValue.Ticks + 1));
    }

    /// <summary>
    /// The limit applies to the low 62 bits alone. -1 is refused not for its sign but because those
    /// bits, all set, exceed DateTime.MaxValue.Ticks.
    /// </summary>
    [Theory]
    [InlineData(0L, true)]
    [InlineData(3_155_378_975_999_999_999L, true)]
    [InlineData(3_155_378_975_999_999_999L + 1, false)]
    [InlineData(0x4000_0000_0000_0000L | 3_155_378_975_999_999_999L + 1, false)]
    [InlineData(0x3FFF_FFFF_FFFF_FFFFL, false)]
    [InlineData(long.MaxValue, false)]
    [InlineData(-1L, false)]
    public void Ticks_beyond_the_calendar_are_unreadable_in_every_kind(long value, bool readable)
    {
        Assert.Equal(readable, BinaryDateTime.TryRead(value, out var time));
        if (readable)
            Assert.Equal(value & 0x3FFF_FFFF_FFFF_FFFF, time.Ticks);
    }
}
