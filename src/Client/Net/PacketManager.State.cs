using Common;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    public static uint UserID { get => State.UserID; set => State.UserID = value; }

    public static int SessionID { get => State.SessionID; set => State.SessionID = value; }

    /// <summary>The login key. It is a secret: never log or show it.</summary>
    public static string Token { get => State.Token; set => State.Token = value; }

    public static AccountType LoginType { get => State.LoginType; set => State.LoginType = value; }

    /// <summary>Host and port, joined by a colon.</summary>
    public static string AuthServerAddress { get => State.AuthServerAddress; set => State.AuthServerAddress = value; }

    public static MatchKind MatchType { get => State.MatchType; set => State.MatchType = value; }

    public static int SeasonNumber { get => State.SeasonNumber; set => State.SeasonNumber = value; }

    public static string GameServerAddress { get => State.GameServerAddress; set => State.GameServerAddress = value; }

    public static int GamePort { get => State.GamePort; set => State.GamePort = value; }

    public static int GameRoomID { get => State.GameRoomID; set => State.GameRoomID = value; }

    /// <summary>The opponent in the last room that had one.</summary>
    public static UserData? MatchUserData { get => State.MatchUserData; set => State.MatchUserData = value; }

    /// <summary>The scene loaded before the latest one.</summary>
    public static string PrevSceneName { get => State.PrevSceneName; set => State.PrevSceneName = value; }

    public static bool IsChannelLive => State.channel != null;

    /// <summary>True only while the result of a match is being handled.</summary>
    public static bool receiveGameResult => State.receiveGameResult;

    /// <summary>The id of the last event of the match that was applied; -1 before the first.</summary>
    public static int receivePacketID => State.receivePacketID;

    /// <summary>Requests that a server should answer at once and has not yet; held requests and log records do not count.</summary>
    public static int PendingRequests => State.PendingRequests;

    /// <summary>Requests that a server answers only when a match is ready.</summary>
    public static int HeldRequests => State.HeldRequests;

    public static bool IsReadingEvents => State.StreamReaders > 0;

    private static ConnectionState State => PerGame<ConnectionState>.Value;

    private static RequestUser Identity => new() { UserID = UserID, SessionID = SessionID };

    private static Game.GameRequestData RoomIdentity => new() { UserID = UserID, RoomID = GameRoomID };
}
