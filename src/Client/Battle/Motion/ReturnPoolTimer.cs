namespace Timberkeep.Battle;

/// <summary>Ends the life of an effect after a time.</summary>
public sealed class ReturnPoolTimer : Component
{
    private bool isReturnPool;
    private Vector3 oldScale;

    // Seconds of game time left; a count of its own rather than a routine, since dozens of effects start every second.
    private float remaining;
    private bool counting;

    /// <summary>Shows the object. After the duration it takes the given scale and goes back to its pool, or is destroyed.</summary>
    /// <remarks>Switching the object off before then cancels the end.</remarks>
    public void StartEffect(float duration, Vector3 oldScale, bool returnToPool)
    {
        (this.oldScale, isReturnPool) = (oldScale, returnToPool);
        Owner.Active = true;
        (remaining, counting) = (duration, Owner.IsLive);
    }

    protected override void OnDisabled() => counting = false;

    protected override void OnFrame()
    {
        if (!counting)
            return;
        remaining -= Clock.Delta;
        if (remaining > 0)
            return;
        counting = false;
        End();
    }

    private void End()
    {
        Transform.LocalScale = oldScale;
        if (isReturnPool)
            FieldEffects.Release(Owner);
        else
            Owner.Destroy();
    }
}
