/*
 * Sets up a real battle map in the active scene so that tests can run towers frame by frame. The
 * constructor loads the tables, adds camera, pools and HUD, spawns the map and makes one slot per
 * tower site, with this object as the field that the slots report to. A driver component then
 * updates the slots on every frame, and their damage calls end up in Hits with the clock's time.
 * Dispose the field after each test, since that disposes the game it runs on.
 */
using Timberkeep.Battle;

namespace Timberkeep.Client.Tests;

/// <summary>A map with its camera and pools, whose towers fight by themselves. It writes hits down instead of dealing them.</summary>
public sealed class TestField : ILocalTowerField, IDisposable
{
    public const int Fire = 10001;
    public const int Archer = 10002;
    public const int Frost = 10003;
    public const int Missile = 10004;
    public const int Ballista = 10005;
    public const int Thunder = 10006;
    public const int Spore = 10007;
    public const int Drum = 10011;
    public const int Lantern = 10017;
    public const int Goblin = 20001;

    public TestField(string map = "map_forest_S1to10")
    {
        // The tables come first, because Build and the monsters look their rows up by id.
        Game.LoadTables();
        Scenes.Active.Add(BattleCamera.Create().Owner);
        Scenes.Active.Add(new UiEventSystem());
        Scenes.Active.Add(FieldPools.Create()).Initialized();
        Hud = Scenes.Active.Add(UiCanvas.Create("Hud"));
        Map = FieldMaps.Spawn(map, Scenes.Active);
        Slots = [.. Map.UserTowerPosition.Select(site => new InGameTowerData(site, this))];
        Scenes.Active.Add(new TowerDriver(Slots));
    }

    public TestGame Game { get; } = new();

    public SceneObject Hud { get; }

    public MapInfo Map { get; }

    public InGameTowerData[] Slots { get; }

    public List<(FieldMonster? Target, InGameTowerData Tower, double Time)> Hits { get; } = [];

    public FieldMonster? SecondTarget { get; set; }

    /// <summary>The shots in flight; one that has landed waits switched off in its pool.</summary>
    public static List<Projectile> Shots => [.. Scenes.Active.Roots.Where(root => root.Active).Select(root => root.Get<Projectile>()).OfType<Projectile>()];

    public InGameTowerData Build(int slot, int tableID, int level = 1)
    {
        // The slot object belongs to the site and is reused, so building twice on one slot returns
        // the same instance.
        var (tower, row) = (Slots[slot], TableManager.TowerTable.GetData(tableID)!);
        tower.TowerData = TableManager.Growth.RestoreTower(tableID, row.Initialtier, []);
        (tower.ProjectileName, tower.LevelSprites) = (row.Projectile, TowerSlot.LevelSprites());
        tower.ShowPicture(tableID, row.Initialtier);
        tower.SetTowerDamageEffectType();
        // Level 0 leaves the tower without a level, so that a test can swap its abilities or set a
        // disguise before it calls SetLevel itself.
        if (level > 0)
            tower.SetLevel(level);
        return tower;
    }

    /// <summary>A monster that stands still, with its life bar.</summary>
    public FieldMonster Monster(Vector3 position, int tableID = Goblin)
    {
        var monster = SceneObject.Spawn("Monster").Add(new Dummy { MaxHP = 100, HP = 100 });
        monster.Transform.Position = position;
        monster.Enter(tableID, Hud);
        return monster;
    }

    /// <summary>
    /// The value is assigned, not summed: when two towers reach the same slot, the later call wins.
    /// </summary>
    public void SetTowersLevelUpAddPercentage(Vector3 position, float range, int levelUpPercent) =>
        Slots.Where(slot => slot.IsNeighbourOf(position, range)).ToList().ForEach(slot => slot.LevelUpAddPercentage = levelUpPercent);

    public void SetTowersAddAttackSpeed(Vector3 position, float range, float attackSpeed) =>
        Slots.Where(slot => slot.IsNeighbourOf(position, range)).ToList().ForEach(slot => slot.AddAttackSpeed = attackSpeed);

    public void MonsterDamage(FieldMonster? target, InGameTowerData towerData) => Hits.Add((target, towerData, Clock.Now));

    public FieldMonster? FindSecondTarget(InGameTowerData towerData) => SecondTarget;

    public void Dispose() => Game.Dispose();

    private sealed class Dummy : FieldMonster
    {
        public void Enter(int tableID, SceneObject hud)
        {
            MonsterController.Initialized(tableID);
            MonsterController.LayerResolution();
            ShowHUD(hud);
        }

        /// <summary>
        /// Only the life bar is updated here, which keeps the monster where the test put it.
        /// </summary>
        protected override void OnFrame() => MonsterHUD?.CustomUpdate();
    }

    private sealed class TowerDriver(InGameTowerData[] towers) : Component
    {
        protected override void OnFrame()
        {
            // Slots without a tower are updated too, in the order of the map's sites.
            foreach (var tower in towers)
                tower.CustomUpdate(local: true);
        }
    }
}
