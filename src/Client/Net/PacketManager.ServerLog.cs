/*
 * Sends log records to the log service as fire-and-forget calls, with one flag choosing between
 * the out-of-game and in-game requests.
 */
using Common;
using Grpc.Core;
using ServerLog;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    /// <summary>Sends a record to the log service without waiting. Without a session, or in-game after a match, it is dropped.</summary>
    public static void SendWriteLog(string context, string message, Severity severity, bool outGame)
    {
        // DisconnectGameClinet sets the disconnect flag and InitGameClient clears it; out-of-game
        // records ignore it.
        if (State.logclinet == null || (!outGame && State.disconnect))
            return;

        // A failure is only logged, without the server error popup that CallGame raises.
        Call(state => state.logclinet, Send, _ => { }, failure => Log.Error(FailureLine(nameof(SendWriteLog), failure)), Answer.Unawaited);

        // The context becomes CallContext out of game, but GameMode in game.
        AsyncUnaryCall<Ok> Send(LogService.LogServiceClient log) => outGame
            ? log.WriteOutGameLogAsync(
                new() { CallContext = context, LogLevel = severity, Message = message, UserID = UserID, UserName = NickName })
            : log.WriteInGameLogAsync(
                new() { GameMode = context, LogLevel = severity, Message = message, UserID = UserID, UserName = NickName, RoomID = GameRoomID });
    }

    private static void RecordInGame(string context, string message, Severity severity = Severity.Info) =>
        SendWriteLog(context, message, severity, outGame: false);
}
