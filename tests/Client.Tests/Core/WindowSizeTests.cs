/*
 * Plays through the way in, the patch, the lobby and every kind of battle, and takes a picture of
 * each screen on the way. The online tests share a path: Prepare sizes the window and picks the
 * language, the services or a ScriptedMatch feed the game, a wait brings the wanted state, and
 * Look takes the picture. Size, language and the online game are fields that Prepare fills, so it
 * has to run before Look or NameTheOpponent. The patch and single play tests build a game of their
 * own.
 */
using System.Text;
using System.Text.Json;
using Common;
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.LobbyScreens;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;
using WaveMonster = Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ChallengeWaveData.Types.ChallengeWaveMonsterData;

namespace Timberkeep.Client.Tests;

/// <summary>
/// Every screen at the sizes a window is likely to have. A window letterboxes the screen: the picture is the largest 9:16 area
/// that fits in it, so a wide window shows the screen whole between bars and a small one shows it smaller.
/// </summary>
/// <remarks>
/// Each case speaks the language that follows the previous size's, so that over the four sizes every screen is seen in every
/// language. A picture is named <c>size-&lt;size&gt;-&lt;screen&gt;-&lt;language&gt;</c>, and every picture checks that its labels fit.
/// </remarks>
public sealed class WindowSizeTests : IDisposable
{
    private const int Goblin = 20001;
    private const int Wolf = 20002;
    private const int Ogre = 20006;

    /// <summary>
    /// The order matters, because LanguageAt uses the position of a size as its offset into the
    /// languages. Only "large" is exactly 9:16; in the wide window the picture is 1080 high and
    /// about 607 across.
    /// </summary>
    private static readonly (int Width, int Height, string Name)[] Windows =
        [(Screen.SmallestWindowWidth, Screen.SmallestWindowHeight, "tiny"), (480, 800, "small"), (1440, 2560, "large"), (1920, 1080, "wide")];

    /// <summary>
    /// One text carries a section for each language, and the client cuts out the one it speaks.
    /// </summary>
    private const string Notice =
        "<en>The forest closes for upkeep at 04:00 for about an hour. Towers and cards are kept safe.</en>"
        + "<ko>04:00부터 약 한 시간 동안 숲을 정비합니다. 타워와 카드는 그대로 남습니다.</ko>"
        + "<ja>04:00から約1時間、森の手入れを行います。タワーとカードはそのまま残ります。</ja>"
        + "<zh>04:00起森林将维护约一小时。塔和卡牌都会安全保留。</zh>";

    // Chinese as the language chooser sets it, which reads the Chinese section of the services' texts.
    private static readonly Language[] Languages = [Language.English, Language.Korean, Language.Japanese, Language.ChineseSimplified];

    private OnlineGame? online;
    private Language language;
    private string size = "";

    /// <summary>
    /// Public and static because xUnit reads member data that way, before an instance of the class
    /// exists.
    /// </summary>
    public static TheoryData<int, int, string> Sizes
    {
        get
        {
            var data = new TheoryData<int, int, string>();
            foreach (var (width, height, name) in Windows)
                data.Add(width, height, name);
            return data;
        }
    }

    /// <summary>
    /// Four sizes with three outcomes make twelve cases.
    /// </summary>
    public static TheoryData<int, int, string, ResultType> DuelEnds => WithEach(ResultType.Win, ResultType.Lose, ResultType.Draw);

    public static TheoryData<int, int, string, ResultType> ModeEnds => WithEach(ResultType.Win, ResultType.Lose);

    /// <summary>
    /// Made at first use, so a test that builds its own game never starts the online one, and
    /// Dispose then has nothing to do.
    /// </summary>
    private OnlineGame Game => online ??= new();

