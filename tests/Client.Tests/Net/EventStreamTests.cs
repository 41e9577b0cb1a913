/*
 * Drives the client's match event stream through cuts, silence, early ends and broken events, and
 * checks whether it reconnects, shows the server error popup or stays quiet. Begin starts a match,
 * Script sends events as the service would, and Client advances the game and records calls, log
 * lines and popups. Break produces an exact number of connection failures, and
 * AssertPopupLeadsToTheLogo checks how a lost match ends. The client's own log texts, odd spelling
 * included, serve as signals, so changing them there breaks these tests.
 */
using Game;
using Timberkeep.Battle;
using Timberkeep.Support;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;

namespace Timberkeep.Client.Tests;

public sealed partial class EventStreamTests : ScriptedDuel
{
    /// <summary>
    /// Evaluated afresh on each use from the recorded requests: one element for each opening of the
    /// stream, the first included, so a single element means that it was never reopened.
    /// </summary>
    private IEnumerable<int> ResumePoints =>
        Client.Calls.Requests<NotifyInGamePacketRequest>(RpcScript.EventStream).Select(request => request.StartPacketID);

    [Fact]
    public void Ten_failures_in_a_row_are_survived_and_the_eleventh_ends_in_the_popup()
    {
        Begin();
        Script.Send(Monster(1), Monster(2), Monster(3), new CountDownData { ID = 1 });
        Break(failures: 10);
        Client.RunUntil(() => PacketManager.IsReadingEvents);
        Script.Send();
        Assert.Null(Client.PopupText);
        // The first opening asks from 0. The cut is followed by nine refused reopenings and one
        // that succeeds, ten requests that all ask from 3, because no event arrived in between to
        // move the point on.
        Assert.Equal([0, .. Enumerable.Repeat(3, 10)], ResumePoints);

        // The message sent above has restarted the count of failures, otherwise the first of these
        // would already be the eleventh. The cut and ten refused reopenings add ten requests to
        // the earlier eleven, hence 21 below.
        Break(failures: 11);
        Assert.True(Client.Log.Mentions("Recoonect Count Over"));
        AssertPopupLeadsToTheLogo();
        Assert.Equal(21, ResumePoints.Count());
    }

    [Fact]
    public void Twenty_seconds_of_silence_end_in_the_popup_and_any_message_starts_them_afresh()
    {
        Begin();
        Client.RunFor(5);
        Script.Send();
        // The message came at 5 seconds, so this reaches 24.9 after the start, which passes only
        // if the message restarted the count; the next 0.2 brings the silence to 20.1.
        Client.RunFor(19.9f);
        Assert.Null(Client.PopupText);
        Client.RunFor(0.2f);
        AssertPopupLeadsToTheLogo();
    }

    [Fact]
    public void Coming_back_to_the_game_rearms_the_watchdog_in_a_match_but_not_after_its_result()
    {
        Begin();
        Client.RunFor(15);
        Client.Loop.NotifyPause(true);
        Client.Loop.NotifyPause(false);
        // Without rearming, the silence would be 15 + 19.9 = 34.9 seconds and the popup would be
        // up by now.
        Client.RunFor(19.9f);
        Assert.Null(Client.PopupText);

        // Once the result has come, the same pause and return must leave the watchdog off, so 21
        // silent seconds raise neither its log line nor the popup.
        Script.Send(new ResultData());
        Client.Loop.NotifyPause(true);
        Client.Loop.NotifyPause(false);
        Client.RunFor(21);
        Assert.DoesNotContain("Disconnect 20 Seconde Over!", Client.Log.Errors);
        Assert.NotEqual(Text.Get(Text.ServerError), Client.PopupText);
    }

    [Theory]
    [InlineData("Not receiveGameResult")]
    [InlineData("inSwitch Exception")]
    public void A_stream_that_ends_early_or_brings_a_broken_event_is_not_reopened(string logged)
    {
        Begin();
        if (logged == "Not receiveGameResult")
            Script.EndStream();
        else
            BreakOnTheNextMonster();
        // Reading must have stopped before the log is checked; the single resume point at the end
        // then proves that no second request was made.
        Client.WaitUntil(() => !PacketManager.IsReadingEvents);
        Assert.True(Client.Log.Mentions(logged));
        AssertPopupLeadsToTheLogo();
        Assert.Single(ResumePoints);
    }

    [Theory]
    [InlineData("inSwitch Exception", true)]
    [InlineData("Not Found Case", true)]
    [InlineData("Not receiveGameResult", false)]
    public void Errors_in_applying_the_events_are_told_apart_from_those_of_the_stream(string logged, bool applying)
    {
        // An empty packet carries no event, which takes the client to its "Not Found Case" branch,
        // while a stream ended without a result fails outside the applying of events. The scope of
        // the log entry is what tells the two kinds apart.
        Begin();
        if (logged == "Not receiveGameResult")
            Script.EndStream();
        else if (logged == "inSwitch Exception")
            BreakOnTheNextMonster();
        else
            Script.Post(new NotifyInGamePacketResponse.Types.InGamePacket());
        Client.WaitUntil(() => Client.Log.Mentions(logged));

        var entry = Client.Log.Entries.First(entry => entry.Message.StartsWith(logged, StringComparison.Ordinal));
        Assert.Equal(applying, entry.Scope is PacketManager.ApplyingMatchEvents);
    }

