namespace Timberkeep.Protocol;

/// <summary>
/// The form in which instants travel: 100-nanosecond ticks since 1 January of the year 1 in the low 62 bits,
/// and the time's kind (unspecified, UTC, local) in the top two.
/// </summary>
public static class BinaryDateTime
{
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    /// <summary>Reads an instant as UTC, whatever kind it was sent as. One of unspecified kind is taken to be UTC already.</summary>
    /// <exception cref="ArgumentException">
    /// The ticks lie outside the calendar, whatever the kind: the runtime would read some such local times as early in the year 1.
    /// </exception>
    public static DateTime Read(long value) =>
        (value & TicksMask) <= DateTime.MaxValue.Ticks
            ? AsUtc(DateTime.FromBinary(value))
            : throw new ArgumentException($"The ticks of {value} lie beyond the calendar.", nameof(value));

    /// <summary>As <see cref="Read"/>, or false for a value whose ticks lie outside the calendar.</summary>
    public static bool TryRead(long value, out DateTime time)
    {
        try
        {
            time = Read(value);
            return true;
        }
        catch (ArgumentException)
        {
            time = default;
            return false;
        }
    }

    /// <summary>Writes an instant as UTC. A time of unspecified kind is taken to be UTC already.</summary>
    public static long Write(DateTime time) => AsUtc(time).ToBinary();

    public static long Write(DateTimeOffset time) => Write(time.UtcDateTime);

    private static DateTime AsUtc(DateTime time) =>
        time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
}
