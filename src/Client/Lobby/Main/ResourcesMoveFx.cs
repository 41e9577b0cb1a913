using System.Runtime.InteropServices;

namespace Timberkeep.LobbyScreens;

/// <summary>Copies of an icon that burst from the middle of the screen, hover, and then rush to that icon.</summary>
public sealed class ResourcesMoveFx
{
    // In design units, along each axis.
    private const float ArrivalDistance = 1;

    // The share of the way to its waypoint that a copy covers in a second.
    private const float BurstRate = 3;

    private readonly List<ResourcesMoveFxData> clones = [];
    private Vector3 destposition;
    private float duration;

    /// <summary>Every copy has arrived.</summary>
    public bool Complete { get; private set; }

    /// <summary>A point from 30 to 70 % across the screen and from 40 to 60 % up it.</summary>
    public static Vector3 RandomPosition() => new(Screen.Width * Dice.Between(0.3f, 0.7f), Screen.Height * Dice.Between(0.4f, 0.6f), 0);

    /// <param name="duration">The most seconds that each of the two legs takes.</param>
    /// <param name="parent">What holds the copies; by default the icon's parent.</param>
    public void Init(UiImage icon, int count, float duration, float scaleFactor, UiRect? parent)
    {
        clones.Clear();
        (destposition, this.duration) = (new Vector3(icon.Rect.ScreenBounds.Center, 0), duration);
        for (var i = 0; i < count; i++)
        {
            var copy = Kit.Image(icon.Sprite).Size(icon.Rect.Width, icon.Rect.Height).Into(parent ?? icon.Owner.Parent!.Rect);
            copy.Rect.LocalScale = icon.Rect.LocalScale * scaleFactor;
            copy.Rect.LocalAngles = icon.Rect.LocalAngles;
            copy.Rect.Position = new Vector3(Screen.Size / 2, 0);
            clones.Add(new ResourcesMoveFxData(copy, 0, 0, RandomPosition()));
        }
    }

    public void CustomUpdate(float deltaTime)
    {
        for (var i = clones.Count - 1; i >= 0; i--)
        {
            ref var clone = ref CollectionsMarshal.AsSpan(clones)[i];
            if (clone.Delay > 0)
            {
                clone.Delay -= deltaTime;
            }
            else if (!clone.WayPoint.CompaerEpsilon(Vector3.Zero, ArrivalDistance))
            {
                Burst(ref clone, deltaTime);
            }
            else if (clone.MoveIcon.Rect.Position.CompaerEpsilon(destposition, ArrivalDistance))
            {
                clone.MoveIcon.Owner.Destroy();
                clones.RemoveAt(i);
            }
            else
            {
                MoveToward(clone.MoveIcon.Rect, destposition, clone.ElapsedTime / duration);
                clone.ElapsedTime += deltaTime;
            }
        }

        Complete = clones.Count == 0;
    }

    private static void MoveToward(UiRect rect, Vector3 point, float share) =>
        rect.Position = Vector3.Lerp(rect.Position, point, Math.Clamp(share, 0, 1));

    private void Burst(ref ResourcesMoveFxData clone, float deltaTime)
    {
        var arrived = clone.MoveIcon.Rect.Position.CompaerEpsilon(clone.WayPoint, ArrivalDistance);
        MoveToward(clone.MoveIcon.Rect, clone.WayPoint, BurstRate * deltaTime);
        clone.ElapsedTime += deltaTime;
        if (arrived || clone.ElapsedTime >= duration)
            (clone.WayPoint, clone.ElapsedTime) = (Vector3.Zero, 0);
    }
}
