namespace Timberkeep.Battle;

/// <summary>
/// How far a map's towers shrink so that each stays clear of its neighbours: where sites lie close, a tall tower would otherwise
/// reach over the foot of the one behind it, and a wide one into the one beside it.
/// </summary>
public static class TowerFit
{
    /// <summary>The box of every tower picture, in design units. It stands on its site a little above the box's bottom.</summary>
    public static readonly Vector2 ArtBox = new(96, 128);

    /// <summary>
    /// Design units that the boxes of two neighbours keep between them. Letting them run into each other, as their mostly empty
    /// corners seemed to allow, let a tall tower's top reach over the foot of the one behind it.
    /// </summary>
    public const float Gap = 6;

    /// <summary>The scale of the towers on these sites, which are in a map layout's units: 1 where they lie far enough apart.</summary>
    public static float For(IReadOnlyList<Vector2> sites)
    {
        var fit = 1f;
        for (var i = 0; i < sites.Count; i++)
        {
            for (var j = i + 1; j < sites.Count; j++)
            {
                var apart = Vector2.Abs(sites[i] - sites[j]) * (MapLayout.WorldScale * Camera.UnitsPerWorldUnit) - new Vector2(Gap);

                // Two boxes are clear of each other once they are clear side by side or one above the other.
                fit = MathF.Min(fit, MathF.Max(apart.X / ArtBox.X, apart.Y / ArtBox.Y));
            }
        }

        return fit;
    }
}
