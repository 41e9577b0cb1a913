using Timberkeep.Engine.Animation;

namespace Timberkeep.Core;

public sealed partial class PopupMananger
{
    private const int PooledTweens = 2;
    private const float CloseSeconds = 0.15f;
    private const float ClosedScale = 0.01f;

    private static readonly Template<TweenPlayer> PopupTween = new(nameof(PopupTween), () => new SceneObject("").Add(new TweenPlayer
    {
        Scale = (new Vector3(0.7f), Vector3.One),
        Duration = 0.22f,
        Ease = Ease.OutBack,
        AfterOpening = AfterOpening.Rearm,
        RealTime = true,
    }));

    private readonly List<TweenPlayer> popupTweens = [];
    private TweenPlayer? closeTween;

    /// <summary>Shows a panel with a spring or, while both pooled tweens are busy, at once.</summary>
    public void PlayPopupOpenAnimation(UiRect panel)
    {
        if (closeTween?.Target == panel.Owner)
        {
            closeTween.Reset();
            panel.LocalScale = Vector3.One;
        }

        if (popupTweens.Find(tween => !tween.IsOpen) is not { } free)
        {
            panel.Owner.Active = true;
            return;
        }

        free.Target = panel.Owner;
        free.Toggle();
    }

    /// <summary>Shrinks a panel to a dot. It stays active.</summary>
    public void PlayPopupCloseAnimation(UiRect panel)
    {
        // An opening that is still playing would outlast the closing and leave the panel at full size.
        foreach (var opening in popupTweens.Where(tween => tween.Target == panel.Owner))
            opening.Reset();

        closeTween ??= PopupTween.Spawn(Owner);
        closeTween.Target = panel.Owner;
        closeTween.Duration = CloseSeconds;
        closeTween.Ease = Ease.InQuad;
        closeTween.Scale = (panel.LocalScale, new Vector3(ClosedScale));
        closeTween.Replay();
    }

    private void FillTweenPool()
    {
        while (popupTweens.Count < PooledTweens)
            popupTweens.Add(PopupTween.Spawn(Owner));
    }
}
