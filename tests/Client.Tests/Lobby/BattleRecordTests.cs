/*
 * Plays the client's battle log through its user interface and checks what it shows, from the duel
 * and co-op lists to the profile, tower and ranking windows reached from it. One test fights a
 * whole duel on the game service; others add hand-made records to the service's replies, either
 * through `EnterWithRecords` or with a rule of their own. Such a rule has to be in place before
 * `OpenRecords`, because opening the window is what asks for the lists. Rows are read back as
 * plain text by `Outcome`, so that the expected results can be written as short strings.
 */
using Lobby;
using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;
using WireRecord = Lobby.BattleRecord;
using WireResult = Lobby.BattleRecord.Types.BattleResult;

namespace Timberkeep.Client.Tests;

public sealed class BattleRecordTests : IDisposable
{
    private const string Duels = "GetUserBattleRecord";
    private const string Coops = "GetUserCooperationBattleRecord";
    private const uint RivalID = 77;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// account, calls or log, and `Dispose` ends the game after it.
    /// </summary>
    private readonly OnlineGame game = new();

    private static BattleLogPopup Records => LobbyPopupManager.Window<BattleLogPopup>();

    private static ProfilePopup Profile => LobbyPopupManager.Window<ProfilePopup>();

    /// <summary>
    /// Built anew at each read, with the user ID that is current then; read it after entering the
    /// lobby, and keep it in a local if it is to be changed.
    /// </summary>
    private static BattleRecordUserData Player => Side(PacketManager.UserID, "Keeper", 640, 10001, 10002, 10003, 10004, 10005);

    /// <summary>
    /// The name is long enough to overflow its plate. The towers cover two kinds of gap: slot 2
    /// holds the ID 0, and slot 4 is not sent at all.
    /// </summary>
    private static BattleRecordUserData Rival => Side(RivalID, "WWWWWWWWWWWW", 2510, 10016, 10011, 0, 10009);

    public void Dispose() => game.Dispose();

