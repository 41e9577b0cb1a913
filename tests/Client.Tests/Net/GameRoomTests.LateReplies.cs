using static Game.SummonMonsterResponse.Types;

namespace Timberkeep.Client.Tests;

public sealed partial class GameRoomTests
{
    [Fact]
    public void A_reply_that_comes_after_the_match_was_left_calls_nobody_back_and_raises_nothing()
    {
        var rule = game.Calls.Answer("SummonMonster", SummonMonsterResult.NotExistRoom);
        var called = false;
        Assert.Equal(0, game.Loop.WaitingWork);
        PacketManager.SummonMonster(0, _ => called = true);

        // The main thread is not stepped, so the reply, once it has come, waits for it while the next match's connection is made.
        // A reply still on its way would instead be cut off with the old connection.
        Assert.True(SpinWait.SpinUntil(() => rule.Served == 1 && game.Loop.WaitingWork > 0, TimeSpan.FromSeconds(60)));
        PacketManager.InitGameClient();
        game.RunFor(1);

        Assert.Equal((false, null), (called, game.PopupText));
    }
}