    [Fact]
    public void A_stream_that_ends_after_the_client_has_left_raises_nothing()
    {
        Begin();
        // Leaving comes before the monster is posted, so the event reaches a reader that must
        // neither apply it nor report the end of the stream.
        PacketManager.DisconnectGameClinet();
        Script.Post(Monster(1));
        Script.EndStream();
        Client.WaitUntil(() => !PacketManager.IsReadingEvents);
        Client.RunFor(21);
        Assert.Empty(Client.Log.Errors);
        Assert.Null(Duel.MonsterManager.GetMonster(1));
    }

    [Fact]
    public void A_reader_that_has_been_superseded_applies_nothing_and_leaves_the_new_stream_alone()
    {
        Begin();
        var newer = new ScriptedMatch(Client);
        PacketManager.InGamePacket();
        newer.Send(Monster(1));
        Script.Post(Monster(2));
        Client.WaitUntil(() => Client.Calls.Requests<ServerLog.InGameLog>("WriteInGameLog").Any(log => log.GameMode.Contains("Dispose")));

        newer.Send(Monster(3));
        // Monster 2 went to the old stream only, so its absence shows that the old reader dropped
        // it, and monster 3 shows that the old reader's disposal did not stop the new one.
        Assert.Equal([1, 3], Duel.MonsterManager.MonstersOf(true).Select(monster => monster.MonsterID));
        Assert.Empty(Client.Log.Errors);
    }

    [Fact]
    public void A_failure_before_the_first_event_is_met_by_reconnecting()
    {
        // The steps are taken one by one here instead of through Begin, so that the empty message
        // is the first thing the stream brings.
        Client.LogIn();
        Client.ReserveRoom();
        PacketManager.InGamePacket();
        Script.Post();
        Client.WaitUntil(() => Client.Log.Mentions("Exception Type : InvalidOperationException"));
        Client.RunUntil(() => PacketManager.IsReadingEvents, withinSeconds: 1.1f);
        Assert.Null(Client.PopupText);
    }

    [Fact]
    public void A_result_without_its_rewards_ends_the_match_with_none_and_nothing_after_it_is_applied()
    {
        Begin();
        var gold = TableManager.UserData.Money.ResultGold;
        // Monster 2 follows the result in the same sending and must be dropped. The result has no
        // rewards, so gold stays as it was and no box appears, yet the match still ends with one
        // Exit call.
        Script.Send(Monster(1), new ResultData { ReceiveExtraReward = true }, Monster(2));
        Client.RunFor(21);
        Assert.Equal((true, false, gold), (Duel.ResultUI.Active, Duel.Box.HasBox, TableManager.UserData.Money.ResultGold));
        Assert.Equal(1, Assert.Single(Duel.MonsterManager.MonstersOf(true)).MonsterID);
        Assert.Equal(1, Client.Calls.Count("Exit"));
        Assert.Empty(Client.Log.Errors);
    }

    /// <summary>
    /// Makes the next monster fail in a way that no check of the events foresees: the field has lost the pool that its monsters
    /// come from.
    /// </summary>
    private void BreakOnTheNextMonster()
    {
        Duel.PoolManager.Objects.RemoveAll(entry => entry?.Orizinal?.Name == OnlineMonster.Template.Name);
        Duel.PoolManager.Initialized();
        Script.Post(Monster(1));
    }

    /// <summary>Cuts the stream, which is the first failure, and refuses the reopenings that make up the rest.</summary>
    private void Break(int failures)
    {
        // The target counts from the failures already logged, so Break can be called more than
        // once in a test. The cut is one failure, hence only failures - 1 refusals: Break(1)
        // refuses none.
        var total = Failures() + failures;
        Client.Calls.Fail(RpcScript.EventStream, times: failures - 1);
        Client.Calls.CutStreams();
        while (Failures() < total)
        {
            // A reopened stream counts as being read before its refusal is noticed, so each round
            // waits for reading to start and then to stop. The second condition ends the wait
            // after the last failure, when no reopening may follow.
            Client.RunUntil(() => PacketManager.IsReadingEvents || Failures() == total);
            Client.WaitUntil(() => !PacketManager.IsReadingEvents);
        }

        int Failures() => Client.Log.Errors.Count(line => line.StartsWith("Recoonect Try"));
    }

    private void AssertPopupLeadsToTheLogo()
    {
        Assert.Equal(Text.Get(Text.ServerError), Client.PopupText);
        var errors = Client.Log.Errors.Count();
        // 21 seconds outlast the twenty-second watchdog, so an unchanged error count shows that
        // neither it nor a reconnection is still running behind the popup.
        Client.RunFor(21);
        Assert.Equal(errors, Client.Log.Errors.Count());
        Client.TapText(Text.Ok);
        Client.RunUntilScene(SceneName.Logo);
    }
}
