using System.Numerics;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Animation;

/// <summary>
/// A reusable transition between a closed pose (each From) and an open one (each To). Playing it allocates nothing.
/// While its object is hidden it pauses; turned round half-way, it goes back from where it is.
/// </summary>
public sealed class TweenPlayer : Component
{
    private float amount;
    private float startAmount;
    private float elapsed;

    /// <summary>The opening has reached its end.</summary>
    public event Action? Opened;

    /// <summary>The closing has reached its end.</summary>
    public event Action? Closed;

    /// <summary>What is animated; the player's own object unless another is set.</summary>
    public SceneObject Target
    {
        get => field ?? Owner;
        set;
    }

    /// <summary>Local positions.</summary>
    public (Vector3 From, Vector3 To)? Move { get; set; }

    /// <summary>Offsets from the anchors, for an interface element.</summary>
    public (Vector2 From, Vector2 To)? Slide { get; set; }

    public (Vector3 From, Vector3 To)? Scale { get; set; }

    /// <summary>Roll in degrees anticlockwise.</summary>
    public (float From, float To)? Turn { get; set; }

    /// <summary>Opacity of an interface element and everything below it.</summary>
    public (float From, float To)? Fade { get; set; }

    public float Duration { get; set; } = 0.25f;

    /// <summary>By default closing takes as long as opening.</summary>
    public float? CloseDuration { get; set; }

    /// <summary>Seconds before an opening starts.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds spent open, for <see cref="AfterOpening.Close"/>.</summary>
    public float Hold { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    public Ease CloseEase { get; set; } = Ease.InQuad;

    /// <summary>A repeating opening goes on until it is closed or reset.</summary>
    public TweenRepeat Repeat { get; set; }

    public AfterOpening AfterOpening { get; set; }

    public bool HideWhenClosed { get; set; }

    /// <summary>Plays the opening each time the player is shown.</summary>
    public bool OpenOnShow { get; set; }

    public bool RealTime { get; set; }

    /// <summary>True from the moment an opening is asked for until a closing is.</summary>
    public bool IsOpen { get; private set; }

    public bool IsPlaying { get; private set; }

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    /// <summary>Shows the target and plays the opening, unless it is open already.</summary>
    public void Open()
    {
        if (IsOpen)
            return;
        Target.Active = true;
        Begin(open: true, Delay);
    }

    /// <summary>Plays the closing, unless it is closed already.</summary>
    public void Close()
    {
        if (IsOpen)
            Begin(open: false, 0);
    }

    /// <summary>Plays the opening from its very start, whatever the state.</summary>
    public void Replay()
    {
        Reset();
        Open();
    }

    /// <summary>Stops and counts as closed. The target stays as it is.</summary>
    public void Reset() => (IsOpen, IsPlaying, amount) = (false, false, 0);

    /// <summary>Takes a state and its pose at once, without events.</summary>
    public void Snap(bool open)
    {
        (IsOpen, IsPlaying) = (open, false);
        Pose(open ? 1 : 0);
    }

    protected override void OnEnabled()
    {
        if (!OpenOnShow)
            return;
        Reset();
        Begin(open: true, Delay);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        if (Target.IsDestroyed)
        {
            Reset();
            return;
        }

        elapsed += RealTime ? Clock.RealDelta : Clock.Delta;
        if (elapsed < 0)
            return;

        var duration = IsOpen ? Duration : CloseDuration ?? Duration;
        var repeat = IsOpen ? Repeat : TweenRepeat.Once;
        if (duration <= 0 || (repeat == TweenRepeat.Once && elapsed + Tween.Tolerance >= duration))
        {
            Arrive();
            return;
        }

        elapsed %= 2 * duration;
        var progress = repeat.Progress(elapsed / duration);
        Pose(IsOpen ? float.Lerp(startAmount, 1, Ease.Evaluate(progress)) : startAmount * (1 - CloseEase.Evaluate(progress)));
    }

    private void Begin(bool open, float wait)
    {
        (IsOpen, IsPlaying, elapsed) = (open, true, -wait);
        startAmount = open && Repeat != TweenRepeat.Once ? 0 : amount;
        Pose(startAmount);
    }

    private void Arrive()
    {
        Snap(IsOpen);
        if (!IsOpen)
        {
            if (HideWhenClosed)
                Target.Active = false;
            Closed?.Invoke();
            return;
        }

        if (AfterOpening == AfterOpening.Rearm)
            Reset();
        else if (AfterOpening == AfterOpening.Close)
            Begin(open: false, Hold);
        Opened?.Invoke();
    }

    private void Pose(float openness)
    {
        amount = openness;
        var transform = Target.Transform;
        if (Move is { } move)
            transform.LocalPosition = Vector3.Lerp(move.From, move.To, amount);
        if (Slide is { } slide)
            Target.Rect.Offset = Vector2.Lerp(slide.From, slide.To, amount);
        if (Scale is { } scale)
            transform.LocalScale = Vector3.Lerp(scale.From, scale.To, amount);
        if (Turn is { } turn)
            transform.LocalAngles = transform.LocalAngles with { Z = float.Lerp(turn.From, turn.To, amount) };
        if (Fade is { } fade)
            (Target.Get<UiGroup>() ?? Target.Add<UiGroup>()).Opacity = Math.Clamp(float.Lerp(fade.From, fade.To, amount), 0, 1);
    }
}
