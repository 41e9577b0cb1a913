namespace Timberkeep.Startup;

/// <summary>The full-screen cover of a scene change.</summary>
public sealed class FadeController : Component
{
    public const string ResourcePath = "Prefab/FadeCanvas";

    /// <summary>In front of every scene, behind the message popups.</summary>
    public const int CanvasOrder = PopupMananger.CanvasOrder - 10;

    private Action? call;

    private FadeController(TweenPlayer fadeTween)
    {
        FadeTween = fadeTween;
        FadeTween.Opened += OnFadeInComplete;
        FadeTween.Closed += OnFadeOutComplete;
    }

    /// <summary>Open while the screen is covered.</summary>
    public TweenPlayer FadeTween { get; }

    public static void Register() => Assets.Register(ResourcePath, () =>
    {
        var cover = Kit.Solid(Color.Hex(0x141a33)).Named("Cover").Hidden().Owner;
        var tween = new TweenPlayer { Target = cover, Fade = (0, 1), Duration = 0.3f, HideWhenClosed = true, RealTime = true };
        return UiCanvas.Create("FadeCanvas", CanvasOrder).With(cover).Carrying(tween).Carrying(new FadeController(tween));
    });

    /// <summary>Calls back when the cover is fully in: at once if it already is. Callers that ask during one fade are all called.</summary>
    public void FadeIn(Action? callback)
    {
        call += callback;
        if (FadeTween is { IsOpen: true, IsPlaying: false })
            OnFadeInComplete();
        else
            FadeTween.Open();
    }

    public void FadeOut() => FadeTween.Close();

    public void OnFadeInComplete()
    {
        var waiting = call;
        call = null;
        waiting?.Invoke();
    }

    /// <summary>Nothing in the game waits for the cover to lift; the log tells it, for whoever watches the screen.</summary>
    public void OnFadeOutComplete() => Log.Info("The cover has lifted");
}
