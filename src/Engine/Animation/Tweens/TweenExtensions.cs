namespace Timberkeep.Engine.Animation;

public static class TweenExtensions
{
    /// <summary>Starts a tween that ends with this component; chain what it moves onto the result.</summary>
    public static Tween Tween(this Component owner, float seconds, Ease ease = Ease.OutQuad) => owner.Run(new Tween(seconds, ease));
}
