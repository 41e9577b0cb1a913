using SkiaSharp;

namespace Timberkeep.Engine.Ui;

/// <summary>Slices of the unit circle, clockwise from the top. One is kept for each degree, so a running dial allocates nothing.</summary>
internal sealed class Sectors
{
    private readonly SKPath[] byDegrees = [.. Enumerable.Range(0, 360).Select(Create)];

    public static SKPath Of(float share) => PerGame<Sectors>.Value.byDegrees[Math.Min((int)MathF.Round(share * 360), 359)];

    private static SKPath Create(int degrees)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.ArcTo(new SKRect(-1, -1, 1, 1), -90, degrees, forceMoveTo: false);
        builder.Close();
        return builder.Detach();
    }
}
