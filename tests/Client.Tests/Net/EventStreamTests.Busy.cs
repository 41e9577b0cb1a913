namespace Timberkeep.Client.Tests;

public sealed partial class EventStreamTests
{
    [Fact]
    public void A_cut_reaches_the_client_within_the_frame_of_the_cut_though_the_machine_is_too_busy_to_pass_it_on_at_once()
    {
        Begin();
        Script.Send();

        // Work that holds every thread of the pool for a while keeps the break on its way, as a loaded machine does.
        for (var i = 0; i < Environment.ProcessorCount * 4; i++)
            ThreadPool.UnsafeQueueUserWorkItem(_ => Thread.Sleep(250), null);
        Client.Calls.CutStreams();
        Client.Step();

        Assert.False(PacketManager.IsReadingEvents, "The client still reads the stream that was cut.");
        Assert.Single(Client.Log.Errors, line => line.StartsWith("Recoonect Try", StringComparison.Ordinal));
        Client.RunUntil(() => PacketManager.IsReadingEvents);
        Script.Send();
        Assert.Null(Client.PopupText);
    }
}
