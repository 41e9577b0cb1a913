/*
 * Adds the rows of bad replies that concern lists: very long, too large, damaged, empty or filled
 * with long texts. AddListRows hands each row to the given callback as a name, a script that
 * rewrites or damages replies, and the visit to play. The entries come from Letters, Copies,
 * DuelRecord and Side, and are built only when a script rewrites a reply. Most rewrites add to
 * what the service sent, so its own entries stay in front.
 */
using Google.Protobuf;
using Lobby;
using Timberkeep.Support;
using WireRecord = Lobby.BattleRecord;

namespace Timberkeep.Client.Tests.Hardening;

/// <summary>
/// Lists of any length: 20,000 entries in each list a window shows, a mailbox too large for a reply, and an entry of each that
/// cannot be parsed.
/// </summary>
public sealed partial class BadReplyTests
{
    /// <summary>
    /// Also part of the row names, as in mail-20000, so a new length renames those rows.
    /// </summary>
    private const int LongList = 20_000;

    // Past the size that a reply may have, so that the list cannot be read at all.
    private const int UnreadableMails = 100_000;

    private static void AddListRows(Action<string, Action<RpcScript>, string> add)
    {
        add($"mail-{LongList}", calls => calls.Rewrite<GetMailListResponse>("GetMailList", reply => reply.Mails.Add(Letters(LongList))), Lobby);
        add("mail-too-large", calls => calls.Rewrite<GetMailListResponse>("GetMailList", reply => reply.Mails.Add(Letters(UnreadableMails))), Lobby);
        // The last real entry serves as the model, so the reply must hold at least one. Ranks run
        // from 1 to 20,000, and each copy gets its own user id and name.
        add($"ranking-{LongList}", calls => calls.Rewrite<RankListResponse>("GetRankList", reply =>
            reply.Data.Add(Copies(reply.Data[^1], (entry, i) => (entry.Rank, entry.UserID, entry.UserDisplayName) = (i + 1, (uint)(1_000_000 + i), $"Rival {i}")))),
            Lobby);
        // Scores fall from 20,000 to 1, so the added teams are already in ranking order.
        add($"coop-ranking-{LongList}", calls => calls.Rewrite<CooperationRankResponse>("GetCooperationRankList", reply =>
            reply.Data.Add(Copies(reply.Data[^1], (team, i) => team.Score = LongList - i))), Lobby);
        add($"records-{LongList}", calls =>
        {
            // Score changes cycle through 1 to 30.
            calls.Rewrite<GetUserBattleRecordResponse>("GetUserBattleRecord", reply => reply.Records.Add(Copies(DuelRecord(), (duel, i) => duel.ChangeScore = i % 30 + 1)));
            calls.Rewrite<GetUserCooperationBattleRecordResponse>("GetUserCooperationBattleRecord", reply =>
                reply.Data.Add(Copies(new GetUserCooperationBattleRecordResponse.Types.UserCooperationBattleRecordData { User1 = Side(Player), User2 = Side("Partner") }, (game, i) => game.Score = i)));
        }, Lobby);
        // A rival's profile and each side of a record show one deck of five towers, rebuilt whole when it is shown.
        add($"decks-{LongList}", calls =>
        {
            // The copies are left identical, since only the length of the deck matters here.
            calls.Rewrite<GetUserStatisticsResponse>("GetUserStatistics", reply => reply.TowerDeck.Add(Copies(reply.TowerDeck[0], (_, _) => { })));
            calls.Rewrite<GetUserBattleRecordResponse>("GetUserBattleRecord", reply =>
            {
                foreach (var side in reply.Records.SelectMany(record => new[] { record.User1, record.User2 }))
                    side.Towers.Add(Copies(side.Towers[0], (_, _) => { }));
            });
        }, Lobby);
        add($"missions-{LongList}", calls => calls.Rewrite<GetAchievementListResponse>("GetAchievementList", reply =>
        {
            // The tasks are copied out first because the query below runs while the list grows.
            // Reading from the reply itself would change the count and the list in the middle of
            // the enumeration. Entry i repeats task i modulo the number of tasks, so an empty list
            // would fail.
            var tasks = reply.List.ToList();
            reply.List.Add(Enumerable.Range(0, LongList).Select(i => new GetAchievementListResponse.Types.AchievementData(tasks[i % tasks.Count])));
        }), Lobby);

        // One entry of each long list, after the others, that cannot be parsed.
        add("entries-unreadable", calls =>
        {
            calls.DamageEntry("GetMailList", nameof(GetMailListResponse.Mails));
            calls.DamageEntry("GetRankList", nameof(RankListResponse.Data));
            calls.DamageEntry("GetCooperationRankList", nameof(CooperationRankResponse.Data));
            calls.DamageEntry("GetUserBattleRecord", nameof(GetUserBattleRecordResponse.Records));
            calls.DamageEntry("GetUserCooperationBattleRecord", nameof(GetUserCooperationBattleRecordResponse.Data));
            calls.DamageEntry("GetAchievementList", nameof(GetAchievementListResponse.List));
        }, Lobby);

        // A text without a section in the player's language shows nothing; these have one in every language.
        foreach (var (script, text) in LongNames)
        {
            // One letter for each of the long names, with the text repeated twelve times as its
            // content and the largest possible id and reward count.
            add($"mail-sections-{script}", calls => calls.Rewrite<GetMailListResponse>("GetMailList", reply =>
                reply.Mails.Add(new GetMailListResponse.Types.MailData
                {
                    MailID = int.MaxValue,
                    Title = InEveryLanguage(text),
                    Content = InEveryLanguage(string.Concat(Enumerable.Repeat(text + " ", 12))),
                    Rewards = { new GetMailListResponse.Types.MailRewardData { RewardTableID = 2, Count = int.MaxValue } },
                })), Lobby);
        }

        // Here the service's own entries are removed, so both co-op windows have nothing to list.
        add("empty-team-lists", calls =>
        {
            calls.Rewrite<CooperationRankResponse>("GetCooperationRankList", reply => reply.Data.Clear());
            calls.Rewrite<GetUserCooperationBattleRecordResponse>("GetUserCooperationBattleRecord", reply => reply.Data.Clear());
        }, Lobby);
    }

