namespace Timberkeep.LobbyScreens;

/// <summary>What the main screen needs to know of one of its pages.</summary>
/// <param name="Title">The text on its tab.</param>
/// <param name="Content">Fills the 720 by 1072 between the bars.</param>
/// <param name="Noti">A notification dot for its tab.</param>
public sealed record LobbyPage(int Title, IUiElement Content, UiImage? Noti = null);
