namespace Timberkeep.Protocol;

/// <summary>
/// The form in which instants travel: 100-nanosecond ticks since 1 January of the year 1 in the low 62 bits,
/// and the time's kind (unspecified, UTC, local) in the top two.
/// </summary>
public static class BinaryDateTime
{
    /// <summary>Reads a time with the kind that it was sent with; a local one is moved into this machine's zone.</summary>
    /// <exception cref="ArgumentException">The ticks lie outside the calendar.</exception>
    public static DateTime Read(long value) => DateTime.FromBinary(value);

    /// <summary>Writes an instant as UTC. A time of unspecified kind is taken to be UTC already.</summary>
    public static long Write(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
        return utc.ToBinary();
    }

    public static long Write(DateTimeOffset time) => Write(time.UtcDateTime);
}
