/*
 * Checks a player's changes to the tower, monster and emoticon decks and writes them to the
 * account. Each method runs the request through an ordered list of checks, the first match naming
 * the result, and only a success changes the account. The order counts: in the tower and monster
 * fills the index check must come first, because a later check reads the stored deck at that
 * index.
 */
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.Protocol;
using Timberkeep.Rules;
using static Lobby.ChangeEmoticonDeckSlotResponse.Types;
using static Lobby.ChangeMonsterDeckIndexResponse.Types;
using static Lobby.ChangeMonsterDeckSlotResponse.Types;
using static Lobby.ChangeTowerDeckIndexResponse.Types;
using static Lobby.ChangeTowerDeckSlotResponse.Types;

namespace Timberkeep.LocalServices.Collection;

/// <summary>Chooses and fills the tower, monster and emoticon decks.</summary>
internal sealed class Decks(GameTables tables)
{
    public ChangeTowerDeckIndexResponse ChooseTowerDeck(Account account, int index)
    {
        var result = !IsDeck(index) ? ChangeTowerDeckIndexResult.InvalidDeckIndex
            : index == account.ActiveTowerDeck ? ChangeTowerDeckIndexResult.NotChanged
            : ChangeTowerDeckIndexResult.Success;
        if (result == ChangeTowerDeckIndexResult.Success)
        {
            account.ActiveTowerDeck = index;
        }

        // Read after the change, so a refused index is answered with the deck that is still active
        // and not with the one asked for.
        return new() { Result = result, DeckIndex = account.ActiveTowerDeck };
    }

    public ChangeMonsterDeckIndexResponse ChooseMonsterDeck(Account account, int index)
    {
        var result = !IsDeck(index) ? ChangeMonsterDeckIndexResult.InvalidDeckIndex
            : index == account.ActiveMonsterDeck ? ChangeMonsterDeckIndexResult.NotChanged
            : ChangeMonsterDeckIndexResult.Success;
        if (result == ChangeMonsterDeckIndexResult.Success)
        {
            account.ActiveMonsterDeck = index;
        }

        return new() { Result = result, DeckIndex = account.ActiveMonsterDeck };
    }

    public ChangeTowerDeckSlotResponse FillTowerDeck(Account account, int index, int[] slots)
    {
        // Ownership is tested before repeats, so the same tower twice gives DuplicateTowerId when
        // it is owned and NotOwnedTower when it is not. SequenceEqual minds the order, so two
        // towers that swap places count as a change.
        var result = slots switch
        {
            _ when !IsDeck(index) => ChangeTowerDeckSlotResult.InvalidDeckIndex,
            { Length: not TowerDeck.Size } => ChangeTowerDeckSlotResult.InvalidTowerCount,
            _ when slots.Any(id => account.FindTower(id) is null) => ChangeTowerDeckSlotResult.NotOwnedTower,
            _ when HasRepeat(slots) => ChangeTowerDeckSlotResult.DuplicateTowerId,
            _ when slots.SequenceEqual(account.TowerDecks[index]) => ChangeTowerDeckSlotResult.NotChanged,
            _ => ChangeTowerDeckSlotResult.Success,
        };
        if (result != ChangeTowerDeckSlotResult.Success)
        {
            return new() { Result = result };
        }

        account.TowerDecks[index] = slots;
        return new() { DeckIndex = index, Slots = { slots } };
    }

    /// <summary>
    /// Needs at least two ids in slots, as the reply reads the first two.
    /// </summary>
    public ChangeMonsterDeckSlotResponse FillMonsterDeck(Account account, int index, int[] slots)
    {
        var result = slots switch
        {
            _ when !IsDeck(index) => ChangeMonsterDeckSlotResult.InvalidDeckIndex,
            _ when !slots.All(account.Monsters.Contains) => ChangeMonsterDeckSlotResult.NotOwnedMonster,
            _ when HasRepeat(slots) => ChangeMonsterDeckSlotResult.DuplicateMonsterId,
            _ when slots.SequenceEqual(account.MonsterDecks[index]) => ChangeMonsterDeckSlotResult.NotChanged,
            _ => ChangeMonsterDeckSlotResult.Success,
        };
        if (result != ChangeMonsterDeckSlotResult.Success)
        {
            return new() { Result = result };
        }

        account.MonsterDecks[index] = slots;
        return new() { DeckIndex = index, Slot1 = slots[0], Slot2 = slots[1] };
    }

    /// <summary>Emoticons may change places with each other and with empty slots, but the deck never gets emptier.</summary>
    public ChangeEmoticonDeckSlotResponse FillEmoticonDeck(Account account, EmoticonDeckData deck)
    {
        var slots = deck.Slots();
        // Zero marks an empty slot. The checks on ids use only the filled slots, as two empty ones
        // would otherwise count as a repeat.
        int[] filled = [.. slots.Where(id => id != 0)];
        // With a stored deck of 4, 7, 0, a request for 7, 0, 4 succeeds as a change of places. A
        // request for 7, 0, 0 has one emoticon against two and gets RemoveSlot.
        var result = filled switch
        {
            _ when filled.Any(id => tables.EmoticonTable.GetData(id) is null) => ChangeEmoticonDeckSlotResult.InvalidEmoticonId,
            _ when !filled.All(account.Emoticons.Contains) => ChangeEmoticonDeckSlotResult.NotOwnedEmoticon,
            _ when HasRepeat(filled) => ChangeEmoticonDeckSlotResult.Duplicate,
            _ when filled.Length < account.EmoticonDeck.Count(id => id != 0) => ChangeEmoticonDeckSlotResult.RemoveSlot,
            _ when slots.SequenceEqual(account.EmoticonDeck) => ChangeEmoticonDeckSlotResult.NotChanged,
            _ => ChangeEmoticonDeckSlotResult.Success,
        };
        if (result == ChangeEmoticonDeckSlotResult.Success)
        {
            account.EmoticonDeck = slots;
        }

        // Carries the deck as it now stands, which after a refusal is still the old one.
        return new() { Result = result, Slots = EmoticonDecks.ToMessage(account.EmoticonDeck) };
    }

    private static bool IsDeck(int index) => index is >= 0 and < Account.DeckCount;

    /// <summary>
    /// Slots 5, 9, 5 hold two distinct ids in three places, so they have a repeat. An empty array
    /// has none.
    /// </summary>
    private static bool HasRepeat(int[] slots) => slots.Distinct().Count() < slots.Length;
}
