using Common;
using Google.Protobuf;
using Google.Protobuf.Collections;
using Lobby;
using Timberkeep.Protocol;

namespace Timberkeep.Net;

/// <summary>
/// What every lobby reply carries is checked here, as it arrives and before anything keeps it or computes with it, by the kind of
/// value that each field holds:
/// <list type="bullet">
/// <item>a deck index names one of the three decks, and a friendly match's code is one that a friend can type, or the reply is
/// refused whole;</item>
/// <item>a count of claimed steps lies between none and the steps that the track has, and is taken as the nearest that can be;</item>
/// <item>a count of things left, done, won, dealt or waiting is not below none, and a season below none is unknown;</item>
/// <item>a day of the attendance calendar is one of its days (or -1, before the first), and a tower's tier one of the tiers, taken
/// as the nearest that is;</item>
/// <item>a fraction is a number within its range; a percentage outside its range is unknown, and shows as such; a potential's power
/// that is no number or below none is none, and one outside the range that the tables roll it in, at the tower's class and tier, is
/// the nearest end of that range;</item>
/// <item>a deck's slot names an owned tower, or a monster or an emoticon of the tables, or it is taken as the one that was asked
/// for;</item>
/// </list>
/// Ids that name nothing are left to the tables, which every screen asks, times to <see cref="Util.ReadServerTime"/>, and a game
/// server's address to <see cref="ConnectionState.Open"/>, which the room's entry asks. Only
/// replies that report success are looked at, since nothing reads the rest. A refused reply changes nothing and ends as one that
/// never came. Whatever is mended is logged once for each field of the reply, with how many values it took.
/// </summary>
internal static class LobbyReplies
{
    /// <summary>Mends what can be mended, and tells whether the rest can be read.</summary>
    public static bool Check(IMessage reply)
    {
        var notes = new Notes(reply.Descriptor.Name);
        var readable = Check(reply, notes);
        notes.Write(readable);
        return readable;
    }

    /// <summary>
    /// The check of a list of records read entry by entry as it was received (<see cref="EntryByEntry"/>), made away from the game
    /// on the worker that received it: each record is checked as it is parsed, before <paramref name="read"/> sees it. The game's
    /// tables, which nothing changes once loaded, are taken along, and what was mended is logged when the game's thread calls
    /// <see cref="Checked.Logged"/>. A record that cannot be parsed refuses the reply.
    /// </summary>
    /// <param name="sides">The two sides of a record.</param>
    public static Checked CheckRecords<TEntry>(
        IMessage reply,
        EntryByEntry.Entries<TEntry>? entries,
        Func<TEntry, (BattleRecordUserData? First, BattleRecordUserData? Second)> sides,
        GameTables tables,
        Action<IReadOnlyList<TEntry>> read)
        where TEntry : IMessage<TEntry>
    {
        var notes = new Notes(reply.Descriptor.Name);
        return Records(reply, tables, notes) == true ? CheckEntries(entries, notes, Check, read) : new Checked(true, notes.Write);

        void Check(TEntry entry)
        {
            var (first, second) = sides(entry);
            Sides(first, second, tables, notes);
        }
    }

    /// <summary>The check of a mailbox read entry by entry, as <see cref="CheckRecords"/> is of records.</summary>
    public static Checked CheckMails(GetMailListResponse reply, EntryByEntry.Entries<GetMailListResponse.Types.MailData>? entries, Action<IReadOnlyList<GetMailListResponse.Types.MailData>> read)
    {
        var notes = new Notes(GetMailListResponse.Descriptor.Name);
        return reply.Result == GetMailListResponse.Types.GetMailListResult.Success ? CheckEntries(entries, notes, mail => Mail(mail, notes), read) : new Checked(true, notes.Write);
    }

