namespace Timberkeep.Engine.Ui;

/// <summary>Raises an event when clicked.</summary>
public sealed class Button : Control
{
    public Button(Action? onClick = null) => Clicked = onClick;

    public event Action? Clicked;

    /// <summary>The picture on the button's own object, which must have one.</summary>
    public UiImage Image => Owner.Require<UiImage>();

    /// <summary>The first label in the button, which must have one.</summary>
    public Label Label => Owner.GetBelow<Label>(includeInactive: true) ?? throw new InvalidOperationException($"{Owner} has no label.");

    protected override void OnClicked(PointerEvent pointer) => Clicked?.Invoke();
}
