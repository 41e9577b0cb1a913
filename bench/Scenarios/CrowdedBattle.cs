/*
 * SetUp builds the battle once: pools, a tower on each site and monsters spread along both roads.
 * From then on two components drive it each frame: the Gunner updates the towers and finds targets
 * for those without one, and each Walker moves itself along its road. The battle is also the Field
 * of its towers, so damage and the search for a second target are answered here, from the shared
 * list of monsters.
 */
using Timberkeep.Battle;
using Timberkeep.Core;
using Timberkeep.Engine.Ui;
using Timberkeep.Rules;

namespace Timberkeep.Bench;

/// <summary>A tower firing from every site of both halves, at a hundred monsters that walk the roads over and over and never die.</summary>
internal sealed class CrowdedBattle : IScenario, ILocalTowerField
{
    private const string Map = "map_forest_S1to10";
    private const int MonsterCount = 100;
    private const int FullLife = 1000;

    private readonly List<InGameTowerData> towers = [];
    private readonly List<Walker> monsters = [];
    private HeadlessHost game = null!;
    private SceneObject hud = null!;

    /// <summary>
    /// Counts the towers built so far, so it is right only after SetUp.
    /// </summary>
    public string Title => $"A crowded battle: {towers.Count} towers firing, {MonsterCount} monsters with bars";

    public void SetUp(HeadlessHost host)
    {
        game = host;
        OfflineGame.Install(game);

        var scene = Scenes.Active;
        scene.Add(BattleCamera.Create().Owner);
        var pools = scene.Add(FieldPools.Create());

        // As a battle scene does: the shots and what they show where they land come from pools.
        foreach (var shot in FieldPools.ProjectileTemplates().OfType<Template>())
            pools.Add(new OrizinObjects(shot));
        pools.Initialized();
        // Made before the monsters, which are given it for their bars; the damage texts go on it
        // too.
        hud = scene.Add(UiCanvas.Create("Hud"));
        var map = FieldMaps.Spawn(Map, scene);
        BuildTowers([.. map.UserTowerPosition, .. map.OtherUserTowerPosition]);
        SpawnMonsters(MapLayout.Load(game.ContentFolder, Map));
        scene.Add(new Gunner(this));
        game.RunFor(3);
    }

    public string Name => "battle";

    public IBareLoop CreateBareLoop(HeadlessHost game, Action step, RenderTarget target) => new BareFrameReplay(game, step, target);

    public void MonsterDamage(FieldMonster? target, InGameTowerData towerData)
    {
        if (target == null)
            return;

        // Life wraps round instead of running out: a hit of 350 takes 700 to 350, but 200 to 850.
        // The remainder of the attack power is taken first, so that a hit of 1000 or more cannot
        // make the sum negative.
        target.HP = (target.HP - towerData.AttackPower % FullLife + FullLife) % FullLife;
        target.MonsterHUD?.Current = target.HP;
        target.MonsterController.Flinch();
        DamageText.Show(hud, towerData.AttackPower, target.Transform.Position);
    }

    public FieldMonster? FindSecondTarget(InGameTowerData towerData)
    {
        var position = towerData.Position;
        foreach (var monster in monsters)
        {
            // Takes the first monster in range in spawning order, not the nearest. A tower without
            // a target excludes none, which lets the Gunner use this for first targets as well.
            if (monster != towerData.Target && Vector3.Distance(monster.Transform.Position, position) <= towerData.AttackRange)
                return monster;
        }

        return null;
    }

    // Help between neighbours costs nothing from frame to frame, so it is left out.
    public void SetTowersLevelUpAddPercentage(Vector3 position, float range, int levelUpPercent) { }

    public void SetTowersAddAttackSpeed(Vector3 position, float range, float attackSpeed) { }

    private void BuildTowers(SphereShape[] sites)
    {
        // Leaves out the kinds of tower that have no projectile.
        var kinds = TableManager.TowerTable.Rows.Where(row => row.Projectile.Length > 0).ToArray();
        foreach (var (i, site) in sites.Index())
        {
            var tower = new InGameTowerData { Field = this };
            tower.Initialized(i, kinds[i % kinds.Length].ID, TowerSlot.LevelSprites(), site.Transform, tier: 5, isDuel: true);
            // Levels run from 1 to the number of level sprites and then start again: with five
            // sprites, site 7 gets level 3.
            tower.SetLevel(i % tower.LevelSprites.Length + 1);
            towers.Add(tower);
        }
    }

    private void SpawnMonsters(MapLayout layout)
    {
        var kinds = TableManager.MonsterTable.Rows;
        for (var i = 0; i < MonsterCount; i++)
        {
            // Spaces the starting points evenly, monster 25 a quarter of the way along, with even
            // numbers on one half and odd ones on the other.
            var walker = new Walker(layout, myArena: i % 2 == 0, layout.PathLength * i / MonsterCount) { MaxHP = FullLife, HP = FullLife };
            SceneObject.Spawn("Monster").Add(walker).Enter(kinds[i % kinds.Count].ID, hud);
            monsters.Add(walker);
        }
    }

    private sealed class Gunner(CrowdedBattle battle) : Component
    {
        protected override void OnFrame()
        {
            foreach (var tower in battle.towers)
            {
                tower.CustomUpdate(local: true);
                // A target is kept until something clears it; one found here is first used by the
                // next frame's update.
                tower.Target ??= battle.FindSecondTarget(tower);
            }
        }
    }

    private sealed class Walker(MapLayout layout, bool myArena, float distance) : FieldMonster
    {
        public void Enter(int tableID, SceneObject hud)
        {
            MonsterController.Initialized(tableID);
            // Read only after the controller has been initialized with the monster's kind.
            MoveSpeed = MonsterController.OriginalMoveSpeed;
            ShowHUD(hud);
        }

        protected override void OnFrame()
        {
            // Speed is in world units, hence the division by the scale. The remainder sends a
            // walker past the end back to the start: on a path of 20, a step of 0.3 from 19.9
            // leads to 0.2.
            distance = (distance + MoveSpeed / MapLayout.WorldScale * Clock.Delta) % layout.PathLength;
            Transform.Position = MapLayout.ToWorld(layout.PointAt(distance), myArena);
            Transform.Face(MapLayout.ToWorld(layout.Path[layout.CornerAfter(distance)], myArena));
            MonsterController.CheckDirection();
            MonsterController.LayerResolution();
            MonsterHUD?.CustomUpdate();
        }
    }
}
