using SkiaSharp;

namespace Timberkeep.Engine;

/// <summary>
/// Fills the bars beside the letterboxed game with the frame itself, enlarged, blurred and darkened, so that a window of
/// another shape shows the scene's own colours around it instead of black.
/// </summary>
public sealed class LetterboxBackdrop : IDisposable
{
    // The copy is kept this many times smaller than the game in two steps, which blurs it for next to nothing.
    private const int FirstReduction = 4;
    private const int SecondReduction = 4;
    private const float Blur = 1.5f; // in pixels of the smallest copy
    private const byte Brightness = 125; // of 255
    private const float ShadowWidth = 0.04f; // of the game's width
    private const byte ShadowAlpha = 150;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint reducing = new();
    private readonly SKPaint blurring = new() { ImageFilter = SKImageFilter.CreateBlur(Blur, Blur) };
    private readonly SKPaint darkening = new()
    {
        ColorFilter = SKColorFilter.CreateLighting(new SKColor(Brightness, Brightness, Brightness), SKColors.Black),
    };

    private readonly SKPaint shadow = new();
    private SKSurface? quarter;
    private SKSurface? sixteenth;
    private GRRecordingContext? madeFor;

    /// <summary>Whether the game leaves any of the window uncovered.</summary>
    public static bool HasBars(SKRect viewport, SKSizeI window) =>
        viewport.Left >= 1 || viewport.Top >= 1 || viewport.Right <= window.Width - 1 || viewport.Bottom <= window.Height - 1;

    /// <summary>Draws the bars around <paramref name="viewport"/> from what the frame holds there.</summary>
    public void Draw(SKSurface frame, SKRect viewport, SKSizeI window)
    {
        if (!HasBars(viewport, window))
            return;

        var area = SKRectI.Round(viewport);
        using (var shot = frame.Snapshot(area))
            Reduce(frame.Context, shot, area.Size);
        using var blurred = sixteenth!.Snapshot();

        var canvas = frame.Canvas;
        canvas.Save();
        canvas.ClipRect(viewport, SKClipOperation.Difference);
        canvas.DrawImage(blurred, Cover(viewport.Size, window), Smooth, darkening);
        DrawShadows(canvas, viewport);
        canvas.Restore();
    }

    public void Dispose()
    {
        Release();
        reducing.Dispose();
        blurring.Dispose();
        darkening.Dispose();
        shadow.Dispose();
    }

    private void Reduce(GRRecordingContext? context, SKImage shot, SKSizeI size)
    {
        var quarterSize = new SKSizeI(Math.Max(size.Width / FirstReduction, 1), Math.Max(size.Height / FirstReduction, 1));
        var sixteenthSize = new SKSizeI(Math.Max(quarterSize.Width / SecondReduction, 1), Math.Max(quarterSize.Height / SecondReduction, 1));
        if (quarter is null || madeFor != context || !SameSize(quarter, quarterSize))
        {
            Release();
            (madeFor, quarter, sixteenth) = (context, Make(context, quarterSize), Make(context, sixteenthSize));
        }

        quarter.Canvas.DrawImage(shot, SKRect.Create(quarterSize.Width, quarterSize.Height), Smooth, reducing);
        using var reduced = quarter.Snapshot();
        sixteenth!.Canvas.Clear(SKColors.Black);
        sixteenth.Canvas.DrawImage(reduced, SKRect.Create(sixteenthSize.Width, sixteenthSize.Height), Smooth, blurring);
    }

    /// <summary>The smallest rectangle of the game's shape that covers the whole window, centred on the game.</summary>
    private static SKRect Cover(SKSize game, SKSizeI window)
    {
        var scale = MathF.Max(window.Width / game.Width, window.Height / game.Height);
        var (width, height) = (game.Width * scale, game.Height * scale);
        return SKRect.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    // A soft shadow where the game meets the bars lifts the game off its backdrop.
    private void DrawShadows(SKCanvas canvas, SKRect viewport)
    {
        var width = viewport.Width * ShadowWidth;
        (SKPoint From, SKPoint To, SKRect Band)[] edges =
        [
            (new(viewport.Left, 0), new(viewport.Left - width, 0), SKRect.Create(viewport.Left - width, viewport.Top, width, viewport.Height)),
            (new(viewport.Right, 0), new(viewport.Right + width, 0), SKRect.Create(viewport.Right, viewport.Top, width, viewport.Height)),
            (new(0, viewport.Top), new(0, viewport.Top - width), SKRect.Create(viewport.Left, viewport.Top - width, viewport.Width, width)),
            (new(0, viewport.Bottom), new(0, viewport.Bottom + width), SKRect.Create(viewport.Left, viewport.Bottom, viewport.Width, width)),
        ];
        foreach (var (from, to, band) in edges)
        {
            using var gradient = SKShader.CreateLinearGradient(
                from, to, [new SKColor(0, 0, 0, ShadowAlpha), new SKColor(0, 0, 0, 0)], SKShaderTileMode.Clamp);
            shadow.Shader = gradient;
            canvas.DrawRect(band, shadow);
        }

        shadow.Shader = null;
    }

    private static SKSurface Make(GRRecordingContext? context, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return (context is null ? SKSurface.Create(info) : SKSurface.Create(context, budgeted: true, info))
            ?? throw new InvalidOperationException($"No surface of {size.Width}x{size.Height} pixels for the letterbox.");
    }

    private static bool SameSize(SKSurface surface, SKSizeI size) =>
        surface.Canvas.DeviceClipBounds.Width == size.Width && surface.Canvas.DeviceClipBounds.Height == size.Height;

    private void Release()
    {
        quarter?.Dispose();
        sixteenth?.Dispose();
        (quarter, sixteenth) = (null, null);
    }
}
