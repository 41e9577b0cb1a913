/*
 * Shows that PacketManager.Track holds back even a finished task's result until the next frame.
 */
namespace Timberkeep.Client.Tests;

public sealed class ReplyFrameTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_answer_that_has_come_already_is_taken_in_the_next_frame_not_inside_the_call_that_sent_it()
    {
        var taken = false;
        game.Loop.Launch(async () =>
        {
            await PacketManager.Track(Task.FromResult(0));
            taken = true;
        });
        // Launch has already run the work up to its await, so the request counts as pending.
        Assert.Equal((false, 1), (taken, PacketManager.PendingRequests));

        game.Step();
        Assert.Equal((true, 0), (taken, PacketManager.PendingRequests));
    }
}
