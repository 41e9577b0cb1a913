/*
 * Probes a port from two sides: IsFree tries to bind it, and HasLobbyAsync makes a real gRPC call
 * to learn whether its holder answers as a lobby. Both turn the expected failure into false.
 */
using System.Net;
using System.Net.Sockets;
using Grpc.Core;
using Grpc.Net.Client;
using Lobby;

namespace Timberkeep.LocalServices;

/// <summary>Finds out who holds a port.</summary>
internal static class Ports
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The answer holds for the moment of the call: the probing socket closes on return, and
    /// another process can bind the port before the caller does.
    /// </summary>
    public static bool IsFree(IPAddress address, int port)
    {
        using var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(address, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Whether a lobby service answers at host:port. The mode status is the one call that needs no session.</summary>
    public static async Task<bool> HasLobbyAsync(string address)
    {
        // With a proxy in the way, the proxy could answer in place of the address.
        var direct = new GrpcChannelOptions { HttpHandler = new SocketsHttpHandler { UseProxy = false }, DisposeHttpClient = true };
        using var channel = GrpcChannel.ForAddress($"http://{address}", direct);
        try
        {
            var lobby = new LobbyService.LobbyServiceClient(channel);
            // The deadline turns a silent holder into an RpcException, and so into false, after
            // five seconds.
            await lobby.GetModeStatusAsync(new(), deadline: DateTime.UtcNow + Patience).ConfigureAwait(false);
            return true;
        }
        catch (RpcException)
        {
            return false;
        }
    }
}
