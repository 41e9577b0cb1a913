/*
 * Makes a scratch copy of a player and writes it back, as a pair of calls: Draft copies, the
 * caller changes the copy, and Commit brings it into the live player. Draft builds new decks and
 * lists, while Commit refills the containers already held wherever their lengths allow it.
 * TakeValues carries the plain values, money and mode counts in both directions, so a new property
 * of that kind must be added there or it is lost on the way.
 */
namespace Timberkeep.Core;

// A download is read into a draft and taken over whole, so that one which fails half way leaves the player as they were.
public sealed partial class UserData
{
    /// <summary>A copy with collections of its own. Towers are shared: a download replaces them rather than changing them.</summary>
    public UserData Draft()
    {
        var draft = new UserData
        {
            TowerDecks = [.. TowerDecks.Select(CopyOf)],
            SummonMonsterDeck = [.. SummonMonsterDeck.Select(CopyOf)],
            EmoticonDeck = [.. EmoticonDeck],
            HaveTowers = [.. HaveTowers],
            HaveEmoticonIDs = [.. HaveEmoticonIDs],
            HaveSummonMonsterIDs = [.. HaveSummonMonsterIDs],
            LimitedGoodsList = new(LimitedGoodsList),
        };
        // GradeRewardInfo has no setter, so the initializer above cannot replace it and its
        // entries are added afterwards.
        Refill(draft.GradeRewardInfo, GradeRewardInfo);
        draft.TakeValues(this);
        return draft;
    }

    /// <summary>Takes over everything a draft holds, into the containers that screens may already be reading.</summary>
    public void Commit(UserData draft)
    {
        TakeValues(draft);
        // The lengths are matched before copying because Zip stops at the shorter array and would
        // drop the remaining decks without a word.
        TowerDecks = FitTo(TowerDecks, draft.TowerDecks.Length, () => new TowerDeck());
        foreach (var (deck, drafted) in TowerDecks.Zip(draft.TowerDecks))
            drafted.Towers.CopyTo(deck.Towers, 0);
        SummonMonsterDeck = FitTo(SummonMonsterDeck, draft.SummonMonsterDeck.Length, () => new MonsterDeck());
        foreach (var (deck, drafted) in SummonMonsterDeck.Zip(draft.SummonMonsterDeck))
            drafted.MonsterIDs.CopyTo(deck.MonsterIDs, 0);
        EmoticonDeck = FitTo(EmoticonDeck, draft.EmoticonDeck.Length, () => 0);
        draft.EmoticonDeck.CopyTo(EmoticonDeck, 0);
        Refill(HaveTowers, draft.HaveTowers);
        Refill(HaveEmoticonIDs, draft.HaveEmoticonIDs);
        Refill(HaveSummonMonsterIDs, draft.HaveSummonMonsterIDs);
        Refill(LimitedGoodsList, draft.LimitedGoodsList);
        Refill(GradeRewardInfo, draft.GradeRewardInfo);
    }

    /// <summary>
    /// Copies the slots, not the towers in them: putting another tower in a slot stays private to
    /// one deck, but changing a tower's own fields shows in both.
    /// </summary>
    private static TowerDeck CopyOf(TowerDeck deck)
    {
        var copy = new TowerDeck();
        deck.Towers.CopyTo(copy.Towers, 0);
        return copy;
    }

    private static MonsterDeck CopyOf(MonsterDeck deck)
    {
        var copy = new MonsterDeck();
        deck.MonsterIDs.CopyTo(copy.MonsterIDs, 0);
        return copy;
    }

    /// <summary>
    /// An array of the right length is returned as it is, so references to it and its decks stay
    /// current. Otherwise a new array of fresh elements replaces it: length 0 fitted to 3 gives
    /// three empty decks for the caller to fill.
    /// </summary>
    private static T[] FitTo<T>(T[] held, int length, Func<T> make) =>
        held.Length == length ? held : [.. Enumerable.Range(0, length).Select(_ => make())];

    /// <summary>
    /// The two collections must be different objects, since clearing a shared one would leave
    /// nothing to copy. A dictionary is handled as a collection of pairs.
    /// </summary>
    private static void Refill<T>(ICollection<T> held, IEnumerable<T> taken)
    {
        held.Clear();
        foreach (var item in taken)
            held.Add(item);
    }

    /// <summary>
    /// PlayTowerDeck is passed by reference, so both sides then hold the same deck object, or null.
    /// </summary>
    private void TakeValues(UserData source)
    {
        (NickName, RankScore, PlayMapID, BuyPass, FriendMatch, SocialConnect) =
            (source.NickName, source.RankScore, source.PlayMapID, source.BuyPass, source.FriendMatch, source.SocialConnect);
        (SelectedTowerDeckIndex, SelectedMonsterDeckIndex, PlayTowerDeck) =
            (source.SelectedTowerDeckIndex, source.SelectedMonsterDeckIndex, source.PlayTowerDeck);

        // SpecialModeData and Money have no setters either, so their members are copied into the
        // existing objects.
        var (modes, from) = (SpecialModeData, source.SpecialModeData);
        (modes.SpecialModeTableID, modes.RandomAbilityModeTicketCount, modes.CLPModeTicketCount, modes.CoopTicketCount) =
            (from.SpecialModeTableID, from.RandomAbilityModeTicketCount, from.CLPModeTicketCount, from.CoopTicketCount);

        var (money, paid) = (Money, source.Money);
        (money.Gold, money.Crystal, money.Ticket, money.Star) = (paid.Gold, paid.Crystal, paid.Ticket, paid.Star);
        (money.ResultGold, money.ResultCrystal, money.ResultTicket, money.ResultStar) =
            (paid.ResultGold, paid.ResultCrystal, paid.ResultTicket, paid.ResultStar);
        (money.LastFreeRewardIndex, money.LastPaidRewardIndex) = (paid.LastFreeRewardIndex, paid.LastPaidRewardIndex);
    }
}
