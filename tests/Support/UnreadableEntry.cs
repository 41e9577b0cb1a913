using System.Reflection;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Timberkeep.Support;

/// <summary>
/// An entry of a reply's list that cannot be parsed, sent after the well-formed ones. The services build their replies as
/// messages, which always come out well-formed, so the damaged entry goes among the reply's unknown fields, which are written
/// out as they stand, under the number of the list's own field: on the wire it is one more entry of the list.
/// </summary>
public static class UnreadableEntry
{
    // An entry whose first tag says that a number follows, and then none does.
    private static readonly byte[] CutShort = [0x08];

    /// <summary>Adds the damaged entry to the list named <paramref name="listField"/>.</summary>
    public static void AddTo(IMessage reply, string listField)
    {
        var field = reply.Descriptor.FindFieldByName(listField);
        if (field is not { IsRepeated: true, FieldType: FieldType.Message })
            throw new ArgumentException($"{reply.Descriptor.Name} has no list of messages named {listField}.", nameof(listField));
        var slot = reply.GetType().GetField("_unknownFields", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException($"{reply.Descriptor.Name} keeps no unknown fields that could carry the entry.");

        using var bytes = new MemoryStream();
        var output = new CodedOutputStream(bytes);
        output.WriteTag(field.FieldNumber, WireFormat.WireType.LengthDelimited);
        output.WriteBytes(ByteString.CopyFrom(CutShort));
        output.Flush();
        var input = new CodedInputStream(bytes.ToArray());
        input.ReadTag();
        slot.SetValue(reply, UnknownFieldSet.MergeFieldFrom((UnknownFieldSet?)slot.GetValue(reply), input));
    }
}
