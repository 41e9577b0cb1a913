namespace Timberkeep.Battle;

/// <summary>Holds one effect on the field, for a time or until it is ended.</summary>
public sealed class EffectManager
{
    private double startTime;
    private float duration;
    private SceneObject? effectObject;

    /// <summary>The server's id of the tower, monster or arena object that the effect belongs to.</summary>
    public int OwnerOid { get; set; }

    /// <summary>Whether the owner is in the player's own arena.</summary>
    public bool Area { get; set; }

    /// <summary>The ability that caused the effect.</summary>
    public int TableID { get; set; }

    public bool Inifinity { get; private set; }

    /// <summary>Seconds of real time that a timed effect has left.</summary>
    public float RemainTime { get; private set; }

    /// <summary>A duration of 0 makes the effect endless. The scale multiplies the template's own.</summary>
    public void StartEffect(string _path, Vector3 _poistion, float _duration, float _scale)
    {
        RemainTime = duration = _duration;
        Inifinity = _duration == 0;
        startTime = Clock.RealNow;
        if (Assets.FindTemplate(_path) is not { } template)
        {
            Log.Error("Not Found Effect Path === " + _path);
            return;
        }

        effectObject = FieldEffects.Spawn(template, _poistion);
        effectObject.Transform.LocalScale *= _scale;
    }

    public void CustomUpdate()
    {
        if (Inifinity || RemainTime == 0)
            return;

        RemainTime = duration - (float)(Clock.RealNow - startTime);
        if (RemainTime <= 0)
            Destroy();
    }

    public void Destroy()
    {
        effectObject?.Destroy();
        (effectObject, RemainTime) = (null, 0);
    }
}
