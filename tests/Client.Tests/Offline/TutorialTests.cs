/*
 * Plays the tutorial as a new player would, by finding the button that the guide offers and
 * tapping where its finger points. AwaitGuide waits for an offer, TapAsTold answers it, and
 * PlayUntil repeats the two until a given lesson is up. On these the tests check the layout in
 * four languages, the price and effect of the lessons, that stray touches change nothing, and how
 * a bad map or an unknown step is reported. State is read from the live scene through Tutorial, so
 * a tutorial scene must be loaded first.
 */
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;

namespace Timberkeep.Client.Tests.Offline;

public sealed class TutorialTests
{
    private static TutorialSceneManager Tutorial => (TutorialSceneManager)LocalPlaySceneManager.Required;

    /// <summary>
    /// The position of the live button in TutoButtons is cast straight to TutorialButton, so the
    /// array and the enum must keep the same order. FindIndex gives -1 when no button is live,
    /// which becomes null here; with several live, the first wins.
    /// </summary>
    private static TutorialButton? Offered =>
        Array.FindIndex(Tutorial.TutoButtons, button => button.IsLive) is >= 0 and var index ? (TutorialButton)index : null;

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Chinese)]
    public void ANewAccountReachesTheLobbyByTappingWhereTheFingerPoints(Language language)
    {
        using var game = new OnlineGame();
        // As long a name as the services take, in wide letters, fills the player's corner to its edge.
        game.LogIn(new string('W', 12));
        game.Speak(language);
        game.Load(SceneName.Tutorial);

        List<string> texts = [];
        // The tutorial ends by starting a fade, so the loop stops there instead of after a fixed
        // number of taps.
        for (var tap = 0; !FadeManager.Instance.IsChanging; tap++)
        {
            AwaitGuide(game);
            game.Inspect($"tutorial-{language.Tag()}-{tap:00}");
            if (TestGame.IsVisible(Tutorial.TouchAnnounce))
                TestGame.AssertApart(Tutorial.TouchAnnounce, Tutorial.Contents.Owner.Parent!, "the prompt to tap and the bubble");
            // A button without children has no finger, and a hidden finger covers nothing; both
            // skip the check.
            if (Tutorial.TutoButtons[(int)Offered!.Value].Children.ElementAtOrDefault(0) is { } finger && TestGame.IsVisible(finger))
                TestGame.AssertApart(finger, Tutorial.Cards.UserName, "the pointing hand and the player's name");
            AssertNoLabelAcrossTheEdgeOfTheLight(game);
            Assert.True(Tutorial.HaveWood >= 0);
            Assert.Equal(3, Tutorial.Life);
            texts.Add(Tutorial.Contents.Text);
            TapAsTold(game);
        }

        // One text can stay up over several taps, so the texts are compared without repeats: each
        // step in StringTableIDs must have been seen.
        Assert.Equal(Tutorial.StringTableIDs.Count, texts.Distinct().Count());
        // One more call after the end must neither disturb the way to the lobby nor send the
        // completion events a second time.
        Tutorial.OnClickNextTutorialOpen();
        game.RunUntilScene(SceneName.Lobby);
        Assert.Single(game.SentEvents(), "Tutorial_Complete");
        Assert.Single(game.SentEvents("attribution"), "tutorial_complete");
    }

    /// <summary>Fails when the edge of a lit opening runs through a label under the covers, which would darken part of it.</summary>
    private static void AssertNoLabelAcrossTheEdgeOfTheLight(TestGame game)
    {
        // The slack in both directions. An area shrunk by 2 decides whether a label is in the
        // light at all, so one that merely touches the edge is ignored; the area grown by 2
        // decides whether it fits, so an overhang of up to 2 passes.
        const float Allowance = 2;
        var overlay = game.Find("Tutorial");
        var lit = Tutorial.Highlights.Concat(Tutorial.GameMasks).Where(opening => opening.IsLive).Select(DarkCover.LitArea).ToList();
        // Labels of the tutorial itself are left out, since only those under the covers can be
        // darkened.
        foreach (var label in game.VisibleLabels.Where(label => !label.Owner.IsWithin(overlay)))
        {
            var drawn = label.TextBounds.Transformed(label.Transform.FlatWorldMatrix);
            foreach (var area in lit.Where(area => drawn.Overlaps(area.Grow(-Allowance))))
            {
                var bounds = area.Grow(Allowance);
                Assert.True(drawn.Left >= bounds.Left && drawn.Right <= bounds.Right && drawn.Bottom >= bounds.Bottom && drawn.Top <= bounds.Top,
                    $"\"{label.Text}\" at {drawn} runs past the edge of the light at {area}.");
            }
        }
    }

    [Fact]
    public void ThePromptToTapStaysInSightAsItBlinks()
    {
        using var game = Start();
        AwaitGuide(game);
        // Starts at full opacity and keeps the lowest value of 150 frames. A prompt that never
        // fades would leave 1 and one that vanishes would leave 0; both miss the range of 0.4 to
        // 0.6.
        var faintest = 1f;
        for (var frame = 0; frame < 150; frame++)
        {
            game.Step();
            faintest = MathF.Min(faintest, Tutorial.TouchAnnounce.Owner.Parent!.Get<UiGroup>()?.Opacity ?? 1);
        }

        Assert.True(TestGame.IsVisible(Tutorial.TouchAnnounce));
        Assert.InRange(faintest, 0.4f, 0.6f);
    }

    [Fact]
    public void OfflineThePlayerCardShowsTheSamplePlayersScoreAndTheOpponentNone()
    {
        using var game = Start();
        AwaitGuide(game);

        Assert.Equal(("50", "0"), (Tutorial.Cards.UserPoint.Text, Tutorial.Cards.OtherUserPoint.Text));
    }

    [Fact]
    public void TouchesBesideWhatIsTaughtDoNothing()
    {
        using var game = Start();
        // Continue, Golem and Wyvern are left out; the other lessons are visited in the order of
        // the enum, which must be the order of play, because PlayUntil can only go forward.
        foreach (var lesson in Enum.GetValues<TutorialButton>().Except([TutorialButton.Continue, TutorialButton.Golem, TutorialButton.Wyvern]))
        {
            PlayUntil(game, lesson);
            var before = State();
            // Points inside the marker are skipped below, as a tap there is the right answer and
            // would move the lesson on.
            var marker = Tutorial.TutoButtons[(int)lesson].Rect.ScreenBounds;
            var hud = Tutorial.Hud;
            Button[] buttons = [.. hud.DeckButtons, .. Tutorial.Summons.Buttons, hud.TowerMenu.TowerSale];
            var points = buttons.Select(button => button.Rect.ScreenBounds.Center)
                .Concat(Tutorial.FieldTowers.Select(site => site.ScreenPosition.AsVector2()));

            foreach (var point in points.Where(point => !marker.Contains(point)))
                game.Tap(point);
            // Dragging a card onto a site is another way to build, so it is tried as well as the
            // taps.
            game.Drag(hud.DeckButtons[1].Rect.ScreenBounds.Center, Tutorial.FieldTowers[9].ScreenPosition.AsVector2());

            Assert.Equal(before, State());
        }

        // Puts the offered lesson, the wood, the selected tower and the number of built sites into
        // one string, so a single comparison catches a change in any of them.
        static string State() =>
            $"{Offered} {Tutorial.HaveWood} {Tutorial.selectedTowerIndex} {Tutorial.FieldTowers.Count(site => site.TowerData != null)}";
    }

    [Fact]
    public void EachLessonCostsItsPriceAndShowsWhatTheGuideSays()
    {
        using var game = Start();
        var (fire, missile) = (TableManager.TowerTable.GetData(10001)!, TableManager.TowerTable.GetData(10004)!);
        var (golem, wyvern) = (TableManager.MonsterTable.GetData(20011)!, TableManager.MonsterTable.GetData(20012)!);
        var monsters = Tutorial.MonsterManager;

        // The order of the Pay calls follows the lessons, since each plays on from where the last
        // one stopped.
        Assert.Equal(fire.Reqwood, Pay(TutorialButton.FireSite));
        AwaitGuide(game);
        Assert.Contains(monsters.Monsters, monster => monster.HP < monster.MaxHP);

        // An upgrade costs the tower's own price times the factor in the row of the level it has
        // now, here level 1.
        Assert.Equal(fire.Reqwood * TableManager.InGameTable.GetLevel(1)!.ReqWood, Pay(TutorialButton.LevelUp));
        Assert.Equal(missile.Reqwood, Pay(TutorialButton.MissileSite));
        Assert.Equal(golem.Reqwood, Pay(TutorialButton.Golem));
        Assert.Equal(wyvern.Reqwood, Pay(TutorialButton.Wyvern));
        Assert.Equal((2, 1), (Tutorial.GetFieldTower(fire.ID)!.Level, Tutorial.GetFieldTower(missile.ID)!.Level));
        // The two summoned monsters add up: the wood rate is the sum of their Abil3value, not that
        // of the later one.
        Assert.Equal(golem.Abil3value + wyvern.Abil3value, Tutorial.WoodAcquisitionRate);

        AwaitGuide(game);
        Assert.True(Tutorial.Summons.IsCoolingDown(1));
        Assert.Contains(monsters.OtherMonsters, monster => monster.Row == golem);
        Assert.Contains(monsters.OtherMonsters, monster => monster.Row == wyvern);

        // The opponent's answer stands in the light, and with the life of this wave although the wave ended many frames ago.
        var answer = monsters.Monsters[^1];
        var light = Tutorial.GameMasks[(int)FieldSpot.SpawnGate];
        Assert.True(light.IsLive && light.Rect.ContainsScreenPoint(BattleCamera.ToScreen(answer.Transform.Position).AsVector2()));
        Assert.Equal((20005, answer.Row!.Abil1value), (answer.Row.ID, answer.MaxHP));

        // Returns the wood spent by the tap alone. The wood is read after PlayUntil, so what was
        // earned or spent on the way to the lesson does not count.
        int Pay(TutorialButton button)
        {
            PlayUntil(game, button);
            var wood = Tutorial.HaveWood;
            TapAsTold(game);
            return wood - Tutorial.HaveWood;
        }
    }

    [Fact]
    public void AMapWithTooFewSitesForTheLessonsIsLoggedAndTheForestIsPlayedInstead()
    {
        using var game = new TestGame();
        game.LoadTables();
        // Only maps of category 1 get an icon that names no map, which is why the log below speaks
        // of 0 sites.
        var rows = TableManager.MapTable.Rows.Select(row => row.Category == 1 ? row with { Mapicon = "map_nowhere" } : row);
        TableManager.MapTable.Load(nameof(MapTableData), TableJson.Write(rows));
        game.Load(SceneName.Tutorial);

        // Two guides and a tap in between show that the lessons do go on upon the forest map.
        AwaitGuide(game);
        TapAsTold(game);
        AwaitGuide(game);

        Assert.Equal($"Map map_nowhere has 0 sites, where {TutorialSceneManager.SitesNeeded} are needed", Assert.Single(game.Log.Errors));
        Assert.True(game.Log.Mentions($"The battle is fought on {FieldMaps.Forest}"));
    }

    [Fact]
    public void AStepThatDoesNotExistIsReportedAndLeavesTheScreenAsItWas()
    {
        using var game = new TestGame();
        game.LoadTables();
        // The first step is a real one and the second is a text that belongs to no step, so a
        // single tap leads from the good to the bad.
        Scenes.Register("Broken", scene => scene.Add(new TutorialSceneManager { StringTableIDs = [Text.TutorialWelcome, Text.Ok] }));
        game.Load("Broken");
        AwaitGuide(game);

        TapAsTold(game);

        Assert.Contains("Wrong Tutorial String ID === " + Text.Ok, game.Log.Errors);
        Assert.True(game.Shows(Text.TutorialWelcome));
    }

    /// <summary>
    /// Starts the offline tutorial and hands the game over to the caller, who must dispose of it.
    /// </summary>
    private static TestGame Start()
    {
        var game = new TestGame();
        game.LoadTables();
        game.Load(SceneName.Tutorial);
        return game;
    }

    private static void AwaitGuide(TestGame game)
    {
        game.RunUntil(() => Offered != null);
        // The offer can be live before its bubble and finger have settled, so positions are read
        // only after a further 0.4 seconds.
        game.RunFor(0.4f);
    }

    private static void PlayUntil(TestGame game, TutorialButton button)
    {
        // Does not tap if the lesson is already up. A lesson that has passed is not offered again,
        // so callers must ask for lessons in the order of play.
        for (AwaitGuide(game); Offered != button; AwaitGuide(game))
            TapAsTold(game);
    }

    /// <summary>Taps just past the fingertip, towards what it points at, or, when there is no finger, anywhere.</summary>
    private static void TapAsTold(TestGame game)
    {
        var marker = Tutorial.TutoButtons[(int)Offered!.Value];
        if (marker.Children.ElementAtOrDefault(0) is not { } finger)
        {
            game.Tap(Screen.Size / 2);
            return;
        }

        var tip = finger.Transform.Position.AsVector2();
        var toward = marker.Rect.ScreenBounds.Center - tip;
        // The tap lands 20 units from the tip towards the middle of the marker: with the middle 50
        // units to the right, it falls 20 to the right. When the middle is nearer than 20 the tip
        // itself is tapped, which avoids overshooting and also normalizing a vector of length
        // zero.
        game.Tap(toward.Length() < 20 ? tip : tip + Vector2.Normalize(toward) * 20);
    }
}
