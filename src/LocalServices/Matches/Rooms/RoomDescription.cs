/*
 * Builds the reply to a successful entry from the match's setup and arenas; GameRoom.Enter calls
 * it under the room's lock.
 */
using Game;

namespace Timberkeep.LocalServices.Matches;

/// <summary>Tells a player who enters a room about its map, its mode and the decks.</summary>
internal static class RoomDescription
{
    public static EnterRoomResponse Of(Match match)
    {
        MatchSetup setup = match.Setup;
        // Every arena is described, a computer player's too, although only human players have
        // seats in the room.
        var reply = new EnterRoomResponse { MapTableID = setup.MapId, Users = { match.Arenas.Select(Describe) } };
        switch (setup.Mode)
        {
            // This mode needs two ability ids in the setup; with fewer, the indexing throws and
            // the player gets no reply.
            case MatchMode.RandomAbility:
                reply.RandomAbility = new() { User1AbilityTableID = setup.AbilityIds[0], User2AbilityTableID = setup.AbilityIds[1] };
                break;
            case MatchMode.Cooperation:
                reply.Cooperation = new();
                break;
            // A mode without details of its own is announced as Normal.
            default:
                reply.Normal = new();
                break;
        }

        return reply;
    }

    private static InGameUserInfo Describe(Arena arena) => new()
    {
        UserID = arena.Player.UserId,
        DisplayName = arena.Player.Name,
        Score = arena.Player.Score,
        Towers = { arena.Deck.Select(Describe) },
        SummonMonsterTableIDs = { arena.Player.MonsterIds },
        EmoticonTableIDs = { arena.Player.EmoticonIds },
    };

    private static InGameUserInfo.Types.InGameTowerData Describe(TowerCard card) => new()
    {
        Tower = card.Owned,
        AdvanceCost = { card.Costs },
        SellPrice = { card.SellPrices },
    };
}
