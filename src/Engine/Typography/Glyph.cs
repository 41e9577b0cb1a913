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

    private SKTextBlob CreateBlob()
    {
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([Id], Face.Native, [SKPoint.Empty]);
        return builder.Build()!;
    }
}
