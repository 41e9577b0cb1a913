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
/// <item>a deck index names one of the three decks, or the reply is refused whole;</item>
/// <item>a count of claimed steps lies between none and the steps that the track has, and is taken as the nearest that can be;</item>
/// <item>a count of things left, done, won, dealt or waiting is not below none;</item>
/// <item>a day of the attendance calendar is one of its days (or -1, before the first), and a tower's tier one of the tiers, taken
/// as the nearest that is;</item>
/// <item>a fraction is a number within its range; a percentage outside its range is unknown, and shows as such; a potential's power
/// that is no number or below none is none;</item>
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
    /// The check of a list of records, made away from the game on the worker that received it: the tiers' last is taken along,
    /// and what was mended is logged when the game's thread calls <see cref="Checked.Logged"/>.
    /// </summary>
    public static Checked CheckRecords(IMessage reply, int maxTier)
    {
        var notes = new Notes(reply.Descriptor.Name);
        return new Checked(Records(reply, maxTier, notes) ?? true, notes.Write);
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

    private static bool Check(IMessage reply, Notes notes)
    {
        switch (reply)
        {
            case UserDataResponse { Result: UserDataResponse.Types.UserDataResult.Success } data:
                foreach (var tower in data.Towers)
                    Tower(tower, notes);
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

            case ResetTowerPotentialOptionResponse { Result: ResetTowerPotentialOptionResponse.Types.ResetTowerPotentialOptionResult.Success } reset:
                Potentials(reset.Potentials, notes);
                return true;

            case RankListResponse { Result: RankListResponse.Types.RankListResult.Success } ranking:
                ranking.MyRankPercent = notes.Share(ranking.MyRankPercent, nameof(ranking.MyRankPercent));
                return true;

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

            case GetAttendanceDataResponse { Result: GetAttendanceDataResponse.Types.GetAttendanceDataResult.Success } attendance:
                attendance.CurrentAttendanceIndex = notes.Within(
                    attendance.CurrentAttendanceIndex, -1, TableManager.RollbookTable.Rows.Count - 1, nameof(attendance.CurrentAttendanceIndex));
                return true;

            case GetMailListResponse { Result: GetMailListResponse.Types.GetMailListResult.Success } mailbox:
                foreach (var mail in mailbox.Mails)
                {
                    for (var index = 0; index < mail.Rewards.Count; index++)
                        mail.Rewards[index].Count = notes.Count(mail.Rewards[index].Count, "Mails.Rewards.Count");
                }

                return true;

            case GetUserStatisticsResponse { Result: GetUserStatisticsResponse.Types.GetUserStatisticsResult.Success } statistics:
                statistics.WinCount = notes.Count(statistics.WinCount, nameof(statistics.WinCount));
                statistics.Life3Win = notes.Count(statistics.Life3Win, nameof(statistics.Life3Win));
                statistics.TowerCount = notes.Count(statistics.TowerCount, nameof(statistics.TowerCount));
                statistics.WinCountRandomMode = notes.Count(statistics.WinCountRandomMode, nameof(statistics.WinCountRandomMode));
                statistics.WinCountTournament = notes.Count(statistics.WinCountTournament, nameof(statistics.WinCountTournament));
                Towers(statistics.TowerDeck, TableManager.Potential2Table.MaxTier, notes);
                return true;

            case GetUserBattleRecordResponse or GetUserCooperationBattleRecordResponse:
                return Records(reply, TableManager.Potential2Table.MaxTier, notes) ?? true;

            case CooperationRankResponse { Result: CooperationRankResponse.Types.CooperationRankResult.Success } ranking:
                foreach (var tower in ranking.Data.SelectMany(entry => new[] { entry.User1, entry.User2 }).SelectMany(user => user?.Towers ?? []))
                    tower.TowerTier = notes.Within(tower.TowerTier, 0, TableManager.Potential2Table.MaxTier, "Towers.TowerTier");
                return true;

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

    // A reward's amounts of money are the server's, whatever they are, since the balances that they add to are the account's; the
    // cards it deals are counted, and a count below none deals none.
    private static void Reward(RewardCommonData? reward, Notes notes)
    {
        foreach (var tower in reward?.AddTowers ?? [])
            tower.Count = notes.Count(tower.Count, "AddTowers.Count");
    }

    // Null where the reply is not a list of records that reports success.
    private static bool? Records(IMessage reply, int maxTier, Notes notes)
    {
        switch (reply)
        {
            case GetUserBattleRecordResponse { Result: GetUserBattleRecordResponse.Types.GetUserBattleRecordResult.Success } records:
                foreach (var record in records.Records)
                    Sides(record.User1, record.User2, maxTier, notes);
                return true;

            case GetUserCooperationBattleRecordResponse { Result: GetUserCooperationBattleRecordResponse.Types.GetUserCooperationBattleRecordResult.Success } records:
                foreach (var record in records.Data)
                    Sides(record.User1, record.User2, maxTier, notes);
                return true;

            default:
                return null;
        }
    }

    private static void Sides(BattleRecordUserData? user1, BattleRecordUserData? user2, int maxTier, Notes notes)
    {
        if (user1 != null)
            Towers(user1.Towers, maxTier, notes);
        if (user2 != null)
            Towers(user2.Towers, maxTier, notes);
    }

    // As the player's own towers are read, a tier past the table's last, or below none, is taken as the nearest that can be.
    // A list of records holds hundreds of thousands of towers: they are walked by index, since an enumerator of a repeated
    // field is made anew on the heap for every list.
    private static void Towers(RepeatedField<TowerDataSimple> towers, int maxTier, Notes notes)
    {
        for (var index = 0; index < towers.Count; index++)
        {
            var tower = towers[index];
            tower.Tier = notes.Within(tower.Tier, 0, maxTier, "Towers.Tier");
            Potentials(tower.Potentials, notes);
        }
    }

    private static void Tower(Lobby.TowerData tower, Notes notes)
    {
        // A bonus may take the tier's own chance away as well as add to it, and a whole chance is the most either way.
        tower.BonusAdvanceRate = float.IsFinite(tower.BonusAdvanceRate)
            ? notes.Within(tower.BonusAdvanceRate, -1, 1, "Towers.BonusAdvanceRate")
            : notes.None(tower.BonusAdvanceRate, "Towers.BonusAdvanceRate");
        Potentials(tower.Potentials, notes);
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
