/*
 * Follows a scripted duel from its opening to the return to the lobby, and checks the result
 * screen, the money and score credited, and the analytics sent. Most tests call Begin and send a
 * ResultData event; those about the opening call Open alone, which leaves the start still to be
 * asked for. After a result the screen counts up the score and only then activates a way out:
 * ClickOutButtons[0] for a win, ClickOutButtons[1] otherwise. Waiting for that button is therefore
 * how a test knows that the result has been told in full.
 */
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;
using StartResult = Game.StartResponse.Types.StartResult;

namespace Timberkeep.Client.Tests;

public sealed class DuelFlowTests : ScriptedDuel
{
    private DuelResult Result => Duel.Result;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_opponent_whose_name_is_not_known_is_named_as_the_matching_screen_names_one(bool leftOut)
    {
        // Covers both ways a name can be missing: the opponent is absent from the reply, or is
        // present with a blank name. The rewrite has to be set before Open enters the room.
        Client.Calls.Rewrite<Game.EnterRoomResponse>("EnterRoom", reply =>
        {
            // ToList takes a copy first, because removing a user from the collection while it is
            // being enumerated would throw.
            foreach (var other in reply.Users.Where(user => user.DisplayName != "Keeper").ToList())
            {
                if (leftOut)
                    reply.Users.Remove(other);
                else
                    other.DisplayName = " ";
            }
        });
        Open();
        Client.RunFor(1);

        Assert.Equal((PlayerCards.UnknownName, PlayerCards.UnknownName), (Duel.Cards.FxOtherUserName.Text, Duel.Cards.OtherUserName.Text));
        Assert.Equal("Keeper", Duel.Cards.UserName.Text);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void The_opening_shows_both_players_and_takes_no_input_until_the_server_has_started(Language language)
    {
        Open(account => account.SetScore(2600), language);
        // A tap on a card during the opening must leave nothing chosen, so the index stays at -1.
        Client.Tap(Duel.Hud.DeckButtons[0].Rect.ScreenBounds.Center);
        Assert.Equal(-1, Duel.selectedTowerIndex);
        Assert.True(FadeManager.Instance.LoaingImageClear);
        Client.RunFor(1);
        Client.Inspect($"duel-opening-{language.Tag()}");
        Assert.Equal(PacketManager.MatchUserData!.NickName, Duel.Cards.FxOtherUserName.Text);
        Assert.False(Duel.Cards.UserGrade.Enabled);
        AssertNotStarted();

        Client.RunUntilPlay();
        // Works out the prices for wave 11 with the game's own formula, so the event sent below
        // carries what that wave would really cost.
        int[] costs = [.. TableManager.UserData.SelectedMonsterDeck.MonsterIDs.Select(id => BattleFormulas.SummonCost(TableManager.MonsterTable.GetData(id)!, 11))];
        Script.Send(new ChangeWaveData
        {
            Wave = 11,
            BossMonsterTableID = Ogre,
            BossAbilityTableID = MonsterAbility.Charge,
            SummonMonster1Cost = costs[0],
            SummonMonster2Cost = costs[1],
        });
        Client.RunFor(0.3f);
        Script.Send(new UseEmoticonData { EmoticonTableID = 60004 });
        Client.Tap(Duel.EmoticonButton);
        Client.Inspect($"duel-start-{language.Tag()}");

        // Both buttons wait out the first cool-down, which they count down in whole seconds beside their price.
        var wait = $"{(int)MathF.Ceiling(TableManager.PlayTable.First.Startterm - 0.3f)}";
        // A label that is not live counts as empty text, so a hidden count or price fails the
        // comparison even if its text is right.
        Assert.Equal([(wait, $"{costs[0]}"), (wait, $"{costs[1]}")], Duel.Summons.CoolDownTexts.Zip(Duel.Summons.MonsterReqWoodCostTexts,
            (seconds, cost) => (seconds.Owner.IsLive ? seconds.Text : "", cost.Owner.IsLive ? cost.Text : "")));
        Assert.True(Client.Hears(TableManager.MapTable.GetData(TableManager.UserData.PlayMapID)!.BGM));
    }

    [Fact]
    public void A_refused_start_leaves_the_room_for_the_lobby()
    {
        // Arranged before Open, since the game asks for the start by itself once the opening has
        // played.
        Client.Calls.Answer("Start", StartResult.TimeOut);
        Open();
        // Stops at whichever comes first, the start request being held for its reply or the scene
        // already changing, because the reply may arrive before the wait is looked at.
        Client.RunUntil(() => PacketManager.HeldRequests > 0 || FadeManager.Instance.IsChanging);
        Client.WaitUntil(() => FadeManager.Instance.IsChanging);
        Client.RunUntilScene(SceneName.Lobby);
        Assert.Equal(1, Client.Calls.Count("Exit"));
        Assert.Equal(["PlayStart Fail result.Result) : TimeOut, NickName : Keeper"], Client.Log.Errors);
    }

    [Fact]
    public void A_result_during_the_opening_is_told_without_asking_the_server_to_start()
    {
        Open();
        // Sent before play begins, so the result has to end the opening itself; the start must
        // then never be requested.
        Script.Send(new ResultData { Result = ResultType.Lose, Score = 20, ChangeScore = -10 });
        Client.RunUntil(() => Result.ClickOutButtons[1].Owner.Active);

        AssertNotStarted();
        Assert.False(Duel.DragEventManager.Enabled);
        Client.Tap("Button Out");
        Assert.Equal(SceneName.Lobby, FadeManager.Instance.NextSceneName);
    }

    /// <summary>
    /// The last row pins the short form of large numbers, which is cut and not rounded:
    /// 2,147,483,647 shows as 2.14B, and the change of 2,146,248,835 as +2.14B, where rounding
    /// would give 2.15B for both. A null sound means that the row waits for none.
    /// </summary>
    [Theory]
    [InlineData(ResultType.Win, 2, 490, 520, "490", "520", "(+30)", Sound.RankUp, Language.English)]
    [InlineData(ResultType.Win, 3, 90, 120, "90", "120", "(+30)", Sound.CardDeal, Language.Japanese)]
    [InlineData(ResultType.Lose, 0, 505, 490, "505", "490", "(-15)", Sound.CardDeal, Language.Chinese)]
    [InlineData(ResultType.Draw, 1, 250, 250, "250", "250", "(0)", null, Language.Korean)]
    [InlineData(ResultType.Win, 1, 1_234_812, int.MaxValue, "1.23M", "2.14B", "(+2.14B)", null, Language.English)]
    public void The_result_counts_the_score_changes_the_grade_and_only_then_lets_the_player_go(
        ResultType outcome, int life, int before, int after, string shownBefore, string shownAfter, string change, int? gradeSound,
        Language language)
    {
        Begin(account => account.SetScore(before), language);
        // The empty with expression copies the money as it stood, so the comparison below does not
        // depend on whether the game alters the live object in place.
        var (money, won) = (TableManager.UserData.Money with { }, outcome == ResultType.Win);
        var result = new ResultData { Result = outcome, Score = after, ChangeScore = after - before, Star = 2 };
        (result.Reward, result.LimitCrystalReward) = (new() { AddGold = 80, AddCash = 2 }, life == 3);
        // The arriving monster sets the remaining lives just before the result, and these become
        // the hearts counted at the end.
        Script.Send(Monster(1), new ArriveDestMonsterData { MyArena = true, MonsterID = 1, RemainLife = life }, result);
        // The portal of the side that did not win explodes, so in a draw both do.
        Assert.Equal(won ? "idle" : "explosion", Duel.MapInfo!.PortalAnimator.State);
        Assert.Equal(outcome == ResultType.Lose ? "idle" : "explosion", Duel.MapInfo.OtherUserPortalAnimator.State);
        // A second ending for the same match, with 1000 gold, must be ignored; the money checked
        // next has grown by the 80 of the first result alone.
        Duel.GameEnd(new MatchResult(BattleResult.Win, 0, 0, Gold: 1000, 0, false, 0, 0, false));
        // The gold and crystals add to the result totals, while the star total is worked out from
        // the current Star count plus the 2 of the result.
        Assert.Equal(
            money with { ResultGold = money.ResultGold + 80, ResultCrystal = money.ResultCrystal + 2, ResultStar = money.Star + 2 },
            TableManager.UserData.Money);

        Client.RunUntil(() => Duel.ResultUI.Active);
        Assert.True(Client.Hears(won ? Sound.Victory : Sound.Defeat));
        Assert.Equal((shownBefore, change), (Result.GradePoint.Text, Result.GradeChangePoint.Text));
        // An attempt to leave while the score is still being counted must do nothing.
        Duel.OnClickOut();
        Assert.False(FadeManager.Instance.IsChanging);
        if (gradeSound is { } sound)
            Client.RunUntil(() => Client.Hears(sound), withinSeconds: 4);

        Client.RunUntil(() => Result.ClickOutButtons[won ? 0 : 1].Owner.Active);
        Client.Inspect($"duel-result-{outcome}-{language.Tag()}");
        // The shown score and the stored one are compared only now, since the label held the old
        // score when the screen opened.
        Assert.Equal((shownAfter, after), (Result.GradePoint.Text, TableManager.UserData.RankScore));
        Assert.Equal(TableManager.RankTable.GetDataByScore(after)!.RankNumber, Result.GradeNumber.Text);
        // There is one icon for each life left, but the heart board itself appears for a win
        // alone.
        Assert.Equal((life, won), (Result.StarIcons.Count(star => star.Owner.Active), Result.ResultHeartBoard.Active));
        Assert.Equal(life == 3, Result.AnnouceReward.Owner.Active);
        Client.Tap("Button Out");
        Assert.Equal(SceneName.Lobby, FadeManager.Instance.NextSceneName);
        Assert.Empty(Client.Log.Errors);
    }

    [Fact]
    public void A_box_comes_between_the_result_and_the_lobby_and_cannot_be_hurried()
    {
        Begin();
        var box = new Common.RewardCommonData();
        box.AddTowers.Add(new Common.RewardCommonData.Types.RewardTowerInfo { TowerTableID = 10016, Count = 3 });
        // Result is left unset and so has the enum's zero value, which the game treats as a win:
        // the wait below is for the winner's button.
        Script.Send(new ResultData { Score = 30, ChangeScore = 30, ReceiveExtraReward = true, ExtraReward = box });
        Client.RunUntil(() => Result.ClickOutButtons[0].Owner.Active);
        // Leads to the box instead of the lobby, because the result carried an extra reward.
        Client.Tap("Button Out");
        Client.Inspect("duel-box");
        Client.Tap("Button Box");
        Client.RunFor(2.5f);
        // A tap while the box is still opening must not skip ahead. Only the tap made after the
        // card and its count are shown leaves for the lobby.
        Client.Tap("Button Box");
        Client.Screenshot("duel-box-opening");

        Client.RunUntil(() => Client.Shows("x3"));
        Client.Inspect("duel-box-open");
        Assert.Equal((10016, false), (Duel.Box.DrawTowerUI.TableID, FadeManager.Instance.IsChanging));
        Client.Tap("Button Box");
        Client.RunUntilScene(SceneName.Lobby);
        Assert.Empty(Client.Log.Errors);
    }

    [Fact]
    public void A_result_that_comes_again_once_the_first_is_told_credits_and_changes_nothing()
    {
        Begin();
        Script.Send(new ResultData { Score = 30, ChangeScore = 30, Reward = new() { AddGold = 80 } });
        Client.RunUntil(() => Result.ClickOutButtons[0].Owner.Active);
        // Taken after the first result has been credited in full, so any later difference can come
        // only from the second one.
        var (money, score) = (TableManager.UserData.Money with { }, TableManager.UserData.RankScore);

        Duel.GameEnd(new MatchResult(BattleResult.Lose, 5, -25, Gold: 1000, 10, false, 0, 0, false));
        // Gives a repeated result time to show and count itself before the checks, which would
        // otherwise pass too early.
        Client.RunFor(4);

        Assert.Equal((money, score), (TableManager.UserData.Money, TableManager.UserData.RankScore));
        Assert.Equal((true, false), (Result.ClickOutButtons[0].Owner.Active, Result.ClickOutButtons[1].Owner.Active));
        Client.Tap("Button Out");
        Assert.Equal(SceneName.Lobby, FadeManager.Instance.NextSceneName);
    }

    [Fact]
    public void An_outcome_of_a_newer_server_is_logged_shown_as_a_draw_and_lets_the_player_go()
    {
        Begin();
        // The value 7 has no name in the enum, so it reaches the game's fallback: one logged
        // error, both portals exploding as in a draw, and the button used when there is no win.
        Script.Send(new ResultData { Result = (ResultType)7, Score = 120 });

        Assert.Equal(("explosion", "explosion"), (Duel.MapInfo!.PortalAnimator.State, Duel.MapInfo.OtherUserPortalAnimator.State));
        Assert.Equal(["Not Found ResultType === 7"], Client.Log.Errors);
        Client.RunUntil(() => Result.ClickOutButtons[1].Owner.Active);
        Client.Tap("Button Out");
        Assert.Equal(SceneName.Lobby, FadeManager.Instance.NextSceneName);
    }

    [Fact]
    public void A_score_that_no_grade_covers_still_lets_the_player_go()
    {
        Begin();
        var grade = TableManager.RankTable.GetDataByScore(150)!;
        // Lowers the top of the grade that covers 150 to 149, which leaves the score of 150 in a
        // gap between grades.
        typeof(RankTableData).GetProperty(nameof(RankTableData.Maxscore))!.SetValue(grade, 149);
        Script.Send(new ResultData { Score = 150, ChangeScore = 150 });
        Client.RunUntil(() => Result.ClickOutButtons[0].Owner.Active);
        Client.Tap("Button Out");
        Assert.True(FadeManager.Instance.IsChanging);
        Assert.Equal(["changeRankTableData rankScore ===150"], Client.Log.Errors);
    }

    [Fact]
    public void A_friendly_duel_changes_no_money_and_no_score_and_is_not_reported()
    {
        Begin();
        var user = TableManager.UserData;
        var (gold, score) = (user.Money.ResultGold, user.RankScore);
        // Set after play has begun but before the result, which is when the game has to look at
        // it.
        user.FriendMatch = true;
        Script.Send(new ResultData { Result = ResultType.Lose, Score = 999, Reward = new() { AddGold = 50 } });
        Client.RunUntil(() => Client.Shows(Text.FriendlyLost));
        Client.Inspect("duel-friendly");
        Assert.Equal((gold, score), (user.Money.ResultGold, user.RankScore));
        // An ordinary result is reported under the name of its outcome, so the absence of Lose
        // shows that nothing was sent for this one.
        Assert.DoesNotContain("Lose", Client.SentEvents());
        Assert.False(Client.Hears(Sound.Defeat) || Client.Hears(Sound.Victory));
        Client.Tap("Button Out");
        Assert.True(FadeManager.Instance.IsChanging);
    }

    [Fact]
    public void Analytics_report_the_first_three_results_each_band_and_each_milestone_once()
    {
        // Only the tables are needed, as the events are sent directly without a duel. The rows
        // depend on their order, because what has been reported once is remembered: 301 adds
        // nothing after 300, while 250 still reports its own band although a higher score came
        // first.
        Client.LoadTables();
        (int Score, string Sent)[] results =
        [
            (30, "Stage1_Finished Stage1_Win Level_1_1_2"),
            (300, "Level_1_1_6 Level_1_2 Level_1_3 Level_1_4"),
            (100, "Stage2_Finished Stage2_Win"),
            (101, "Stage3_Finished Stage3_Win Level_1_1_3"),
            (250, "Level_1_1_5"),
            (301, ""),
            (510, "Level_1_5 Level_2_1"),
        ];
        foreach (var (score, sent) in results)
        {
            // Remembers how many events there were, so that skipping them leaves just those of
            // this call. Trim removes the space that a row without further events leaves after
            // Win.
            var earlier = Client.SentEvents().Count;
            DuelAnalytics.SendFirebaseEvent(BattleResult.Win, score);
            Assert.Equal($"Win {sent}".Trim(), string.Join(' ', Client.SentEvents().Skip(earlier)));
        }

        Assert.Equal(["stage1_Win", "stage2_Win", "stage3_Win"], Client.SentEvents("attribution"));
    }

    /// <summary>No start has been asked for: none has reached the service, nor is one on its way there, its reply held for the match.</summary>
    private void AssertNotStarted() => Assert.Equal((0, 0), (Client.Calls.Count("Start"), PacketManager.HeldRequests));
}