    private static Checked CheckEntries<TEntry>(EntryByEntry.Entries<TEntry>? entries, Notes notes, Action<TEntry> check, Action<IReadOnlyList<TEntry>> read)
        where TEntry : IMessage<TEntry>
    {
        if (entries == null)
            return new Checked(true, notes.Write);

        entries.Checking = check;
        try
        {
            read(entries);
        }
        catch (InvalidProtocolBufferException failure)
        {
            notes.Add("entries", failure.Message, "is what parsing one of them said");
            return new Checked(false, notes.Write);
        }
        finally
        {
            entries.Release();
        }

        return new Checked(true, notes.Write);
    }

    /// <summary>
    /// The check of a ranking read entry by entry, as <see cref="CheckRecords"/> is of records: its entries carry nothing that is
    /// checked, and the rest of it reads nothing but the reply.
    /// </summary>
    public static Checked CheckRanking(RankListResponse reply, EntryByEntry.Entries<RankListResponse.Types.RankData>? entries, Action<IReadOnlyList<RankListResponse.Types.RankData>> read)
    {
        var notes = new Notes(RankListResponse.Descriptor.Name);
        return Check(reply, notes) && reply.Result == RankListResponse.Types.RankListResult.Success
            ? CheckEntries(entries, notes, _ => { }, read)
            : new Checked(true, notes.Write);
    }

    /// <summary>
    /// The check of the co-operation ranking read entry by entry, as <see cref="CheckRecords"/> is of records: a tier of a team's
    /// tower past the table's last, or below none, is taken as the nearest that can be.
    /// </summary>
    public static Checked CheckCoopRanking(
        CooperationRankResponse reply, EntryByEntry.Entries<CooperationRankResponse.Types.CooperationRankData>? entries, GameTables tables, Action<IReadOnlyList<CooperationRankResponse.Types.CooperationRankData>> read)
    {
        var notes = new Notes(CooperationRankResponse.Descriptor.Name);
        var maxTier = tables.Potential2Table.MaxTier;
        return reply.Result == CooperationRankResponse.Types.CooperationRankResult.Success
            ? CheckEntries(entries, notes, Check, read)
            : new Checked(true, notes.Write);

        void Check(CooperationRankResponse.Types.CooperationRankData team)
        {
            Tiers(team.User1);
            Tiers(team.User2);
        }

        void Tiers(CooperationRankResponse.Types.CooperationRankData.Types.CooperationRankUserData? member)
        {
            if (member == null)
                return;
            for (var index = 0; index < member.Towers.Count; index++)
                member.Towers[index].TowerTier = notes.Within(member.Towers[index].TowerTier, 0, maxTier, "Towers.TowerTier");
        }
    }

    /// <summary>
    /// A claim's reply names the steps received after it. One that names none the track can have is taken as the claim itself
    /// implies: the step claimed and those before it are received, and the other track is as it was.
    /// </summary>
    public static void MendClaim(ReceivePassRewardResponse reply, bool free, int index, (int Free, int Paid) held)
    {
        if (reply.Result != ReceivePassRewardResponse.Types.ReceivePassRewardResult.Success)
            return;

        var notes = new Notes(ReceivePassRewardResponse.Descriptor.Name);
        var (freeSteps, paidSteps) = (TableManager.PassTable.GetPassCount(PassTrack.Free), TableManager.PassTable.GetPassCount(PassTrack.Paid));
        var claimed = index + 1;
        reply.LastFreeRewardIndex = notes.Steps(reply.LastFreeRewardIndex, freeSteps, free ? claimed : held.Free, nameof(reply.LastFreeRewardIndex));
        reply.LastPaidRewardIndex = notes.Steps(reply.LastPaidRewardIndex, paidSteps, free ? held.Paid : claimed, nameof(reply.LastPaidRewardIndex));
        notes.Write(readable: true);
    }

