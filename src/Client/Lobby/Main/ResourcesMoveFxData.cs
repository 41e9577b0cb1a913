namespace Timberkeep.LobbyScreens;

/// <summary>One flying icon of a <see cref="ResourcesMoveFx"/>.</summary>
/// <param name="Delay">Seconds before it sets off.</param>
/// <param name="ElapsedTime">Seconds into the present leg.</param>
/// <param name="WayPoint">The end of the first leg; zero on the second.</param>
public record struct ResourcesMoveFxData(UiImage MoveIcon, float Delay, float ElapsedTime, Vector3 WayPoint);
