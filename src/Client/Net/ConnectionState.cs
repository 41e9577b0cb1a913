using Grpc.Core;
using Grpc.Net.Client;
using Microsoft.Extensions.Logging;

namespace Timberkeep.Net;

/// <summary>The class-wide state of <see cref="PacketManager"/>.</summary>
internal sealed class ConnectionState : IDisposable
{
    public uint UserID;
    public int SessionID;
    public string Token = "";
    public Common.AccountType LoginType;
    public string AuthServerAddress = "";
    public string lobbyUrl = "";
    public string logUrl = "";

    public Lobby.ReserveMatchRequest.Types.MatchType MatchType;
    public int SeasonNumber;
    public string GameServerAddress = "";
    public int GamePort;
    public int GameRoomID;
    public UserData? MatchUserData;

    /// <summary>To the authentication server until the login, to the lobby after it.</summary>
    public GrpcChannel? channel;
    public GrpcChannel? logChannel;
    public GrpcChannel? gamechannel;
    public Auth.AuthService.AuthServiceClient? authClient;
    public Lobby.LobbyService.LobbyServiceClient? lobbyClient;
    public ServerLog.LogService.LogServiceClient? logclinet;
    public Game.GameService.GameServiceClient? gameClient;
    public AsyncServerStreamingCall<Game.NotifyInGamePacketResponse>? stream;
    public int PendingRequests;
    public int HeldRequests;
    public int StreamReaders;
    public Action? LobbyInputRequestFailed;

    /// <summary>Whether the lobby's input is off, as the lobby tells it; null outside the lobby.</summary>
    public Func<bool>? LobbyInputOff;

    /// <summary>The number of the latest lobby request.</summary>
    public int lobbyRequestNumber;

    /// <summary>A download of the player's data was lost, refused or unreadable after the last whole one.</summary>
    public bool userDataBehind;

    /// <summary>The lobby request, still unanswered, that the lobby's input was switched off for.</summary>
    public int? inputRequest;

    /// <summary>Seconds of silence still allowed on the event stream; 0 while nothing is being watched.</summary>
    public float lastPacketTime;

    /// <summary>The real time at which the keep-alive timer was armed, if it is.</summary>
    public double? aliveStartTime;

    /// <summary>Reopenings of the event stream since its last message.</summary>
    public int tryReconnectCount;

    /// <summary>The client has left the game server on purpose.</summary>
    public bool disconnect;
    public bool inGameStart;
    public bool receiveGameResult;

    /// <summary>The match's result has arrived; unlike <see cref="receiveGameResult"/> this stays set until the next match.</summary>
    public bool MatchOver;

    /// <summary>The number of the newest reader of the event stream; older readers are stale.</summary>
    public int ingamePacketID;

    /// <summary>The newest id of an event that has been applied, -1 before the first.</summary>
    public int receivePacketID;

    /// <summary>Every event of the match that has been applied, so that none is applied twice.</summary>
    public readonly AppliedEvents appliedEvents = new();

    /// <summary>The id that a new stream starts from: the one after the newest applied, or at the top of the ids that one again.</summary>
    public int ResumePoint => receivePacketID == int.MaxValue ? int.MaxValue : receivePacketID + 1;

    public string sceneName = "";
    public string PrevSceneName = "";

    /// <summary>An unencrypted channel to "host:port", or null when that is no address.</summary>
    public static GrpcChannel? Open(string address)
    {
        if (!Uri.TryCreate($"http://{address}", UriKind.Absolute, out var uri) || uri.PathAndQuery != "/")
        {
            Log.Error($"Not a server address: \"{address}\"");
            return null;
        }

        // The services speak cleartext HTTP/2, which no web proxy carries.
        var handler = new SocketsHttpHandler { UseProxy = false, ConnectTimeout = TimeSpan.FromSeconds(10) };
        return GrpcChannel.ForAddress(uri, new GrpcChannelOptions { HttpHandler = handler, DisposeHttpClient = true });
    }

    public static string Join(string host, int port) => host.Contains(':') && !host.StartsWith('[') ? $"[{host}]:{port}" : $"{host}:{port}";

    public void DropChannel()
    {
        Close(channel);
        (channel, authClient, lobbyClient) = (null, null, null);
    }

    public void DropLogChannel()
    {
        Close(logChannel);
        (logChannel, logclinet) = (null, null);
    }

    public void DropGameChannel()
    {
        Close(gamechannel);
        (gamechannel, gameClient) = (null, null);
    }

    public void DropStream()
    {
        stream?.Dispose();
        stream = null;
    }

    /// <summary>Closes everything before it returns, as the game ends.</summary>
    public void Dispose()
    {
        DropStream();
        foreach (var open in (GrpcChannel?[])[gamechannel, logChannel, channel])
            open?.Dispose();
        (gamechannel, gameClient, logChannel, logclinet, channel, authClient, lobbyClient) = (null, null, null, null, null, null, null);
    }

    // Closing a channel cancels its calls and shuts its connections, which held the frame for some 15 ms; nothing waits for it.
    private static void Close(GrpcChannel? channel)
    {
        if (channel == null)
            return;

        var log = Log.Logger;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            try
            {
                channel.Dispose();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                log.LogWarning("A dropped channel did not close cleanly: {Message}", failure.Message);
            }
        }, null);
    }
}
