namespace Timberkeep.Core;

/// <summary>
/// Where a pointing hand goes: its tip on one side of a control, the whole hand on the screen and over no text, so that it covers
/// neither the control's caption nor what the player is asked to read.
/// </summary>
internal static class FingerPlacement
{
    /// <summary>From below first: a window's buttons sit at its foot, with nothing to read under them.</summary>
    public static readonly float[] FromBelowFirst = [180, 0, -90, 90];

    /// <summary>From above first: the battle's buttons sit at the screen's foot.</summary>
    public static readonly float[] FromAboveFirst = [0, -90, 90, 180];

    // From the middle of a side towards its corners.
    private static readonly float[] Along = [0.5f, 0.3f, 0.7f, 0.15f, 0.85f];

    /// <summary>
    /// The first way to lay the hand that covers no text, or else the one on the screen that covers least.
    /// </summary>
    /// <param name="spot">What is pointed at, in screen units.</param>
    /// <param name="hand">What the hand covers while it points down with its tip at the origin, its bob included.</param>
    /// <param name="texts">The boxes of the letters that the hand must leave in sight.</param>
    /// <param name="turns">The turns to try, in the order of preference; <see cref="FromBelowFirst"/> if none are given.</param>
    public static Pose Choose(Rect spot, Rect hand, Rect screen, IReadOnlyList<Rect> texts, float[]? turns = null)
    {
        Pose? best = null;
        var least = float.MaxValue;
        foreach (var degrees in turns ?? FromBelowFirst)
        {
            foreach (var along in Along)
            {
                foreach (var mirrored in (ReadOnlySpan<bool>)[false, true])
                {
                    var pose = new Pose(TipOn(spot, degrees, along), degrees, mirrored);
                    var covered = pose.Covered(hand);
                    if (covered.Left < screen.Left || covered.Right > screen.Right || covered.Bottom < screen.Bottom || covered.Top > screen.Top)
                        continue;

                    var hidden = 0f;
                    foreach (var text in texts)
                        hidden += Overlap(covered, text);
                    if (hidden == 0)
                        return pose;
                    if (hidden < least)
                        (best, least) = (pose, hidden);
                }
            }
        }

        return best ?? new Pose(TipOn(spot, 0, 0.5f), 0, false);
    }

    /// <summary>Which way a hand laid so points, as a unit vector: down when it is not turned.</summary>
    public static Vector2 Pointing(float degrees)
    {
        var radians = degrees * MathF.PI / 180;
        return new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
    }

    private static Vector2 TipOn(Rect spot, float degrees, float along) => degrees switch
    {
        180 => new(spot.Left + along * spot.Width, spot.Bottom),
        0 => new(spot.Left + along * spot.Width, spot.Top),
        90 => new(spot.Left, spot.Bottom + along * spot.Height),
        _ => new(spot.Right, spot.Bottom + along * spot.Height),
    };

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left)) * MathF.Max(0, MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom));

    /// <summary>A way to lay the hand: where its tip is, how far it is turned anticlockwise from pointing down, and whether it is mirrored.</summary>
    public readonly record struct Pose(Vector2 Tip, float Degrees, bool Mirrored)
    {
        /// <summary>What the hand covers laid so, given what it covers pointing down from the origin.</summary>
        public Rect Covered(Rect hand)
        {
            var h = Mirrored ? new Rect(-hand.Right, hand.Bottom, hand.Width, hand.Height) : hand;
            var turned = Degrees switch
            {
                0 => h,
                180 => new Rect(-h.Right, -h.Top, h.Width, h.Height),
                90 => new Rect(-h.Top, h.Left, h.Height, h.Width),
                _ => new Rect(h.Bottom, -h.Right, h.Height, h.Width),
            };
            return new Rect(turned.Min + Tip, turned.Size);
        }
    }
}
