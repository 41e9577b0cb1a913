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

    /// <summary>
    /// Raised when the lobby request that the lobby's input was switched off for has failed in transport, before its caller hears
    /// of it. That is the first request sent while the input was off and no other request held it.
    /// </summary>
    public static event Action? LobbyInputRequestFailed
    {
        add => State.LobbyInputRequestFailed += value;
        remove => State.LobbyInputRequestFailed -= value;
    }

    /// <summary>Tells whether the lobby's input is off; set by the lobby for its life.</summary>
    public static Func<bool>? LobbyInputOff
    {
        set => (State.LobbyInputOff, State.inputRequest) = (value, null);
    }

    /// <summary>The lobby's input is on, so no request holds it off any longer.</summary>
    public static void NoteLobbyInputOn() => State.inputRequest = null;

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
    /// <param name="checkAhead">
    /// The reply's check, made on the worker that receives it instead of in the frame that takes it in; what it mended is logged
    /// in that frame.
    /// </param>
    private static void CallLobby<TReply>(
        Func<LobbyClient, AsyncUnaryCall<TReply>> send,
        Action<TReply>? callback,
        Action? onFailure,
        Traits traits = Traits.None,
        Action<TReply>? apply = null,
        Func<TReply, LobbyReplies.Checked>? checkAhead = null,
        [CallerMemberName] string operation = "")
        where TReply : IMessage
    {
        var generation = Scenes.Generation;
        var number = ++State.lobbyRequestNumber;
        if (State.inputRequest == null && State.LobbyInputOff?.Invoke() == true)
            State.inputRequest = number;

        // Set on the worker before the reply comes back to this thread, and read only then.
        LobbyReplies.Checked? checkedAhead = null;
        Call(
            state => state.lobbyClient,
            send,
            OnReply,
            OnTransportFailure,
            traits.HasFlag(Traits.Held) ? Answer.Held : Answer.AtOnce,
            checkAhead == null ? null : reply => checkedAhead = checkAhead(reply));

        // The request's end frees the input for the next one, which its own callback may be about to send.
        bool EndHoldsInput()
        {
            var held = State.inputRequest == number;
            if (held)
                State.inputRequest = null;
            return held;
        }

        void OnReply(TReply reply)
        {
            var heldInput = EndHoldsInput();
            var result = ResultNumber(reply);
            if (result == ExpiredSessionResult || (result == InvalidUserResult && traits.HasFlag(Traits.NeedsValidUser)))
            {
                Restart();
                return;
            }

            // A reply that cannot be read tells no more than one that never came.
            if (!(checkedAhead?.Logged() ?? LobbyReplies.Check(reply)))
            {
                Unanswered(heldInput);
                return;
            }

            apply?.Invoke(reply);
            if (generation == Scenes.Generation)
                callback?.Invoke(reply);
        }

        void OnTransportFailure(RpcException failure)
        {
            var heldInput = EndHoldsInput();
            Unanswered(heldInput, traits.HasFlag(Traits.NamedInLog) ? FailureLine(operation, failure) : failure.Message);
        }

        // A reply that cannot be read was logged where it was checked, and has no line of its own here.
        void Unanswered(bool heldInput, string? line = null)
        {
            if (traits.HasFlag(Traits.RestartOnFailure))
            {
                // The lobby is left first; the line follows.
                Restart();
                if (line != null)
                    Log.Error(line);
                return;
            }

            if (line != null)
                Log.Error(line);
            if (generation == Scenes.Generation)
            {
                if (heldInput)
                    State.LobbyInputRequestFailed?.Invoke();
                onFailure?.Invoke();
            }
        }
    }

    /// <summary>
    /// A request whose reply may be long: its check and its reading run on the worker that receives it, so that the frame that
    /// takes it in only hands on what was read. <paramref name="read"/> runs away from the game, so it takes along what it needs
    /// of it; it is given only a reply that passed its check, and the callback is given what it returned.
    /// </summary>
    private static void CallLobbyReadAhead<TReply, TRead>(
        Func<LobbyClient, AsyncUnaryCall<TReply>> send,
        Func<TReply, LobbyReplies.Checked> check,
        Func<TReply, TRead> read,
        Action<TReply, TRead?> callback,
        Action? onFailure,
        Traits traits = Traits.None,
        [CallerMemberName] string operation = "")
        where TReply : IMessage
    {
        // Set on the worker before the reply comes back to this thread, and read only then.
        var readAhead = default(TRead);
        CallLobby(send, reply => callback(reply, readAhead), onFailure, traits, checkAhead: reply =>
        {
            var found = check(reply);
            if (found.Readable)
                readAhead = read(reply);
            return found;
        }, operation: operation);
    }

    /// <summary>
    /// Builds on a worker thread what reading a reply's result takes when it is first done: the descriptors of the lobby's
    /// messages and their accessors, each read once, since the code that reads a result is made for its type of result on
    /// first use even in a build compiled ahead. Built by the first reply instead, they cost that frame some 70 ms.
    /// </summary>
    private static Task PrepareReplies() => Task.Run(() =>
    {
        foreach (var message in global::Lobby.LobbyReflection.Descriptor.MessageTypes)
        {
            if (message.FindFieldByName("Result")?.Accessor is { } result && message.Parser.ParseFrom([]) is { } empty)
                _ = result.GetValue(empty);
        }
    });

    // Every reply has a result enum of its own, but they agree on the numbers for a lost session.
    private static int ResultNumber(IMessage reply) =>
        reply.Descriptor.FindFieldByName("Result") is { } field ? Convert.ToInt32(field.Accessor.GetValue(reply)) : 0;
}
