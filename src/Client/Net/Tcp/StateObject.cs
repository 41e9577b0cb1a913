namespace Timberkeep.Net;

/// <summary>One frame of the TCP protocol: a little-endian header of size, protocol and value, then the body.</summary>
public class StateObject
{
    public const int HeaderSize = 10;
    public const int LargestBody = ushort.MaxValue - HeaderSize;

    internal const int ProtocolOffset = 2;
    internal const int ValueOffset = 6;

    /// <summary>When sending, the whole frame. When receiving, the body, or the header of a frame that has no body.</summary>
    public byte[] buffer { get; set; } = [];

    /// <summary>The length of the whole frame, header included.</summary>
    public ushort size { get; set; }

    public int protocol { get; set; }

    /// <summary>A parameter whose meaning depends on the protocol.</summary>
    public uint value { get; set; }
}
