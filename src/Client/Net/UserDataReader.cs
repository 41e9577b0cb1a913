/*
 * Writes the values of a lobby reply into the client's model of the player. ReadAll goes through
 * the whole reply, while ReadMoney and ReadLimitedGoods can also be called alone to refresh just
 * their part. The tower step depends on order: towers are loaded before decks, because each deck
 * slot is checked against the towers held. Deck lists longer than the model has places for are cut
 * by Fitting, which logs the excess and lets the read go on.
 */
using Lobby;
using Timberkeep.Protocol;

namespace Timberkeep.Net;

/// <summary>Copies the lobby's account of a player into the client's model.</summary>
internal static class UserDataReader
{
    public static void ReadAll(UserDataResponse reply, UserData user)
    {
        user.NickName = reply.DisplayName;
        user.BuyPass = reply.SeasonPass;
        user.SelectDecks(reply.ActiveDeckIndex, reply.ActiveMonsterDeckIndex);
        ReadMoney(reply, user);
        user.SpecialModeData.RandomAbilityModeTicketCount = reply.RandomAbilityTicketCount;
        user.SpecialModeData.CLPModeTicketCount = reply.ChallengeTicketCount;
        user.SpecialModeData.CoopTicketCount = reply.CooperationTicketCount;
        ReadTowers(reply, user);
        ReadMonsters(reply, user);
        ReadEmoticons(reply, user);
        ReadLimitedGoods(reply, user);
        // A reply without a score is read as an empty one, which gives a score of 0 and no
        // rewards.
        ReadScore(reply.Score ?? new ScoreData(), user);
    }

    /// <summary>
    /// Each currency is written to both of its fields, so the plain amount and the Result amount
    /// agree after a read.
    /// </summary>
    public static void ReadMoney(UserDataResponse reply, UserData user)
    {
        user.Money.Gold = user.Money.ResultGold = reply.Gold;
        user.Money.Crystal = user.Money.ResultCrystal = reply.Cash;
        user.Money.Ticket = user.Money.ResultTicket = reply.Ticket;
        user.Money.Star = user.Money.ResultStar = reply.Star;
    }

    public static void ReadLimitedGoods(UserDataResponse reply, UserData user)
    {
        // Cleared first, so an offer that the reply no longer lists disappears and repeated reads
        // don't pile up.
        user.LimitedGoodsList.Clear();
        foreach (var offer in reply.EventPopups)
            user.AddLimitedGoods(offer.ShopTableID, offer.ExpireTime);
    }

    private static void ReadTowers(UserDataResponse reply, UserData user)
    {
        user.HaveTowers.Clear();
        // A tier past the table's last, or a count below none, is taken as the nearest that can be.
        var lastTier = TableManager.Potential2Table.MaxTier;
        foreach (var tower in reply.Towers)
        {
            user.AddServerDataTower(
                tower.ID, tower.TableID, Math.Max(0, tower.Count), Math.Clamp(tower.Tier, 0, lastTier), tower.Potentials, tower.BonusAdvanceRate);
        }

        // A deck is as the reply has it: a slot that it leaves out, or that names no tower the player holds, is empty.
        var (unheld, first) = (0, 0);
        // The position in the reply is the deck's index, so the limit is the smaller of the two
        // counts and the index stays inside TowerDecks.
        foreach (var (deckIndex, deck) in Fitting(reply.Decks, Math.Min(UserData.DeckCount, user.TowerDecks.Length), "Decks").Index())
        {
            var slots = user.TowerDecks[deckIndex].Towers;
            for (var slot = 0; slot < slots.Length; slot++)
                slots[slot] = new Rules.TowerData();
            foreach (var (slot, instanceId) in Fitting(deck.Towers, TowerDeck.Size, "Decks.Towers").Index())
            {
                // An id of 0 is an empty slot and isn't reported. With ids 7, 0 and 9, none of
                // them held, unheld ends at 2 and first stays 7, since it is set only while the
                // count is still zero.
                if (user.HaveTowers.Exists(tower => tower.InstanceID == instanceId))
                    user.RefreshTowerDeck(deckIndex, slot, instanceId);
                else if (instanceId != 0 && unheld++ == 0)
                    first = instanceId;
            }
        }

        if (unheld > 0)
            Log.Error($"UserDataResponse.Decks.Towers: {unheld} slots name no tower that the player holds, the first {first}, and are empty");
    }

    private static void ReadMonsters(UserDataResponse reply, UserData user)
    {
        UserData.FillOnce(user.HaveSummonMonsterIDs, reply.Monsters, "Already MonsterInfo!!!");

        foreach (var (deckIndex, deck) in Fitting(reply.MonsterDecks, UserData.DeckCount, "MonsterDecks").Index())
        {
            // Unlike the tower decks, these slots aren't emptied beforehand: one past the end of
            // the reply's list isn't touched here.
            foreach (var (slot, id) in Fitting(deck.MonsterTableIDs, MonsterDeck.Size, "MonsterDecks.MonsterTableIDs").Index())
                user.RefreshMonsterDeck(deckIndex, slot, id);
        }
    }

    private static void ReadEmoticons(UserDataResponse reply, UserData user)
    {
        UserData.FillOnce(user.HaveEmoticonIDs, reply.Emoticons, "Already Have Emoticon!!!");

        var deck = reply.EmoticonDeck ?? new EmoticonDeckData();
        foreach (var (slot, id) in deck.Slots().Index())
            user.RefreshEmoticonDeck(slot, id);
    }

    /// <summary>The entries that have a place to go; the rest are logged in one line and left out.</summary>
    private static IEnumerable<T> Fitting<T>(IReadOnlyCollection<T> entries, int places, string field)
    {
        // This is no iterator method, so the excess is logged once, at the call, even though the
        // entries are taken lazily.
        if (entries.Count > places)
            Log.Error($"UserDataResponse.{field}: {entries.Count} entries where there are {places}, and the rest are left out");
        return entries.Take(places);
    }

    private static void ReadScore(ScoreData score, UserData user)
    {
        user.RankScore = score.Score;
        user.GradeRewardInfo.Clear();
        // Assigning by key lets a reward listed twice keep its last state, where Add would throw.
        foreach (var reward in score.Rewards)
            user.GradeRewardInfo[reward.RankRewardsTableID] = reward.Received;
    }
}
