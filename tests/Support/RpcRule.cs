using System.Threading.Channels;
using Game;
using Google.Protobuf;

namespace Timberkeep.Support;

/// <summary>One rule of an <see cref="RpcScript"/>. Disposing of it ends it and lets the calls that it holds go on.</summary>
public sealed class RpcRule : IDisposable
{
    private readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int usesLeft;
    private int holding;
    private int used;
    private int served;

    internal RpcRule(string rpc, int times)
    {
        Rpc = rpc;
        usesLeft = times;
    }

    /// <summary>The rpc whose calls the rule changes.</summary>
    public string Rpc { get; }

    internal bool Fails { get; init; }

    internal bool Hangs { get; init; }

    internal Func<Type, IMessage>? Reply { get; init; }

    internal Action<IMessage>? Rewrite { get; init; }

    internal ChannelReader<NotifyInGamePacketResponse>? Feed { get; init; }

    internal Task Ended => ended.Task;

    /// <summary>How many calls have fallen under the rule so far.</summary>
    public int Used => Volatile.Read(ref used);

    /// <summary>
    /// How many times the rule has done what it says: failed or held a call, answered it, or changed or lost a reply or a
    /// message of a stream on its way out. A call that fell under the rule but broke before its reply was made is not counted.
    /// </summary>
    public int Served => Volatile.Read(ref served);

    /// <summary>How many unary calls the rule is holding up. None once it has ended, though their threads may not have woken yet.</summary>
    internal int Holding => Ended.IsCompleted ? 0 : Volatile.Read(ref holding);

    public void Dispose() => ended.TrySetResult();

    internal void Hold(int calls) => Interlocked.Add(ref holding, calls);

    internal void NoteServed() => Interlocked.Increment(ref served);

    public override string ToString()
    {
        var does = Fails ? "fails" : Hangs ? "hangs" : Feed != null ? "feeds" : Reply != null ? "answers" : "rewrites";
        return $"the rule that {does} {Rpc}";
    }

    internal bool TryUse()
    {
        if (Ended.IsCompleted || Interlocked.Decrement(ref usesLeft) < 0)
            return false;

        Interlocked.Increment(ref used);
        return true;
    }
}