    /// <summary>A re-roll's options belong to the tower that was asked about, whose class and tier give their ranges.</summary>
    public static void MendRoll(ResetTowerPotentialOptionResponse reply, int towerID)
    {
        if (reply.Result != ResetTowerPotentialOptionResponse.Types.ResetTowerPotentialOptionResult.Success
            || TableManager.UserData.HaveTowers.Find(tower => tower.InstanceID == towerID) is not { } tower)
            return;

        var notes = new Notes(ResetTowerPotentialOptionResponse.Descriptor.Name);
        Powers(reply.Potentials, tower.TableID, tower.Tier, TableManager.Tables, notes);
        notes.Write(readable: true);
    }

    /// <summary>The slots of a tower deck that was changed: one that names no tower the player holds is taken as asked for.</summary>
    public static void MendSlots(ChangeTowerDeckSlotResponse reply, IReadOnlyList<int> asked)
    {
        if (reply.Result != ChangeTowerDeckSlotResponse.Types.ChangeTowerDeckSlotResult.Success)
            return;

        var notes = new Notes(ChangeTowerDeckSlotResponse.Descriptor.Name);
        var held = TableManager.UserData.HaveTowers;
        for (var slot = 0; slot < reply.Slots.Count && slot < asked.Count; slot++)
        {
            if (!held.Exists(tower => tower.InstanceID == reply.Slots[slot]))
                reply.Slots[slot] = notes.Asked(reply.Slots[slot], asked[slot], "names no tower that the player holds", "Slots");
        }

        notes.Write(readable: true);
    }

    /// <summary>The slots of a monster deck that was changed: one that names no monster of the tables is taken as asked for.</summary>
    public static void MendSlots(ChangeMonsterDeckSlotResponse reply, IReadOnlyList<int> asked)
    {
        if (reply.Result != ChangeMonsterDeckSlotResponse.Types.ChangeMonsterDeckSlotResult.Success)
            return;

        var notes = new Notes(ChangeMonsterDeckSlotResponse.Descriptor.Name);
        reply.Slot1 = Monster(reply.Slot1, asked[0], nameof(reply.Slot1));
        reply.Slot2 = Monster(reply.Slot2, asked[1], nameof(reply.Slot2));
        notes.Write(readable: true);

        int Monster(int id, int instead, string field) =>
            id == 0 || TableManager.MonsterTable.GetData(id) != null ? id : notes.Asked(id, instead, "names no monster of the tables", field);
    }