    [Fact]
    public void After_a_duel_the_record_the_statistics_and_the_ranking_show_it()
    {
        game.LogIn();
        game.EnterMatch<DuelSceneManager>(SceneName.Duel);
        var opponent = PacketManager.MatchUserData!.NickName;
        // The duel runs on the service, so the player's side is handed to the computer there, in
        // the room that the client has joined.
        game.Services.Get<LocalServices.Matches.GameRooms>().Find(PacketManager.GameRoomID)!.Play(PacketManager.UserID, arena =>
        {
            arena.Match.HandToComputer(arena, skill: 1);
            return 0;
        });
        // Runs in steps of five seconds until the service has stored the duel, and gives up after
        // 1200, which leaves the score at zero for the assertion below to catch.
        for (var seconds = 0; seconds < 1200 && game.Account.Duels.Count == 0; seconds += 5)
            game.RunFor(5);
        // A new account starts without points, so its score after one victory is also the gain
        // that the record must show.
        var score = game.Account.Score;
        Assert.True(score > 0, "The stronger player did not win.");
        game.Services.Edit("Keeper", account => account.ClaimedToday());
        game.LoadLobby(from: SceneName.Duel, seconds: 4);

        OpenRecords();
        var row = Assert.Single(Records.Items);
        Assert.Equal(($"Victory (+{score})", opponent), (Outcome(row), row.OtherUserLog.PlayerName.Text));
        Assert.All(row.OtherUserLog.TowerIcons, icon => Assert.NotNull(icon.Sprite));

        game.Tap(row.UserLog.ProfileButton);
        game.RunUntil(() => Profile.IsOpen);
        Assert.Equal(("1", $"{score}", $"{score}"), (Profile.Wins.Text, Profile.GradePoint.Text, Profile.HighScore.Text));

        // One press for the profile and one for the records beneath it, so that the button of the
        // social page can be tapped.
        game.PressKey(Key.Back);
        game.PressKey(Key.Back);
        game.Tap("Social Ranking");
        var ranking = LobbyPopupManager.Window<RankPopup>();
        game.RunUntil(() => ranking.IsOpen);
        var own = Assert.Single(ranking.Entries, entry => entry.UserDisplayName == "Keeper");
        Assert.Equal((score, ranking.CurrentRank.Text), (own.Score, $"{own.Rank}"));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void Records_are_told_from_the_players_side(Language language)
    {
        game.Speak(language);
        EnterWithRecords();
        OpenRecords();
        game.Inspect($"records-duels-{language.Tag()}");
        var (won, lost, drawn) = (Text.Get(Text.Victory), Text.Get(Text.Defeat), Text.Get(Text.Draw));
        // The order is that of `EnterWithRecords`. The first row has the player as user 2 and
        // `WinUser2`, hence a victory; in the fourth the player is user 1 and wins by `WinUser1`.
        Assert.Equal([$"{won} (+12)", $"{lost} (-12)", $"{drawn} (0)", $"{won} (+30)", $"{lost} (-9)"], Records.Items.Select(Outcome));
        Assert.All(Records.Items, row => Assert.Equal(("Keeper", RivalID), (row.UserLog.PlayerName.Text, row.OtherUserServerID)));

        // A name too long for its plate stays on one line and is cut short.
        var rival = Records.Items[0].OtherUserLog.PlayerName.Layout;
        Assert.Equal((1, true), (rival.LineCount, rival.Text.EndsWith('…')));

        // Tapping the tab that is already shown must keep the same row objects, not build equal
        // ones, which is why the check is for identity.
        var first = Records.Items[0];
        game.Tap(Records.ButtonDuelLog);
        Assert.Same(first, Records.Items[0]);

        game.Tap(Records.ButtonCoopLog);
        game.Inspect($"records-coop-{language.Tag()}");
        var coop = Assert.Single(Records.Items);
        Assert.Equal((Text.Format(Text.Points, 880), Text.Get(Text.Together), "Keeper"), (Outcome(coop), coop.MiddleTitle.Text, coop.UserLog.PlayerName.Text));
        // A co-op partner's profile button must do nothing; the short run gives a wrongly sent
        // request time to be counted.
        game.Tap(coop.OtherUserLog.ProfileButton);
        game.RunFor(0.2f);
        Assert.Equal(0, game.Calls.Count("GetUserStatistics"));
    }

    [Fact]
    public void A_tower_opens_its_information_and_an_empty_or_missing_slot_nothing()
    {
        EnterWithRecords();
        OpenRecords();
        var (towers, info) = (Records.Items[0].OtherUserLog.TowerIcons, LobbyPopupManager.Window<TowerInfoPopup>());

        // The empty slots show the back of a card, as the deck page does, without a tier.
        var tiers = Records.Items[0].OtherUserLog.TowerTiers;
        // Slot 2 arrives with the ID 0 but with tier 6 (10 - 2 * 2), so the blank tier text shows
        // that the ID decides, not the tier.
        Assert.Equal(
            [(true, "Sprite/card_back", ""), (true, "Sprite/card_back", "")],
            new[] { 2, 4 }.Select(slot => (towers[slot].Enabled, towers[slot].Sprite?.Name, tiers[slot].Text)));
        game.Tap(towers[2].Owner.Parent!);
        game.Tap(towers[4].Owner.Parent!);
        Assert.False(info.IsOpen);
        game.Tap(towers[3].Owner.Parent!);
        Assert.Equal((true, 10009), (info.IsOpen, info.TowerDeckUIdata.TableID));
    }

    [Fact]
    public void A_recorded_tower_opens_its_information_with_its_potentials()
    {
        game.EnterLobby();
        var option = TableManager.Potential1Table.Rows[0].ID;
        // Held in locals because the potential is added to this very object; a second read of
        // `Rival` would give a new one without it.
        var (player, rival) = (Player, Rival);
        rival.Towers[0].Potentials.Add(new Common.TowerPotentialData { PotentialTableID = option, Value = 5 });
        game.Calls.Rewrite<GetUserBattleRecordResponse>(Duels, reply => reply.Records.Add(Duel(player, rival, WireResult.WinUser1, 30)));
        OpenRecords();

        var info = LobbyPopupManager.Window<TowerInfoPopup>();
        game.Tap(Assert.Single(Records.Items).OtherUserLog.TowerIcons[0].Owner.Parent!);
        Assert.True(info.IsOpen);
        Assert.Equal(10016, info.TowerDeckUIdata.TableID);
        Assert.StartsWith(TowerManager.GetPotentialName(option), info.PotentialOptions[0].Label.Text);
    }

    [Theory]
    [InlineData(Duels, 5)]
    [InlineData(Coops, 1)]
    public void A_list_that_failed_is_asked_for_again_drawn_when_it_comes_and_then_kept(string rpc, int rows)
    {
        EnterWithRecords();
        // The failure lasts until `outage` is disposed, so the first opening fails and later ones
        // get through.
        var outage = game.Calls.Fail(rpc);
        OpenRecords();
        game.Tap(rpc == Duels ? Records.ButtonDuelLog : Records.ButtonCoopLog);
        Assert.True(game.Shows(Text.ListUnavailable));
        game.PressKey(Key.Back);
        outage.Dispose();

        // Two calls are expected after both passes: the failed one and the one that brought the
        // list. The second pass proves that a list once received is not asked for again. For co-op
        // no tab is tapped here, so the window must also reopen on the tab chosen last.
        for (var opening = 0; opening < 2; opening++)
        {
            OpenRecords();
            Assert.Equal((rows, 2), (Records.RecordCount, game.Calls.Count(rpc)));
            game.PressKey(Key.Back);
        }
    }

    [Fact]
    public void Replies_to_an_earlier_opening_add_no_second_list()
    {
        EnterWithRecords();
        // No time passes between these calls, so the replies to the first opening are still due
        // when the second begins. If both were drawn there would be ten rows instead of five.
        Records.OpenWindow();
        Records.OnClickClose();
        Records.OpenWindow();
        game.RunFor(0.5f);
        Assert.Equal(5, Records.RecordCount);

        game.Tap(Records.ButtonCoopLog);
        Assert.Single(Records.Items);
    }

    [Fact]
    public void A_new_player_is_told_that_there_are_no_records_yet()
    {
        game.EnterLobby();
        OpenRecords();
        game.Inspect("records-empty");
        Assert.True(game.Shows(Text.NoBattleRecords));
    }

    /// <summary>
    /// Joins the active labels, titles before points, as in "Victory (+12)". Inactive ones are left
    /// out because a row keeps labels for outcomes that it does not show.
    /// </summary>
    private static string Outcome(BattleLogScrollItem row) =>
        string.Join(' ', row.TitleTexts.Concat(row.ResultPoints).Where(label => label.Owner.Active).Select(label => label.Text));

    /// <summary>
    /// The tier falls with the slot, 10, 8, 6, 4, 2, so that a tier shown in the wrong slot can be
    /// told apart.
    /// </summary>
    private static BattleRecordUserData Side(uint id, string name, int score, params int[] towers) => new()
    {
        UserID = id,
        DisplayName = name,
        Score = score,
        Towers = { towers.Select((tower, slot) => new Common.TowerDataSimple { TableID = tower, Tier = 10 - 2 * slot }) },
    };

    private static WireRecord Duel(BattleRecordUserData user1, BattleRecordUserData user2, WireResult result, int change) =>
        new() { User1 = user1, User2 = user2, Result = result, ChangeScore = change };

    private void EnterWithRecords()
    {
        game.EnterLobby();
        var (player, rival) = (Player, Rival);
        // The score change is given from the player's side whatever the seat: a loss as user 2 is
        // `WinUser1` with -12. The rows are added to the service's own reply, which is empty for a
        // new player, and so make exactly five.
        game.Calls.Rewrite<GetUserBattleRecordResponse>(Duels, reply => reply.Records.AddRange(
        [
            Duel(rival, player, WireResult.WinUser2, 12),
            Duel(rival, player, WireResult.WinUser1, -12),
            Duel(rival, player, WireResult.Draw, 0),
            Duel(player, rival, WireResult.WinUser1, 30),
            Duel(player, rival, WireResult.WinUser2, -9),
        ]));
        game.Calls.Rewrite<GetUserCooperationBattleRecordResponse>(
            Coops, reply => reply.Data.AddRange([new() { Score = 880, User1 = rival, User2 = player }]));
    }

    /// <summary>
    /// Needs a loaded lobby. The half second lets the replies arrive and the rows be drawn before a
    /// test looks at them.
    /// </summary>
    private void OpenRecords()
    {
        game.OpenPage(MenuType.Social);
        game.Tap("Social Records");
        game.RunFor(0.5f);
    }
}
