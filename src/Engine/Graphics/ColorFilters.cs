/*
 * Turns a tint, a flash and a grey switch into a colour filter for the painter's paint. Get rounds
 * them, packs them into a key and creates a filter only for a new key. The filters are shared and
 * live until Dispose, so callers must not dispose them.
 */
using SkiaSharp;

namespace Timberkeep.Engine;

/// <summary>Cached filters for tinting, flashing and greying. Colours are rounded, so that a fade needs only a few.</summary>
internal sealed class ColorFilters : IDisposable
{
    private const int Steps = 31;
    private const int FlashSteps = 7;
    private const int Untouched = Steps << 10 | Steps << 5 | Steps;

    private readonly Dictionary<int, SKColorFilter> filters = [];

    public SKColorFilter? Get(Color tint, float flash, bool grey)
    {
        var (r, g, b, white) = (Round(tint.R, Steps), Round(tint.G, Steps), Round(tint.B, Steps), Round(flash, FlashSteps));
        // Five bits hold each colour's 0 to 31 and three the flash's 0 to 7, so settings never
        // collide. The tint's alpha is left out; Painter puts it in the paint's colour.
        var key = (grey ? 1 << 18 : 0) | white << 15 | r << 10 | g << 5 | b;
        if (key == Untouched)
            return null;
        if (!filters.TryGetValue(key, out var filter))
            filters[key] = filter = Create(new Color(r / (float)Steps, g / (float)Steps, b / (float)Steps), white / (float)FlashSteps, grey);
        return filter;
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
    }

    private static int Round(float value, int steps) => (int)(Math.Clamp(value, 0, 1) * steps + 0.5f);

    private static SKColorFilter Create(Color tint, float flash, bool grey)
    {
        if (flash == 0 && !grey)
            return SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);

        float[] luminance = [0.3f, 0.59f, 0.11f];
        float[] gain = [tint.R, tint.G, tint.B];
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] = (grey ? luminance[column] : row == column ? 1 : 0) * gain[row] * (1 - flash);
            // The fifth column is added: at flash 1 the gains are 0 and this alone gives white.
            matrix[row * 5 + 4] = flash;
        }

        // Row 3, column 3 keeps alpha as it is, so a flash stays within the picture's shape.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