    private static bool Check(IMessage reply, Notes notes)
    {
        switch (reply)
        {
            case UserDataResponse { Result: UserDataResponse.Types.UserDataResult.Success } data:
                foreach (var tower in data.Towers)
                    Tower(tower, notes);
                foreach (var deck in data.MonsterDecks)
                {
                    for (var slot = 0; slot < deck.MonsterTableIDs.Count; slot++)
                        deck.MonsterTableIDs[slot] = notes.Known(deck.MonsterTableIDs[slot], TableManager.MonsterTable.GetData, "MonsterDecks.MonsterTableIDs");
                }

                if (data.EmoticonDeck is { } emoticons)
                    data.EmoticonDeck = Emoticons(emoticons, "EmoticonDeck", notes);
                return true;

            case ChangeTowerDeckIndexResponse { Result: ChangeTowerDeckIndexResponse.Types.ChangeTowerDeckIndexResult.Success } deck:
                return notes.Deck(deck.DeckIndex, nameof(deck.DeckIndex));

            case ChangeMonsterDeckIndexResponse { Result: ChangeMonsterDeckIndexResponse.Types.ChangeMonsterDeckIndexResult.Success } deck:
                return notes.Deck(deck.DeckIndex, nameof(deck.DeckIndex));

            case ChangeTowerDeckSlotResponse { Result: ChangeTowerDeckSlotResponse.Types.ChangeTowerDeckSlotResult.Success } deck:
                return notes.Deck(deck.DeckIndex, nameof(deck.DeckIndex))
                    && notes.Length(deck.Slots.Count, TowerDeck.Size, nameof(deck.Slots));

            case ChangeMonsterDeckSlotResponse { Result: ChangeMonsterDeckSlotResponse.Types.ChangeMonsterDeckSlotResult.Success } deck:
                return notes.Deck(deck.DeckIndex, nameof(deck.DeckIndex));

            case ChangeEmoticonDeckSlotResponse { Result: ChangeEmoticonDeckSlotResponse.Types.ChangeEmoticonDeckSlotResult.Success, Slots: { } slots } deck:
                deck.Slots = Emoticons(slots, nameof(deck.Slots), notes);
                return true;

            case ResetTowerPotentialOptionResponse { Result: ResetTowerPotentialOptionResponse.Types.ResetTowerPotentialOptionResult.Success } reset:
                Potentials(reset.Potentials, notes);
                return true;

            case RankListResponse { Result: RankListResponse.Types.RankListResult.Success } ranking:
                ranking.MyRankPercent = notes.Share(ranking.MyRankPercent, nameof(ranking.MyRankPercent));
                return true;

            case CreateFriendlyMatchResponse { Result: CreateFriendlyMatchResponse.Types.CreateFriendlyMatchResult.Success } created:
                // A friend joins by typing the code's digits, so a code below none names a match that nobody can join.
                return created.MatchCode >= 0 || notes.Add(nameof(created.MatchCode), created.MatchCode, "is below none, and names no match that a friend can join");

            case GetShopItemListResponse { Result: GetShopItemListResponse.Types.GetShopItemListResult.Success } shop:
                foreach (var goods in shop.LimitItems)
                    goods.RemainCount = notes.Count(goods.RemainCount, "LimitItems.RemainCount");
                return true;

            case GetPassRewardInfoResponse { Result: GetPassRewardInfoResponse.Types.GetPassRewardInfoResult.Success } pass:
                var (freeSteps, paidSteps) = (TableManager.PassTable.GetPassCount(PassTrack.Free), TableManager.PassTable.GetPassCount(PassTrack.Paid));
                pass.LastFreeRewardIndex = notes.Steps(pass.LastFreeRewardIndex, freeSteps, Math.Clamp(pass.LastFreeRewardIndex, 0, freeSteps), nameof(pass.LastFreeRewardIndex));
                pass.LastPaidRewardIndex = notes.Steps(pass.LastPaidRewardIndex, paidSteps, Math.Clamp(pass.LastPaidRewardIndex, 0, paidSteps), nameof(pass.LastPaidRewardIndex));
                return true;

            case GetPassStackRewardCountResponse { Result: GetPassStackRewardCountResponse.Types.GetPassStackRewardCountResult.Success } stacks:
                // The vault holds so many stacks and no more; a count past that would overflow the gold it is multiplied into.
                var most = TableManager.PassTable.GoldPerStack > 0 ? LobbyScreens.PassInfo.MaxStackGold / TableManager.PassTable.GoldPerStack : 0;
                stacks.StackCount = notes.Within(stacks.StackCount, 0, most, nameof(stacks.StackCount));
                stacks.ReceivedStackCount = notes.Within(stacks.ReceivedStackCount, 0, most, nameof(stacks.ReceivedStackCount));
                return true;

            case GetAchievementListResponse { Result: GetAchievementListResponse.Types.GetAchievementListResult.Success } missions:
                foreach (var mission in missions.List)
                    mission.Count = notes.Count(mission.Count, "List.Count");
                return true;

            case GetSeasonResultResponse { Result: GetSeasonResultResponse.Types.GetSeasonResultResult.InSeason or GetSeasonResultResponse.Types.GetSeasonResultResult.GetResult } season:
                // Seasons count from 1; below that the season is not known, which is how a season of 0 reads.
                if (season.CurrentSeason < 0)
                    season.CurrentSeason = notes.Unknown(season.CurrentSeason, nameof(season.CurrentSeason));
                return true;

            case GetAttendanceDataResponse { Result: GetAttendanceDataResponse.Types.GetAttendanceDataResult.Success } attendance:
                attendance.CurrentAttendanceIndex = notes.Within(
                    attendance.CurrentAttendanceIndex, -1, TableManager.RollbookTable.Rows.Count - 1, nameof(attendance.CurrentAttendanceIndex));
                return true;

            case GetMailListResponse { Result: GetMailListResponse.Types.GetMailListResult.Success } mailbox:
                foreach (var mail in mailbox.Mails)
                    Mail(mail, notes);
                return true;

            case GetUserStatisticsResponse { Result: GetUserStatisticsResponse.Types.GetUserStatisticsResult.Success } statistics:
                statistics.WinCount = notes.Count(statistics.WinCount, nameof(statistics.WinCount));
                statistics.Life3Win = notes.Count(statistics.Life3Win, nameof(statistics.Life3Win));
                statistics.TowerCount = notes.Count(statistics.TowerCount, nameof(statistics.TowerCount));
                statistics.WinCountRandomMode = notes.Count(statistics.WinCountRandomMode, nameof(statistics.WinCountRandomMode));
                statistics.WinCountTournament = notes.Count(statistics.WinCountTournament, nameof(statistics.WinCountTournament));
                Towers(statistics.TowerDeck, TableManager.Tables, notes);
                return true;

            case GetUserBattleRecordResponse or GetUserCooperationBattleRecordResponse:
                return Records(reply, TableManager.Tables, notes) ?? true;

            case PurchaseShopItemResponse { Result: PurchaseShopItemResponse.Types.PurchaseShopItemResult.Success } purchase:
                Reward(purchase.RewardData, notes);
                return true;

            case ReceivePassRewardResponse { Result: ReceivePassRewardResponse.Types.ReceivePassRewardResult.Success } claim:
                Reward(claim.RewardData, notes);
                return true;

            case ReceivePassStackRewardResponse { Result: ReceivePassStackRewardResponse.Types.ReceivePassStackRewardResult.Success } claim:
                Reward(claim.RewardData, notes);
                return true;

            case ReceiveMailResponse { Result: ReceiveMailResponse.Types.ReceiveMailRewardResult.Success } claim:
                Reward(claim.Reward, notes);
                return true;

            case ReceiveRankRewardResponse { Result: ReceiveRankRewardResponse.Types.ReceiveRankRewardResult.Success } claim:
                Reward(claim.Reward, notes);
                return true;

            case ReceiveAchievementRewardResponse { Result: ReceiveAchievementRewardResponse.Types.ReceiveAchievementRewardResult.Success } claim:
                Reward(claim.Reward, notes);
                return true;

            case ReceiveAttendanceRewardResponse { Result: ReceiveAttendanceRewardResponse.Types.ReceiveAttendanceRewardResult.Success } claim:
                Reward(claim.Reward, notes);
                return true;

            default:
                return true;
        }
    }

