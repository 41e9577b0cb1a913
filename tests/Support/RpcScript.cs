using System.Collections.Concurrent;
using System.Threading.Channels;
using Auth;
using Game;
using Google.Protobuf;
using Grpc.Core;
using Lobby;
using ServerLog;

namespace Timberkeep.Support;

/// <summary>
/// Changes what the services do with calls, named by their rpc ("PurchaseShopItem"). A rule holds for the number of calls given, or
/// until it is disposed of; the newest rule of an rpc wins.
/// </summary>
public sealed class RpcScript
{
    public const string EventStream = "NotifyInGamePacket";

    private const int Always = int.MaxValue;

    private static readonly HashSet<string> Rpcs =
    [
        .. new[] { AuthService.Descriptor, LobbyService.Descriptor, GameService.Descriptor, LogService.Descriptor }
            .SelectMany(service => service.Methods)
            .Select(method => method.Name),
    ];

    private readonly ConcurrentStack<RpcRule> rules = new();
    private readonly ConcurrentQueue<(string Rpc, IMessage Request)> received = new();
    private readonly ConcurrentDictionary<uint, int> openStreams = new();
    private CancellationTokenSource cut = new();

    internal ConcurrentQueue<Exception> Faults { get; } = new();

    internal CancellationToken NextCut => Volatile.Read(ref cut).Token;

    /// <summary>
    /// Whether arriving calls are kept for <see cref="Requests{T}"/>. A test looks at them afterwards; a long run that never does
    /// turns this off, or the calls of every match stay in memory.
    /// </summary>
    public bool KeepsRequests { get; set; } = true;

    /// <summary>How many unary calls a <see cref="Hang"/> is holding up right now.</summary>
    public int HangingCalls => rules.Sum(rule => rule.Holding);

    /// <summary>Whether a rule keeps the event stream from carrying the match as it happens.</summary>
    public bool IsStreamWithheld =>
        rules.Any(rule => rule is { Rpc: EventStream, Ended.IsCompleted: false } && (rule.Hangs || rule.Feed != null || rule.Reply != null));

    /// <summary>The rules that stand or have stood since the last <see cref="Clear"/>, the oldest first.</summary>
    public IReadOnlyList<RpcRule> Rules => [.. rules.Reverse()];

    /// <summary>How many calls have arrived, whatever became of them.</summary>
    public int Count(string rpc) => Requests<IMessage>(rpc).Count;

    public IReadOnlyList<T> Requests<T>(string rpc) where T : IMessage
    {
        Check(rpc);
        return [.. received.Where(call => call.Rpc == rpc).Select(call => (T)call.Request)];
    }

    /// <summary>The call fails in transport before the service sees it.</summary>
    public RpcRule Fail(string rpc, int times = Always) => Add(new(rpc, times) { Fails = true });

    /// <summary>The service does the work, but its reply is lost in transport.</summary>
    public RpcRule LoseReply(string rpc, int times = Always) => Add(new(rpc, times) { Rewrite = _ => throw Broken() });

    /// <summary>The call hangs, and an open stream falls silent, until the rule is disposed of. Then they go on as usual.</summary>
    public RpcRule Hang(string rpc, int times = Always) => Add(new(rpc, times) { Hangs = true });

    /// <summary>Answers in the service's place.</summary>
    public RpcRule Answer(string rpc, IMessage reply, int times = Always) => Add(new(rpc, times) { Reply = _ => reply });

    /// <summary>Answers in the service's place with a reply that holds nothing but this result.</summary>
    public RpcRule Answer(string rpc, Enum result, int times = Always) => Add(new(rpc, times)
    {
        Reply = replyType =>
        {
            var reply = (IMessage)Activator.CreateInstance(replyType)!;
            replyType.GetProperty("Result")!.SetValue(reply, result);
            return reply;
        },
    });

