namespace Timberkeep.Battle;

/// <summary>A pooled number that jumps up from a point of the screen and then goes back to its pool.</summary>
public abstract class FloatingNumber : Component
{
    protected FloatingNumber() => Tween.Opened += TweenEnd;

    public UiRect LabelRect => Rect;

    public TweenPlayer Tween { get; } = new() { Scale = (new Vector3(1.2f), Vector3.One), Ease = Ease.OutCubic };

    public void TweenEnd() => PoolManager.Get()?.Remove(Owner);

    /// <summary>Rises over the last <paramref name="travel"/> units of the way to <paramref name="lift"/> units above the point.</summary>
    protected void Rise(Vector3 screenPoint, float lift, float travel)
    {
        LabelRect.Position = screenPoint + new Vector3(0, lift, 0);
        var end = LabelRect.LocalPosition;
        Tween.Move = (end - new Vector3(0, travel, 0), end);
        Tween.Replay();
    }

    protected SceneObject Animate(Label label, float seconds)
    {
        (Tween.Duration, label.Stamped) = (seconds, true);
        return label.Owner.Carrying(this).Carrying(Tween);
    }
}
