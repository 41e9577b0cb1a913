using System.Collections.Concurrent;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Net;

public sealed partial class TCPManager
{
    /// <summary>The thread that writes queued frames, so that a slow peer never holds the game up.</summary>
    public sealed class Sender
    {
        private readonly BlockingCollection<byte[]> sendq = [];
        private readonly ILogger log = Log.Logger;
        private readonly NetworkStream stream;
        private readonly Thread thread;
        private volatile bool terminate;

        public Sender(NetworkStream stream)
        {
            this.stream = stream;
            thread = new Thread(SendAll) { IsBackground = true, Name = "TCP sender" };
            thread.Start();
        }

        public void SendData(byte[] data)
        {
            if (!terminate)
                sendq.Add(data);
        }

        /// <summary>Drops what is still queued, closes the stream, which breaks off a write, and waits for the thread to end.</summary>
        public void Disconnect()
        {
            terminate = true;
            sendq.CompleteAdding();
            stream.Dispose();
            thread.Join();
        }

        private void SendAll()
        {
            foreach (var data in sendq.GetConsumingEnumerable().TakeWhile(_ => !terminate))
            {
                if (!TryWrite(data) && !terminate)
                    log.LogError("Stream Write Fail");
            }
        }

        private bool TryWrite(byte[] data)
        {
            if (!stream.CanWrite)
                return false;

            try
            {
                log.LogInformation("Send Buffer === {Length}", data.Length);
                stream.Write(data);
                return true;
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
                return false;
            }
        }
    }
}
