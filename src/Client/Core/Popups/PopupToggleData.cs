namespace Timberkeep.Core;

/// <summary>One tab of a <see cref="TogglePopupWindow"/>.</summary>
/// <param name="Toggle">The tab's control.</param>
/// <param name="Rect">What is moved in the drawing order.</param>
/// <param name="OnTitle">Shown while the tab is selected.</param>
public sealed record PopupToggleData(Toggle Toggle, UiRect Rect, SceneObject? OnTitle);
