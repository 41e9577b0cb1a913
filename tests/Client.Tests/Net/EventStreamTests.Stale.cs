namespace Timberkeep.Client.Tests;

public sealed partial class EventStreamTests
{
    [Fact]
    public void A_message_on_a_superseded_stream_does_not_keep_the_silent_current_one_alive()
    {
        Begin();
        Client.RunFor(15);
        _ = new ScriptedMatch(Client);
        PacketManager.InGamePacket();
        Script.Post(Monster(1));
        Client.WaitUntil(() => Client.Calls.Requests<ServerLog.InGameLog>("WriteInGameLog").Any(log => log.GameMode.Contains("Dispose")));

        Client.RunFor(5.5f);
        Assert.Equal(Text.Get(Text.ServerError), Client.PopupText);
    }

    [Fact]
    public void The_stream_of_a_match_that_was_left_for_the_next_is_not_reopened_when_its_connection_closes()
    {
        Begin();
        PacketManager.InitGameClient();
        Client.WaitUntil(() => !PacketManager.IsReadingEvents);
        Client.RunFor(2);

        Assert.Single(ResumePoints);
        Assert.DoesNotContain(Client.Log.Errors, line => line.StartsWith("Recoonect Try", StringComparison.Ordinal));
    }
}
