namespace Timberkeep.Battle;

/// <summary>The damage of one hit, above the monster that took it.</summary>
public sealed class DamageText : FloatingNumber
{
    // Where a number would cover one that is still rising, as when monsters crowd at their gate, it takes the first of these places
    // that is free, in design units from the hit: to either side, then higher, and lower only under the top bar.
    private static readonly Vector3[] Places =
    [
        Vector3.Zero, new(-54, 16, 0), new(54, 16, 0), new(0, 32, 0), new(-54, 48, 0), new(54, 48, 0), new(0, 64, 0), new(-54, 80, 0),
        new(54, 80, 0), new(-54, -16, 0), new(54, -16, 0), new(0, -32, 0), new(-54, -48, 0), new(54, -48, 0),
    ];

    // How far from the hit the places reach, with the room of a number.
    private static readonly Vector2 Spread = new(54 + 50, 80 + 28);

    // The room that a number of a few digits needs; a place beside the hit keeps this much from the screen's edges.
    private static readonly Vector2 Room = new(50, 28);

    // How far a number rises above its place, the last stretch of that which it is seen to travel, and the highest place from which
    // it still ends clear of the top bar.
    private const float Lift = 100;
    private const float Travel = 50;
    private const float HighestPlace = Screen.Height - BattleHud.TopBarHeight - Lift - 18;

    // The number of a monster taller than its rise ends this far above the monster's life bar, so that the bar and the number both read.
    private const float OverBar = 30;

    private Vector3 origin;

    public Label Damage => Owner.Require<Label>();

    /// <summary>Shows a number from the pool above a point of the world, beside the numbers that are rising there already.</summary>
    /// <param name="barHeight">Design units from the monster's feet up to its life bar.</param>
    public static void Show(SceneObject parent, int damage, Vector3 position, float barHeight = 0)
    {
        if (PoolManager.Get()?.GetObject<DamageText>(PoolName.DamageText, parent) is not { } number)
            return;

        var hit = BattleCamera.ToScreen(position);
        hit.Y += MathF.Max(0, barHeight + OverBar - Lift);
        number.origin = FreePlace(parent, number, hit);
        number.SetDamage(damage, number.origin, 1);
    }

    public void SetDamage(int _damage, Vector3 _startposition, float _scaleFactor)
    {
        Damage.SetNumber(_damage);
        Rise(_startposition, lift: Lift * _scaleFactor, travel: Travel * _scaleFactor);
    }

    internal static SceneObject Build() => new DamageText().Animate(Kit.Label("", 24).Size(140, 36).Tinted(Palette.Gold), seconds: 0.45f);

    private static Vector3 FreePlace(SceneObject parent, DamageText number, Vector3 hit)
    {
        (hit.X, hit.Y) = (Math.Clamp(hit.X, Room.X, Screen.Width - Room.X), MathF.Min(hit.Y, HighestPlace));

        // Where every place is taken, the number that has risen longest has been read already and makes room.
        for (var tries = 0; tries <= Places.Length; tries++)
        {
            foreach (var offset in Places)
            {
                var place = hit + offset;
                var onField = place.X == Math.Clamp(place.X, Room.X, Screen.Width - Room.X) && place.Y <= HighestPlace;
                if (onField && !IsTaken(parent, number, place))
                    return place;
            }

            if (OldestAround(parent, number, hit) is not { } oldest)
                break;
            oldest.TweenEnd();
        }

        return hit;
    }

    private static DamageText? OldestAround(SceneObject parent, DamageText number, Vector3 hit)
    {
        DamageText? oldest = null;
        foreach (var group in parent.Parent?.Children ?? [parent])
        {
            foreach (var child in group.Children)
            {
                if (child.Active && child.Get<DamageText>() is { } other && other != number
                    && MathF.Abs(other.origin.X - hit.X) <= Spread.X && MathF.Abs(other.origin.Y - hit.Y) <= Spread.Y
                    && Risen(other) > Risen(oldest))
                    oldest = other;
            }
        }

        return oldest;

        static float Risen(DamageText? rising) => rising == null ? float.MinValue : rising.LabelRect.Position.Y - Lift - rising.origin.Y;
    }

    // Every number rises alike and slows as it goes, so the gap between a newer one and an older one changes one way only: the two
    // stay apart if they are apart both now, where the newer starts, and at the ends of their ways, without changing places between.
    private static bool WouldMeet(DamageText other, float place)
    {
        var atStart = place - Travel - (other.LabelRect.Position.Y - Lift);
        var atEnd = place - other.origin.Y;
        return MathF.Sign(atStart) != MathF.Sign(atEnd) || MathF.Min(MathF.Abs(atStart), MathF.Abs(atEnd)) < Room.Y;
    }

    // The numbers of direct hits and of splashes hang under neighbouring parents.
    private static bool IsTaken(SceneObject parent, DamageText number, Vector3 place)
    {
        if (parent.Parent == null)
            return IsTakenUnder(parent, number, place);
        foreach (var group in parent.Parent.Children)
        {
            if (IsTakenUnder(group, number, place))
                return true;
        }

        return false;
    }

    private static bool IsTakenUnder(SceneObject parent, DamageText number, Vector3 place)
    {
        foreach (var child in parent.Children)
        {
            if (child.Active && child.Get<DamageText>() is { } other && other != number
                && MathF.Abs(other.origin.X - place.X) < Room.X && WouldMeet(other, place.Y))
                return true;
        }

        return false;
    }
}
