/*
 * Sends the lobby requests that change the player's collection: the tier and potential options of
 * towers, and the tower, monster and emoticon decks. Each method builds one request with the
 * player's Identity and leaves the sending, the reply and the failure to CallLobby. Where a reply
 * is to be mended against what was asked, the method also passes an apply step that calls
 * LobbyReplies.
 */
using Lobby;
using Timberkeep.Protocol;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    /// <summary>Tries to advance the tier of an owned tower. Towers are named by instance id, here and below.</summary>
    public static void TowerUpgrade(int towerID, Action<AdvanceTowerTierResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.AdvanceTowerTierAsync(new() { User = Identity, TowerID = towerID }), callback, onFailure);

    /// <summary>
    /// The tower's id goes to MendRoll along with the reply, so that the roll can be matched to the
    /// tower it was asked for.
    /// </summary>
    public static void TowerRemakePotentialOptions(
        int towerID, Action<ResetTowerPotentialOptionResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.ResetTowerPotentialOptionAsync(new() { User = Identity, TowerID = towerID }),
            callback,
            onFailure,
            apply: reply => LobbyReplies.MendRoll(reply, towerID));

    /// <summary>
    /// Only the tower is named, not an option: which one is applied is for the server to know.
    /// Restoring works the same way.
    /// </summary>
    public static void ApplyTowerPotentialOption(
        int towerID, Action<ApplyTowerPotentialOptionResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.ApplyTowerPotentialOptionAsync(new() { User = Identity, TowerID = towerID }), callback, onFailure);

    public static void RestoreTowerPotentialOption(
        int towerID, Action<RestoreTowerPotentialOptionResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.RestoreTowerPotentialOptionAsync(new() { User = Identity, TowerID = towerID }), callback, onFailure);

    /// <summary>
    /// Sends the whole deck in array order, not just the slot that changed. The array is read again
    /// when the reply is mended, so the caller must leave it unchanged until then.
    /// </summary>
    public static void ChangeTowerDeckInfo(
        int deckIndex, int[] slots, Action<ChangeTowerDeckSlotResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.ChangeTowerDeckSlotAsync(new() { User = Identity, DeckIndex = deckIndex, Slots = { slots } }),
            callback,
            onFailure,
            apply: reply => LobbyReplies.MendSlots(reply, slots));

    /// <summary>
    /// Sends an index without slots, so the contents of the decks are not part of this request.
    /// </summary>
    public static void ChangeTowerDeckIndex(int useDeckIndex, Action<ChangeTowerDeckIndexResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.ChangeTowerDeckIndexAsync(new() { User = Identity, DeckIndex = useDeckIndex }), callback, onFailure);

    /// <summary>
    /// A monster deck has two fixed fields instead of a list. The array needs at least two entries,
    /// or building the request throws; further entries are not sent.
    /// </summary>
    public static void ChangeMonsterDeckInfo(
        int deckIndex, int[] slots, Action<ChangeMonsterDeckSlotResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.ChangeMonsterDeckSlotAsync(new() { User = Identity, DeckIndex = deckIndex, Slot1 = slots[0], Slot2 = slots[1] }),
            callback,
            onFailure,
            apply: reply => LobbyReplies.MendSlots(reply, slots));

    public static void ChangeMonsterDeckIndex(
        int useDeckIndex, Action<ChangeMonsterDeckIndexResponse>? callback, Action? onFailure = null) =>
        CallLobby(lobby => lobby.ChangeMonsterDeckIndexAsync(new() { User = Identity, DeckIndex = useDeckIndex }), callback, onFailure);

    /// <summary>
    /// Carries no deck index, unlike the tower and monster decks, and passes no apply step.
    /// EmoticonDecks.ToMessage turns the array into the message that the request holds.
    /// </summary>
    public static void ChangeEmoticonDeckSlot(int[] slots, Action<ChangeEmoticonDeckSlotResponse>? callback, Action? onFailure = null) =>
        CallLobby(
            lobby => lobby.ChangeEmoticonDeckSlotAsync(new() { User = Identity, Slots = EmoticonDecks.ToMessage(slots) }),
            callback,
            onFailure,
            Traits.NamedInLog);
}
