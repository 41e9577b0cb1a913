using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>Something to click. It sinks while pressed and is grey while it cannot be used; its transform is left alone.</summary>
public abstract class Control : DrawScope, IPressHandler, IClickHandler
{
    private const float SunkScale = 0.95f;
    private const float SunkDepth = 3;
    private static readonly Color SunkTint = new(0.9f, 0.9f, 0.9f);
    private static readonly Color UnusableTint = new(0.8f, 0.8f, 0.84f);

    /// <summary>When false the control is grey and ignores the pointer, though it still covers what is behind it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False for what should not look like a button, such as a whole screen that waits for a tap.</summary>
    public bool Sinks { get; set; } = true;

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => IsPressed = Interactable;

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            OnClicked(pointer);
    }

    protected abstract void OnClicked(PointerEvent pointer);

    protected override void OnDisabled() => IsPressed = false;

    protected internal override bool Enter(Painter painter)
    {
        if (!Interactable)
        {
            painter.Grey = true;
            painter.Tint *= UnusableTint;
        }
        else if (IsPressed && Sinks && Rect.ContainsScreenPoint(Input.PointerPosition))
        {
            var sunk = Matrix3x2.CreateScale(SunkScale, Rect.Bounds.Center) * Matrix3x2.CreateTranslation(0, -SunkDepth);
            painter.Matrix = sunk * painter.Matrix;
            painter.Tint *= SunkTint;
        }

        return true;
    }
}
