/*
 * Drives the small widgets of the battle screen through a headless game and checks what a player
 * would see of them: effects, wave timers, damage numbers, summon prices, counters, life bars,
 * debuffs and emoticon bubbles. xUnit builds the class anew for each test case, so each case gets
 * its own battle field and disposes it afterwards. Most tests show a widget, let the game run for
 * some frames or seconds and read the state back. Effects, counters and debuffs are also updated
 * by hand, after the game's step where both happen.
 */
using Timberkeep.Battle;

namespace Timberkeep.Client.Tests;

public sealed class BattleWidgetTests : IDisposable
{
    private const string Sparks = "Effects/TestSparks";

    private readonly TestField battle = new();

    /// <summary>
    /// The template object has an empty name, while the effect test counts scene roots called
    /// "TestSparks", so that count relies on spawned objects being named after the asset key.
    /// </summary>
    public BattleWidgetTests() =>
        Assets.Register(Sparks, () => new SceneObject("").Carrying(new ParticleEffect(new ParticleStyle("Particle/Dust") { Burst = 1 })));

    private TestGame Game => battle.Game;

    public void Dispose() => battle.Dispose();

    [Fact]
    public void A_timed_effect_lasts_its_real_time_and_an_endless_one_until_it_is_ended()
    {
        var (timed, endless) = (new EffectManager(), new EffectManager());
        timed.StartEffect(Sparks, Vector3.Zero, 1, 1);
        endless.StartEffect(Sparks, Vector3.Zero, 0, 1);
        // With scaled time stopped, the timed effect can run out only by real time. Its second
        // must end between the 59th and the 61st frame, which the next two counts enclose.
        Clock.Scale = 0;

        Assert.Equal(2, EffectsAfter(frames: 59));
        Assert.Equal(1, EffectsAfter(frames: 2));
        endless.Destroy();
        Assert.Equal(0, EffectsAfter(frames: 1));

        // Frames add up over the calls: 59, then 61, then 62. Both managers go on being updated
        // after their effects have ended, so an update must then do nothing harmful.
        int EffectsAfter(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Game.Step();
                timed.CustomUpdate();
                endless.CustomUpdate();
            }

            return Scenes.Active.Roots.Count(root => root.Name == "TestSparks");
        }
    }

    [Fact]
    public void A_wave_timer_hides_during_its_delay_fills_over_the_rest_and_goes_back_to_its_pool()
    {
        var timer = WaveTimer.Show(battle.Hud, Vector3.Zero, duration: 10, delay: 3)!;
        Game.RunFor(2.9f);
        Assert.False(timer.BG!.Active);
        // Now at 6.5 seconds: 3.5 of the 7 seconds that follow the delay have passed, hence a fill
        // of 0.5.
        Game.RunFor(3.6f);
        Assert.True(timer.BG.Active);
        Assert.Equal(0.5f, timer.Fill!.FillAmount, 0.01f);
        Game.RunFor(3.6f);

        // Getting the same instance back shows that the timer had returned to its pool after 10.1
        // seconds. Shown without a delay, it must be visible at once, with the fill of its earlier
        // run cleared.
        Assert.Same(timer, WaveTimer.Show(battle.Hud, Vector3.Zero, duration: 1));
        Assert.Equal((true, 0), (timer.BG.IsLive, timer.Fill.FillAmount));
    }

    [Fact]
    public void A_damage_number_rises_above_its_monster_and_goes_back_to_its_pool()
    {
        var feet = BattleCamera.ToScreen(Vector3.One);
        DamageText.Show(battle.Hud, 128, Vector3.One);
        var number = battle.Hud.GetBelow<DamageText>()!;
        Assert.Equal(("128", feet.X, feet.Y + 50), (number.Damage.Text, number.LabelRect.Position.X, number.LabelRect.Position.Y));

        Game.RunUntil(() => !number.Owner.Active);

        // The label keeps its last position once its owner is inactive, so the end of the rise can
        // still be read: 50 above the start, 100 above the feet.
        Assert.Equal(feet.Y + 100, number.LabelRect.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-3.3f, -3.5f)]
    [InlineData(0, 3.9f)]
    public void Numbers_of_hits_on_one_spot_rise_apart_on_the_field_and_the_spot_is_free_again_once_they_have_gone(float x, float z)
    {
        // Direct hits and splashes put their numbers under two groups.
        var spot = new Vector3(x, 0, z);
        SceneObject[] groups = [Kit.Group().Named("Hits").Into(battle.Hud), Kit.Group().Named("Splashes").Into(battle.Hud)];
        // Alternating between the groups makes neighbouring numbers children of different parents,
        // so spacing that looked only at siblings would fail.
        for (var i = 0; i < 6; i++)
            DamageText.Show(groups[i % 2], 100 + i, spot);
        // The texts run from 100 to 105, all of three digits, so sorting them as text gives the
        // order in which they were shown.
        var numbers = groups.SelectMany(group => group.Children).Select(child => child.Get<DamageText>()).OfType<DamageText>()
            .Where(number => number.Owner.Active).OrderBy(number => number.Damage.Text).ToList();
        // Read before any frame runs, as the place of a number that has the spot to itself; the
        // last assertion compares a later number with it.
        var first = numbers[0].LabelRect.Position;

        Assert.Equal(6, numbers.Count);
        Game.RunFor(0.3f);
        foreach (var number in numbers)
        {
            var letters = Inked(number);
            Assert.True(letters.Left >= 0 && letters.Right <= Screen.Width && letters.Top <= Screen.Height - BattleHud.TopBarHeight, $"{letters}");
            foreach (var other in numbers.Where(other => other != number))
                Assert.False(letters.Overlaps(Inked(other)), $"{number.Damage.Text} covers {other.Damage.Text}");
        }

        Game.RunUntil(() => numbers.All(number => !number.Owner.Active));
        DamageText.Show(groups[1], 7, spot);
        Assert.Equal(first, groups[1].GetBelow<DamageText>()!.LabelRect.Position);

    }

    [Fact]
    public void The_number_of_a_hit_ends_its_rise_clear_of_the_life_bar_of_its_monster_however_tall()
    {
        // Apart from each other, on the near half, where nothing moves them for the top bar.
        var hits = TableManager.MonsterTable.Rows.Select((row, i) =>
        {
            // Columns lie 1 apart and rows 1.6 apart, six monsters to a row. The integer division
            // comes first: for i = 7 it gives row 1, so the monster stands at x = -1.5, z = -2.8.
            var monster = battle.Monster(new Vector3(-2.5f + i % 6, 0, -1.2f - i / 6 * 1.6f), row.ID);
            DamageText.Show(battle.Hud, 100 + i, monster.Transform.Position, row.Height);
            // The number just shown is taken to be the last child. The list must be built here,
            // before time runs, or the monsters would be placed only when the query is read.
            return (row, monster, number: battle.Hud.Children.Select(child => child.Get<DamageText>()).OfType<DamageText>().Last());
        }).ToList();
        Game.RunFor(0.4f);

        var covered = hits.Where(hit => Inked(hit.number).Bottom < hit.monster.MonsterHUD!.BarRect.ScreenBounds.Top)
            .Select(hit => $"{hit.row.monstericon} ({hit.row.Height})");
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData(0.06f)]
    [InlineData(0.15f)]
    [InlineData(0.25f)]
    public void Numbers_of_hits_that_follow_each_other_on_one_spot_never_cover_one_another_as_they_rise(float seconds)
    {
        // As a row of towers fires on monsters waiting at their gate: a number comes while the earlier ones are still on their way.
        var spot = new Vector3(-3.3f, 0, -3.5f);
        var covered = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            DamageText.Show(battle.Hud, 10 + i, spot);
            for (var frame = 0f; frame < seconds; frame += HeadlessHost.FrameSeconds)
            {
                var numbers = battle.Hud.Children.Where(child => child.Active).Select(child => child.Get<DamageText>()).OfType<DamageText>()
                    .ToList();
                // Comparing the texts takes each pair once and leaves out a number paired with
                // itself; 10 to 21 all differ. The check comes before the step, so a new number is
                // also tested at its starting place.
                covered.AddRange(from number in numbers
                                 from other in numbers
                                 where number.Damage.Text.CompareTo(other.Damage.Text) < 0 && Inked(number).Overlaps(Inked(other))
                                 select $"{number.Damage.Text} and {other.Damage.Text}");
                Game.Step();
            }
        }

        Assert.Empty(covered.Distinct());
    }

    [Fact]
    public void A_summon_button_without_a_monster_shows_no_price_and_one_with_a_monster_shows_its_own()
    {
        var hud = new BattleHud();
        Scenes.Active.Add(hud.UICanvas.Owner);
        var summons = new SummonButtons(hud, _ => { });
        summons.InitSumomnMonsterIcons([0, 20011]);
        summons.SetCost(0, 0);
        summons.SetCost(1, 71);
        Game.Step();

        Assert.Equal((false, true), (summons.MonsterReqWoodCostTexts[0].Owner.IsLive, summons.MonsterReqWoodCostTexts[1].Owner.IsLive));
        Assert.Equal("71", summons.MonsterReqWoodCostTexts[1].Text);
    }

    [Fact]
    public void A_stamped_number_looks_like_a_written_one()
    {
        var label = Kit.Label("+1280", 60).Tinted(Palette.Gold).Into(battle.Hud);
        var written = Pixels();
        label.Stamped = true;

        var differences = written.Zip(Pixels(), (first, second) => Math.Abs(first - second)).ToList();

        // The lower bound proves that stamping changed the picture at all, since a switch without
        // effect would give 0. The upper bound limits the worst single byte, not the average.
        Assert.InRange(differences.Max(), 1, 140);

        byte[] Pixels()
        {
            using var picture = Game.Capture();
            using var bitmap = SkiaSharp.SKBitmap.FromImage(picture);
            return bitmap.Bytes;
        }
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -5)]
    [InlineData(100_000_000, 100_000_003)]
    public void A_counter_runs_evenly_never_overshoots_and_completes_one_update_late(int from, int to)
    {
        var counter = new NumberCounter(from, to, 2);
        counter.CustomUpdate(1);
        // The third case gives 100,000,001.5, which a float cannot hold, so the counter must work
        // in a finer type.
        Assert.Equal((from + to) / 2.0, counter.Current);
        // The time now totals 2.5 of 2 seconds, so the value must stop at its target. Completion
        // is reported only by the following update, even one of zero length.
        counter.CustomUpdate(1.5f);
        Assert.Equal((to, false), (counter.Current, counter.Complete));
        counter.CustomUpdate(0);
        Assert.True(counter.Complete);
    }

    [Fact]
    public void A_life_bar_follows_its_monster_and_shows_no_shield_without_a_maximum()
    {
        var monster = battle.Monster(Vector3.Zero);
        var bar = monster.MonsterHUD!;
        (bar.Current, bar.CurrentShield, monster.Transform.Position) = (25, 10, Vector3.UnitX);
        Game.Step();

        // The shield has 10 points but no maximum, and must give an empty bar instead of the
        // result of a division by zero.
        Assert.Equal((0.25f, 0), (bar.Fill.FillAmount, bar.ShieldFill.FillAmount));
        Assert.True(bar.BarRect.Position.CompaerEpsilon(new Vector3(460, BattleCamera.RiverY + monster.Row!.Height, 0), 0.01f));
    }

    [Fact]
    public void A_debuff_keeps_its_effect_playing_on_the_monster_and_can_be_started_afresh()
    {
        var monster = battle.Monster(Vector3.UnitX);
        var effect = FieldEffects.Spawn(Assets.Template(Sparks), Vector3.Zero).Require<ParticleEffect>();
        var stun = new DeBuff { Owner = monster.Transform, EffectObject = effect, OffsetZ = 0.5f, Duration = 2 };

        RunFor(frames: 90);
        Assert.Equal((true, new Vector3(1, 0, 0.5f)), (effect.IsPlaying, effect.Transform.Position));
        // Assigning the duration restarts the time even though the value is the same. After 60
        // more frames 1 second is left; without the restart, 150 frames would have used up both
        // seconds.
        stun.Duration = 2;
        RunFor(frames: 60);
        Assert.Equal(1, stun.RemainTime, 0.01f);
        RunFor(frames: 70);
        Assert.Equal(0, stun.RemainTime);

        void RunFor(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Game.Step();
                stun.CustomUpdate();
            }
        }
    }

    [Fact]
    public void Each_player_has_an_emoticon_bubble_with_a_time_of_its_own()
    {
        var deck = TableManager.UserData.EmoticonDeck;
        deck[^1] = 0;
        var popup = EmoticonSendPopup.Create().Into(battle.Hud);
        popup.OnClickPopupOpenClose();
        Game.RunFor(0.3f);
        Game.Screenshot("emoticon-tray");
        Assert.False(popup.Buttons[^1].Owner.Active);

        Game.Tap(popup.Buttons[1]);
        Assert.Equal((deck[1], false), (popup.UserEmoticon.ID, popup.RootPanel.Owner.Active));
        Game.RunFor(popup.UserEmoticon.PlayTime / 2);
        // The other player's bubble starts halfway through the user's, so it must still be running
        // when the user's has gone.
        popup.PlayOtherUser(deck[2]);
        Game.RunFor(0.2f);
        Game.RunUntil(() => !popup.UserEmoticon.Owner.IsLive);
        Assert.True(popup.OtherUserEmoticon.Emoticon.IsRunning);

        // A new emoticon during a running one must get its full time. The play time is read after
        // this call, and the two runs below end 0.05 seconds before and 0.15 after it.
        popup.PlayOtherUser(deck[3]);
        Game.RunFor(popup.OtherUserEmoticon.PlayTime - 0.05f);
        Assert.True(popup.OtherUserEmoticon.Emoticon.IsRunning);
        Game.RunFor(0.2f);
        Assert.False(popup.OtherUserEmoticon.Owner.IsLive);
    }

    // What the digits cover, which is much less than the label.
    private static Rect Inked(DamageText number)
    {
        // The text bounds are relative to the label, so they are shifted by its position to
        // compare numbers with each other and with the screen.
        var letters = number.Damage.TextBounds;
        return new Rect(letters.Min + number.LabelRect.Position.AsVector2(), letters.Size);
    }
}
