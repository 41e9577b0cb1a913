using System.Runtime.CompilerServices;
using Google.Protobuf;
using Grpc.Core;

namespace Timberkeep.Net;

/// <summary>
/// Replies whose long list is read as it was sent, one entry at a time. The generated parser builds a whole reply at once, and a
/// list of thousands of records is then tens of megabytes of small messages, all alive until the last one is read: the collector
/// moves them to its oldest generation on the way and keeps their room once they are dropped. Here the bytes of the list are
/// kept as they came, the rest of the reply is parsed as usual, and each entry is parsed only when it is read, to be made into
/// what a row shows and dropped while it is still young.
/// </summary>
public static class EntryByEntry
{
    private const int LengthDelimited = 2;
    private const int StartGroup = 3;
    private const int EndGroup = 4;

    // As deep as the generated parsers let messages nest.
    private const int MostNesting = 100;

    // The list of each reply that was received so, until the reply is dropped; the marshaller that splits a reply knows nothing
    // of the call, so the list travels beside it.
    private static readonly ConditionalWeakTable<IMessage, object> Lists = [];

    /// <summary>A lobby call whose reply's repeated field <paramref name="listField"/> is kept as it came.</summary>
    public static Method<TRequest, TReply> Method<TRequest, TReply, TEntry>(string name, string listField)
        where TRequest : IMessage<TRequest>, new()
        where TReply : IMessage<TReply>, new()
        where TEntry : IMessage<TEntry>, new()
    {
        var field = new TReply().Descriptor.FindFieldByName(listField)?.FieldNumber
            ?? throw new ArgumentException($"{typeof(TReply).Name} has no field {listField}.", nameof(listField));
        var (requests, replies, entries) = (new MessageParser<TRequest>(() => new()), new MessageParser<TReply>(() => new()), new MessageParser<TEntry>(() => new()));
        return new(
            MethodType.Unary,
            Lobby.LobbyService.Descriptor.FullName,
            name,
            Marshallers.Create<TRequest>(request => request.ToByteArray(), requests.ParseFrom),
            Marshallers.Create<TReply>(reply => reply.ToByteArray(), payload => Split(payload, field, replies, entries)));
    }

    /// <summary>The list of a reply received by a call of <see cref="Method"/>; null for any other reply.</summary>
    public static Entries<TEntry>? ListOf<TEntry>(IMessage reply)
        where TEntry : IMessage<TEntry> =>
        Lists.TryGetValue(reply, out var list) ? list as Entries<TEntry> : null;

    private static TReply Split<TReply, TEntry>(byte[] payload, int field, MessageParser<TReply> replies, MessageParser<TEntry> entries)
        where TReply : IMessage<TReply>
        where TEntry : IMessage<TEntry>
    {
        var (starts, lengths) = (new List<int>(), new List<int>());
        using var rest = new MemoryStream();
        var at = 0;
        while (at < payload.Length)
        {
            var fieldStart = at;
            var tag = Varint(payload, ref at);
            var (number, wireType) = ((int)(tag >> 3), (int)(tag & 7));
            if (number == field && wireType == LengthDelimited)
            {
                var length = Length(payload, ref at);
                starts.Add(at);
                lengths.Add(length);
                at += length;
                continue;
            }

            Skip(payload, wireType, ref at, number, depth: 0);
            rest.Write(payload, fieldStart, at - fieldStart);
        }

        var reply = replies.ParseFrom(rest.GetBuffer(), 0, (int)rest.Length);
        Lists.AddOrUpdate(reply, new Entries<TEntry>(payload, [.. starts], [.. lengths], entries));
        return reply;
    }

    private static ulong Varint(byte[] payload, ref int at)
    {
        var value = 0ul;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (at >= payload.Length)
                throw Malformed("a number runs past the end");
            var part = payload[at++];
            value |= (ulong)(part & 0x7F) << shift;
            if (part < 0x80)
                return value;
        }

        throw Malformed("a number runs longer than ten bytes");
    }

    private static int Length(byte[] payload, ref int at)
    {
        var length = Varint(payload, ref at);
        if (length > (ulong)(payload.Length - at))
            throw Malformed("a field runs past the end");
        return (int)length;
    }

    private static void Skip(byte[] payload, int wireType, ref int at, int number, int depth)
    {
        switch (wireType)
        {
            case 0:
                Varint(payload, ref at);
                return;
            case StartGroup:
                SkipGroup(payload, number, ref at, depth + 1);
                return;
        }

        var length = wireType switch
        {
            1 => 8,
            LengthDelimited => Length(payload, ref at),
            5 => 4,
            EndGroup => throw Malformed($"a group of field {number} ends where none began"),
            _ => throw Malformed($"a field of wire type {wireType}"),
        };
        if (length > payload.Length - at)
            throw Malformed("a field runs past the end");
        at += length;
    }

    // A group, which a server of another version may send where this one knows no field, ends at the end tag of its own number,
    // and holds fields of any kind, groups too, as deep as a message may nest.
    private static void SkipGroup(byte[] payload, int number, ref int at, int depth)
    {
        if (depth > MostNesting)
            throw Malformed($"groups nest deeper than {MostNesting}");
        while (true)
        {
            if (at >= payload.Length)
                throw Malformed("a group runs past the end");
            var tag = Varint(payload, ref at);
            var (inner, wireType) = ((int)(tag >> 3), (int)(tag & 7));
            if (wireType == EndGroup)
            {
                if (inner != number)
                    throw Malformed($"a group of field {number} ends as one of field {inner}");
                return;
            }

            Skip(payload, wireType, ref at, inner, depth);
        }
    }

    private static InvalidDataException Malformed(string what) => new($"The reply cannot be read: {what}.");

    /// <summary>
    /// The entries of a list as they came. Each is parsed when it is asked for, and given to <see cref="Checking"/> first; asked
    /// for twice, it is parsed twice. A malformed entry throws <see cref="InvalidProtocolBufferException"/>.
    /// </summary>
    public sealed class Entries<TEntry> : IReadOnlyList<TEntry>
        where TEntry : IMessage<TEntry>
    {
        private readonly int[] starts;
        private readonly int[] lengths;
        private readonly MessageParser<TEntry> parser;
        private byte[]? payload;

        internal Entries(byte[] payload, int[] starts, int[] lengths, MessageParser<TEntry> parser) =>
            (this.payload, this.starts, this.lengths, this.parser) = (payload, starts, lengths, parser);

        public int Count => starts.Length;

        /// <summary>Sees each entry as it is parsed, before whoever asked for it.</summary>
        public Action<TEntry>? Checking { get; set; }

        public TEntry this[int index]
        {
            get
            {
                var entry = parser.ParseFrom(payload ?? throw new InvalidOperationException("The list has been read and let go."), starts[index], lengths[index]);
                Checking?.Invoke(entry);
                return entry;
            }
        }

        /// <summary>Lets the bytes go, once the list has been read.</summary>
        public void Release() => payload = null;

        public IEnumerator<TEntry> GetEnumerator()
        {
            for (var index = 0; index < Count; index++)
                yield return this[index];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
