namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    // Art that only touches an element's edge does not hide it.
    private const float TouchAllowance = 3;

    /// <summary>
    /// Fails, naming what is in the way, when a picture, a text or a particle drawn in front of an element overlaps it. A label is
    /// judged by its letters, a particle by a square that it fills whichever way it turns, anything else by its rectangle; what the
    /// element holds is its own. Given <paramref name="by"/>, only what is drawn by it or within it counts, for art that is meant to
    /// sit over the element.
    /// </summary>
    public static void AssertUncovered(IUiElement element, string what, SceneObject? by = null)
    {
        var target = element.Rect.Owner;
        var area = Footprint(target).Grow(-TouchAllowance);
        var covers = VisibleObjects().SkipWhile(node => node != target).Skip(1)
            .Where(node => !node.IsWithin(target) && (by is null || node.IsWithin(by)))
            .SelectMany(node => Footprints(node).Select(drawn => (Node: node, Drawn: drawn)))
            .Where(cover => cover.Drawn.Intersect(ClipOf(cover.Node)).Overlaps(area))
            .Select(cover => $"{cover.Node} at {cover.Drawn}")
            .Distinct()
            .ToList();
        Assert.True(covers.Count == 0, $"{what}, {area}, is covered by {string.Join(", ", covers.Take(6))}");
    }

    /// <summary>Fails when what two elements draw, judged as <see cref="AssertUncovered"/> judges it, overlaps.</summary>
    public static void AssertApart(IUiElement one, IUiElement other, string what)
    {
        var (a, b) = (Footprint(one.Rect.Owner), Footprint(other.Rect.Owner));
        Assert.False(a.Grow(-TouchAllowance).Overlaps(b), $"{what}: {one.Rect.Owner} at {a} overlaps {other.Rect.Owner} at {b}");
    }

    private static bool Drawn(SceneObject node) =>
        node.Get<UiImage>() is { IsRunning: true, Sprite: not null, Alpha: > 0.05f, FillAmount: > 0 }
        || node.Get<Label>() is { IsRunning: true, Alpha: > 0.05f, Text: not "" };

    private static IEnumerable<Rect> Footprints(SceneObject node)
    {
        var drawn = Drawn(node) ? [Footprint(node)] : Enumerable.Empty<Rect>();
        return node.Get<ParticleEffect>() is { IsRunning: true } particles
            ? drawn.Concat(particles.ParticleAreas().Select(particle => particle.Transformed(node.Rect.FlatWorldMatrix)))
            : drawn;
    }

    private static Rect Footprint(SceneObject node) =>
        node.Get<Label>() is { IsRunning: true, Text: not "" } label ? label.TextBounds.Transformed(label.Transform.FlatWorldMatrix)
        : node.Get<UiImage>() is { } image ? image.DrawnArea.Transformed(node.Rect.FlatWorldMatrix)
        : node.Rect.ScreenBounds;
}
