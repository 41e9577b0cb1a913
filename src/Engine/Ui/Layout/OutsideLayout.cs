namespace Timberkeep.Engine.Ui;

/// <summary>Marks a child that its parent's <see cref="UiLayout"/> leaves where it is: a background, a badge.</summary>
public sealed class OutsideLayout : Component;