    private static void Mail(GetMailListResponse.Types.MailData mail, Notes notes)
    {
        for (var index = 0; index < mail.Rewards.Count; index++)
            mail.Rewards[index].Count = notes.Count(mail.Rewards[index].Count, "Mails.Rewards.Count");
    }

    private static EmoticonDeckData Emoticons(EmoticonDeckData deck, string field, Notes notes) =>
        EmoticonDecks.ToMessage([.. deck.Slots().Select(id => notes.Known(id, TableManager.EmoticonTable.GetData, field))]);

    // A reward's amounts of money are the server's, whatever they are, since the balances that they add to are the account's; the
    // cards it deals are counted, and a count below none deals none.
    private static void Reward(RewardCommonData? reward, Notes notes)
    {
        foreach (var tower in reward?.AddTowers ?? [])
            tower.Count = notes.Count(tower.Count, "AddTowers.Count");
    }

    // Null where the reply is not a list of records that reports success.
    private static bool? Records(IMessage reply, GameTables tables, Notes notes)
    {
        switch (reply)
        {
            case GetUserBattleRecordResponse { Result: GetUserBattleRecordResponse.Types.GetUserBattleRecordResult.Success } records:
                foreach (var record in records.Records)
                    Sides(record.User1, record.User2, tables, notes);
                return true;

            case GetUserCooperationBattleRecordResponse { Result: GetUserCooperationBattleRecordResponse.Types.GetUserCooperationBattleRecordResult.Success } records:
                foreach (var record in records.Data)
                    Sides(record.User1, record.User2, tables, notes);
                return true;

            default:
                return null;
        }
    }

