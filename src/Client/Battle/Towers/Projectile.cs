namespace Timberkeep.Battle;

/// <summary>
/// A shot in flight. It follows its target, or flies to a point, and ends in a hit effect and a sound. Offline its arrival also
/// deals the damage; online the server decides, and the scene forces the arrival when the hit is reported.
/// </summary>
public sealed class Projectile : Component
{
    public const string Folder = "Projectile/";

    /// <summary>World units a second, of a shot from a tower.</summary>
    public const float FlightSpeed = 8;

    /// <summary>World units a second, of a shot that drops from above.</summary>
    public const float DropSpeed = 20;

    /// <summary>The destination of a shot that is aimed at a monster instead.</summary>
    public static readonly Vector3 NoPoint = new(float.MaxValue);

    private const float ArrivalDistance = 1e-5f;

    private InGameTowerData? shooter;
    private TowerData? shooterCard;
    private float delay;
    private FieldMonster? target;
    private Transform? targetTransform;
    private bool targetLook;
    private Vector3 destPosition;
    private int towerTableID;
    private int towerLevel;
    private TowerDamageEffectType effectType;
    private float splashDamageRangeMultiPlier;

    // A pooled shot keeps its name and this component, so the effect of its landing is looked up once.
    private Template? hitTemplate;
    private string? hitOf;

    private Action? onGone;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; }

    /// <summary>The template of the pool with that name or, failing that, of the resource. A missing one is logged.</summary>
    public static Template? FindTemplate(string name)
    {
        var template = PoolManager.Get()?.Pools.GetValueOrDefault(name)?.Template ?? Assets.FindTemplate(Folder + name);
        if (template == null)
            Log.Error("Not Found Object Name === " + name);
        return template;
    }

    /// <summary>
    /// A dormant shot of a tower at its start point, named after its template: from the battle's pool of that name where it has
    /// one. <see cref="Initialized"/> launches it.
    /// </summary>
    public static Projectile Create(Template template, Vector3 start, InGameTowerData? shooter)
    {
        var copy = FieldEffects.Copy(template);
        var shot = copy.Get<Projectile>() ?? copy.Add(new Projectile());
        (shot.shooter, shot.shooterCard) = (shooter, shooter?.TowerData);
        shot.Transform.LocalPosition = start;
        return shot;
    }

    /// <summary>Arms and shows the shot. It follows <paramref name="targetTransform"/> or, with none, flies to the position.</summary>
    /// <param name="target">Offline, the monster that takes the hit.</param>
    public void Initialized(
        float speed,
        float delay,
        int towerTableID,
        int towerLevel,
        Transform? targetTransform,
        Vector3 position,
        bool targetLook,
        TowerDamageEffectType effectType,
        float splashDamageRangeMultiPlier,
        FieldMonster? target)
    {
        (Speed, this.delay, this.targetLook) = (speed, delay, targetLook);
        (this.towerTableID, this.towerLevel) = (towerTableID, towerLevel);
        (this.effectType, this.splashDamageRangeMultiPlier) = (effectType, splashDamageRangeMultiPlier);
        (this.target, this.targetTransform, destPosition) = (target, targetTransform, position);
        onGone = null;
        FollowTarget();
        FieldEffects.Show(Owner);
    }

    /// <summary>
    /// Tells once that this flight is over: the shot has landed, or gone back to its pool or away by any other way. A pooled shot
    /// flies again as another, so whoever keeps it must forget it then.
    /// </summary>
    public void WhenGone(Action gone) => onGone = gone;

    /// <summary>Puts the shot on its destination. The next step, once any delay has run out, finds it arrived.</summary>
    public void ForcedArrive()
    {
        FollowTarget();
        Transform.Position = destPosition;
    }

    /// <summary>The arrival: the hit effect, the sound and the end of the shot.</summary>
    public void ProjectileRemove()
    {
        ShowHit();
        if (TableManager.TowerTable.GetData(towerTableID) is { } row)
            SoundManager.Instance.Play(towerLevel < TableManager.PlayTable.First.Specabil ? row.Sound1 : row.Sound2);
        (target, targetTransform, shooter, shooterCard) = (null, null, null, null);
        FieldEffects.Release(Owner);
    }

    protected override void OnDisabled()
    {
        var gone = onGone;
        onGone = null;
        gone?.Invoke();
    }

    protected override void OnFrame()
    {
        FollowTarget();
        if (delay > 0)
        {
            delay -= Clock.Delta;
            return;
        }

        Transform.Position = Approach.Linear(Transform.Position, destPosition, Speed * Clock.Delta);
        if (Vector3.Distance(Transform.Position, destPosition) > ArrivalDistance)
            return;

        // The shot of a tower that has been sold does no harm, whatever stands on its site now.
        if (target.Exists() && shooter is { Field: ILocalTowerField field } && shooter.TowerData == shooterCard)
            field.MonsterDamage(target, shooter);
        ProjectileRemove();
    }

    private void FollowTarget()
    {
        if (targetTransform.Exists())
            destPosition = targetTransform.Position;
        if (targetLook)
            Transform.Face(destPosition);
    }

    private void ShowHit()
    {
        if (!ReferenceEquals(hitOf, Owner.Name))
            (hitTemplate, hitOf) = (Assets.FindTemplate($"{Folder}{Owner.Name}_Hit"), Owner.Name);
        if (hitTemplate is not { } template)
        {
            Log.Warning($"Not Found Projectile! gameObject.name === {Owner.Name}_Hit");
            return;
        }

        var hit = FieldEffects.Copy(template);
        var splashes = effectType == TowerDamageEffectType.SplashDamage && splashDamageRangeMultiPlier != 1;
        var scale = splashes ? new Vector3(splashDamageRangeMultiPlier) : hit.Transform.LocalScale;
        var seconds = hit.GetBelow<ParticleEffect>()?.Duration ?? 1;
        FieldEffects.PlayCopy(hit, seconds, Transform.Position, scale);
    }
}
