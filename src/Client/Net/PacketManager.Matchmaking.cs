/*
 * Sends the lobby requests that lead to a match: random matches, friendly matches and challenge
 * mode. A request that yields a match has an apply step which, on success, stores the game
 * server's address, port and room in shared properties before the callback runs, so the callback
 * can already use them. Reserving and joining are held open until the match is ready, and a
 * separate cancel request ends that wait. The remaining requests only pass their reply on.
 */
using Lobby;
using CreateMode = Lobby.CreateFriendlyMatchRequest.Types.FriendlyMatchMode;
using JoinMode = Lobby.JoinFriendlyMatchRequest.Types.FriendlyMatchMode;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;
using ReserveResult = Lobby.ReserveMatchResponse.Types.ReserveMatchResult;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    /// <summary>Answered when an opponent is found, or after <see cref="CancelMatch"/>.</summary>
    public static void ReserveMatch(MatchKind type, Action<ReserveMatchResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.ReserveMatchAsync(new() { User = Identity, Type = type }),
            callback,
            onFailure,
            Traits.NamedInLog | Traits.Held,
            apply: reply => OnReserved(type, reply));

    /// <summary>
    /// Two replies follow a cancel: this request's own, given to this callback, and the one to the
    /// waiting ReserveMatch, which goes through OnReserved to that request's callback.
    /// </summary>
    public static void CancelMatch(Action<CancelMatchResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.CancelMatchAsync(new() { User = Identity }), callback, onFailure, Traits.NamedInLog);

    /// <summary>
    /// The request is sent empty; unlike the others here it does not carry the player's Identity.
    /// </summary>
    public static void GetModeStatus(Action<GetModeStatusResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.GetModeStatusAsync(new()), callback, onFailure);

    /// <summary>Asks whether the player can pay for a friendly co-operation match.</summary>
    public static void CanPlayFriendlyMatch(Action<CanPlayFriendlyMatchResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.CanPlayFriendlyMatchAsync(new() { User = Identity, Mode = CanPlayFriendlyMatchRequest.Types.FriendlyMatchMode.Cooperation }),
            callback,
            onFailure,
            Traits.NeedsValidUser);

    /// <summary>
    /// Not marked Held, so the answer is expected at once; the long wait belongs to
    /// JoinFriendlyMatch.
    /// </summary>
    public static void CreateFriendlyMatch(CreateMode mode, Action<CreateFriendlyMatchResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.CreateFriendlyMatchAsync(new() { User = Identity, Mode = mode }), callback, onFailure, Traits.NamedInLog);

    /// <summary>Answered when both friends have joined, or after <see cref="CancelFriendlyMatch"/>.</summary>
    public static void JoinFriendlyMatch(
        int matchingCode, JoinMode playMode, Action<JoinFriendlyMatchResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.JoinFriendlyMatchAsync(new() { User = Identity, MatchCode = matchingCode, Mode = playMode }),
            callback,
            onFailure,
            Traits.NamedInLog | Traits.Held,
            apply: OnJoined);

    /// <summary>
    /// Ends the wait of JoinFriendlyMatch, whose own callback still receives the reply to that
    /// request.
    /// </summary>
    public static void CancelFriendlyMatch(Action<CancelFriendlyMatchResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.CancelFriendlyMatchAsync(new() { User = Identity }), callback, onFailure, Traits.NamedInLog);

    /// <summary>
    /// The two traits combine as 1 | 2 = 3: a transport failure is logged by name, and result 100
    /// restarts the client. EnterChallengeMode has only the first, so there result 100 reaches the
    /// callback.
    /// </summary>
    public static void GetChallengeModeData(Action<GetChallengeModeDataResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.GetChallengeModeDataAsync(new() { User = Identity }),
            callback,
            onFailure,
            Traits.NamedInLog | Traits.NeedsValidUser);

    /// <summary>
    /// Not Held either: the reply itself brings the room, without a wait for another player's
    /// request to be matched.
    /// </summary>
    public static void EnterChallengeMode(Action<EnterChallengeModeResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.EnterChallengeModeAsync(new() { User = Identity }),
            callback,
            onFailure,
            Traits.NamedInLog,
            apply: OnChallengeEntered);

    /// <summary>
    /// The match type comes from the request that was sent, captured when ReserveMatch was called.
    /// Being an apply step, this runs even when the scene has changed and the callback is skipped.
    /// </summary>
    private static void OnReserved(MatchKind type, ReserveMatchResponse reply)
    {
        // The four values are set together and only on success, so any other result leaves those
        // of an earlier match in place. InCalculate also opens a popup here, and the callback
        // still gets that reply afterwards.
        if (reply.Result == ReserveResult.Success)
            (GameServerAddress, GamePort, GameRoomID, MatchType) = (reply.GameServerAddress, reply.Port, reply.RoomID, type);
        else if (reply.Result == ReserveResult.InCalculate)
            PopupMananger.Instance.TweenPopupOpen(Text.Get(Text.SeasonBeingSettled), refused: true);
    }

    /// <summary>
    /// Stores where to connect but leaves MatchType as it was, since a friendly match is asked for
    /// with a JoinMode and not a MatchKind.
    /// </summary>
    private static void OnJoined(JoinFriendlyMatchResponse reply)
    {
        if (reply.Result == JoinFriendlyMatchResponse.Types.JoinFriendlyMatchResult.Success)
            (GameServerAddress, GamePort, GameRoomID) = (reply.GameServerAddress, reply.Port, reply.RoomID);
    }

    /// <summary>
    /// As with OnJoined, a result other than Success changes nothing here, so callers must look at
    /// the result before using the stored room.
    /// </summary>
    private static void OnChallengeEntered(EnterChallengeModeResponse reply)
    {
        if (reply.Result == EnterChallengeModeResponse.Types.EnterChallengeModeResult.Success)
            (GameServerAddress, GamePort, GameRoomID) = (reply.GameServerAddress, reply.Port, reply.RoomID);
    }
}
