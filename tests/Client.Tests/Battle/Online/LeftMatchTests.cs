using Game;
using Timberkeep.Battle.Modes;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Support;
using Body = Game.NotifyInGamePacketResponse.Types.InGamePacket.BodyOneofCase;

namespace Timberkeep.Client.Tests;

public sealed class LeftMatchTests : IDisposable
{
    private readonly OnlineGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The room closes as its only player leaves it, and the result it has told is still on its way. The clock must stand still
    /// until it has come, or the silence runs into the game's twenty seconds without a message.
    /// </summary>
    [Fact]
    public void The_result_of_a_room_that_closed_as_the_player_left_is_waited_for_with_the_clock_stopped()
    {
        game.LogIn();
        game.Calls.Rewrite<NotifyInGamePacketResponse>(RpcScript.EventStream, message =>
        {
            if (message.Data.Any(packet => packet.BodyCase == Body.Result))
                Thread.Sleep(3000);
        });
        var duel = game.EnterMatch<DuelSceneManager>(SceneName.Duel);

        game.Services.Get<GameRooms>().Find(PacketManager.GameRoomID)!.Exit(PacketManager.UserID);
        game.RunFor(21);

        Assert.Equal((true, null), (duel.ResultUI.Active, game.PopupText));
    }
}
