using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Timberkeep.Net;

/// <summary>
/// A client for a framed protocol over plain TCP. One thread sends and one receives; the frames that arrive are handed to every
/// registered callback on the main thread.
/// </summary>
public sealed partial class TCPManager : PersistentSingleton<TCPManager>
{
    /// <summary>Frames that may wait for the main thread. Beyond that the receiver stops reading, which holds the peer back.</summary>
    public const int QueueCapacity = 1024;

    private const int FramesPerUpdate = 300;

    private readonly HashSet<Action<StateObject>> dicCallBack = [];
    private Action<StateObject>? CallBack;
    private TcpClient? Client;
    private Receiver? receiver;
    private Sender? sender;
    private BlockingCollection<StateObject>? receiveQueue;
    private bool hasConnected;

    /// <summary>False again once either side has closed the connection.</summary>
    public static bool Connected => Live?.Client != null;

    /// <summary>Frames that have arrived and wait for the next update.</summary>
    public int PendingFrames => receiveQueue?.Count ?? 0;

    // Unlike Instance, this never creates a manager.
    private static TCPManager? Live => PerGame<Registration>.Value.Manager.OrNull();

    /// <summary>Connects, in place of any earlier connection. A failure is logged, and leaves <see cref="Connected"/> false.</summary>
    public static IEnumerator<Wait> ConnectedServer(string url, int port)
    {
        Instance.Connect(url, port);
        yield return Wait.Frame;
    }

    /// <summary>Closes the connection, drops what has not been sent or handed over yet, and forgets the callbacks.</summary>
    public static void DisconectServer()
    {
        if (Live is { hasConnected: true } manager)
            manager.Owner.Destroy();
    }

    /// <summary>Sends a frame. From now on the callback hears every frame that arrives, once, however often it is given.</summary>
    public static void Send(StateObject frame, Action<StateObject> callback)
    {
        var manager = Instance;
        if (manager.dicCallBack.Add(callback))
            manager.CallBack += callback;
        SendData(frame.buffer);
    }

    public static void SendData(byte[] data) => Live?.sender?.SendData(data);

    /// <summary>Queues a copy of a frame for the main thread, waiting while the queue is full. Runs on the receiver's thread.</summary>
    public void OnDataReceived(StateObject frame)
    {
        try
        {
            receiveQueue?.Add(new StateObject { buffer = frame.buffer, size = frame.size, protocol = frame.protocol, value = frame.value });
        }
        catch (InvalidOperationException)
        {
            // The connection was closed meanwhile, and nobody wants the frame.
        }
    }

    protected override void _OnAwake() => PerGame<Registration>.Value.Manager = this;

    protected override void _OnDestroy() => Close();

    protected override void OnQuit()
    {
        DisconectServer();
        base.OnQuit();
    }

    protected override void OnFrame()
    {
        // A callback may disconnect, so the queue is looked up afresh for each frame.
        var handed = 0;
        for (; handed < FramesPerUpdate && receiveQueue?.TryTake(out var frame) == true; handed++)
            CallBack?.Invoke(frame);

        if (handed == FramesPerUpdate && PendingFrames > 0)
            Log.Error($"Remain receiveQueue count ==== {PendingFrames}");
        else if (receiver is { HasEnded: true } && PendingFrames == 0)
            Close();
    }

    private void Connect(string url, int port)
    {
        Close();
        try
        {
            Client = new TcpClient(url, port) { NoDelay = true };
        }
        catch (SocketException error)
        {
            Log.Error($"No connection to {url}:{port}: {error.Message}");
            return;
        }

        var stream = Client.GetStream();
        hasConnected = true;
        receiveQueue = new BlockingCollection<StateObject>(QueueCapacity);
        receiver = new Receiver(stream, OnDataReceived);
        sender = new Sender(stream);
    }

    private void Close()
    {
        // The receiver may be waiting for room in the queue.
        receiveQueue?.CompleteAdding();
        receiver?.Disconect();
        sender?.Disconnect();
        Client?.Dispose();
        (Client, receiver, sender, receiveQueue) = (null, null, null, null);
    }

    private sealed class Registration
    {
        public TCPManager? Manager { get; set; }
    }
}
