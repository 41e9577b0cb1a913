using Grpc.Core;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    /// <summary>How long a blocking call may hold up the frame.</summary>
    private static readonly TimeSpan BlockingLimit = TimeSpan.FromSeconds(4);

    /// <summary>When a call's reply is expected.</summary>
    private enum Answer
    {
        AtOnce,

        /// <summary>When something has happened, such as an opponent being found.</summary>
        Held,

        /// <summary>Nothing depends on the reply.</summary>
        Unawaited,
    }

    /// <summary>
    /// How an answer comes back to the main thread: always as work for a frame, even when it is there already. A thread held up
    /// between sending a request and awaiting it (as a busy machine can hold one up) would otherwise find the answer come, and
    /// run its callback inside the call that sent it, before the caller has finished what it does after sending.
    /// </summary>
    private const ConfigureAwaitOptions InAFrame = ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding;

    // The gRPC runtime measures deadlines on the system clock, whatever the host's clock says.
    private static DateTime BlockingDeadline => DateTime.UtcNow + BlockingLimit;

    /// <summary>Counts a request as pending, or held, until it has come back to the main thread, in a frame after it was sent.</summary>
    public static async Task<T> Track<T>(Task<T> request, bool held = false)
    {
        var state = State;
        Count(1);
        try
        {
            return await request.ConfigureAwait(InAFrame);
        }
        finally
        {
            Count(-1);
        }

        void Count(int change) => (held ? ref state.HeldRequests : ref state.PendingRequests) += change;
    }

    /// <summary>
    /// Makes a unary call and hands on its reply or its transport failure. Closing a channel cancels the calls on it;
    /// whoever closed it has moved on, so those end without a word.
    /// </summary>
    /// <param name="onArrival">
    /// Work on the reply on the worker that receives it, before it comes back to the main thread; it may not touch the game.
    /// </param>
    private static void Call<TClient, TReply>(
        Func<ConnectionState, TClient?> clientOf,
        Func<TClient, AsyncUnaryCall<TReply>> send,
        Action<TReply> onReply,
        Action<RpcException> onFailure,
        Answer answer = Answer.AtOnce,
        Action<TReply>? onArrival = null)
        where TClient : ClientBase
    {
        if (clientOf(State) is not { } client)
        {
            onFailure(new RpcException(new Status(StatusCode.Unavailable, "There is no connection to the service.")));
            return;
        }

        GameLoop.Current.Launch(async () =>
        {
            TReply reply;
            try
            {
                using var call = send(client);
                var response = onArrival == null ? call.ResponseAsync : Arrive(call.ResponseAsync, onArrival);
                reply = answer == Answer.Unawaited
                    ? await response.ConfigureAwait(InAFrame)
                    : await Track(response, answer == Answer.Held);
            }
            catch (RpcException failure)
            {
                if (clientOf(State) == client)
                    onFailure(failure);
                return;
            }

            onReply(reply);
        });
    }

    private static async Task<TReply> Arrive<TReply>(Task<TReply> response, Action<TReply> onArrival)
    {
        var reply = await response.ConfigureAwait(false);
        onArrival(reply);
        return reply;
    }

    private static string FailureLine(string operation, RpcException failure) =>
        $"{operation} - NickName : {NickName}, RpcException : {failure.Message}";
}
