/*
 * Tests TCPManager and its packets over a real loopback connection, with the test acting as the
 * server. The constructor connects the game, sends one packet and reads it off, which leaves peer
 * as the server's end with nothing unread. Tests then write raw frames to peer and step the game
 * until the packets hear them, or read what the game sent. A frame is a two-byte length that
 * counts the whole frame, a four-byte protocol, a four-byte value and the body, so its header
 * takes ten bytes.
 */
using System.Net;
using System.Net.Sockets;

namespace Timberkeep.Client.Tests.Net;

public sealed class FramedTcpTests : IDisposable
{
    /// <summary>
    /// Bounds the blocking reads and the wait for a full queue, so that a hang becomes a failure.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Port 0 lets the system choose a free port, which the Port property reads back once the
    /// listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly TestGame game = new();
    private readonly Packet packet = new();
    private readonly NetworkStream peer;

    public FramedTcpTests()
    {
        listener.Start();
        peer = Connect();
        packet.SendMessage();
        Read(peer, 10);
    }

    private int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Dispose()
    {
        game.Dispose();
        peer.Dispose();
        listener.Dispose();
    }

    [Fact]
    public void Packets_are_framed_little_endian_and_each_hears_every_reply_once()
    {
        var other = new Packet { protocol = -2, value = 0x8001_0203, body = [7, 8] };
        other.SendMessage();
        Assert.Equal([12, 0, 0xfe, 0xff, 0xff, 0xff, 3, 2, 1, 0x80, 7, 8], Read(peer, 12));

        // The length field holds at most 65535 and includes the ten header bytes: 10 + 65526 =
        // 65536 is refused, while 65525 fills it exactly and is sent as ff ff.
        other.body = new byte[65526];
        Assert.Throws<InvalidOperationException>(other.SendMessage);
        other.body = new byte[65525];
        other.SendMessage();
        Assert.Equal([0xff, 0xff], Read(peer, 65535)[..2]);

        peer.Write(Frame(5));
        game.WaitUntil(() => packet.Heard.Count > 0);
        // The other packet was sent twice and still hears the reply once.
        Assert.Equal((1, 1), (packet.Heard.Count, other.Heard.Count));
    }

    [Fact]
    public void Frames_are_put_together_wherever_the_bytes_are_cut()
    {
        // The frames take 13, 10, 12 and 11 bytes, 46 in all, and the loop cuts at each position,
        // inside the length field too. A frame without a body hands over its ten header bytes as
        // its buffer, which is why Frame(2) is expected for it.
        byte[] bytes = [.. Frame(1, 11, 12, 13), .. Frame(2), .. Frame(3, 15, 16), .. Frame(4, 14)];
        (int, byte[])[] expected = [(1, [11, 12, 13]), (2, Frame(2)), (3, [15, 16]), (4, [14])];

        for (var cut = 0; cut < bytes.Length; cut++)
        {
            packet.Heard.Clear();
            peer.Write(bytes.AsSpan(0, cut));

            // Lets the receiver take the first piece alone; without that the test is only weaker.
            Thread.Sleep(3);
            peer.Write(bytes.AsSpan(cut));
            game.WaitUntil(() => packet.Heard.Count >= expected.Length);
            Assert.Equal(expected, packet.Heard.Select(frame => (frame.protocol, frame.buffer)));
        }
    }

    [Fact]
    public void A_flood_waits_in_a_bounded_queue_and_is_handed_over_300_an_update_in_order()
    {
        Flood(2000);

        // One update hands over 300 frames and leaves the rest waiting, which also logs the
        // remaining count; later updates bring the others in order.
        game.Step();
        Assert.Equal(300, packet.Heard.Count);
        Assert.True(game.Log.Mentions("Remain receiveQueue count ==== "));

        game.WaitUntil(() => packet.Heard.Count == 2000);
        Assert.Equal(Enumerable.Range(0, 2000), packet.Heard.Select(frame => frame.protocol));
    }

    [Fact]
    public void Disconnecting_closes_the_socket_even_while_both_threads_are_blocked()
    {
        Flood(2000);
        // The full queue holds up the receiving thread. These 64 sends of 1 MiB, of which the peer
        // reads a single byte, hold up the sending one, so disconnecting has to break both waits.
        var bulk = new byte[1 << 20];
        for (var i = 0; i < 64; i++)
            TCPManager.SendData(bulk);
        Read(peer, 1);
        // Taken before disconnecting, so that the destroyed instance itself can be examined
        // afterwards.
        var manager = TCPManager.Instance;

        TCPManager.DisconectServer();

        Assert.Equal((false, true), (TCPManager.Connected, manager.IsDestroyed));
        AssertClosed(peer);
        game.Step();
        Assert.Empty(packet.Heard);
    }

