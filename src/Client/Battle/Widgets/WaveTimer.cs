namespace Timberkeep.Battle;

/// <summary>The ring at the spawn gate that fills until the next wave, and then goes back to its pool.</summary>
public sealed class WaveTimer : Component
{
    private float elapsedTime;
    private float duration;
    private float delayTime;

    public UiImage? Fill { get; private set; }

    /// <summary>What shows while the timer counts.</summary>
    public SceneObject? BG { get; private set; }

    /// <summary>Takes a timer from its pool and starts it at a point of the screen.</summary>
    public static WaveTimer? Show(SceneObject parent, Vector3 screenPosition, float duration, float delay = 0)
    {
        var timer = PoolManager.Get()?.GetObject<WaveTimer>(PoolName.WaveTimer, parent);
        timer?.Transform.Position = screenPosition;
        timer?.Initialized(duration, delay);
        return timer;
    }

    /// <summary>Starts the timer. The delay is a part of the duration, during which nothing shows.</summary>
    public void Initialized(float _duration, float _delay)
    {
        (elapsedTime, duration, delayTime) = (0, _duration - _delay, _delay);
        Fill?.FillAmount = 0;
        Owner.Active = true;
        BG?.Active = _delay == 0;
    }

    internal static SceneObject Build()
    {
        var beat = new TweenPlayer
        {
            Scale = (Vector3.One, new Vector3(1.14f)),
            Duration = 0.4f,
            Ease = Ease.InOutSine,
            Repeat = TweenRepeat.PingPong,
            OpenOnShow = true,
        };
        var fill = Kit.Image("Battle/WaveRing").Named(FieldPools.FillName);
        fill.FillMode = FillMode.Clockwise;
        var dial = Kit.Image("Battle/WaveDial").With(fill, Kit.Icon("Skull", 32).Carrying(beat)).Popping().Owner;
        return SceneObject.Ui(PoolName.WaveTimer).With(dial).Carrying(new WaveTimer { Fill = fill, BG = dial });
    }

    protected override void OnFrame()
    {
        if (Fill == null || duration == 0)
            return;

        if (delayTime != 0)
        {
            delayTime = MathF.Max(delayTime - Clock.Delta, 0);
            if (delayTime > 0)
                return;
            BG?.Active = true;
        }

        elapsedTime += Clock.Delta;
        Fill.FillAmount = elapsedTime / duration;
        if (elapsedTime < duration)
            return;
        duration = 0;
        PoolManager.Get()?.Remove(Owner);
    }
}
