namespace Timberkeep.Engine.Ui;

/// <summary>A switch that a click flips or, in a <see cref="ToggleGroup"/>, a choice that a click selects.</summary>
public sealed class Toggle : Control
{
    private readonly ToggleGroup? group;
    private bool isOn;

    public Toggle(ToggleGroup? group = null)
    {
        this.group = group;
        group?.Members.Add(this);
    }

    /// <summary>Raised when the state has changed, by a click or by code. In a group, the one switched off hears first.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>: for showing a stored setting.</summary>
    public void SetSilently(bool on) => Switch(on, notify: false);

    protected override void OnClicked(PointerEvent pointer) => IsOn = group != null || !isOn;

    protected override void OnDestroyed() => group?.Members.Remove(this);

    private void Switch(bool on, bool notify)
    {
        if (on == isOn)
            return;

        var previous = on ? group?.Selected : null;
        previous?.Show(false);
        Show(on);
        if (notify)
        {
            previous?.Changed?.Invoke(false);
            Changed?.Invoke(on);
        }
    }

    private void Show(bool on)
    {
        isOn = on;
        Mark?.Active = on;
    }
}
