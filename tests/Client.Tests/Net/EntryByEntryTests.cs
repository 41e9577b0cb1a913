using Google.Protobuf;
using Common;
using Lobby;
using Timberkeep.Net;
using CoopTeam = Lobby.CooperationRankResponse.Types.CooperationRankData;
using RankData = Lobby.RankListResponse.Types.RankData;

namespace Timberkeep.Client.Tests;

public sealed class EntryByEntryTests
{
    private static readonly Grpc.Core.Method<RequestUser, RankListResponse> Ranking =
        EntryByEntry.Method<RequestUser, RankListResponse, RankData>("GetRankList", nameof(RankListResponse.Data));

    private static RankListResponse Sent() => new()
    {
        Result = RankListResponse.Types.RankListResult.Calculating,
        MyRank = 7,
        MyRankPercent = 12.5f,
        NextRefreshTime = long.MaxValue,
        // Entries that hold every kind of field the list carries, one of them empty, one far past a byte of length.
        Data =
        {
            new RankData { Rank = 1, UserID = uint.MaxValue, UserDisplayName = "Oak", Score = -1 },
            new RankData(),
            new RankData { Rank = 3, UserDisplayName = new string('é', 300), Score = int.MaxValue },
        },
    };

    private static readonly Grpc.Core.Method<RequestUser, CooperationRankResponse> CoopRanking =
        EntryByEntry.Method<RequestUser, CooperationRankResponse, CoopTeam>("GetCooperationRankList", nameof(CooperationRankResponse.Data));

    /// <summary>
    /// Each list as it was sent, and how it is read entry by entry from what came. The co-operation ranking's entries nest three
    /// levels below the reply (team, partner, tower), and one partner is absent.
    /// </summary>
    private static readonly Dictionary<string, (byte[] Payload, Func<byte[], IEnumerable<IMessage>> Read)> Lists = new()
    {
        ["ranking"] = (Sent().ToByteArray(), bytes => EntryByEntry.ListOf<RankData>(Received(bytes))!),
        ["coop-ranking"] = (
            new CooperationRankResponse
            {
                Data =
                {
                    new CoopTeam
                    {
                        Score = int.MinValue,
                        User1 = new() { DisplayName = "Oak", RankTableID = 3, Towers = { new CoopTeam.Types.CooperationRankUserData.Types.CooperationRankUserTowerData { TowerTableID = 10001, TowerTier = -1 } } },
                        User2 = new() { DisplayName = new string('한', 200) },
                    },
                    new CoopTeam { Score = 7, User2 = new() { RankTableID = int.MaxValue } },
                },
            }.ToByteArray(),
            bytes => EntryByEntry.ListOf<CoopTeam>(CoopRanking.ResponseMarshaller.Deserializer(bytes))!),
    };

    public static TheoryData<string> ListNames => [.. Lists.Keys];

    private static RankListResponse Received(byte[] payload) => Ranking.ResponseMarshaller.Deserializer(payload);

    [Fact]
    public void A_reply_comes_whole_with_its_list_kept_apart_and_each_entry_read_as_it_was_sent()
    {
        var sent = Sent();
        var reply = Received(sent.ToByteArray());

        Assert.Empty(reply.Data);
        Assert.Equal(sent.Clone().Tap(all => all.Data.Clear()), reply);
        var entries = EntryByEntry.ListOf<RankData>(reply) ?? throw new InvalidOperationException("The list was not kept.");
        Assert.Equal(sent.Data, entries);

        entries.Release();
        Assert.Throws<InvalidOperationException>(() => entries[0]);
    }

    [Fact]
    public void The_list_may_come_anywhere_in_the_reply_between_its_other_fields()
    {
        var sent = Sent();
        var (head, list) = (sent.Clone().Tap(all => all.Data.Clear()), new RankListResponse { Data = { sent.Data } });
        var reply = Received([.. list.ToByteArray(), .. head.ToByteArray(), .. list.ToByteArray()]);

        Assert.Equal(head, reply);
        Assert.Equal(sent.Data.Concat(sent.Data), EntryByEntry.ListOf<RankData>(reply)!);
    }

    /// <summary>
    /// A field that this version does not know may come as a group, nested groups within it: it is passed over between the entries as
    /// the generated parser passes it over, and kept with the rest of the reply.
    /// </summary>
    [Fact]
    public void A_group_of_a_field_unknown_here_is_passed_over_as_the_generated_parser_passes_it()
    {
        var sent = Sent();
        var (head, list) = (sent.Clone().Tap(all => all.Data.Clear()), new RankListResponse { Data = { sent.Data } });
        // Field 99 as a group that holds a number (field 1) and an empty group (field 2); each tag is the field's number times
        // eight and its wire type, 3 opening a group and 4 closing it.
        byte[] group = [0x9B, 0x06, 0x08, 0x05, 0x13, 0x14, 0x9C, 0x06];
        byte[] payload = [.. list.ToByteArray(), .. head.ToByteArray(), .. group, .. list.ToByteArray()];

        var reply = Received(payload);

        Assert.Equal(RankListResponse.Parser.ParseFrom(payload).Tap(all => all.Data.Clear()), reply);
        Assert.Equal(sent.Data.Concat(sent.Data), EntryByEntry.ListOf<RankData>(reply)!);
    }

    /// <summary>
    /// Every reply cut short, and every one with a byte changed, is either read or refused as unreadable; nothing else escapes the
    /// reading, and nothing reads past the bytes that came.
    /// </summary>
    [Theory]
    [MemberData(nameof(ListNames))]
    public void A_damaged_reply_is_read_or_refused_as_unreadable_and_never_fails_otherwise(string list)
    {
        var (payload, readList) = Lists[list];
        var damaged = Enumerable.Range(0, payload.Length).Select(length => payload[..length])
            .Concat(Enumerable.Range(0, payload.Length).SelectMany(at => new byte[] { 0x00, 0x7F, 0x80, 0xFF }.Select(value =>
            {
                var changed = payload.ToArray();
                changed[at] = value;
                return changed;
            })));

        var (read, refused) = (0, 0);
        foreach (var bytes in damaged)
        {
            try
            {
                _ = readList(bytes).ToList();
                read++;
            }
            catch (Exception failure) when (failure is InvalidDataException or InvalidProtocolBufferException)
            {
                refused++;
            }
        }

        // Both outcomes happen, so the sweep reached the reading's checks and did not only cut where a field ends.
        Assert.True(read > 0 && refused > 0, $"{read} read, {refused} refused");
    }
}

file static class Messages
{
    public static T Tap<T>(this T message, Action<T> change)
    {
        change(message);
        return message;
    }
}
