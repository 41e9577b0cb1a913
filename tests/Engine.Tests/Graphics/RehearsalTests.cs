/*
 * Checks the painter's rehearsals: drawing done ahead of need into a picture of its own, which the
 * tests read from painter.Rehearsal. Rehearsals are asked for directly through Rehearse and
 * RehearseKind inside a Picture callback, or come about when the game loop draws a scene that
 * holds hidden objects. These painters have no GPU, so each test that expects a rehearsal sets
 * RehearsesWithoutGpu first. Pixels are compared at half scale, since a frame of 360 by 640 shows
 * a screen of 720 by 1280.
 */
using System.Numerics;
using SkiaSharp;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Tests.Graphics;

public sealed class RehearsalTests
{
    // 200 by 120 units, placed at 150 and 400 on the screen, which is drawn at half size: 100 by 60 pixels.
    private static readonly Rect Area = new(100, 100, 200, 120);
    private static readonly Matrix3x2 Place = Matrix3x2.CreateTranslation(50, 300);

    [Fact]
    public void A_rehearsal_is_drawn_unseen_at_the_size_it_is_shown_and_leaves_the_painter_as_it_was()
    {
        using var painter = new Painter { RehearsesWithoutGpu = true };
        var listener = new CountingListener();
        PainterState? before = null, after = null;
        Rect? clipBefore = null, clipAfter = null;

        using var frame = painter.Picture(360, 640, _ =>
        {
            (painter.Matrix, painter.Tint, painter.Listener) = (Place, Color.White.WithAlpha(0.9f), listener);
            (before, clipBefore) = (painter.State, painter.Clip);
            painter.Rehearse(Area, rehearsed =>
            {
                rehearsed.PushClip(Area);
                rehearsed.Fill(Area, new Color(1, 0, 0));
                rehearsed.PopClip();
                // Left changed on purpose: the comparison of states below fails unless Rehearse
                // puts the matrix back.
                rehearsed.Matrix = Matrix3x2.Identity;
            });
            (after, clipAfter) = (painter.State, painter.Clip);
        });

        // The listener was attached before the rehearsal, which clips and fills, so a count of
        // zero shows that rehearsed drawing is not reported to it.
        Assert.Equal((before, clipBefore, 0), (after, clipAfter, listener.Draws));
        using var framePixels = frame.PeekPixels();
        // Column 125 runs through the middle of the area, (150 + 100) / 2, so a red fill that
        // reached the frame would show somewhere along it, whichever way up the screen is
        // measured.
        Assert.All(Enumerable.Range(0, 640), y => Assert.Equal(SKColors.Black, framePixels.GetPixelColor(125, y)));

        using var rehearsal = painter.Rehearsal!;
        using var pixels = rehearsal.PeekPixels();
        Assert.Equal(255, pixels.GetPixelColor(50, 30).Red);
        // Two pixels inside the far corner of 100 by 60; the next two points lie two pixels beyond
        // its right and lower edges. Together they pin the drawn size and show that the fill does
        // not spill over.
        Assert.Equal(255, pixels.GetPixelColor(98, 58).Red);
        Assert.Equal(0, pixels.GetPixelColor(102, 30).Alpha);
        Assert.Equal(0, pixels.GetPixelColor(50, 62).Alpha);
    }

    [Fact]
    public void On_the_cpu_nothing_is_rehearsed()
    {
        using var painter = new Painter();
        var rehearsed = false;
        using var frame = painter.Picture(360, 640, _ => painter.Rehearse(Area, _ => rehearsed = true));
        Assert.False(rehearsed);
        Assert.Null(painter.Rehearsal);
    }