    private static void Sides(BattleRecordUserData? user1, BattleRecordUserData? user2, GameTables tables, Notes notes)
    {
        if (user1 != null)
            Towers(user1.Towers, tables, notes);
        if (user2 != null)
            Towers(user2.Towers, tables, notes);
    }

    // As the player's own towers are read, a tier past the table's last, or below none, is taken as the nearest that can be.
    // A list of records holds hundreds of thousands of towers: they are walked by index, since an enumerator of a repeated
    // field is made anew on the heap for every list.
    private static void Towers(RepeatedField<TowerDataSimple> towers, GameTables tables, Notes notes)
    {
        var maxTier = tables.Potential2Table.MaxTier;
        // Each of these lists is one player's deck, which the windows rebuild whole when it is shown.
        if (towers.Count > TowerDeck.Size)
        {
            notes.Add("Towers", towers.Count, $"entries where a deck holds {TowerDeck.Size}, and those past them are left out");
            while (towers.Count > TowerDeck.Size)
                towers.RemoveAt(towers.Count - 1);
        }

        for (var index = 0; index < towers.Count; index++)
        {
            var tower = towers[index];
            tower.Tier = notes.Within(tower.Tier, 0, maxTier, "Towers.Tier");
            Potentials(tower.Potentials, notes);
            Powers(tower.Potentials, tower.TableID, tower.Tier, tables, notes);
        }
    }

    private static void Tower(Lobby.TowerData tower, Notes notes)
    {
        // A bonus may take the tier's own chance away as well as add to it, and a whole chance is the most either way.
        tower.BonusAdvanceRate = float.IsFinite(tower.BonusAdvanceRate)
            ? notes.Within(tower.BonusAdvanceRate, -1, 1, "Towers.BonusAdvanceRate")
            : notes.None(tower.BonusAdvanceRate, "Towers.BonusAdvanceRate");
        Potentials(tower.Potentials, notes);

        // Tier 0 stands for the tower's first tier, and one past the last is the last, as the collection reads them.
        var tier = Math.Clamp(tower.Tier, 0, TableManager.Potential2Table.MaxTier);
        if (tier == 0 && TableManager.TowerTable.GetData(tower.TableID) is { } row)
            tier = row.Initialtier;
        Powers(tower.Potentials, tower.TableID, tier, TableManager.Tables, notes);
    }

    // The ranges are the tables', so a tower, a tier or a type that they do not know leaves the power as it is.
    private static void Powers(IEnumerable<TowerPotentialData> potentials, int towerTableID, int tier, GameTables tables, Notes notes)
    {
        foreach (var potential in potentials.Where(potential => potential.Value != 0))
        {
            if (PotentialRanges.Of(tables, towerTableID, tier, potential.PotentialTableID) is { } range && !PotentialRanges.Holds(range, potential.Value))
                potential.Value = notes.Within(potential.Value, range.Least, range.Most, "Potentials.Value");
        }
    }

    private static void Potentials(RepeatedField<TowerPotentialData> potentials, Notes notes)
    {
        for (var index = 0; index < potentials.Count; index++)
        {
            var potential = potentials[index];
            // A power of none marks an empty slot, and one below none or that is no number can only be taken as the same.
            if (!float.IsFinite(potential.Value) || potential.Value < 0)
                (potential.Value, _) = (0, notes.Add("Potentials.Value", potential.Value, "is no power, and the slot is taken as empty"));
        }
    }