    public void Dispose() => online?.Dispose();

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_way_in_is_whole_at_any_window_size(int width, int height, string name)
    {
        Prepare(width, height, name);
        Game.Load(SceneName.Logo);
        Look("logo");
        Game.RunUntilScene(SceneName.Title);
        Look("title");
        Assert.True(Game.Shows(Text.PlayAsGuest));

        Game.TapText(Text.TermsAndPrivacy);
        Game.TapText(Text.AgreeToTerms);
        Game.TapText(Text.AgreeToPrivacy);
        Look("terms");
        Game.TapText(Text.Confirm);

        // A name too short is refused on the form, and one that is taken brings a suggestion, which is taken.
        Game.TapText(Text.PlayAsGuest);
        Game.RunUntilScene(SceneName.CreateName);
        var form = Scenes.Find<CreateNameSceneManager>()!;
        // One letter is below the minimum length, so the form itself shows the error and the scene
        // stays.
        Game.Type(form.InputField, "R");
        Game.TapText(Text.Start);
        Look("naming-refused");
        Assert.Equal(Text.Get(Text.NicknameLength), form.ErrorMessage.Text);

        // Another player takes the name first, so the same name typed here is answered with a
        // suggestion.
        Game.Services.NewPlayer(NameIn(language));
        Game.Type(form.InputField, NameIn(language));
        Look("naming");
        Game.TapText(Text.Start);
        // The suggestion arrives some time after the press, so both its text and its visibility
        // are awaited.
        Game.RunUntil(() => form.SuggestNickName.Text.Length > 0 && TestGame.IsVisible(form.SuggestNickName));
        Look("naming-suggestion");
        Game.TapText(Text.Ok);

        // Every step of the guide, since each says something else.
        Game.RunUntilScene(SceneName.Tutorial);
        var tutorial = (TutorialSceneManager)LocalPlaySceneManager.Required;
        var said = new HashSet<string>();
        // The guide ends by fading to another scene, and that fade ends the loop. No number of
        // steps is assumed here.
        for (var step = 0; !FadeManager.Instance.IsChanging; step++)
        {
            // Between steps no button is live, and a tap made then would be lost.
            Game.RunUntil(() => Offered(tutorial) != null);
            Look($"tutorial-{step:00}");
            said.Add(tutorial.Contents.Text);
            // A step that points somewhere has a finger as the first child of its button, and the
            // tap lands 20 units from it. A step without one takes a tap in the middle of the
            // screen.
            var finger = tutorial.TutoButtons[(int)Offered(tutorial)!.Value].Children.ElementAtOrDefault(0);
            Game.Tap(finger == null ? Screen.Size / 2 : finger.Transform.Position.AsVector2() - new Vector2(0, 20));
        }

        // Equal counts show that no step was passed over and that no two said the same.
        Assert.Equal(tutorial.StringTableIDs.Count, said.Count);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_patch_is_whole_at_any_window_size(int width, int height, string name)
    {
        // Patches are downloaded from a local file server, so this test needs neither the online
        // game nor its services.
        using var server = new FileServer();
        using var patching = new TestGame();
        ResizeTo(patching, width, height);
        // With a turn of 1, "tiny" at position 0 gives Korean, and "wide" at position 3 wraps
        // round to English.
        language = LanguageAt(name, 1);
        patching.Speak(language);
        // The patch address ends in a backslash while the served files are keyed with slashes, so
        // the requests must arrive with slashes.
        BuildSettings.Current = new BuildSettings
        {
            UsingServer = false,
            PatchUrl = server.Address + "patch\\",
            AssetBundleUrl = server.Address + "bundles/",
        };
        patching.Load(SceneName.Logo);
        patching.RunUntilScene(SceneName.Title);

        // A platform without a name for its bundles is served as Linux. The name is used twice,
        // for the folder and for the manifest inside it.
        var manifest = Define.GetPlatformName() ?? "Linux";
        // The version read here also names the folder of the patch list, so the two have to agree.
        server.Files["patch/version.txt"] = Encoding.UTF8.GetBytes("1.1.0\n");
        // The sizes announced here equal those of the files served below: 8 bytes for the manifest
        // and 3 << 20, or 3,145,728, for the bundle.
        server.Files["patch/Patch1.1.0/Patch.json"] = JsonSerializer.SerializeToUtf8Bytes(new
        {
            ManifestSize = 8,
            Datas = new[] { new { HashCode = "0", AssetBundleName = "maps", isCurrentPatch = true, Size = 3 << 20 } },
        });
        server.Files[$"bundles/{manifest}/maps"] = new byte[3 << 20];
        server.Files[$"bundles/{manifest}/{manifest}"] = new byte[8];

        var patcher = Scenes.FindAll<PatchManager>().Single();
        // Both callbacks are attached before the patcher starts, so that neither signal can be
        // missed.
        var (ready, done) = (false, false);
        (patcher.PatchReadyComplete, patcher.PatchComplete) = (_ => ready = true, () => done = true);
        patcher.Initialized();
        patcher.ProcessStart();
        patching.WaitUntil(() => ready);
        // The patcher stops after reporting that it is ready, and the download goes on only with
        // this consent.
        patcher.SetPatchStart(true);
        patching.WaitUntil(() => done);
        patching.Inspect($"size-{name}-patch-{language.Tag()}");
        Assert.Equal("100%", patcher.DownLoadProgress!.Text);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_lobby_and_a_window_are_whole_at_any_window_size(int width, int height, string name)
    {
        Prepare(width, height, name, 2);
        Game.EnterLobby();
        Look("lobby");
        Game.Tap("Button Menu");
        Game.TapText(Text.Settings);
        Look("settings");
        // Labels that fit would not prove that the window came up, so its state is checked as
        // well.
        Assert.True(LobbyPopupManager.Window<SettingPopup>().IsOpen);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_duel_is_whole_at_any_window_size(int width, int height, string name)
    {
        Prepare(width, height, name, 3);
        var script = new ScriptedMatch(Game) { Wood = 12_345 };
        Game.EnterLobby(name: NameIn(language));
        // Has to come before the match is found, because it rewrites the reply that names the
        // players.
        NameTheOpponent();
        Game.Tap("Button Battle");
        Game.WaitForReservation();
        Look("matching");

        Game.MeetComputer();
        // The loading screen stays a second at least, and the picture is taken once the cover has lifted off it.
        Game.RunUntil(() => Scenes.Open.Any(scene => scene.Name == SceneName.Loading)
            && Scenes.Find<FadeController>() is { FadeTween: { IsOpen: false, IsPlaying: false } });
        // Loading shows a single tip, so this only checks that it comes from the table. The loop
        // then writes every tip into the same label, because any of them may come up in play and
        // has to fit.
        Assert.Contains(TableManager.TipsTable.GetAllDatas(), tip => Game.Shows(tip.StringID));
        var tip = Scenes.Find<LoadingSceneManager>()!.Content;
        foreach (var row in TableManager.TipsTable.GetAllDatas())
        {
            tip.Text = Text.Get(row.StringID);
            Game.AssertLegible();
        }
        Game.Screenshot($"size-{name}-loading-{language.Tag()}");
        Game.AssertLegible();

        Game.RunUntilScene(SceneName.Duel);
        var duel = Assert.IsType<DuelSceneManager>(OnlinePlaySceneManager.Get());
        Look("duel-opening");
        Game.RunUntilPlay();
        // One message brings a late wave with its boss, a tower on each side and an emoticon, so
        // the picture shows the field with everything on it.
        script.Send(
            new ChangeWaveData { Wave = 11, BossMonsterTableID = Ogre, BossAbilityTableID = MonsterAbility.Charge, SummonMonster1Cost = 60, SummonMonster2Cost = 80 },
            Tower(1, site: 2),
            Tower(2, site: 4, mine: false),
            new UseEmoticonData { EmoticonTableID = 60004 });
        Game.RunFor(1);
        Look("duel");
        Assert.All(duel.Hud.DeckButtons, button => Assert.True(TestGame.IsVisible(button)));

        // A name is whole or ends in an ellipsis, and none runs under the sign of the wave.
        var sign = duel.Hud.WaveSign.Rect.ScreenBounds;
        // Layout.Text is what is drawn after shortening and Text is the full name, so they differ
        // only where the name was cut.
        foreach (var player in (Label[])[duel.Cards.UserName, duel.Cards.OtherUserName])
        {
            Assert.True(player.Layout.Text == player.Text || player.Layout.Text.EndsWith('\u2026'), $"\"{player.Text}\" is shown as \"{player.Layout.Text}\"");
            // The ink is measured in the label's own space and has to be moved into the world
            // before it can be compared with the sign's bounds.
            Assert.False(player.InkBounds.Transformed(player.Transform.FlatWorldMatrix).Overlaps(sign), $"\"{player.Layout.Text}\" runs under the wave's sign");
        }

        Game.Tap(duel.EmoticonButton);
        Look("duel-emoticons");
        // The second tap puts the emoticons away, so that they do not cover the towers in the next
        // pictures.
        Game.Tap(duel.EmoticonButton);

        // This is site 2, where the script has just placed the player's own tower. The second tap
        // on it closes its menu.
        Game.Tap(PointerPlayer.PointOf(duel.FieldTowers[2]));
        Look("duel-tower");
        Assert.True(duel.Hud.TowerMenu.Owner.Active);
        Game.Tap(PointerPlayer.PointOf(duel.FieldTowers[2]));

        Game.PressKey(Key.Back);
        Look("duel-quit");
        Assert.True(Game.Shows(Text.QuitQuestion));
        // Back opens the question and Back again withdraws it, so the match goes on.
        Game.PressKey(Key.Back);
        Assert.Null(PopupMananger.Instance.OpendPopup);

        // A notice of the services comes with the next keep-alive, a minute on, while the match goes on.
        Game.Calls.Answer("KeepAlive", new Lobby.KeepAliveResponse { Notice = Notice }, times: 1);
        // Each empty message shows that the match is alive. Without them the silence would end it
        // as a lost connection before the notice arrives.
        while (PopupMananger.Instance.Toast == null)
        {
            script.Send();
            Game.RunFor(5);
        }

        // Gives the toast time to come up before the picture is taken.
        Game.RunFor(0.3f);
        Game.Screenshot($"size-{size}-duel-notice-{language.Tag()}");
        Game.AssertLegible();
        // The toast must show only the section of the current language, not the whole notice with
        // its tags.
        Assert.Equal(PacketManager.Instance.ConvertServerString(Notice), PopupMananger.Instance.Toast);

        // A match that falls silent is given up as a lost connection.
        Game.RunUntil(() => PopupMananger.Instance.OpendPopup != null, withinSeconds: 30);
        Look("duel-connection-lost");
        Assert.True(Game.Shows(Text.ServerError));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_search_for_each_special_mode_is_whole_at_any_window_size(int width, int height, string name)
    {
        Prepare(width, height, name, 1);
        Game.EnterLobby(name: NameIn(language));
        Game.StartSpecialMode(SpecialModePopup.RandomBoard);
        Game.WaitForReservation();
        Look("matching-random");
        Game.TapText(Text.Cancel);
        // Cancelling is answered by the services, so the window closes a little after the tap.
        Game.WaitUntil(() => !BattlePopup.Required.IsOpen);
        Game.CloseWindows();

        // The button for cooperation is on the lobby page, which is reached once the windows of
        // the special mode are closed.
        Game.OpenPage(MenuType.Lobby);
        Game.Tap("Button Coop");
        Game.WaitForReservation();
        Look("matching-coop");
        Assert.True(BattlePopup.Required.IsOpen);
    }

    [Theory]
    [MemberData(nameof(DuelEnds))]
    public void A_duel_result_is_whole_at_any_window_size(int width, int height, string name, ResultType outcome)
    {
        // The outcome serves as the turn, so at one size each outcome is seen in a different
        // language.
        Prepare(width, height, name, (int)outcome);
        var script = new ScriptedMatch(Game);
        // The starting score matches the results below: a win brings 4300 to 4330 and a loss or
        // draw to 4285.
        Game.LogIn(NameIn(language), prepare: account => account.SetScore(4300));
        NameTheOpponent();
        var duel = Game.EnterMatch<DuelSceneManager>(SceneName.Duel);
        var won = outcome == ResultType.Win;
        var result = new ResultData { Result = outcome, Score = won ? 4330 : 4285, ChangeScore = won ? 30 : -15, Star = 2 };
        result.Reward = new() { AddGold = 1250, AddCash = 30 };
        (result.LimitCrystalReward, result.ReceiveExtraReward) = (won, won);
        // Only a win carries extra cards, which fill the box opened at the end.
        if (won)
            result.ExtraReward = Cards();
        script.Send(new ArriveDestMonsterData { MyArena = true, MonsterID = 1, RemainLife = won ? 3 : 1 }, result);
        // The way out is offered only after the result has been presented, so the picture waits
        // for its button.
        Game.RunUntil(() => duel.Result.ClickOutButtons.Any(button => button.Owner.Active), withinSeconds: 15);
        Look($"duel-{outcome.ToString().ToLowerInvariant()}");

        Game.Tap("Button Out");
        // After a win the button leads on to the box, while the other outcomes have no further
        // screen to check.
        if (won)
        {
            Look("duel-box");
            Game.Tap("Button Box");
            // The four copies given by Cards appear as "x4" once the box has opened.
            Game.RunUntil(() => Game.Shows("x4"), withinSeconds: 10);
            Look("duel-box-open");
        }
    }

    [Theory]
    [MemberData(nameof(DuelEnds))]
    public void A_friendly_duel_result_is_whole_at_any_window_size(int width, int height, string name, ResultType outcome)
    {
        Prepare(width, height, name, (int)outcome + 1);
        var script = new ScriptedMatch(Game);
        Game.LogIn(NameIn(language));
        NameTheOpponent();
        var duel = Game.EnterMatch<DuelSceneManager>(SceneName.Duel);
        // The match is entered like any other and marked as friendly before its result is sent.
        TableManager.UserData.FriendMatch = true;
        script.Send(new ResultData { Result = outcome, Score = 999, Reward = new() { AddGold = 50 } });
        Game.RunUntil(() => duel.ResultUI.Active, withinSeconds: 15);
        Look($"friendly-{outcome.ToString().ToLowerInvariant()}");
        Game.Tap("Button Out");
        // There is no box after a friendly match, even a won one: the button leaves at once.
        Assert.True(FadeManager.Instance.IsChanging);
    }

    [Theory]
    [MemberData(nameof(ModeEnds))]
    public void Cooperation_is_whole_at_any_window_size(int width, int height, string name, ResultType outcome)
    {
        Prepare(width, height, name, (int)outcome);
        var script = new ScriptedMatch(Game);
        Game.LogIn(NameIn(language), prepare: account => account.ClaimedToday());
        NameTheOpponent();
        var battle = Game.EnterMatch<CoopSceneManager>(SceneName.Coop, MatchKind.Cooperation);
        // The score sent here is repeated in the final result, so both pictures show the same
        // number.
        script.Send(new CooperationData { CurrentScore = 123_456, RemainLife = 2 }, Tower(1, site: 3));
        Game.RunFor(1);
        Look("coop");

        // A lost battle is given an empty reward, which leads to the screen without a tower.
        End(script, battle, outcome, 123_456, outcome == ResultType.Win ? Cards() : new());
        Look("coop-result");
        Game.Tap("Button Out");
        // The outcome is part of the name, since the two cases of a size would otherwise differ
        // only by language.
        Look($"coop-reward-{(outcome == ResultType.Win ? "tower" : "none")}");
        Assert.Equal(outcome == ResultType.Win, TestGame.IsVisible(battle.DrawTowerUI));
    }

    [Theory]
    [MemberData(nameof(ModeEnds))]
    public void A_random_ability_battle_is_whole_at_any_window_size(int width, int height, string name, ResultType outcome)
    {
        Prepare(width, height, name, (int)outcome + 1);
        var script = new ScriptedMatch(Game);
        Game.LogIn(NameIn(language), prepare: account => account.ClaimedToday());
        NameTheOpponent();
        var battle = Game.EnterMatch<RandomModeSceneMananger>(SceneName.RandomMode, MatchKind.RandomAbility);
        // The countdown and the tower arrive together, so the first picture has both.
        script.Send(new CountDownData { Seconds = 30 }, Tower(1, site: 1));
        Game.RunFor(1);
        Look("random");
        Game.Tap("Button Ability");
        Look("random-ability");
        Assert.True(TestGame.IsVisible(battle.InfoContentsButton));
        Game.Tap("Ability Description");

        // The two outcomes also differ in kind of reward, cards for a win and gold for a loss, so
        // both layouts are seen.
        End(script, battle, outcome, 0, outcome == ResultType.Win ? Cards() : new() { AddGold = 40 });
        Look($"random-{outcome.ToString().ToLowerInvariant()}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_challenge_is_whole_at_any_window_size(int width, int height, string name)
    {
        Prepare(width, height, name, 1);
        var script = new ScriptedMatch(Game);
        Game.LogIn(NameIn(language), prepare: account => account.ClaimedToday());
        // The game client is started from the reply, so it begins only after the services have
        // answered the request to enter.
        PacketManager.EnterChallengeMode(_ => PacketManager.InitGameClient());
        Game.Step();
        // A challenge has no opponent and no reservation, so the scene is loaded directly and not
        // through EnterMatch.
        var battle = Game.LoadBattle<CLPSceneManager>(SceneName.Challenge);
        Game.RunUntilPlay();
        (script.Wood, script.WoodRate) = (245, 0.1f);
        script.Send(new ChallengeWaveData
        {
            Wave = 12,
            CurrentScore = 1_234_567,
            ExpireDuration = 10,
            Monsters = { new WaveMonster { MonsterTableID = Goblin, Count = 12 }, new WaveMonster { MonsterTableID = Wolf, Count = 4 } },
        });

        // The monsters of the wave come onto the board a moment after it opens.
        Game.RunFor(1.2f);
        Look("challenge-wave");
        Assert.True(battle.WaveSetting.IsOpen);

        // Max is chosen before the wave is started, because starting it leaves the board.
        Game.TapText(Text.Max);
        Game.TapText(Text.StartWave);
        Game.RunFor(1.5f);
        Look("challenge");

        // The final score is the earlier 1,234,567 plus 245, the same number as the wood set
        // above.
        End(script, battle, ResultType.Draw, 1_234_812, new() { AddGold = 60, AddCash = 3 });
        // The result gets ten seconds more than the one that End already waits.
        Game.RunFor(10);
        Look("challenge-result");
    }

    [Theory]
    [MemberData(nameof(ModeEnds))]
    public void Single_play_is_whole_at_any_window_size(int width, int height, string name, ResultType outcome)
    {
        // Single play runs without services, so the test has its own game, and pictures are taken
        // from that and not through Look.
        using var offline = new TestGame();
        ResizeTo(offline, width, height);
        (size, language) = (name, LanguageAt(name, (int)outcome + 2));
        offline.Speak(language);
        offline.EnterOfflineLobby();
        offline.TapText(Text.SinglePlay);
        offline.RunUntilScene(SceneName.SinglePlay);
        offline.Inspect($"size-{name}-single-opening-{language.Tag()}");
        var stage = (SinglePlaySceneManager)LocalPlaySceneManager.Required;
        // Towers can be dragged only after the opening, when the stage switches dragging on.
        offline.RunUntil(() => stage.DragEventManager.Enabled);
        // The first four deck buttons go to the first four sites, button 0 to site 0 and so on.
        foreach (var (index, site) in stage.FieldTowers.Take(4).Index())
            offline.Drag(stage.Hud.DeckButtons[index], site.ScreenPosition.AsVector2());
        offline.RunFor(6);
        offline.Inspect($"size-{name}-single-{language.Tag()}");

        // The end is called up directly, so the test need not play the stage to a win or a loss.
        stage.SetResultUIVisible(clear: outcome == ResultType.Win);
        offline.RunFor(2);
        offline.Inspect($"size-{name}-single-{(outcome == ResultType.Win ? "clear" : "failure")}-{language.Tag()}");
        Assert.Equal(outcome == ResultType.Win, stage.ClearUI.Owner.IsLive);
    }

    /// <summary>
    /// Sizes form the outer loop, so the cases of one size stand together: tiny with each outcome,
    /// then small, and so on.
    /// </summary>
    private static TheoryData<int, int, string, ResultType> WithEach(params ResultType[] outcomes)
    {
        var data = new TheoryData<int, int, string, ResultType>();
        foreach (var (width, height, name) in Windows)
        {
            foreach (var outcome in outcomes)
                data.Add(width, height, name, outcome);
        }

        return data;
    }

    /// <summary>The language of a case: one further along for each size, and for each kind of case.</summary>
    private static Language LanguageAt(string size, int turn) => Languages[(Array.FindIndex(Windows, window => window.Name == size) + turn) % Languages.Length];

    /// <summary>A name as long as the services take, in the letters of the language.</summary>
    private static string NameIn(Language language) => language switch
    {
        Language.Korean => "나무지기숲지기산지기들지",
        Language.Japanese => "きこりのもりのばんにんさ",
        Language.ChineseSimplified => "守林人伐木工森林看守老大",
        _ => "Wilhelmina W",
    };

    /// <summary>
    /// The position of a button in the array is its value in the enum. Null means that no button is
    /// live, as between two steps.
    /// </summary>
    private static TutorialButton? Offered(TutorialSceneManager tutorial) =>
        Array.FindIndex(tutorial.TutoButtons, button => button.IsLive) is >= 0 and var index ? (TutorialButton)index : null;

    /// <summary>
    /// The tower counts as built and not merged, with the same type before and after. MyArena
    /// decides on whose side it stands.
    /// </summary>
    private static CreateTowerData Tower(int id, int site, bool mine = true) => new()
    {
        TowerID = id,
        TowerPosition = site,
        TowerTableID = TestField.Archer,
        FromTowerTableID = TestField.Archer,
        TowerLevel = 1,
        MyArena = mine,
    };

    /// <summary>
    /// The count of 4 is what the duel test looks for as "x4", so the two have to change together.
    /// </summary>
    private static RewardCommonData Cards() =>
        new() { AddTowers = { new RewardCommonData.Types.RewardTowerInfo { TowerTableID = TestField.Archer, Count = 4 } } };

    // The picture is of the whole window, bars and all.
    private static void ResizeTo(TestGame game, int width, int height) => game.PixelSize = new Vector2(width, height);

    /// <summary>
    /// Has to be the first step of an online test: it creates the game, and the screens loaded
    /// afterwards take up the size and language set here.
    /// </summary>
    private void Prepare(int width, int height, string name, int turn = 0)
    {
        ResizeTo(Game, width, height);
        (size, language) = (name, LanguageAt(name, turn));
        Game.Speak(language);
    }

    /// <summary>Gives the opponent of the coming match the longest name, in the letters of the next language.</summary>
    private void NameTheOpponent()
    {
        // The reply is rewritten on the services' own thread, where the game's state cannot be read.
        var (name, me) = (NameIn(Languages[(Array.IndexOf(Languages, language) + 1) % Languages.Length]), PacketManager.UserID);
        // Runs when the reply to entering a room passes through, so it must be registered before
        // that. Everyone but the player is renamed, and the language after Chinese wraps round to
        // English.
        Game.Calls.Rewrite<Game.EnterRoomResponse>("EnterRoom", room =>
        {
            foreach (var user in room.Users.Where(user => user.UserID != me))
                user.DisplayName = name;
        });
    }

    /// <summary>
    /// Size and language come from the fields, so a picture taken before Prepare would carry an
    /// empty size in its name.
    /// </summary>
    private void Look(string screen) => Game.Inspect($"size-{size}-{screen}-{language.Tag()}");

    /// <summary>
    /// Sends the final result, waits until the result board is up and gives it a second to settle,
    /// so that callers can take their picture at once.
    /// </summary>
    private void End(ScriptedMatch script, OnlineModeSceneManager battle, ResultType outcome, int score, RewardCommonData reward)
    {
        script.Send(new ResultData { Result = outcome, Score = score, Reward = reward });
        Game.RunUntil(() => battle.ResultUI.Active);
        Game.RunFor(1);
    }
}
