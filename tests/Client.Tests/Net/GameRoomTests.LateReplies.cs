using static Game.SummonMonsterResponse.Types;

namespace Timberkeep.Client.Tests;

public sealed partial class GameRoomTests
{
    [Fact]
    public void A_reply_that_comes_after_the_match_was_left_calls_nobody_back_and_raises_nothing()
    {
        var rule = game.Calls.Answer("SummonMonster", SummonMonsterResult.NotExistRoom);
        var called = false;
        PacketManager.SummonMonster(0, _ => called = true);

        // The main thread is not stepped, so the reply waits for it while the next match's connection is made.
        Assert.True(SpinWait.SpinUntil(() => rule.Served == 1, TimeSpan.FromSeconds(5)));
        Thread.Sleep(200);
        PacketManager.InitGameClient();
        game.RunFor(1);

        Assert.Equal((false, null), (called, game.PopupText));
    }
}
