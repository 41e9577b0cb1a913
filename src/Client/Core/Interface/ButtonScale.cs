namespace Timberkeep.Core;

/// <summary>Shrinks its object while it is pressed. The kit's buttons need none: they sink by themselves.</summary>
public sealed class ButtonScale : Component, IPressHandler
{
    private Routine? pressAnimation;

    /// <summary>The scale at rest, taken from the object when it starts.</summary>
    public Vector2 StartScale { get; private set; } = Vector2.One;

    /// <summary>Set as a factor; it becomes the pressed scale when the object starts.</summary>
    public Vector2 EndScale { get; set; } = new(0.95f);

    /// <summary>In seconds; 0 switches the effect off.</summary>
    public float DurationTime { get; set; } = 0.01f;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Owner.Get<Button>() is null or { Enabled: true, Interactable: true })
            StartTransScale();
    }

    public void OnPointerUp(PointerEvent pointer) => OnCancel();

    public void StartTransScale()
    {
        if (DurationTime <= 0)
            return;
        OnCancel();
        pressAnimation = Run(ScaleTrans());
    }

    public void OnCancel()
    {
        if (pressAnimation == null)
            return;
        pressAnimation.Stop();
        pressAnimation = null;
        Apply(StartScale);
    }

    protected override void OnStart()
    {
        StartScale = Transform.LocalScale.AsVector2();
        EndScale *= StartScale;
    }

    // A button that is hidden under the finger hears no release.
    protected override void OnDisabled() => OnCancel();

    private IEnumerator<Wait> ScaleTrans()
    {
        yield return Wait.Frame;
        for (var elapsedTime = Clock.FixedStep; elapsedTime <= DurationTime; elapsedTime += Clock.FixedStep)
        {
            Apply(Vector2.Lerp(StartScale, EndScale, elapsedTime / DurationTime));
            yield return Wait.Frame;
        }

        Apply(EndScale);
    }

    private void Apply(Vector2 scale) => Transform.LocalScale = new Vector3(scale, Transform.LocalScale.Z);
}
