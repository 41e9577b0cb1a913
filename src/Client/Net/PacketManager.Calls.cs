using Grpc.Core;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    /// <summary>How long a blocking call may hold up the frame.</summary>
    private static readonly TimeSpan BlockingLimit = TimeSpan.FromSeconds(4);

    // The gRPC runtime measures deadlines on the system clock, whatever the host's clock says.
    private static DateTime BlockingDeadline => DateTime.UtcNow + BlockingLimit;

    /// <summary>Counts a request among the <see cref="PendingRequests"/> until it has come back to the main thread.</summary>
    public static async Task<T> Track<T>(Task<T> request)
    {
        var state = State;
        state.PendingRequests++;
        try
        {
            return await request;
        }
        finally
        {
            state.PendingRequests--;
        }
    }

    /// <summary>
    /// Makes a unary call and hands on its reply or its transport failure. Closing a channel cancels the calls on it;
    /// whoever closed it has moved on, so those end without a word.
    /// </summary>
    /// <param name="held">The server answers when something has happened, not at once.</param>
    private static async void Call<TClient, TReply>(
        Func<ConnectionState, TClient?> clientOf,
        Func<TClient, AsyncUnaryCall<TReply>> send,
        Action<TReply> onReply,
        Action<RpcException> onFailure,
        bool held = false)
        where TClient : ClientBase
    {
        if (clientOf(State) is not { } client)
        {
            onFailure(new RpcException(new Status(StatusCode.Unavailable, "There is no connection to the service.")));
            return;
        }

        TReply reply;
        try
        {
            using var call = send(client);
            reply = await (held ? call.ResponseAsync : Track(call.ResponseAsync));
        }
        catch (RpcException failure)
        {
            if (clientOf(State) == client)
                onFailure(failure);
            return;
        }

        onReply(reply);
    }

    private static string FailureLine(string operation, RpcException failure) =>
        $"{operation} - NickName : {NickName}, RpcException : {failure.Message}";
}