    private static string InEveryLanguage(string text) => $"<en>{text}</en><ko>{text}</ko><ja>{text}</ja><zh>{text}</zh>";

    /// <summary>
    /// Ids start at 1,000,001 and the reward count equals the letter's number, so letters can be
    /// told apart. The title has all four languages but the content only English and Korean, so it
    /// has no section for Japanese or Chinese players.
    /// </summary>
    private static IEnumerable<GetMailListResponse.Types.MailData> Letters(int count) => Enumerable.Range(1, count).Select(id =>
        new GetMailListResponse.Types.MailData
        {
            MailID = 1_000_000 + id,
            Title = $"<en>Letter {id}</en><ko>편지 {id}</ko><ja>手紙 {id}</ja><zh>信 {id}</zh>",
            Content = "<en>Thank you for keeping the forest safe.</en><ko>숲을 지켜 줘서 고마워요.</ko>",
            Rewards = { new GetMailListResponse.Types.MailRewardData { RewardTableID = 2, Count = id } },
        });

    /// <summary>
    /// Yields LongList copies one by one as the list takes them in. Each is cloned before vary
    /// changes it, as otherwise every entry would be the same object and end up with the last
    /// values.
    /// </summary>
    private static IEnumerable<T> Copies<T>(T model, Action<T, int> vary) where T : IMessage<T>, IDeepCloneable<T> =>
        Enumerable.Range(0, LongList).Select(i =>
        {
            var copy = model.Clone();
            vary(copy, i);
            return copy;
        });

    /// <summary>
    /// The player is User1 and the result is a win for User2, so every copy is a lost duel.
    /// </summary>
    private static WireRecord DuelRecord() => new()
    {
        User1 = Side(Player),
        User2 = Side("Rival"),
        Result = WireRecord.Types.BattleResult.WinUser2,
    };

    /// <summary>
    /// Gives a side a full deck of five towers, all of tier 3, and a fixed score, so records differ
    /// only in what the caller varies.
    /// </summary>
    private static BattleRecordUserData Side(string name) => new()
    {
        DisplayName = name,
        Score = 640,
        Towers = { new[] { 10001, 10002, 10003, 10004, 10005 }.Select(id => new Common.TowerDataSimple { TableID = id, Tier = 3 }) },
    };
}
