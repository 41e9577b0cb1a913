/*
 * Plays scripted server events into a running match and checks what they do to towers, monsters,
 * shots, the boss display and effects. The constructor begins the match, Script.Send delivers one
 * or more events as a single message, and the client's clock is then stepped before Duel, the
 * scene or the log is read. Timing carries much of the meaning: some results must be there as soon
 * as Send returns, others only when a gauge, a walk or a flight has run its time. The small
 * factories at the end build events with fixed defaults, and several expected numbers come from
 * those.
 */
using Google.Protobuf;
using Timberkeep.Battle;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using Packet = Game.NotifyInGamePacketResponse.Types.InGamePacket;
using Receiver = Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ActiveDisplayActionData.Types.ReceiverType;

namespace Timberkeep.Client.Tests;

public sealed class BattleEventTests : ScriptedDuel
{
    public BattleEventTests() => Begin();

    [Fact]
    public void Events_about_unknown_things_or_out_of_order_are_logged_and_the_match_goes_on()
    {
        // The cases below run in one match and build on this state: tower 1 is the player's on
        // site 0, tower 2 the opponent's at level 1, and monster 3 is alive. That is why a second
        // monster 3, a tower 8 on site 0 and an advance of tower 2 to level 1 are faulty.
        Script.Send(Tower(1, site: 0), Tower(2, site: 0, mine: false), Monster(3));
        (IMessage Event, string Logged)[] cases =
        [
            (Move(99, 0, 0, 1), "SetMonsterDestPosition Not Found Monster"),
            (new DieMonsterData { MonsterID = 99 }, "MonsterDie Not Found Monster"),
            (new ArriveDestMonsterData { MonsterID = 99, RemainLife = 3 }, "Not Fount Monster"),
            (Monster(3), "Already SpawnMonster"),
            (Monster(4, kind: 99), "not found monster table ID"),
            (Tower(5, site: 99), "Not Found FieldTowerByWorld"),
            (Tower(5, site: 1, kind: 99), "Tower 5 was not built"),
            (Tower(1, site: 1), "Tower 1 was not built"),
            (Tower(6, site: 99, mine: false), "tower 6 was not built"),
            (Tower(7, site: 1, kind: 99, mine: false), "tower 7 was not built"),
            (Tower(8, site: 0), "never taken down"),
            (new AdvanceTowerData { TowerID = 99, TowerLevel = 2 }, "Field Tower Not Found"),
            (new AdvanceTowerData { TowerID = 2, TowerLevel = 6 }, "Over Server Level"),
            (new AdvanceTowerData { TowerID = 2, TowerLevel = 1 }, "Same Level"),
            (new AttackTowerData { Attack = new() { TowerID = 2 }, MonsterID = 99 }, "Projectile Fire Failed"),
            (Effect(TowerAbility.Slow, Receiver.Monster, 99), "Not Found Target ID : 99"),
            (Effect(99, Receiver.Monster, 3), "Not Found MonsterAbilTableData"),
            (new ArenaDisplayActionData { Activate = true, Position = new() }, "SetAreaEffect Active Table ID is Wrong"),
            (new ChangeWaveData { Wave = 6, BossAbilityTableID = 99 }, "SetBossSkillIcon === 99"),
            (new Packet(), "Not Found Case"),
            (new UseEmoticonData { ID = 1, EmoticonTableID = 99 }, "1 events that had been applied came again, from 1 to 1"),
        ];
        // The log keeps the lines of earlier cases, so a new case needs a text that no earlier one
        // has written, or its check proves nothing.
        foreach (var (faulty, logged) in cases)
        {
            Script.Send(faulty);
            Assert.Contains(Client.Log.Errors, line => line.Contains(logged));
        }

        // No log text is checked for these four. Monster 9 comes last in the same message, so it
        // appears only if none of them broke off the rest.
        Script.Send(
            new DegradeTowerData { TowerID = 99 },
            new SellTowerData { TowerID = 99 },
            new HitMonsterData { Attack = new(), MonsterID = 99 },
            new InactiveDisplayActionData { TargetTowerID = 99, TowerAbilityTableID = 99 },
            Monster(9));
        Client.RunFor(1);
        Assert.Null(Client.PopupText);
        // Monster 4 had an unknown kind and the second monster 3 was refused, so neither adds to
        // the field.
        Assert.Equal([3, 9], Duel.MonsterManager.MonstersOf(true).Select(monster => monster.MonsterID));
        Assert.Equal(2, Showing(OnlineMonster.Template.Name));
    }

