/*
 * Checks which ability each side holds once EnterRoom has been answered, by rewriting that reply
 * before the client reads it.
 */
using Game;

namespace Timberkeep.Client.Tests;

public sealed partial class GameRoomTests
{
    /// <summary>A room deals the abilities of its own match: the player's is never one left from the match before.</summary>
    [Theory]
    [InlineData(true, 2, 19003, 19004)]
    [InlineData(true, 1, 19003, null)]
    [InlineData(false, 2, 0, 0)]
    [InlineData(false, 1, 0, null)]
    public void The_players_ability_is_the_one_the_room_deals_or_none(bool dealt, int players, int own, int? opponent)
    {
        // Stands for the ability of an earlier match. The undealt cases expect 0, so entering has
        // to clear it, not just skip the assignment.
        TableManager.UserData.SpecialModeData.SpecialModeTableID = 19001;
        game.Calls.Rewrite<EnterRoomResponse>("EnterRoom", room =>
        {
            room.RandomAbility = dealt ? new() { User1AbilityTableID = 19003, User2AbilityTableID = 19004 } : null;
            while (room.Users.Count > players)
                room.Users.RemoveAt(1);
        });
        EnterRoomResponse? entered = null;

        PacketManager.EnterRoom(reply => entered = reply);
        game.RunUntil(() => entered != null);

        Assert.Equal(own, TableManager.UserData.SpecialModeData.SpecialModeTableID);
        // A null here means no opponent at all, while 0 is an opponent who was dealt nothing.
        Assert.Equal(opponent, PacketManager.MatchUserData?.SpecialModeData.SpecialModeTableID);
    }
}