    [Fact]
    public void A_dial_hidden_when_its_scene_loads_is_rehearsed_in_that_frame()
    {
        using var game = new TestHost();
        Scenes.Register("Dial", scene =>
        {
            // With a fill amount of 0 the dial would show nothing even if it were active, so the
            // rehearsal has to choose an amount of its own.
            var dial = SceneObject.Ui("Dial").Carrying(new UiImage(Assets.Sprite("Ui/Disc")) { FillMode = FillMode.Clockwise, FillAmount = 0 });
            dial.Rect.Size = new Vector2(200);
            dial.SetParent(scene.Add(UiCanvas.Create("Canvas")));
            dial.Active = false;
        });
        Scenes.Load("Dial");
        // The load takes effect in this step, so the scene has to be stepped in before the painter
        // draws it.
        game.Step();

        using var painter = new Painter { RehearsesWithoutGpu = true };
        using var frame = painter.Picture(360, 640, game.Loop.Draw);

        // Three quarters of the disc, 100 pixels across, clockwise from the top: all but its upper left.
        using var rehearsal = painter.Rehearsal!;
        using var pixels = rehearsal.PeekPixels();
        // The points lie 25 pixels from the centre each way, about 35 along the diagonal and so
        // well within the disc's radius of 50. They go clockwise from the upper right, and the
        // last, in the missing quarter, must be clear.
        Assert.Equal((255, 255, 255, 0), (pixels.GetPixelColor(75, 25).Red, pixels.GetPixelColor(75, 75).Red,
            pixels.GetPixelColor(25, 75).Red, pixels.GetPixelColor(25, 25).Alpha));
    }

    [Fact]
    public void A_kind_of_drawing_is_rehearsed_the_first_time_it_is_met_as_drawn_and_half_faded()
    {
        using var painter = new Painter { RehearsesWithoutGpu = true };
        var tints = new List<(string Kind, float Alpha)>();
        using var frame = painter.Picture(360, 640, _ =>
        {
            painter.Tint = Color.White.WithAlpha(0.8f);
            foreach (var kind in new[] { "plain", "tinted", "plain" })
                painter.RehearseKind(kind, Area, rehearsed => tints.Add((kind, rehearsed.Tint.A)));
        });

        // Each new kind is drawn twice, at the present tint of 0.8 and at half of it, 0.4. The
        // second "plain" adds nothing, because a kind is remembered by its name.
        Assert.Equal([("plain", 0.8f), ("plain", 0.4f), ("tinted", 0.8f), ("tinted", 0.4f)], tints);
    }

    [Fact]
    public void A_label_hidden_when_its_scene_loads_is_rehearsed_in_that_frame()
    {
        using var game = new TestHost();
        Scenes.Register("Label", scene =>
        {
            var label = SceneObject.Ui("Label").Carrying(new Label("Wood", 60));
            label.Rect.Size = new Vector2(300, 100);
            label.SetParent(scene.Add(UiCanvas.Create("Canvas")));
            label.Active = false;
        });
        Scenes.Load("Label");
        game.Step();

        using var painter = new Painter { RehearsesWithoutGpu = true };
        using var frame = painter.Picture(360, 640, game.Loop.Draw);

        using var rehearsal = painter.Rehearsal!;
        using var pixels = rehearsal.PeekPixels();
        // One pixel that is not clear is enough to show that text was drawn, without tying the
        // test to the shapes of the letters.
        Assert.Contains(pixels.GetPixelSpan<uint>().ToArray(), pixel => pixel != 0);
    }

    private sealed class CountingListener : IDrawListener
    {
        public int Draws { get; private set; }

        public void Sprite(Sprite sprite, Rect area, Rect part, SKMatrix matrix, SKPaint paint) => Draws++;

        public void Sliced(Sprite sprite, Rect area, float fit, SKMatrix matrix, SKPaint paint) => Draws++;

        public void Text(SKTextBlob text, SKPoint origin, SKMatrix matrix, SKPaint paint) => Draws++;

        public void Fill(Rect area, SKMatrix matrix, SKPaint paint) => Draws++;

        public void Clip(Rect area, SKMatrix matrix) => Draws++;

        public void Unclip() => Draws++;
    }
}
