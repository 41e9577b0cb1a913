namespace Timberkeep.Protocol;

/// <summary>
/// The form in which instants travel: 100-nanosecond ticks since 1 January of the year 1 in the low 62 bits,
/// and the time's kind (unspecified, UTC, local) in the top two.
/// </summary>
public static class BinaryDateTime
{
    /// <summary>Reads an instant as UTC, whatever kind it was sent as. One of unspecified kind is taken to be UTC already.</summary>
    /// <exception cref="ArgumentException">The ticks lie outside the calendar.</exception>
    public static DateTime Read(long value) => AsUtc(DateTime.FromBinary(value));

    /// <summary>Writes an instant as UTC. A time of unspecified kind is taken to be UTC already.</summary>
    public static long Write(DateTime time) => AsUtc(time).ToBinary();

    public static long Write(DateTimeOffset time) => Write(time.UtcDateTime);

    private static DateTime AsUtc(DateTime time) =>
        time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
}
