namespace Timberkeep.Battle;

// Aiming and firing. Distances are in world units and times in seconds.
public sealed partial class InGameTowerData
{
    private const float DropHeight = 2.5f;
    private const float DropDelay = 0.2f;
    private const float MeteorHeight = 8;

    // How much of the interval passes between a regular shot and the rapid one after it.
    private const float RapidShotShare = 0.3f;

    private float delayTime;
    private float rapidShotPercentage;
    private float rapidDelayTime;
    private bool rapidShot;
    private bool doubleTarget;

    // The effect where a falling shot starts, looked up once for each name of shot. It comes from the pools where they have it.
    private Template? splashTemplate;
    private string? splashOf;

    /// <summary>The shot's template, named without "Projectile/".</summary>
    public string ProjectileName { get; set; } = "";

    /// <summary>Offline: the monster that the tower shoots at. The scene chooses it.</summary>
    public FieldMonster? Target { get; set; }

    private bool DropsShots => TowerProjectileType == TowerProjectileType.TargetHead;

    private bool TurnsShots => Row.Projectileway == 1;

    /// <summary>Shows that the tower attacks. Firing does this by itself.</summary>
    public void Recoil() => slot?.Recoil();

    /// <summary>An offline shot at <see cref="Target"/>, or the pulse of an area tower.</summary>
    public void Fire()
    {
        var field = Field as ILocalTowerField;
        if (TowerDamageEffectType == TowerDamageEffectType.AreaHealth)
        {
            Recoil();
            field?.MonsterDamage(null, this);
            return;
        }

        if (!Target.Exists() || Projectile.FindTemplate(ProjectileName) is not { } template)
            return;

        Recoil();
        var (speed, delay) = DropsShots ? (Projectile.DropSpeed, DropDelay) : (Projectile.FlightSpeed, 0);
        var start = DropsShots ? OpenSkyAbove(Target.Transform.Position, seconds: 1) : Position;
        Launch(template, start, speed, delay, Target, default, TurnsShots);
        if (doubleTarget && field?.FindSecondTarget(this) is { } second)
            Launch(template, Position, speed, delay, second, default, TurnsShots);
    }

    /// <summary>An online shot at a monster or, with none, at a point. Null when nothing was fired.</summary>
    /// <param name="destPosition"><see cref="Projectile.NoPoint"/> for a shot at a monster.</param>
    /// <param name="startPosition">Zero for the tower itself.</param>
    public Projectile? Fire(FieldMonster? target, float speed, Vector3 destPosition, Vector3 startPosition)
    {
        target = target.OrNull();
        if (destPosition.X == float.MaxValue && target == null)
        {
            Log.Error("Projectile Fire ???");
            return null;
        }

        if (Projectile.FindTemplate(ProjectileName) is not { } template)
            return null;

        Recoil();
        if (TowerProjectileType == TowerProjectileType.None)
            TowerProjectileType = Row.ProjectileType;
        if (!DropsShots)
            return Launch(template, startPosition == Vector3.Zero ? Position : startPosition, speed, 0, target, destPosition, TurnsShots);

        var start = OpenSkyAbove(target?.Transform.Position ?? destPosition, seconds: 1.1f);
        return Launch(template, start, Projectile.DropSpeed, DropDelay, target, destPosition, TurnsShots);
    }

    /// <summary>Calls a meteor down on a monster. Offline it hits like a shot of this tower.</summary>
    public Projectile FireMeteor(Template template, FieldMonster target, bool targetLook)
    {
        var impact = target.Transform.Position;
        return Launch(template, impact + new Vector3(0, 0, MeteorHeight), Projectile.DropSpeed, 0, target, impact, targetLook);
    }

    private void Attack()
    {
        if (!Target.Exists() || Target.IsOut || Vector3.Distance(Target.Transform.Position, Position) > AttackRange)
            Target = null;
        if (AttackSpeed == 0)
            return;

        var interval = 1 / (AttackSpeed + AddAttackSpeed);
        delayTime -= Clock.Delta;
        if (delayTime <= 0)
        {
            Fire();
            if (!rapidShot && rapidShotPercentage != 0 && rapidShotPercentage > Dice.Below(0, 100))
                (rapidShot, rapidDelayTime) = (true, RapidShotShare * interval);
            delayTime = interval;
        }

        if (rapidDelayTime <= 0)
            return;
        rapidDelayTime -= Clock.Delta;
        if (rapidDelayTime <= 0)
        {
            rapidShot = false;
            Fire();
        }
    }

    /// <summary>Shows where a shot is about to drop from, and returns that point.</summary>
    private Vector3 OpenSkyAbove(Vector3 impact, float seconds)
    {
        var sky = impact + new Vector3(0, 0, DropHeight);
        if (!ReferenceEquals(splashOf, ProjectileName))
            (splashTemplate, splashOf) = (FieldEffects.Find($"{Projectile.Folder}{ProjectileName}_Splash"), ProjectileName);
        if (splashTemplate is { } template)
            FieldEffects.PlayCopy(FieldEffects.Copy(template), seconds, sky, Vector3.One);
        return sky;
    }

    private Projectile Launch(Template template, Vector3 start, float speed, float delay, FieldMonster? target, Vector3 point, bool look)
    {
        var shot = Projectile.Create(template, start, this);
        var victim = Field is ILocalTowerField ? target : null;
        shot.Initialized(
            speed, delay, Card.TableID, Level, target?.Transform, point, look, TowerDamageEffectType, SplashDamageRange, victim);
        return shot;
    }
}
