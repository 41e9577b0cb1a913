namespace Timberkeep.LobbyScreens;

/// <summary>Notification dots that are switched together.</summary>
public sealed record NotiImageGroup(params UiImage[] Notis);
