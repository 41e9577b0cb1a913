using System.Runtime.CompilerServices;
using Google.Protobuf;
using Grpc.Core;
using LobbyClient = Lobby.LobbyService.LobbyServiceClient;

namespace Timberkeep.Net;

// The pattern of every lobby request. Each takes a callback for the reply, whatever its result, and an optional
// `onFailure` for when no reply came. A lost session leads to the logo and calls neither; and neither is called once
// the scene that asked has been replaced.
public sealed partial class PacketManager
{
    private const int InvalidUserResult = 100;
    private const int ExpiredSessionResult = 101;

    /// <summary>Raised when a lobby request has failed in transport, before its caller hears of it.</summary>
    public static event Action? LobbyRequestFailed
    {
        add => State.LobbyRequestFailed += value;
        remove => State.LobbyRequestFailed -= value;
    }

    /// <summary>Where a request departs from the pattern.</summary>
    [Flags]
    private enum Traits
    {
        None = 0,

        /// <summary>The failure's log line names the request and the player.</summary>
        NamedInLog = 1,

        /// <summary>InvalidUser counts as a lost session too.</summary>
        NeedsValidUser = 2,

        /// <summary>The reply comes when a match is ready, however long that takes.</summary>
        Held = 4,

        /// <summary>Without a reply nobody knows what the server did, so the client starts over.</summary>
        RestartOnFailure = 8,
    }

    /// <param name="apply">The request's own work on a reply, before the callback.</param>
    private static void CallLobby<TReply>(
        Func<LobbyClient, AsyncUnaryCall<TReply>> send,
        Action<TReply>? callback,
        Action? onFailure,
        Traits traits = Traits.None,
        Action<TReply>? apply = null,
        [CallerMemberName] string operation = "")
        where TReply : IMessage
    {
        var generation = Scenes.Generation;
        Call(state => state.lobbyClient, send, OnReply, OnTransportFailure, traits.HasFlag(Traits.Held) ? Answer.Held : Answer.AtOnce);

        void OnReply(TReply reply)
        {
            var result = ResultNumber(reply);
            if (result == ExpiredSessionResult || (result == InvalidUserResult && traits.HasFlag(Traits.NeedsValidUser)))
            {
                Restart();
                return;
            }

            apply?.Invoke(reply);
            if (generation == Scenes.Generation)
                callback?.Invoke(reply);
        }

        void OnTransportFailure(RpcException failure)
        {
            Log.Error(traits.HasFlag(Traits.NamedInLog) ? FailureLine(operation, failure) : failure.Message);
            if (traits.HasFlag(Traits.RestartOnFailure))
            {
                Restart();
            }
            else if (generation == Scenes.Generation)
            {
                State.LobbyRequestFailed?.Invoke();
                onFailure?.Invoke();
            }
        }
    }

    /// <summary>
    /// Builds on a worker thread what reading a reply's result takes when it is first done: the descriptors of the lobby's
    /// messages and their accessors. Built by the first reply instead, they cost that frame some 70 ms.
    /// </summary>
    private static Task PrepareReplies() => Task.Run(() =>
    {
        foreach (var message in global::Lobby.LobbyReflection.Descriptor.MessageTypes)
            _ = message.FindFieldByName("Result")?.Accessor;
    });

    // Every reply has a result enum of its own, but they agree on the numbers for a lost session.
    private static int ResultNumber(IMessage reply) =>
        reply.Descriptor.FindFieldByName("Result") is { } field ? Convert.ToInt32(field.Accessor.GetValue(reply)) : 0;
}
