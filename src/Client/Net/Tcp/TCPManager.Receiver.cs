using System.Buffers.Binary;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Net;

public sealed partial class TCPManager
{
    /// <summary>The thread that cuts the incoming bytes into frames.</summary>
    public sealed class Receiver
    {
        private readonly ILogger log = Log.Logger;
        private readonly NetworkStream stream;
        private readonly Thread thread;
        private volatile bool terminate;

        /// <summary>Starts at once, so the callback is given here: set any later, it could miss the peer's greeting.</summary>
        public Receiver(NetworkStream stream, Action<StateObject>? dataReceived)
        {
            (this.stream, DataReceived) = (stream, dataReceived);
            thread = new Thread(Receive) { IsBackground = true, Name = "TCP receiver" };
            thread.Start();
        }

        /// <summary>Called on the receiver's thread.</summary>
        public Action<StateObject>? DataReceived { get; set; }

        /// <summary>The stream has ended or failed, and no more frames will come.</summary>
        public bool HasEnded => !thread.IsAlive;

        public static void ReadHeader(byte[] buffer, out ushort size, out int protocol, out uint value)
        {
            size = BinaryPrimitives.ReadUInt16LittleEndian(buffer);
            protocol = BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(StateObject.ProtocolOffset));
            value = BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(StateObject.ValueOffset));
        }

        /// <summary>Closes the stream, which breaks off a read, and waits for the thread to end.</summary>
        public void Disconect()
        {
            terminate = true;
            stream.Dispose();
            thread.Join();
            DataReceived = null;
        }

        private void Receive()
        {
            try
            {
                while (!terminate && ReadFrame() is { } frame)
                {
                    if (DataReceived is { } received)
                        received(frame);
                    else if (frame.size > StateObject.HeaderSize)
                        log.LogError("DataReceiver Null protocol === {Protocol}", frame.protocol);
                }
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
                if (!terminate)
                    log.LogError("The TCP connection was lost: {Reason}", error.Message);
            }
        }

        /// <summary>Null when the stream ends, even in the middle of a frame, or when a header gives an impossible size.</summary>
        private StateObject? ReadFrame()
        {
            if (Read(StateObject.HeaderSize) is not { } header)
                return null;

            ReadHeader(header, out var size, out var protocol, out var value);
            if (size < StateObject.HeaderSize)
            {
                // No frame is shorter than its header, so the peer has lost step and nothing after this can be trusted.
                log.LogError("A frame of {Size} bytes is shorter than its header, and the TCP connection is closed", size);
                return null;
            }

            var buffer = size == StateObject.HeaderSize ? header : Read(size - StateObject.HeaderSize);
            return buffer == null ? null : new StateObject { buffer = buffer, size = size, protocol = protocol, value = value };
        }

        private byte[]? Read(int length)
        {
            var bytes = new byte[length];
            return stream.Readn(bytes, 0, length, log) == length ? bytes : null;
        }
    }
}
