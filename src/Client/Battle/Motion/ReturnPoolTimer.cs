namespace Timberkeep.Battle;

/// <summary>Ends the life of an effect after a time.</summary>
public sealed class ReturnPoolTimer : Component
{
    private bool isReturnPool;
    private Vector3 oldScale;

    /// <summary>Shows the object. After the duration it takes the given scale and goes back to its pool, or is destroyed.</summary>
    public void StartEffect(float duration, Vector3 oldScale, bool returnToPool)
    {
        (this.oldScale, isReturnPool) = (oldScale, returnToPool);
        Owner.Active = true;
        After(duration, End);
    }

    private void End()
    {
        Transform.LocalScale = oldScale;
        if (isReturnPool && PoolManager.Get() is { } pools)
            pools.Remove(Owner);
        else
            Owner.Destroy();
    }
}
