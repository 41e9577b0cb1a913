/*
 * Checks what the engine paints by drawing frames offscreen and reading the pixels back. A test
 * puts components on its Stage, then compares single pixels, whole captures or a label's own
 * account of its ink with what should be there. xUnit makes a new instance for each case, so no
 * test sees another's stage, and Dispose takes it down. Pixel positions are offsets from the
 * middle of the screen with y upwards. The last test counts allocations instead, driving the loop
 * and a painter of its own.
 */
using System.Numerics;
using SkiaSharp;
using Timberkeep.Engine.Typography;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Tests.Ui;

[Collection(AllocationMeter.Alone)]
public sealed class DrawingTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(FillMode.FromLeft, -70, 0, -30, 0)]
    [InlineData(FillMode.FromRight, 70, 0, 30, 0)]
    [InlineData(FillMode.FromTop, 0, 70, 0, 30)]
    [InlineData(FillMode.FromBottom, 0, -70, 0, -30)]
    [InlineData(FillMode.Clockwise, 40, 40, 40, -40)]
    [InlineData(FillMode.Anticlockwise, -40, 40, 40, 40)]
    public void A_quarter_fill_shows_the_right_quarter(FillMode mode, int shownX, int shownY, int hiddenX, int hiddenY)
    {
        // Put makes the disc 200 by 200, so a quarter filled from the left covers x from -100 to
        // -50: -70 is painted and -30 still shows the black behind. The two turning modes start at
        // the top, so the first quarter clockwise is the upper right one and the first
        // anticlockwise the upper left.
        stage.Put(new UiImage(Assets.Sprite("Ui/Disc")) { FillMode = mode, FillAmount = 0.25f });
        Assert.Equal((SKColors.White, SKColors.Black), (stage.Pixel(shownX, shownY), stage.Pixel(hiddenX, hiddenY)));
    }

    // A 40-unit square, red in its outer 10 units where the border says so and green elsewhere, drawn over 400 by 100.
    [Theory]
    [InlineData(10, 10, 10, 10)]
    [InlineData(10, 0, 0, 0)]
    [InlineData(0, 10, 10, 0)]
    public void A_nine_sliced_sprite_keeps_its_borders_and_stretches_its_middle(float left, float top, float right, float bottom)
    {
        // The order is left, top, right, bottom, and Framed reads X, Y, Z and W the same way.
        var border = new Vector4(left, top, right, bottom);
        stage.Put(new UiImage(Framed(border)), 400, 100);

        // Points 5 and 20 units in from each side; a stretched sprite would be red at both of those with a border.
        (int X, int Y, float Border)[] sides = [(-195, 0, left), (0, 45, top), (195, 0, right), (0, -45, bottom)];
        // Each row is a point 5 units inside one side of the 400 by 100 area, with the border of
        // that side. A side with no border has no red of its own, so its point must already show
        // the green middle.
        foreach (var (x, y, side) in sides)
        {
            Assert.Equal(side > 0 ? SKColors.Red : SKColors.Lime, stage.Pixel(x, y));
            // Math.Sign is 0 on the axis that is already centred, so only the other one moves 15
            // units inwards: (-195, 0) becomes (-180, 0) and (0, 45) becomes (0, 30). Plain
            // stretching would widen a 10-unit border to 100 units across and 25 down, and both
            // points would be red.
            Assert.Equal(SKColors.Lime, stage.Pixel(x - Math.Sign(x) * 15, y - Math.Sign(y) * 15));
        }

        Assert.Equal(SKColors.Lime, stage.Pixel(0, 0));
    }

    [Fact]
    public void A_mask_shapes_its_children_and_a_group_fades_them()
    {
        // The clip and the group sit on the same object, so the child below is both shaped by the
        // disc and faded.
        var mask = stage.Put(new UiClip(Assets.Sprite("Ui/Disc"))).Owner.Carrying(new UiGroup { Opacity = 0.5f });
        // The child is larger than the 200-unit mask, so that anything the mask lets through
        // outside the disc would be seen.
        stage.Put(new UiSolid(), 400, 400, mask);

        // White at half opacity over black comes to about 127.5, and the range leaves room for
        // rounding.
        Assert.InRange(stage.Pixel(0, 90).Red, 126, 129);
        // (90, 90) lies inside the mask's square but about 127 units from its middle, outside the
        // disc's radius of 100; (150, 0) lies outside the square as well.
        Assert.Equal((SKColors.Black, SKColors.Black), (stage.Pixel(90, 90), stage.Pixel(150, 0)));
    }

    [Fact]
    public void Colour_tags_colour_their_letters_in_strings_and_in_counters_alike()
    {
        // The two squares are centred as a pair, so 45 units to the left falls in the first and 45
        // to the right in the second.
        var label = stage.Put(new Label("<color=#ff0000>■</color>■", 100), 600, 200);
        Assert.Equal((SKColors.Red, SKColors.White), (stage.Pixel(-45, 0), stage.Pixel(45, 0)));

        // This tag is never closed, and its colour holds to the end of the text.
        label.SetText("■<color=#ff0000>■");
        Assert.Equal((SKColors.White, SKColors.Red), (stage.Pixel(-45, 0), stage.Pixel(45, 0)));
    }

    // A counter is drawn glyph by glyph, each glyph placed where a run would put its pixels: at a place on whole pixels and at
    // places between them.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.37f, 0.41f)]
    [InlineData(0.13f, 0.88f)]
    [InlineData(-0.2f, 0.62f)]
    public void A_counter_that_holds_still_looks_the_same_once_it_is_drawn_in_runs(float right, float up)
    {
        var label = stage.Put(new Label("", 60), 600, 200);
        label.Rect.LocalPosition += new Vector3(right, up, 0);
        label.SetNumber(1_234_567, "N0", "<color=#ff0000>+</color>", "木");
        // Taken while the number has only just been set, so this is the glyph by glyph drawing
        // that the later capture is held against.
        var changing = Snapshot();

        // Enough frames for the counter to count as steady.
        for (var frame = 0; frame < 40; frame++)
            _ = Snapshot();

        // The captures are compared byte for byte, so one channel of one pixel that differs fails
        // the test.
        Assert.Equal(changing, Snapshot());

        byte[] Snapshot()
        {
            using var image = stage.Capture();
            using var pixels = image.PeekPixels();
            // The span looks into memory owned by the image, which is disposed on return, so the
            // bytes must be copied out first.
            return pixels.GetPixelSpan().ToArray();
        }
    }

    [Theory]
    [InlineData("Jig", 60, 600, 200, false)]
    [InlineData("가나다 あいう 木森", 48, 600, 200, false)]
    [InlineData("timber keep timber keep timber keep", 40, 120, 30, false)]
    [InlineData("12345", 40, 300, 100, true)]
    public void A_label_knows_where_its_letters_are_painted(string text, float size, float width, float height, bool stamped)
    {
        var label = stage.Put(new Label(text, size) { Material = TextMaterial.Plain, Stamped = stamped }, width, height);
        // The label has to be laid out before its ink is read.
        stage.Step();
        var ink = label.InkBounds.Transformed(label.Transform.FlatWorldMatrix);

        using var image = stage.Capture();
        using var pixels = image.PeekPixels();
        // The bounds start inside out, so the first lit pixel sets all four. Were nothing painted,
        // they would stay at the extremes and the comparisons below would fail.
        var (left, right, bottom, top) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        for (var y = 0; y < Screen.Height; y++)
        {
            for (var x = 0; x < Screen.Width; x++)
            {
                // Pixels with less than a quarter of full red count as unpainted. A pixel covers
                // the span from x to x + 1, so a single lit one at x = 10 gives left 10 and right
                // 11. Image rows run downwards while the ink's y runs upwards, hence the turn by
                // Screen.Height for bottom and top.
                if (pixels.GetPixelColor(x, y).Red < 64)
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (bottom, top) = (Math.Min(bottom, Screen.Height - y - 1), Math.Max(top, Screen.Height - y));
            }
        }

        // A faint edge of a letter may or may not reach the next pixel.
        Assert.Equal(ink.Left, left, 1.5f);
        Assert.Equal(ink.Right, right, 1.5f);
        Assert.Equal(ink.Bottom, bottom, 1.5f);
        Assert.Equal(ink.Top, top, 1.5f);
    }

    [Theory]
    [InlineData("Keeper", "Keeper")]
    [InlineData("Maximilian Wolfgang von Wolkenstein-Trostburg", "Maximilian Wolfgang vo…")]
    [InlineData("가나다라마바사아자차카타파하가나다라마바사아자차", "가나다라마바사아자차카타…")]
    [InlineData("🌲🦫🌲🦫🌲🦫🌲🦫🌲🦫🌲🦫🌲🦫🌲🦫🌲🦫🌲🦫", "🌲🦫🌲🦫🌲🦫🌲🦫🌲🦫🌲…")]
    public void A_name_too_long_even_when_shrunk_is_cut_short_on_one_line(string name, string shown)
    {
        var label = stage.Put(new Label(name, 32) { CutsShort = true }, 230, 40);
        stage.Step();

        // Text keeps the whole name; only Layout.Text holds the shortened one that is shown.
        Assert.Equal((name, shown, 1), (label.Text, label.Layout.Text, label.Layout.LineCount));
        Assert.InRange(label.InkBounds.Width, 1, 230.5f);
        // No step follows before the layout is read, so reading it must already take the new text
        // into account.
        label.Text = "Ann";
        Assert.Equal(("Ann", "Ann"), (label.Text, label.Layout.Text));

        (label.KeepsLast, label.Text) = (5, name + " - 42");
        // The last five characters, \" - 42\", must survive the cut, so the ellipsis moves in
        // front of them. \"Keeper - 42\" fits as it is and gets none.
        Assert.EndsWith(name == shown ? $"{name} - 42" : "… - 42", label.Layout.Text);
        Assert.InRange(label.InkBounds.Width, 1, 230.5f);
    }

    [Theory]
    [InlineData("A short note.", 1)]
    [InlineData("Maximilian Wolfgang von Wolkenstein-Trostburg Maximilian Wolfgang von Wolkenstein-Trostburg Maximilian Wolfgang", 3)]
    [InlineData("가나다라마바사아자차카타파하가나다라마바사아자차가나다라마바사아자차카타파하가나다라마바사아자차가나다라마바사아자차카타파하", 3)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", 3)]
    public void A_paragraph_longer_than_its_lines_is_cut_short_at_the_end_of_the_last(string text, int lines)
    {
        // The label starts 40 high, but FitsHeight lets it grow, so MostLines is what limits the
        // text to three lines.
        var label = stage.Put(new Label(text, 24) { Wrap = true, MostLines = 3, FitsHeight = true }, 230, 40);
        stage.Step();

        Assert.Equal((text, lines), (label.Text, label.Layout.LineCount));
        // In these cases three lines occur only where the text was cut, so the line count also
        // tells whether an ellipsis is due.
        Assert.Equal(lines == 3, label.Layout.Text.EndsWith('…'));
        Assert.InRange(label.InkBounds.Width, 1, 230.5f);
    }

    [Fact]
    public void A_label_outside_any_canvas_is_drawn_around_its_place_in_the_world()
    {
        var camera = Scenes.Active.Add(new Camera { Background = Color.Black });
        var label = SceneObject.Spawn("Damage").Add(new Label("■", 60));
        // The place is worked out from a screen point through the camera, so the test does not
        // depend on how world units map to pixels.
        label.Transform.Position = camera.ScreenToWorld(Stage.Middle + new Vector2(100, 200));

        // The black middle shows that the label is not simply centred on the screen, as it would
        // be on the stage's canvas.
        Assert.Equal((SKColors.White, SKColors.Black), (stage.Pixel(100, 200), stage.Pixel(0, 0)));
    }

    /// <summary>
    /// Makes the 40 by 40 test sprite from a recorded picture. Red is laid down first and green
    /// over it, inset by the border, so a side with border 0 is green right to its edge: with (10,
    /// 0, 0, 0) the green runs from 10 to 40 across and over the full height.
    /// </summary>
    private static Sprite Framed(Vector4 border) => new("Framed", new Vector2(40), () =>
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(40, 40));
        using var red = new SKPaint { Color = SKColors.Red };
        using var green = new SKPaint { Color = SKColors.Lime };
        canvas.DrawRect(SKRect.Create(40, 40), red);
        canvas.DrawRect(new SKRect(border.X, border.Y, 40 - border.Z, 40 - border.W), green);
        return recorder.EndRecording();
    })
    {
        // The vector that placed the red also tells the sprite where to slice, so the two cannot
        // drift apart.
        Border = border,
    };

    [Fact]
    public void A_dragged_list_of_counting_labels_allocates_nothing_once_warm()
    {
        var list = ScrollView.Create(Axis.Vertical);
        list.Rect.Size = new Vector2(300, 300);
        list.Content.Owner.Add(new StackLayout(Axis.Vertical) { FitsHeight = true });
        list.Owner.SetParent(stage.Canvas);
        // The row is 400 high in a view of 300, which leaves the list something to scroll.
        var row = stage.Put(new UiImage(Assets.Sprite("Ui/Card")), 300, 400, list.Content.Owner).Owner.Carrying(new Button());
        var dial = stage.Put(new UiImage(Assets.Sprite("Ui/Disc")) { FillMode = FillMode.Clockwise }, parent: row);
        var counter = stage.Put(new Label(), parent: row);
        stage.Put(new Label("Wood 목재"), parent: row);
        // The painter and surface are made once, outside the measured part, so that drawing into
        // them is counted but making them is not.
        using var painter = new Painter();
        using var surface = SKSurface.Create(new SKImageInfo(180, 320));
        var canvas = surface.Canvas;
        // The pointer stays down from here on, so the moves in Play drag the list.
        stage.Press();

        // The first run fills whatever is made on first use. The second repeats the same numbers,
        // fills and pointer places, so anything it allocates is a cost paid in every run.
        Play();
        Assert.Equal(0, AllocationMeter.Measure(Play));

        // Each round changes the counter and the dial, moves the pointer up by one unit and then
        // steps and draws a whole frame, so input, layout and painting are all inside the
        // measurement.
        void Play()
        {
            for (var i = 0; i < 30; i++)
            {
                counter.SetNumber(1000 + i, "N0");
                dial.FillAmount = i / 30f;
                Input.Push(new InputEvent(InputKind.PointerMove, Stage.Middle + new Vector2(0, i)));
                stage.Loop.Step(HeadlessHost.FrameSeconds);
                painter.Begin(canvas, SKRect.Create(180, 320));
                stage.Loop.Draw(painter);
                painter.End();
            }
        }
    }
}
