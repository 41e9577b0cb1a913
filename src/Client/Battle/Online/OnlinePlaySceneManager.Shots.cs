namespace Timberkeep.Battle;

// The events of attacks and hits.
public abstract partial class OnlinePlaySceneManager
{
    private const float BlastSeconds = 1.1f;

    // Shots in flight by the server's attack id. A shot leaves when its flight is over, whether or not its hit was told.
    private readonly Dictionary<int, Projectile> fireProjectiles = [];
    private readonly Dictionary<int, Projectile> otherAreafireProjectiles = [];

    /// <summary>The shots, of both arenas, that a reported hit would land.</summary>
    public int ShotsInFlight => fireProjectiles.Count + otherAreafireProjectiles.Count;

    /// <param name="monsterID">-1 for a shot at the ground.</param>
    /// <param name="destination"><see cref="Projectile.NoPoint"/> for a shot at a monster.</param>
    /// <param name="start">Zero for the tower itself.</param>
    public void ProjectileFire(bool myArena, int towerID, int attackID, int monsterID, Vector3 destination, Vector3 start)
    {
        if (GetFieldTowerBySeverID(towerID, myArena) is not { } tower)
            return;

        var atPoint = destination != Projectile.NoPoint;
        if (monsterID <= 0 && atPoint && tower.HasAbility(TowerAbility.GroundBlast))
        {
            tower.Recoil();
            var blast = TableManager.TowerAbilTable.GetData(TowerAbility.GroundBlast)?.Buffeffect;
            var radius = tower.GetAbilityValue(TowerAbility.SplashRadius);
            InstanteEffectPlay(FieldEffects.Folder + blast, BlastSeconds, destination, scale: radius);
            return;
        }

        if (tower.TowerDamageEffectType == TowerDamageEffectType.AreaHealth)
        {
            tower.Recoil();
            return;
        }

        var target = MonsterManager.GetMonster(monsterID);
        if (!atPoint && target == null)
        {
            Log.Error(
                $"Projectile Fire Failed!!! Monster Not Found... [ProjectileName : {tower.ProjectileName} / Arena : {myArena} / "
                + $"MonsterID : {monsterID}]");
            return;
        }

        if (myArena && atPoint && start == Vector3.Zero && IsOnOpponentsHalf(destination))
        {
            Log.Error(
                $"ProjectileFire Not My Arean Position - TowerID : {towerID}, destPosition : {destination}, "
                + $"TowerDamageEffectType : {tower.TowerDamageEffectType}, TableID : {tower.TowerData?.TableID}");
            return;
        }

        var speed = tower.TowerProjectileType == TowerProjectileType.TargetHead ? Projectile.DropSpeed : Projectile.FlightSpeed;
        if (tower.Fire(target, speed, destination, start) is { } shot)
            Track(ShotsOf(myArena), attackID, shot);
    }

    public void ReceiveDamage(bool myArena, int attackID, int monsterID, int damage, int life, int shieldDamage, int shieldLife)
    {
        if (MonsterManager.GetMonster(monsterID) is { } monster)
        {
            monster.SetDamage(life, shieldLife);
            DamageText.Show(Hud.Parent, MatchValues.Sum(damage, shieldDamage), monster.Transform.Position, monster.Row?.Height ?? 0);
        }

        if (ShotsOf(myArena).Remove(attackID, out var shot) && shot.Exists())
            shot.ForcedArrive();
    }

    private static void Track(Dictionary<int, Projectile> shots, int attackID, Projectile shot)
    {
        shots[attackID] = shot;
        shot.WhenGone(() =>
        {
            if (shots.GetValueOrDefault(attackID) == shot)
                shots.Remove(attackID);
        });
    }

    private Dictionary<int, Projectile> ShotsOf(bool myArena) => myArena ? fireProjectiles : otherAreafireProjectiles;

    // The halves meet at z = 0, and the player's is the one with the player's sites.
    private bool IsOnOpponentsHalf(Vector3 point) => FieldTowers.Count > 0 && point.Z * FieldTowers[0].Position.Z < 0;
}
