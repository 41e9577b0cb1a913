/*
 * Applies the script's rules to each call on the server side. Both handlers first pass through
 * AdmitAsync, which records the call, finds its rule and holds or fails it there; what gets
 * through is answered by the rule or by the real service. A unary reply is rewritten here, while
 * stream messages are rewritten in ScriptedStream, which the service writes to in place of the
 * network. Unexpected errors from either path are queued in the script's Faults and thrown on.
 */
using Game;
using Google.Protobuf;
using Grpc.Core;
using Grpc.Core.Interceptors;
using Microsoft.AspNetCore.Http.Features;

namespace Timberkeep.Support;

/// <summary>Carries out an <see cref="RpcScript"/> between the network and the services.</summary>
internal sealed class ScriptInterceptor(RpcScript script) : Interceptor
{
    private const int Http2InternalError = 2;

    public override async Task<TResponse> UnaryServerHandler<TRequest, TResponse>(
        TRequest request, ServerCallContext context, UnaryServerMethod<TRequest, TResponse> continuation)
    {
        var rule = await AdmitAsync((IMessage)request, context);
        try
        {
            // A rule with a reply takes the service's place, so the continuation does not run and
            // the service's state stays as it was.
            var reply = (TResponse?)rule?.Reply?.Invoke(typeof(TResponse)) ?? await continuation(request, context);
            if (rule?.Rewrite is { } rewrite)
            {
                // A reply that is lost is lost by the rewrite, which throws.
                try
                {
                    rewrite((IMessage)reply);
                }
                finally
                {
                    // Counted in a finally block because a rewrite that throws has still done its
                    // work.
                    rule.NoteServed();
                }
            }
            else if (rule?.Reply != null)
            {
                rule.NoteServed();
            }

            return reply;
        }
        catch (Exception error) when (IsFault(error, context))
        {
            script.Faults.Enqueue(error);
            throw;
        }
    }

    public override async Task ServerStreamingServerHandler<TRequest, TResponse>(
        TRequest request,
        IServerStreamWriter<TResponse> responseStream,
        ServerCallContext context,
        ServerStreamingServerMethod<TRequest, TResponse> continuation)
    {
        // A cut stream counts as closed from the cut on, however long the handler takes to unwind on a busy machine.
        var (user, closed) = ((request as NotifyInGamePacketRequest)?.Request?.UserID ?? 0, 0);
        // Counted before admission, so a stream that a rule is holding up already shows as open.
        script.NoteStream(user, 1);
        try
        {
            var http = context.GetHttpContext().Features.GetRequiredFeature<IHttpResetFeature>();
            // Read once, before admission: a cut also breaks a stream that is still held, and a
            // stream opened after the cut gets a fresh token.
            var nextCut = script.NextCut;
            await using var cut = nextCut.Register(() =>
            {
                // Comes before the reset, so that a client that sees the break no longer finds its
                // stream counted as open.
                Close();
                http.Reset(Http2InternalError);
            });
            var rule = await AdmitAsync((IMessage)request, context);
            var stream = new ScriptedStream<TResponse>(responseStream, script, rule, context.CancellationToken);
            try
            {
                if (rule?.Feed is { } feed)
                {
                    // The call's own token fires a moment after a cut, by when it might have taken a message meant for the next stream.
                    while (await feed.WaitToReadAsync(context.CancellationToken))
                    {
                        nextCut.ThrowIfCancellationRequested();
                        // Waiting does not take the message, so another stream on the same feed
                        // may have been quicker and the read can come back empty.
                        if (feed.TryRead(out var message))
                        {
                            // The compiler cannot convert to an open type parameter directly,
                            // hence the detour through object.
                            await stream.WriteAsync((TResponse)(object)message);
                            rule.NoteServed();
                        }
                    }
                }
                else if (rule?.Reply is { } reply)
                {
                    await stream.WriteAsync((TResponse)reply(typeof(TResponse)));
                    rule.NoteServed();
                }
                else
                {
                    // The service gets the wrapped stream, so its writes can be held or rewritten.
                    await continuation(request, stream, context);
                }
            }
            catch (Exception error) when (IsFault(error, context))
            {
                script.Faults.Enqueue(error);
                throw;
            }
        }
        finally
        {
            Close();
        }

        void Close()
        {
            // Both the cut and the finally block call this. The exchange lets only the first one
            // count, or one stream would lower the count twice.
            if (Interlocked.Exchange(ref closed, 1) == 0)
                script.NoteStream(user, -1);
        }
    }

    /// <summary>
    /// A status thrown on purpose and a cancellation are ordinary ends of a call, and errors after
    /// the call was cancelled may merely follow from that.
    /// </summary>
    private static bool IsFault(Exception error, ServerCallContext context) =>
        error is not (RpcException or OperationCanceledException) && !context.CancellationToken.IsCancellationRequested;

    private async Task<RpcRule?> AdmitAsync(IMessage request, ServerCallContext context)
    {
        // The method arrives as "/Game.GameService/EnterRoom"; rules know it by its last part,
        // "EnterRoom".
        var rule = script.Arrive(context.Method.Split('/')[^1], request);
        if (rule is { Hangs: true } or { Fails: true })
        {
            // Noted before the wait, so a test can see that the rule has taken hold while the call
            // still hangs.
            rule.NoteServed();
        }

        if (rule is { Hangs: true })
        {
            // Ends when the rule does, or throws if the call is cancelled first.
            await script.HoldAsync(rule, context.CancellationToken);
        }

        return rule is { Fails: true } ? throw RpcScript.Broken() : rule;
    }

    private sealed class ScriptedStream<T>(IServerStreamWriter<T> inner, RpcScript script, RpcRule? rule, CancellationToken closed)
        : IServerStreamWriter<T>
    {
        public WriteOptions? WriteOptions
        {
            get => inner.WriteOptions;
            set => inner.WriteOptions = value;
        }

        public Task WriteAsync(T message) => WriteAsync(message, CancellationToken.None);

        public async Task WriteAsync(T message, CancellationToken cancellationToken)
        {
            // Asked for every message, so a rule added after the stream opened can silence it too.
            // The token frees the wait when the call ends.
            await script.Unblocked(RpcScript.EventStream).WaitAsync(closed);
            // Ended is looked at anew for each message, so disposing of the rule stops the changes
            // in the middle of a stream.
            if (rule is { Rewrite: { } rewrite, Ended.IsCompleted: false })
            {
                // A room keeps its events for streams that are opened again.
                message = ((IDeepCloneable<T>)message!).Clone();
                rewrite((IMessage)message!);
                rule.NoteServed();
            }

            await inner.WriteAsync(message, cancellationToken);
        }
    }
}