    [Fact]
    public void The_players_towers_take_their_level_when_the_gauge_is_full_and_the_opponents_at_once()
    {
        var own = Duel.FieldTowers[0];
        Script.Send(Tower(1, site: 0, seconds: 1), Tower(2, site: 0, mine: false, seconds: 1), Tower(3, site: 1, seconds: -1));
        // OtherFieldTowers is read by tower ID and FieldTowers by site: the 2 is the opponent's
        // tower on site 0, while the 1 is the player's tower 3 on site 1. That tower stands
        // already because its time of -1 counts as none.
        Assert.Equal((0, 1, 1), (own.Level, Duel.OtherFieldTowers[2].Level, Duel.FieldTowers[1].Level));
        // The opponent's half is the player's turned round the origin, so the same site has the
        // negated position.
        Assert.Equal(-own.Position, Duel.OtherFieldTowers[2].Position);
        Client.RunFor(1.05f);
        Assert.Equal(1, own.Level);

        // The lower level arrives while the gauge for level 3 is running. It changes what the
        // gauge leads to, not the level shown now, so the tower stays at 1 for 2 s and then
        // becomes 2, never 3.
        Script.Send(Advance(1, level: 3, seconds: 2), new DegradeTowerData { TowerID = 1, TowerLevel = 2 });
        Assert.Equal(1, own.Level);
        Client.RunFor(2.05f);
        Assert.Equal(2, own.Level);

        // All in one message, as after a gap in the stream: the last level is the one that the tower shows now.
        Script.Send(
            Advance(1, level: 3, seconds: 1), new DegradeTowerData { TowerID = 1, TowerLevel = 1 }, Advance(1, level: 2, seconds: 0));
        Assert.Equal((2, TowerFunctionType.None), (own.Level, own.TowerFunctionType));
    }

    [Fact]
    public void An_opponents_random_tower_is_revealed_when_built_unless_it_has_been_sold()
    {
        var (kept, sold) = (Tower(1, site: 0, mine: false, seconds: 1), Tower(2, site: 1, mine: false, seconds: 1));
        // With this field set, the tower hides what it is behind a mystery sprite until its 1 s of
        // building is over.
        kept.FromTowerTableID = sold.FromTowerTableID = 10013;
        Script.Send(kept, sold);
        // The sprites are held before the sale so that the sold tower's can still be checked
        // afterwards.
        var (first, second) = (Duel.OtherFieldTowers[1].TowerSprite, Duel.OtherFieldTowers[2].TowerSprite);
        Assert.Contains("mystery", first.Sprite!.Name);

        Script.Send(new SellTowerData { TowerID = 2 });
        Client.RunFor(1.05f);
        Assert.Contains("archer", first.Sprite.Name);
        // The reveal was still pending when the tower was sold; it must not paint an archer on the
        // empty site.
        Assert.Null(second.Sprite);
    }

