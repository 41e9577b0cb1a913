/*
 * Puts single server events before the online modes and checks what the battle scene makes of
 * them. The constructor joins a ScriptedMatch to the game and logs in; a test then enters a mode,
 * sends events through the script and reads the labels, the money, the log or the requests that
 * result. Challenge tests enter by OpenChallenge, the others mostly by EnterMatch. End delivers a
 * result and must run before Celebrates, which looks at the result panel. The script, the game and
 * the static managers hold the state between these steps.
 */
using Common;
using Game;
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;
using WaveMonster = Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ChallengeWaveData.Types.ChallengeWaveMonsterData;

namespace Timberkeep.Client.Tests;

/// <summary>What the special modes make of particular events.</summary>
public sealed class ScriptedModeTests : IDisposable
{
    private const int Goblin = 20001;
    private const int Wolf = 20002;
    private const int Ogre = 20006;
    private const int Slime = 20015;

    private readonly OnlineGame game = new();
    private readonly ScriptedMatch script;

    public ScriptedModeTests()
    {
        script = new ScriptedMatch(game);
        game.LogIn(prepare: account => account.ClaimedToday());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_count_down_shows_whole_seconds_restarts_and_hides()
    {
        var battle = game.EnterMatch<RandomModeSceneMananger>(SceneName.RandomMode, MatchKind.RandomAbility);
        script.Send(new CountDownData { Seconds = 60 });
        game.RunFor(1);
        // The new value replaces the 60 still running. With 2.5 seconds given, 2.3, 1.3, 0.3 and
        // -0.7 are left at the four looks, which show 2s, 1s, 0s and 0s.
        script.Send(new CountDownData { Seconds = 2.5f });
        foreach (var (wait, shown) in new[] { (0.2f, "2s"), (1, "1s"), (1, "0s"), (1, "0s") })
        {
            game.RunFor(wait);
            // The text is expected twice because both labels must be visible and agree.
            Assert.Equal([shown, shown], VisibleTexts([battle.CountDown1, battle.CountDown2]));
        }

        // This brings the count to -1.2, so 0s stays for a while after zero is reached and is gone
        // by a second later.
        game.RunFor(0.5f);
        Assert.Empty(VisibleTexts([battle.CountDown1, battle.CountDown2]));
    }

    [Fact]
    public void The_ability_description_opens_and_closes_only_by_its_buttons()
    {
        var battle = game.EnterMatch<RandomModeSceneMananger>(SceneName.RandomMode, MatchKind.RandomAbility);
        bool Open() => TestGame.IsVisible(battle.InfoContentsButton);
        // The null row checks the state before any tap. In every row the description and the
        // button that opens it exclude each other.
        foreach (var (tap, open) in new (string?, bool)[] { (null, false), ("Button Ability", true), ("Ability Description", false) })
        {
            if (tap != null)
                game.Tap(tap);
            game.RunFor(0.5f);
            Assert.Equal((open, !open), (Open(), TestGame.IsVisible(battle.InfoOpenButton)));
            // Five further seconds without a touch show that the description does not open or
            // close by itself.
            game.RunFor(5);
            Assert.Equal(open, Open());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_random_ability_win_shows_the_abilities_it_knows_and_gives_its_box(bool knowsOpponents)
    {
        game.Speak(Language.Korean);
        var battle = game.EnterMatch<RandomModeSceneMananger>(SceneName.RandomMode, MatchKind.RandomAbility);
        // Changed only after the match has been entered, so the start goes through as usual and
        // just the result has to cope with an ability it cannot name.
        if (!knowsOpponents)
            PacketManager.MatchUserData!.SpecialModeData.SpecialModeTableID = 1;
        Assert.True(End(battle, ResultType.Win, reward: Cards()));
        Assert.True(Celebrates(battle));
        game.Inspect($"random-win-{knowsOpponents}");
        Assert.Equal(battle.AbilityTitle.Text, battle.PlayerAbilityTitle.Text);
        // An icon is drawn in both cases; only the title falls back to the text for an unknown
        // ability.
        Assert.True(TestGame.IsVisible(battle.OtherPlayerAbilityIcon) && battle.OtherPlayerAbilityIcon.Sprite != null);
        Assert.Equal(knowsOpponents, battle.OtherPlayerAbilityTitle.Text != Text.Get(Text.UnknownAbility));

        game.Tap("Button Out");
        game.Tap("Button Box");
        // The box needs time to open before it shows its tower, which must be the one that Cards
        // put in the reward.
        game.RunFor(4.5f);
        Assert.Equal(TestField.Archer, battle.Box.DrawTowerUI.TableID);
        game.Tap("Button Box");
        game.RunUntilScene(SceneName.Lobby);
    }

    [Fact]
    public void An_unknown_ability_of_the_player_leads_back_to_the_lobby_before_the_start()
    {
        game.Services.Edit("Keeper", account => account.ClaimedToday());
        game.LoadLobby();
        // The rule must be in place before the mode is started, because the abilities arrive with
        // the reply to entering the room.
        game.Calls.Rewrite<EnterRoomResponse>(
            "EnterRoom", room => room.RandomAbility = new() { User1AbilityTableID = 7, User2AbilityTableID = 7 });
        game.StartSpecialMode(LobbyScreens.SpecialModePopup.RandomBoard);
        game.MeetComputer();
        game.RunUntil(() => game.Log.Errors.Any());
        game.RunUntilScene(SceneName.Lobby);
        Assert.Equal(["Not Found RA table ID  : 7"], game.Log.Errors);
        // The ability is looked up before the client reports itself ready, so a failed lookup must
        // keep the Start call from being sent at all.
        Assert.Equal(0, game.Calls.Count("Start"));
    }

    [Theory]
    [InlineData(true, SceneName.Lobby)]
    [InlineData(false, SceneName.Logo)]
    public void A_refused_start_leaves_quietly_for_the_lobby_or_without_its_connection_for_the_logo(bool connected, string scene)
    {
        // Set before the scene is loaded, since the battle sends Start by itself once it is there.
        game.Calls.Answer("Start", StartResponse.Types.StartResult.TimeOut);
        OpenChallenge();
        if (!connected)
        {
            // Connecting to nowhere closes the lobby's channel and leaves the game's open.
            PacketManager.AuthServerAddress = "";
            PacketManager.Instance.AuthConnectInit();
        }

        // Without a connection a request may first be held back, so either sign ends this wait.
        // The next one goes on until the change of scene has really begun.
        game.RunUntil(() => PacketManager.HeldRequests > 0 || FadeManager.Instance.IsChanging);
        game.WaitUntil(() => FadeManager.Instance.IsChanging);
        game.RunUntilScene(scene);
        // Only a complaint about the start is forbidden; other lines in the log do not count here.
        Assert.DoesNotContain(game.Log.Errors, error => error.Contains("PlayStart"));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Chinese)]
    public void The_wave_setting_keeps_the_amount_within_the_wood_and_confirms_it_when_time_is_up(Language language)
    {
        game.Speak(language);
        var battle = OpenChallenge();
        var panel = battle.WaveSetting;
        game.RunUntilPlay();
        (script.Wood, script.WoodRate) = (45, 0.1f);
        script.Send(Wave(5, (Goblin, 12), (Slime, 2), (Ogre, 1), (Wolf, 4)));
        // The battle stands still for as long as the wave is being decided.
        Assert.True(battle.GameStop);

        // With 45 wood the amount stays between 0 and 45: -10 from nothing gives 0, +10 from 45
        // gives 45, and -10 then gives 35.
        foreach (var (button, amount) in new (Caption, string)[] { ("-10", "0"), (Text.Max, "45"), ("+10", "45"), ("-10", "35") })
        {
            game.TapText(button);
            Assert.Equal(amount, panel.InputText.Text);
        }

        // Typed text is held to the same range, and text that is no number counts as 0. The rate
        // starts at the 10% set above and rises by one point for each full ten of wood: 9 adds
        // nothing, while 40 and 45 both add four.
        foreach (var (typed, amount, rate) in new[] { ("999", "45", "14%"), ("x", "0", "10%"), ("9", "9", "10%"), ("40", "40", "14%") })
        {
            game.Type(panel.InputText, typed);
            Assert.Equal((amount, rate), (panel.InputText.Text, panel.SettingChangeWoodRate.Text));
        }

        game.Inspect($"challenge-wave-{language.Tag()}");
        // The last amount typed was 40, which makes 100 + 40 = 140 points and leaves 45 - 40 = 5
        // wood.
        Assert.Equal(("140", "5"), (panel.ChangeScore.Text, panel.CurrentWoodScore.Text));
        // The wood falls below the chosen 40 while the window is open. When the time runs out the
        // amount is cut to the 30 that are left, and the score ends at 100 + 30 = 130.
        battle.HaveWood = 30;
        game.RunUntil(() => !panel.IsOpen, withinSeconds: 10);
        // Single also proves that the end of the time sends one request and no more.
        Assert.Equal(30, Assert.Single(game.Calls.Requests<StartChallengeWaveRequest>("StartChallengeWave")).WoodToScore);
        Assert.False(battle.GameStop);
        Assert.EndsWith("130", battle.Score.Text);
    }

    [Fact]
    public void A_wave_with_no_time_to_decide_in_waits_for_the_player_and_counts_no_monster_below_none()
    {
        var battle = OpenChallenge();
        var panel = battle.WaveSetting;
        game.RunUntilPlay();
        // The goblins have a count below zero, so their entry must stay hidden and the wolves' 4
        // be the only number shown.
        var wave = Wave(3, (Goblin, -5), (Wolf, 4));
        wave.ExpireDuration = -1;
        script.Send(wave);
        // Longer than the ten seconds that Wave gives by default, so a window that still closed by
        // itself would be caught.
        game.RunFor(15);

        Assert.True(panel.IsOpen);
        Assert.Equal(["4"], VisibleTexts(panel.MonsterEntryCount));
        Assert.Equal(0, game.Calls.Count("StartChallengeWave"));
        Assert.Contains(game.Log.Errors, line => line.EndsWith("ExpireDuration is -1 s, and 3600 s is taken", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_announcement_shows_only_its_own_monsters_and_the_result_closes_it()
    {
        var battle = OpenChallenge();
        var panel = battle.WaveSetting;
        game.RunUntilPlay();
        script.Send(Wave(1, (Goblin, 12), (Slime, 2), (Ogre, 1), (1, 3), (Wolf, 4)));
        // The counts are not there in the frame of the announcement; they come in during the
        // following second.
        Assert.Empty(ShownCounts());
        game.RunFor(1.1f);
        // Ordinary monsters are listed before special ones, hence the 4 of the wolves before the 2
        // of the slimes. The single ogre shows no number, and the entry with the table ID 1 adds
        // none.
        Assert.Equal(["12", "4", "2"], ShownCounts());

        // Fewer kinds than before, one of them with a count of 0, so any number left over from the
        // first wave would be seen.
        script.Send(Wave(2, (Wolf, 7), (Goblin, 0)));
        game.RunFor(1.1f);
        Assert.Equal(["7"], ShownCounts());

        // The empty with makes a copy of the record, which keeps the old amounts when the reward
        // is added to the original.
        var (money, before) = (TableManager.UserData.Money, TableManager.UserData.Money with { });
        // A draw brings the victory tune but no cheering, so the two are asserted apart.
        Assert.True(End(battle, ResultType.Draw, score: 250, new() { AddGold = 60, AddCash = 3 }));
        Assert.False(Celebrates(battle));
        // The ten seconds of the wave run out in this time. The result must have ended the
        // decision, so no wave is started afterwards.
        game.RunFor(10);
        Assert.False(panel.IsOpen);
        Assert.Equal(("250", "60"), (battle.ResultScore.Text, battle.ResultGold.Text));
        Assert.Equal((before.Gold + 60, before.Crystal + 3), (money.ResultGold, money.ResultCrystal));
        Assert.Equal(0, game.Calls.Count("StartChallengeWave"));

        IEnumerable<string> ShownCounts() => VisibleTexts([.. panel.MonsterEntryCount, .. panel.SpMonsterEntryCount]);
    }

    [Fact]
    public void Cooperation_flashes_for_a_changed_life_only_and_swaps_the_players_own_summons()
    {
        var battle = game.EnterMatch<CoopSceneManager>(SceneName.Coop, MatchKind.Cooperation);
        // Compared as sequences, so the partner's cards must also stand in the order of the deck.
        Assert.Equal(
            PacketManager.MatchUserData!.PlayTowerDeck!.Towers.Select(tower => tower.TableID),
            battle.OtherUserDeckDatas.Select(card => card.TableID));
        // The first life reported is no change and does not flash. Afterwards any change does, a
        // gain from 2 to 3 as much as a loss from 3 to 2.
        foreach (var (life, flashes) in new[] { (3, false), (2, true), (2, false), (3, true) })
        {
            script.Send(new CooperationData { CurrentScore = 10 + life, RemainLife = life });
            Assert.Equal((life, $"{10 + life}", flashes), (battle.Life, battle.CoopScore.Text, battle.Hud.ScreenDamage.Owner.Active));
            // Lets a flash die away before the next life arrives; otherwise the repeated 2 would
            // seem to flash.
            game.RunFor(0.3f);
        }

        // Only the first change may take effect. The second is for the other arena and is passed
        // over silently, the third names an unknown monster and the fourth a button that does not
        // exist; these two are logged in that order.
        script.Send(
            new ChangeSummonMonsterData { MyArena = true, Index = 1, MonsterTableID = Slime, SummonMonsterCost = 77 },
            new ChangeSummonMonsterData { MyArena = false, Index = 1, MonsterTableID = Wolf, SummonMonsterCost = 1 },
            new ChangeSummonMonsterData { MyArena = true, Index = 1, MonsterTableID = 5, SummonMonsterCost = 2 },
            new ChangeSummonMonsterData { MyArena = true, Index = 2, MonsterTableID = Wolf, SummonMonsterCost = 3 });
        Assert.Equal(("Monster/slime", 77), (battle.Summons.SumomnMonsterIcons[1].Sprite!.Name, battle.Summons.CostOf(1)));
        Assert.True(battle.Summons.MonsterReqWoodCostTexts[1].Owner.IsLive);
        Assert.Equal(["not found MonsterTableData talbe ID === 5", "There is no summon button 2."], game.Log.Errors);
    }

    [Theory]
    [InlineData(ResultType.Win, Language.Korean)]
    [InlineData(ResultType.Lose, Language.English)]
    [InlineData(ResultType.Win, Language.Japanese)]
    [InlineData(ResultType.Lose, Language.Chinese)]
    public void The_cooperation_result_splits_the_score_and_draws_a_tower_only_if_there_is_one(ResultType outcome, Language language)
    {
        game.Speak(language);
        var battle = game.EnterMatch<CoopSceneManager>(SceneName.Coop, MatchKind.Cooperation);
        // One row with simple factors replaces the play data. At wave 3 the wave score fits 2.5 ×
        // 3² = 22.5, shown as 22, and the monsters' part is the rest of the total, 20 - 22 = -2,
        // which may be negative.
        TableManager.PlayTable.Load(nameof(PlayTableData), """[{ "ID": 30008, "Wavescore1": 2.5, "Wavescore2": 2 }]""");
        battle.CurrentWave = 3;
        // The run is over either way: the same tune, and no cheering, whether or not it earned a tower.
        Assert.True(End(battle, outcome, score: 20, outcome == ResultType.Win ? Cards() : new()));
        Assert.False(Celebrates(battle));
        game.Inspect($"coop-result-{language.Tag()}");
        Assert.Equal(("20", "22", "-2"), (battle.CoopResultScore.Text, battle.WaveScore.Text, battle.MonsterScore.Text));
        // Both portals burst whatever the outcome was.
        Assert.Equal(("explosion", "explosion"), (battle.MapInfo!.PortalAnimator.State, battle.MapInfo.OtherUserPortalAnimator.State));

        game.Tap("Button Out");
        game.Inspect($"coop-reward-{outcome}-{language.Tag()}");
        // Only the win carried cards, so the lost run must show the reward page without a tower.
        Assert.Equal(outcome == ResultType.Win, TestGame.IsVisible(battle.DrawTowerUI));
        Assert.Empty(game.Log.Errors);
        game.Tap(battle.CloseButton);
        Assert.True(FadeManager.Instance.IsChanging);
    }

    /// <summary>
    /// True if any effect under the result panel is playing at this moment, so it is of use only
    /// while the panel is up.
    /// </summary>
    private static bool Celebrates(OnlineModeSceneManager battle) =>
        battle.ResultUI.GetAllBelow<ParticleEffect>().Exists(effect => effect.IsPlaying);

    /// <summary>
    /// Hidden labels are left out rather than returned empty, so the length of the result tells how
    /// many are visible.
    /// </summary>
    private static IEnumerable<string> VisibleTexts(Label[] labels) => labels.Where(TestGame.IsVisible).Select(label => label.Text);

    private static RewardCommonData Cards() =>
        new() { AddTowers = { new RewardCommonData.Types.RewardTowerInfo { TowerTableID = TestField.Archer, Count = 4 } } };

    /// <summary>
    /// The defaults are 100 points and ten seconds to decide, from which the expected scores
    /// follow. A test that needs another time changes it before sending.
    /// </summary>
    private static ChallengeWaveData Wave(int number, params (int Kind, int Count)[] monsters) => new()
    {
        Wave = number,
        CurrentScore = 100,
        ExpireDuration = 10,
        Monsters = { monsters.Select(entry => new WaveMonster { MonsterTableID = entry.Kind, Count = entry.Count }) },
    };

    /// <summary>
    /// Enters without matchmaking: the game client is set up only in the callback of the entry
    /// call. The scene is returned before play has begun, so callers run until play before they
    /// send a wave.
    /// </summary>
    private CLPSceneManager OpenChallenge()
    {
        PacketManager.EnterChallengeMode(_ => PacketManager.InitGameClient());
        game.Step();
        return game.LoadBattle<CLPSceneManager>(SceneName.Challenge);
    }

    /// <returns>Whether the result panel came with the victory tune.</returns>
    private bool End(OnlineModeSceneManager battle, ResultType outcome, int score = 0, RewardCommonData? reward = null)
    {
        script.Send(new ResultData { Result = outcome, Score = score, Reward = reward });
        game.RunUntil(() => battle.ResultUI.Active);
        // The tune is asked for as soon as the panel is up; the second after it gives the cheering
        // time to start before Celebrates is called.
        var tune = game.Hears(Sound.Victory);
        game.RunFor(1);
        return tune;
    }
}
