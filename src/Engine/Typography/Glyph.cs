using SkiaSharp;

namespace Timberkeep.Engine.Typography;

/// <summary>One shape of a face, measured at <see cref="FontFace.EmSize"/>.</summary>
internal sealed class Glyph(FontFace face, ushort id, float advance)
{
    public FontFace Face { get; } = face;

    public ushort Id { get; } = id;

    public float Advance { get; } = advance;

    /// <summary>This glyph alone, ready to draw. Text that changes often is put together from these and so allocates nothing.</summary>
    public SKTextBlob Blob => field ??= CreateBlob();

    /// <summary>What the shape covers about its origin on the baseline, y down, measured as <see cref="Advance"/> is.</summary>
    public SKRect Ink => ink ??= MeasureInk();

    private SKRect? ink;

    private SKRect MeasureInk()
    {
        Face.Native.MeasureText([Id], out var bounds);
        return bounds;
    }

    private SKTextBlob CreateBlob()
    {
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([Id], Face.Native, [SKPoint.Empty]);
        return builder.Build()!;
    }
}
