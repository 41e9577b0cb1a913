/*
 * Receives three kinds of client report and brings each to the same form. The calls put what is
 * special to their kind, such as the room or the call context, in front of the message, and Write
 * adds the user, logs the record and answers Ok.
 */
using Common;
using Grpc.Core;
using ServerLog;
using Timberkeep.Protocol;

namespace Timberkeep.LocalServices.Logging;

/// <summary>The log service: keeps what clients report.</summary>
internal sealed class LogRpcs(LogFile file) : LogService.LogServiceBase
{
    public override Task<Ok> WriteLog(CommonLog request, ServerCallContext context) =>
        Write(request.LogLevel, request.UserID, request.UserName, request.Message);

    public override Task<Ok> WriteOutGameLog(OutGameLog request, ServerCallContext context) =>
        Write(request.LogLevel, request.UserID, request.UserName, $"[{request.CallContext}] {request.Message}");

    public override Task<Ok> WriteInGameLog(InGameLog request, ServerCallContext context) =>
        Write(request.LogLevel, request.UserID, request.UserName, $"[room {request.RoomID}, {request.GameMode}] {request.Message}");

    private Task<Ok> Write(Severity severity, uint userId, string userName, string text)
    {
        // The user stands first: "user 7 (Ann) [room 3, Duel] lost" for an in-game report.
        file.Write(severity.SchemaName(), $"user {userId} ({userName}) {text}");
        return Task.FromResult(new Ok());
    }
}
