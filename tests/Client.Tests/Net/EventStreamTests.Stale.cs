/*
 * Covers streams and events that come too late: a stream replaced by a newer one, a stream of a
 * match already left, and an event numbered below one already applied. Begin opens the match on
 * Script; a second ScriptedMatch, made before InGamePacket is called again, plays the newer
 * stream, while Script still speaks on the old one.
 */
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;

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

        // 15 and 5.5 seconds make 20.5, just past the twenty-second limit, so the popup comes only
        // if the message on the old stream did not restart the count.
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

    [Fact]
    public void A_superseded_stream_that_ends_in_the_same_room_raises_nothing()
    {
        Begin();
        var newer = new ScriptedMatch(Client);
        PacketManager.InGamePacket();
        Script.EndStream();
        Client.RunFor(2);
        newer.Send(Monster(1));

        Assert.Null(Client.PopupText);
        Assert.NotNull(Duel.MonsterManager.GetMonster(1));
    }

    [Fact]
    public void An_event_that_comes_late_does_not_move_the_resumption_back()
    {
        Begin();
        Script.Send(Numbered(Monster(1), 1), Numbered(Monster(3), 3), Numbered(Monster(2), 2));
        Break(failures: 1);

        // The client reads before its request to read again has reached the service.
        Client.RunUntil(() => PacketManager.IsReadingEvents);
        Client.WaitUntil(() => ResumePoints.Count() == 2);
        // The highest ID applied is 3, so reading resumes at 4; following the last arrival, ID 2,
        // would ask for 3 again.
        Assert.Equal([0, 4], ResumePoints);
    }

    private static CreateMonsterData Numbered(CreateMonsterData monster, int id)
    {
        monster.ID = id;
        return monster;
    }
}
