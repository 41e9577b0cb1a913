using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine.Tests.Graphics;

public sealed class BackgroundRasterTests
{
    // A picture of 8 by 8 units, black on its left half and white on its right, shown 24 times its size at a quarter pixel a
    // unit: its own raster is 2 pixels wide, and the sharp one of 8 pixels arrives from a worker thread.
    private static readonly Sprite Edge = EdgeOf(8);

    // The same, 400 units across: its own raster is 100 pixels wide, and its smallest 25.
    private static readonly Sprite WideEdge = EdgeOf(400);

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

    [Fact]
    public void A_sprite_seen_for_the_first_time_shows_soft_until_its_own_raster_arrives()
    {
        using var sharpPainter = new Painter();
        var sharp = RowAcross(sharpPainter);
        using var painter = new Painter { RastersInBackground = true };

        // The smallest raster, stretched four times, blurs the edge over several pixels.
        Assert.InRange(Difference(RowAcross(painter), sharp), 300, int.MaxValue);

        var waited = 0;
        int difference;
        while ((difference = Difference(RowAcross(painter), sharp)) > 0 && waited++ < 500)
            Thread.Sleep(10);
        Assert.Equal(0, difference);
    }

    // Past the frame's budget for stand-ins, or with its picture still to be parsed, which would cost the frame far more.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1000, false)]
    public void A_sprite_seen_for_the_first_time_that_the_frame_cannot_afford_is_left_out_until_its_raster_arrives(int budgetMilliseconds, bool read)
    {
        using var sharpPainter = new Painter();
        var sharp = RowAcross(sharpPainter);
        var sprite = read ? WideEdge : EdgeOf(400);
        using var painter = new Painter { RastersInBackground = true, StandInsAFrame = TimeSpan.FromMilliseconds(budgetMilliseconds) };

        // On black, nothing of the white half is drawn, not even a soft stand-in.
        Assert.Equal(0, RowAcross(painter, sprite).Max());

        var waited = 0;
        int difference;
        while ((difference = Difference(RowAcross(painter, sprite), sharp)) > 0 && waited++ < 500)
            Thread.Sleep(10);
        Assert.Equal(0, difference);
    }

    [Fact]
    public void A_frame_that_loads_a_scene_draws_new_sprites_past_the_budget()
    {
        using var painter = new Painter { RastersInBackground = true, StandInsAFrame = TimeSpan.Zero };
        using var image = painter.Picture(180, 320, _ =>
        {
            painter.LoadsScene();
            painter.Draw(WideEdge, new Rect(new Vector2(100, 100), WideEdge.Size), Color.White);
        });
        using var pixels = image.PeekPixels();
        Assert.Equal(255, pixels.GetPixelColor(25 + 90, 320 - 75).Red);
    }

    private static Sprite EdgeOf(float size) => new("Edge", new Vector2(size), () =>
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(8, 8));
        using var white = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(SKRect.Create(4, 0, 4, 8), white);
        return recorder.EndRecording();
    });

    // The red of each pixel along a row through the middle of a wide edge, drawn at its own size.
    private static byte[] RowAcross(Painter painter) => RowAcross(painter, WideEdge);

    private static byte[] RowAcross(Painter painter, Sprite sprite)
    {
        using var image = painter.Picture(180, 320, _ => painter.Draw(sprite, new Rect(new Vector2(100, 100), sprite.Size), Color.White));
        using var pixels = image.PeekPixels();
        return [.. Enumerable.Range(25, 100).Select(x => pixels.GetPixelColor(x, 320 - 75).Red)];
    }

    private static int Difference(byte[] first, byte[] second) => first.Zip(second, (a, b) => Math.Abs(a - b)).Sum();

    private static byte ShadeAtAQuarter(Painter painter)
    {
        using var image = painter.Picture(180, 320, _ => painter.Draw(Edge, new Rect(new Vector2(100, 100), new Vector2(192)), Color.White));
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(25 + 18, 271).Red;
    }
}