    [Fact]
    public void Connecting_again_closes_the_old_connection()
    {
        using var second = Connect();

        AssertClosed(peer);
        second.Write(Frame(9));
        game.WaitUntil(() => packet.Heard.Count == 1);
    }

    [Fact]
    public void When_the_peer_hangs_up_whole_frames_still_arrive_and_the_connection_ends()
    {
        // The second frame is sent without its last byte, 11 of 12, so it never becomes whole and
        // must not be heard.
        peer.Write([.. Frame(1, 5), .. Frame(2, 5, 6)[..^1]]);
        peer.Dispose();

        game.WaitUntil(() => !TCPManager.Connected);
        Assert.Equal(1, Assert.Single(packet.Heard).protocol);

        // Nothing is expected to listen on port 1; the attempt must run to its end without
        // throwing and leave the manager unconnected.
        game.Finish(TCPManager.ConnectedServer("127.0.0.1", 1));
        Assert.False(TCPManager.Connected);
    }

    [Fact]
    public void A_header_shorter_than_itself_closes_the_connection()
    {
        // Declares a length of 9 though the header alone takes 10. The frame before it is still
        // delivered, the valid one after it is not.
        byte[] shorter = [9, 0, 3, 0, 0, 0, 0, 0, 0, 0];
        peer.Write([.. Frame(1), .. shorter, .. Frame(2)]);

        game.WaitUntil(() => !TCPManager.Connected);
        Assert.Equal(1, Assert.Single(packet.Heard).protocol);
        Assert.True(game.Log.Mentions("shorter than its header"));
        AssertClosed(peer);
    }

    [Fact]
    public void Readn_fills_the_buffer_from_the_offset_or_gives_0()
    {
        using var client = new TcpClient("127.0.0.1", Port);
        using (var writer = listener.AcceptSocket())
            writer.Send([1, 2, 3, 4]);
        var buffer = new byte[5];

        // Three of the four bytes go in from offset 2. The next call asks for two with only one
        // left before the end of the stream, and so gives 0.
        Assert.Equal(3, client.GetStream().Readn(buffer, 2, 3));
        Assert.Equal([0, 0, 1, 2, 3], buffer);
        Assert.Equal(0, client.GetStream().Readn(buffer, 0, 2));
    }

    /// <summary>
    /// Only the low byte of the length is computed, so a body may have at most 245 bytes.
    /// </summary>
    private static byte[] Frame(int protocol, params byte[] body) =>
        [(byte)(10 + body.Length), 0, .. BitConverter.GetBytes(protocol), 0, 0, 0, 0, .. body];

    private static byte[] Read(NetworkStream stream, int count)
    {
        var bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static void AssertClosed(NetworkStream stream)
    {
        // Reads whatever is left up to the end of the stream. Closing a socket with unread data
        // resets the connection, so a reset counts as closed too, while a read timeout fails the
        // assertion.
        if (Record.Exception(() => stream.CopyTo(Stream.Null)) is { } error)
            Assert.Equal(SocketError.ConnectionReset, Assert.IsType<SocketException>(error.InnerException).SocketErrorCode);
    }

    private NetworkStream Connect()
    {
        game.Finish(TCPManager.ConnectedServer("127.0.0.1", Port));
        Assert.True(TCPManager.Connected);
        var socket = listener.AcceptSocket();
        // Without this, small writes could be held back and merged, which would undo the cutting
        // of frames into pieces.
        socket.NoDelay = true;
        return new NetworkStream(socket, ownsSocket: true) { ReadTimeout = (int)Patience.TotalMilliseconds };
    }

    private void Flood(int frames)
    {
        var manager = TCPManager.Instance;
        peer.Write([.. Enumerable.Range(0, frames).SelectMany(number => Frame(number))]);
        // The pause after the queue fills gives the receiver time to exceed its capacity, if it
        // were going to, before the count is checked.
        Assert.True(SpinWait.SpinUntil(() => manager.PendingFrames >= TCPManager.QueueCapacity, Patience));
        Thread.Sleep(20);
        Assert.Equal(TCPManager.QueueCapacity, manager.PendingFrames);
    }

    private sealed class Packet : PacketBase
    {
        public List<StateObject> Heard { get; } = [];

        public override void ResultCallBack(StateObject frame) => Heard.Add(frame);
    }
}
