namespace Timberkeep.Battle;

/// <summary>Turns the events of the death clip into calls. It sits on the object of the figure that plays the clip.</summary>
public sealed class AnimationEventReceiver : Component
{
    public Action? CallDeath { get; set; }

    public Action? CallDeathEffect { get; set; }

    public void Death() => CallDeath?.Invoke();

    public void DeathEffect() => CallDeathEffect?.Invoke();

    protected override void OnEnabled() => Owner.Require<Figure>().EventFired += Receive;

    protected override void OnDisabled()
    {
        if (Owner.Get<Figure>() is { } figure)
            figure.EventFired -= Receive;
    }

    private void Receive(string name)
    {
        if (name == nameof(Death))
            Death();
        else if (name == nameof(DeathEffect))
            DeathEffect();
    }
}
