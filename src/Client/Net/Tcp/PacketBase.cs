using System.Buffers.Binary;

namespace Timberkeep.Net;

/// <summary>A frame to send. Once sent, it hears every frame that arrives, not just the replies to it.</summary>
public abstract class PacketBase : StateObject
{
    public byte[] body { get; set; } = [];

    /// <exception cref="InvalidOperationException">The body is longer than <see cref="StateObject.LargestBody"/>.</exception>
    public virtual void SendMessage()
    {
        if (body.Length > LargestBody)
            throw new InvalidOperationException($"A frame holds at most {LargestBody} bytes, and this body has {body.Length}.");

        size = (ushort)(HeaderSize + body.Length);
        buffer = new byte[size];
        BinaryPrimitives.WriteUInt16LittleEndian(buffer, size);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(ProtocolOffset), protocol);
        BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(ValueOffset), value);
        body.CopyTo(buffer, HeaderSize);
        TCPManager.Send(this, ResultCallBack);
    }

    /// <summary>Called on the main thread.</summary>
    public abstract void ResultCallBack(StateObject frame);
}
