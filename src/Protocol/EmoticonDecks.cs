using Lobby;

namespace Timberkeep.Protocol;

/// <summary>An emoticon deck travels as six named fields, and both ends hold it as an array of its slots.</summary>
public static class EmoticonDecks
{
    public static EmoticonDeckData ToMessage(int[] slots) =>
        new() { Slot1 = slots[0], Slot2 = slots[1], Slot3 = slots[2], Slot4 = slots[3], Slot5 = slots[4], Slot6 = slots[5] };

    public static int[] Slots(this EmoticonDeckData deck) => [deck.Slot1, deck.Slot2, deck.Slot3, deck.Slot4, deck.Slot5, deck.Slot6];
}