    /// <summary>A reply checked away from the game: whether it can be read, and what was mended, still to be logged.</summary>
    public sealed class Checked
    {
        private readonly Action<bool> write;

        internal Checked(bool readable, Action<bool> write) => (Readable, this.write) = (readable, write);

        public bool Readable { get; }

        /// <summary>Logs what was mended, on the game's thread, and tells whether the reply can be read.</summary>
        public bool Logged()
        {
            write(Readable);
            return Readable;
        }
    }

    /// <summary>What was mended in one reply, to be logged once for each field.</summary>
    private sealed class Notes(string reply)
    {
        private Dictionary<string, (int Times, string First, string Done)>? mended;

        public bool Add(string field, object value, string done)
        {
            mended ??= [];
            mended[field] = mended.TryGetValue(field, out var seen) ? seen with { Times = seen.Times + 1 } : (1, $"{value}", done);
            return false;
        }

        public bool Deck(int index, string field) =>
            index is >= 0 and < UserData.DeckCount || Add(field, index, $"names none of the {UserData.DeckCount} decks");

        public bool Length(int length, int expected, string field) =>
            length == expected || Add(field, length, $"entries where there are {expected}");

        /// <summary>What was asked for in place of a value that names nothing it can.</summary>
        public int Asked(int value, int asked, string what, string field)
        {
            Add(field, value, $"{what}, and {asked}, as asked, is taken");
            return asked;
        }

        /// <summary>A table id, or an empty slot for one that names no row.</summary>
        public int Known<T>(int id, Func<int, T?> row, string field)
            where T : class
        {
            if (id == 0 || row(id) != null)
                return id;
            Add(field, id, "names no row of the tables, and the slot is taken as empty");
            return 0;
        }

        public int Unknown(int value, string field)
        {
            Add(field, value, "is below none, and is taken as unknown");
            return 0;
        }

        public int Count(int count, string field)
        {
            if (count >= 0)
                return count;
            Add(field, count, "is below none, and is taken as none");
            return 0;
        }

        public int Within(int value, int least, int most, string field)
        {
            var fit = Math.Clamp(value, least, Math.Max(least, most));
            if (fit != value)
                Add(field, value, $"lies outside {least} to {most}, and is taken as {fit}");
            return fit;
        }

        public float None(float value, string field)
        {
            Add(field, value, "is no number, and is taken as none");
            return 0;
        }

        /// <summary>A percentage of all players: one outside none to all of them is the server's fault, and is taken as unknown.</summary>
        public float Share(float value, string field)
        {
            if (value is >= 0 and <= 100)
                return value;
            if (!float.IsNaN(value))
                Add(field, value, "lies outside 0 to 100, and is taken as unknown");
            return float.NaN;
        }

        public float Within(float value, float least, float most, string field)
        {
            var fit = float.IsNaN(value) ? least : Math.Clamp(value, least, most);
            if (!fit.Equals(value))
                Add(field, value, $"lies outside {least} to {most}, and is taken as {fit}");
            return fit;
        }

        /// <summary>A count of the steps received on a track: from none to all of them, or else what stands in for it.</summary>
        public int Steps(int value, int steps, int otherwise, string field)
        {
            if (value >= 0 && value <= steps)
                return value;
            Add(field, value, $"lies outside the track's 0 to {steps} steps, and is taken as {otherwise}");
            return otherwise;
        }

        public void Write(bool readable)
        {
            if (mended == null)
                return;

            foreach (var (field, (times, first, done)) in mended)
            {
                var how = times == 1 ? $"{first} {done}" : $"{times} values, the first {first}, {done}";
                Log.Error($"{reply}.{field}: {how}{(readable ? "" : "; the reply is refused")}");
            }
        }
    }
}
