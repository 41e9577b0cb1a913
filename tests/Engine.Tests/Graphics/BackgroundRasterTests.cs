using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine.Tests.Graphics;

public sealed class BackgroundRasterTests
{
    // A picture of 8 by 8 units, black on its left half and white on its right, shown 24 times its size at a quarter pixel a
    // unit: its own raster is 2 pixels wide, and the sharp one of 8 pixels arrives from a worker thread.
    private static readonly Sprite Edge = new("Edge", new Vector2(8), () =>
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(8, 8));
        using var white = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(SKRect.Create(4, 0, 4, 8), white);
        return recorder.EndRecording();
    });

    [Fact]
    public void A_sprite_zoomed_in_shows_stretched_until_its_sharp_raster_arrives()
    {
        using var painter = new Painter { RastersInBackground = true };

        // A quarter of the way across, the stretched raster is already grey, and the sharp one still black.
        var first = ShadeAtAQuarter(painter);
        Assert.InRange(first, 30, 120);

        var waited = 0;
        byte shade;
        while ((shade = ShadeAtAQuarter(painter)) > 10 && waited++ < 500)
            Thread.Sleep(10);
        Assert.InRange(shade, 0, 10);
    }

    [Fact]
    public void Without_background_rasters_the_sharp_raster_is_drawn_at_once()
    {
        using var painter = new Painter();
        Assert.InRange(ShadeAtAQuarter(painter), 0, 10);
    }

    private static byte ShadeAtAQuarter(Painter painter)
    {
        using var image = painter.Picture(180, 320, _ => painter.Draw(Edge, new Rect(new Vector2(100, 100), new Vector2(192)), Color.White));
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(25 + 18, 271).Red;
    }
}