    /// <summary>Answers in the service's place with a reply that holds nothing but the first result that is not a success.</summary>
    public RpcRule Refuse(string rpc, int times = Always) => Add(new(rpc, times)
    {
        Reply = replyType =>
        {
            var reply = (IMessage)Activator.CreateInstance(replyType)!;
            var result = replyType.GetProperty("Result") ?? throw new ArgumentException($"{rpc} has no result to refuse with.", nameof(rpc));
            result.SetValue(reply, Enum.GetValues(result.PropertyType).Cast<Enum>().First(value => Convert.ToInt32(value) != 0));
            return reply;
        },
    });

    /// <summary>Whether the reply of an rpc carries a result, which can say no.</summary>
    public static bool CanRefuse(string rpc) => ReplyOf(rpc).GetProperty("Result") != null;

    /// <summary>The rpcs of the lobby service.</summary>
    public static IReadOnlyList<string> LobbyRpcs { get; } = [.. LobbyService.Descriptor.Methods.Select(method => method.Name)];

    private static Type ReplyOf(string rpc) =>
        new[] { AuthService.Descriptor, LobbyService.Descriptor, GameService.Descriptor, LogService.Descriptor }
            .SelectMany(service => service.Methods).First(method => method.Name == rpc).OutputType.ClrType;

    /// <summary>Changes the service's real reply, or each message of its stream, on the way out.</summary>
    public RpcRule Rewrite<T>(string rpc, Action<T> change, int times = Always) where T : IMessage =>
        Add(new(rpc, times) { Rewrite = reply => change((T)reply) });

    /// <summary>Adds to the list <paramref name="listField"/> of the service's real reply, after its entries, one that cannot be parsed.</summary>
    public RpcRule DamageEntry(string rpc, string listField, int times = Always) =>
        Rewrite<IMessage>(rpc, reply => UnreadableEntry.AddTo(reply, listField), times);

    /// <summary>Event streams opened from now on carry what the test writes here instead of a match; completing it ends them.</summary>
    public ChannelWriter<NotifyInGamePacketResponse> FeedStream()
    {
        var feed = Channel.CreateUnbounded<NotifyInGamePacketResponse>();
        Add(new(EventStream, Always) { Feed = feed.Reader });
        return feed.Writer;
    }

    /// <summary>Whether the services hold an event stream of the player open: one that has come in and has not yet ended or broken.</summary>
    public bool HasOpenStream(uint userId) => openStreams.TryGetValue(userId, out var open) && open > 0;

    /// <summary>Breaks the event streams that are open now. They can be opened again.</summary>
    public void CutStreams() => Interlocked.Exchange(ref cut, new()).Cancel();

    /// <summary>Ends every rule.</summary>
    public void Clear()
    {
        while (rules.TryPop(out var rule))
        {
            rule.Dispose();
        }
    }

    internal static RpcException Broken() => new(new Status(StatusCode.Unavailable, "The test broke this call."));

    /// <summary>Notes the call and returns the rule that it falls under.</summary>
    internal RpcRule? Arrive(string rpc, IMessage request)
    {
        var rule = rules.FirstOrDefault(rule => rule.Rpc == rpc && rule.TryUse());
        if (KeepsRequests)
            received.Enqueue((rpc, request));
        return rule;
    }

    internal async Task HoldAsync(RpcRule rule, CancellationToken abandoned)
    {
        var counted = rule.Rpc == EventStream ? 0 : 1;
        rule.Hold(counted);
        try
        {
            await rule.Ended.WaitAsync(abandoned);
        }
        finally
        {
            rule.Hold(-counted);
        }
    }

    internal void NoteStream(uint userId, int change) => openStreams.AddOrUpdate(userId, change, (_, open) => open + change);

    /// <summary>Completes once nothing holds the rpc up.</summary>
    internal Task Unblocked(string rpc) => Task.WhenAll(rules.Where(rule => rule.Rpc == rpc && rule.Hangs).Select(rule => rule.Ended));

    private static void Check(string rpc)
    {
        if (!Rpcs.Contains(rpc))
        {
            throw new ArgumentException($"No service has an rpc named {rpc}.", nameof(rpc));
        }
    }

    private RpcRule Add(RpcRule rule)
    {
        Check(rule.Rpc);
        rules.Push(rule);
        return rule;
    }
}
