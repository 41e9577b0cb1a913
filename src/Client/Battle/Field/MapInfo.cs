namespace Timberkeep.Battle;

/// <summary>What a battle needs to find on a map. "User" is the player's own half, "other" the far one.</summary>
public sealed class MapInfo : Component
{
    /// <summary>The name of the object that the far half's tower positions hang under.</summary>
    public const string OtherPlayer = "OtherPlayer";

    /// <summary>Its states are those of <see cref="Portal"/>.</summary>
    public required StateAnimator PortalAnimator { get; init; }

    public required StateAnimator OtherUserPortalAnimator { get; init; }

    /// <summary>In the order that the server numbers them.</summary>
    public required SphereShape[] UserTowerPosition { get; init; }

    public required SphereShape[] OtherUserTowerPosition { get; init; }

    /// <summary>The monsters' road, from where they enter to the portal.</summary>
    public required Transform[] WayPoints { get; init; }

    public required Transform[] WayOtherPoints { get; init; }
}