    [Fact]
    public void A_monster_keeps_the_servers_time_round_corners_and_ignores_a_point_behind_it()
    {
        Script.Send(Monster(1), Move(1, -300, -100, seconds: 4));
        var monster = MonsterWithId(1);
        Client.RunFor(2);
        // The walk from z = -3 to z = -1 takes 4 s, so half the time leaves the monster at -2.
        Assert.Equal(-2, monster.Transform.Position.Z, 0.02f);

        Script.Send(Move(1, 0, -100, seconds: 2));
        // The path is measured round the corner: 1 unit left to z = -1 and 3 across to x = 0, 4
        // units in 2 s. The straight line, about 3.16 units, would give too low a speed.
        Assert.Equal(2, monster.MoveSpeed, 0.02f);
        Client.RunFor(1);
        // The monster is now past the corner, at x = -2, so the first point lies behind it and
        // must not send it back at a crawl. The second has no time left and puts it on its goal at
        // once.
        Script.Send(Move(1, -300, -100, seconds: 100), Move(1, 0, -100, seconds: 0));
        Client.RunFor(1);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), monster.Transform.Position) < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_monster_stops_at_its_last_hit_dies_when_told_and_goes_back_to_its_pool(bool bars)
    {
        // Set before the monster is created, since this decides whether it gets a bar. Without
        // one, the shield amount stays 0 and MonsterHUD is null.
        SettingLoader.SettingData.MonsterHUDVisible = bars;
        var golden = Monster(1);
        golden.GoldMonster = true;
        Script.Send(golden, Move(1, -300, -100, seconds: 4), Effect(TowerAbility.ShieldDisplay, Receiver.Monster, 1, value: 40));
        var monster = MonsterWithId(1);
        Assert.Equal(bars ? 40 : 0, monster.ShileldPoint);

        Script.Send(Hit(1, life: 30, attack: 5));
        // Life 30 of 100 fills 0.3 of the bar.
        Assert.Equal(bars ? 0.3f : null, monster.MonsterHUD?.Fill.FillAmount);
        Script.Send(Hit(1, life: -4, attack: 6));
        var place = monster.Transform.Position;
        Client.RunFor(1);
        // Life -4 is held at 0. The 4 s walk still has time to run, but the monster stands where
        // the last hit found it and waits for the server to tell its death.
        Assert.Equal((0, place), (monster.HP, monster.Transform.Position));

        Script.Send(new DieMonsterData { MyArena = true, MonsterID = 1 });
        Assert.Equal(1, Showing("Effects_Ingame_Goldenmonster_Succeed"));
        // The monster leaves the field some time after the event, so that its end can be seen; the
        // gold effect and the bar must be gone by then as well.
        Client.RunUntil(() => !monster.Owner.Active, withinSeconds: 3);
        Assert.Equal(0, Showing("Effects_Ingame_Goldenmonster_Succeed"));
        Assert.Null(monster.MonsterHUD);
    }

    [Fact]
    public void A_shot_flies_to_its_monster_or_to_a_point_of_the_players_own_half_and_lands_when_the_hit_is_told()
    {
        Script.Send(Tower(1, site: 9), Monster(2));
        // A positive y lies in the opponent's half, so this attack makes no shot, while y = -200
        // in the next message does.
        Script.Send(Attack(10, shot => shot.Position = new() { X = 0, Y = 200 }));
        Assert.Empty(TestField.Shots);
        Script.Send(Attack(11, shot => shot.Position = new() { X = -300, Y = -200 }), Attack(12, shot => shot.MonsterID = 2));
        Assert.Equal(2, TestField.Shots.Count);

        Script.Send(Hit(2, life: 60, attack: 12));
        Client.Step();
        // The hit names attack 12, so that shot lands and attack 11, aimed at a point, flies on.
        Assert.Single(TestField.Shots);
        // The number shown is damage and shield damage together, 25 + 15.
        Assert.True(Client.Shows("40"));
    }

    [Fact]
    public void A_shot_that_has_landed_is_forgotten_and_a_late_hit_for_it_moves_no_newer_shot()
    {
        Script.Send(Tower(1, site: 9), Monster(2));
        Script.Send(Attack(20, shot => shot.MonsterID = 2));
        var first = Assert.Single(TestField.Shots);
        // No hit is sent here: the shot lands by itself at the end of its flight and must still be
        // taken off the list.
        Client.RunUntil(() => TestField.Shots.Count == 0, withinSeconds: 5);
        Assert.Equal(0, Duel.ShotsInFlight);

        Script.Send(Attack(21, shot => shot.MonsterID = 2));
        var second = Assert.Single(TestField.Shots);
        // The pool hands out the same object again, so a record of attack 20 that still pointed to
        // it would let the late hit land attack 21.
        Assert.Same(first, second);
        var flown = second.Transform.Position;
        Script.Send(Hit(2, life: 60, attack: 20));
        Client.Step();
        Assert.Equal((1, true), (Duel.ShotsInFlight, second.Owner.Active));
        // One step of flight may move the shot a little; a jump of 1 unit or more would mean that
        // it was sent to its target.
        Assert.True(Vector3.Distance(flown, second.Transform.Position) < 1, "the late hit landed the newer shot");

        Script.Send(Hit(2, life: 40, attack: 21));
        Client.Step();
        Assert.Equal((0, false), (Duel.ShotsInFlight, second.Owner.Active));
    }

    [Fact]
    public void The_next_boss_is_announced_only_once_the_present_one_has_gone()
    {
        var boss = Duel.Hud.BossIcon;
        Script.Send(Wave(1, Ogre, MonsterAbility.Charge), Wave(5, Warlock, MonsterAbility.Seal));
        Script.Send(Monster(1, Ogre), Monster(2, Ogre, mine: false));
        // Wave 6 names the warlock and the opponent's ogre dies, but the player's own ogre is
        // alive, so the portrait must not change yet.
        Script.Send(Wave(6, Warlock, MonsterAbility.Seal), new DieMonsterData { MonsterID = 2 });
        Assert.Equal("Monster/ogre", boss.Sprite!.Name);
        Client.Inspect("duel-boss");

        // The portrait and its horned frame stand whole on the screen, whichever boss it shows, also as they swell on coming.
        var frame = boss.Rect.Parent!.Owner.Require<UiImage>();
        var skill = TableManager.MonsterAbilTable.GetAllDatas().First();
        var cut = new List<string>();
        // Every boss in the table is shown in turn, so a new row with a larger portrait is checked
        // without a change here.
        foreach (var row in TableManager.MonsterTable.GetAllDatas().Where(row => row.Monstertype == Monstertype.Boss))
        {
            Duel.Hud.ShowBoss(skill, row);
            // The portrait swells as it comes, so its largest size falls between the first and
            // last steps and each one is measured.
            for (var step = 0; step < 30; step++)
            {
                Client.Step();
                // Both corners of the drawn area must be on the screen. Misses are collected, not
                // asserted at once, so that one run names several of the faulty pictures.
                cut.AddRange(from image in (UiImage[])[frame, boss]
                             let drawn = image.DrawnArea.Transformed(image.Rect.FlatWorldMatrix)
                             where !Screen.Bounds.Contains(drawn.Min) || !Screen.Bounds.Contains(drawn.Max)
                             select $"{image.Sprite!.Name} for {row.challengeicon} spans {drawn}");
            }
        }

        Assert.True(cut.Count == 0, string.Join("\n", cut.Distinct().Take(6)));

        // The player's ogre leaves by reaching its goal, which frees the place for the waiting
        // boss and also costs a life: with 2 left, the third heart goes out.
        Script.Send(new ArriveDestMonsterData { MyArena = true, MonsterID = 1, RemainLife = 2 });
        Assert.Equal(("Monster/warlock", "Sprite/mabil_seal"), (boss.Sprite.Name, Duel.Hud.BossSkillICon.Sprite!.Name));
        Assert.Equal([true, true, false], Duel.Hud.LifeIcons.Select(heart => heart.Enabled));
        Assert.True(Client.Hears(Sound.LifeLost) && Duel.Hud.ScreenDamage.Owner.Active);
        Client.Step(6);
        Client.Screenshot("duel-life-lost");
        // The damage flash is short: it is on after the event and must be off after 6 steps and a
        // further 0.15 s.
        Client.RunFor(0.15f);
        Assert.False(Duel.Hud.ScreenDamage.Owner.Active);
    }

    [Fact]
    public void The_wave_timer_outlasts_a_summon_but_not_the_waves_first_monster()
    {
        // As a float, 0.29 is slightly less than 0.29, so cutting off the decimals instead of
        // rounding could show 28%.
        Script.WoodRate = 0.29f;
        // Two waves come in one message but leave one timer. The golem is a summoned monster and
        // does not end it; the default monster sent next belongs to the wave and does.
        Script.Send(Wave(2), Wave(3), Monster(1, Golem));
        Assert.Single(Duel.Hud.HudParent.GetAllBelow<WaveTimer>());
        Assert.Equal("Rate : 29%", Duel.Hud.WoodAcquisitionGrowthRate.Text);

        Script.Send(Monster(2));
        Assert.Empty(Duel.Hud.HudParent.GetAllBelow<WaveTimer>());
    }

    [Fact]
    public void An_effect_shows_once_and_ends_with_its_event_or_its_tower()
    {
        // The walk is given 9 s so that the monster is still under way when the stun ends and has
        // a move to go back to.
        Script.Send(Tower(1, site: 0, TestField.Spore, mine: false), Monster(2), Move(2, -300, -100, seconds: 9));
        var (aura, figure) = (Duel.OtherFieldTowers[1].FX!, MonsterWithId(2).MonsterController);
        var pool = new ArenaDisplayActionData { Activate = true, ActionObjectID = 3, Position = new() };
        pool.MonsterAbilityTableID = MonsterAbility.Tailwind;
        Script.Send(Seal(), Seal(), pool, Effect(TowerAbility.StunChance, Receiver.Monster, 2));
        // Two seals on one tower show one effect, and the tower's own aura is off while it is
        // sealed.
        Assert.Equal((1, 1, 1, false), (Showing("Tower_Sealed"), Showing("Area_Tailwind"), Showing("Buff_Stun"), aura.Active));
        Assert.Equal(MonsterClip.Stun, figure.GetAnimator()!.State);

        // Each effect is ended by what it was started on: a tower or monster with the ability, or
        // the area by its ActionObjectID alone, Activate being false when not set.
        Script.Send(
            new InactiveDisplayActionData { TargetTowerID = 1, TowerAbilityTableID = TowerAbility.Seal },
            new InactiveDisplayActionData { TargetMonsterID = 2, TowerAbilityTableID = TowerAbility.StunChance },
            new ArenaDisplayActionData { ActionObjectID = 3 });
        Assert.Equal((0, 0, 0, true), (Showing("Tower_Sealed"), Showing("Area_Tailwind"), Showing("Buff_Stun"), aura.Active));
        Assert.Equal(MonsterClip.Move, figure.GetAnimator()!.State);

        // No event ends this second seal, so it has to go with its tower.
        Script.Send(Seal(), new DestroyTowerData { TowerID = 1 });
        Assert.Equal(0, Showing("Tower_Sealed"));

        // A new message on each call, so two seals are two events and not one event sent again.
        static ActiveDisplayActionData Seal() => Effect(TowerAbility.Seal, Receiver.Tower, 1);
    }

    private static ActiveDisplayActionData Effect(int ability, Receiver receiver, int id, int value = 0) =>
        new() { TowerAbilityTableID = ability, Receiver = receiver, ReceiverIDs = { id }, Value = value };

    private static AdvanceTowerData Advance(int id, int level, float seconds) =>
        new() { MyArena = true, TowerID = id, TowerLevel = level, AdvanceDuration = seconds };

    /// <summary>
    /// A boss of 0 means a wave without one.
    /// </summary>
    private static ChangeWaveData Wave(int number, int boss = 0, int skill = 0) =>
        new() { Wave = number, BossMonsterTableID = boss, BossAbilityTableID = skill, SummonMonster1Cost = 80, SummonMonster2Cost = 1200 };

    /// <summary>
    /// The damage figures are fixed and need not match the loss of life: HP follows Life, while
    /// Damage and ShieldDamage give the number shown.
    /// </summary>
    private static HitMonsterData Hit(int id, int life, int attack) =>
        new() { MyArena = true, MonsterID = id, Life = life, Damage = 25, ShieldDamage = 15, Attack = new() { AttackID = attack } };

    /// <summary>
    /// The shooter is fixed as tower 1, so a test must build that first. The callback adds the
    /// target, either a Position or a MonsterID.
    /// </summary>
    private static AttackTowerData Attack(int id, Action<AttackTowerData> aim)
    {
        var attack = new AttackTowerData { MyArena = true, Attack = new() { TowerID = 1, AttackID = id } };
        aim(attack);
        return attack;
    }
}
