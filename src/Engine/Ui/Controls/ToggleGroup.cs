namespace Timberkeep.Engine.Ui;

/// <summary>Toggles of which at most one is on. A click cannot switch that one off.</summary>
public sealed class ToggleGroup
{
    /// <summary>In the order they were made.</summary>
    public IReadOnlyList<Toggle> Toggles => Members;

    public Toggle? Selected => Members.Find(static toggle => toggle.IsOn);

    /// <summary>−1 when none is on.</summary>
    public int SelectedIndex => Members.FindIndex(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
