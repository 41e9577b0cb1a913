namespace Timberkeep.Battle;

/// <summary>A buff or debuff on a monster, with its effect and the time it has left.</summary>
public sealed class DeBuff
{
    private float elapsedTime;

    /// <summary>Online: the ability that it came from.</summary>
    public int BuffID { get; set; }

    public required Transform Owner { get; set; }

    public TowerBuffType BuffType { get; set; }

    /// <summary>Of a slow, the percent of speed taken away.</summary>
    public float Power { get; set; }

    /// <summary>It is on the root of its own object, which is destroyed with the buff.</summary>
    public ParticleEffect? EffectObject { get; set; }

    public bool FollowRotation { get; set; }

    /// <summary>World units from the monster's feet up the screen to the effect.</summary>
    public float OffsetZ { get; set; }

    /// <summary>Seconds. Setting it starts the time afresh.</summary>
    public float Duration
    {
        get;
        set => (field, elapsedTime) = (value, 0);
    }

    public float RemainTime => Duration - elapsedTime;

    /// <summary>Runs the time down, and keeps the effect on the monster until it is over.</summary>
    public void CustomUpdate()
    {
        elapsedTime = MathF.Min(elapsedTime + Clock.Delta, Duration);
        if (elapsedTime < Duration)
            EffectPositionUpdate();
    }

    public void EffectPositionUpdate()
    {
        if (!EffectObject.Exists())
            return;

        EffectObject.Owner.Active = true;
        if (!EffectObject.IsPlaying)
            EffectObject.Play();
        EffectObject.Transform.Position = Owner.Position + new Vector3(0, 0, OffsetZ);
        if (FollowRotation)
            EffectObject.Transform.Rotation = Owner.Rotation;
    }

    public void DestroyEffect()
    {
        EffectObject?.Owner.Destroy();
        EffectObject = null;
    }
}
