/*
 * Draws one frame of a small scene through the engine while a recorder notes its draws, then
 * replays the notes on a bare surface and compares the two pictures. Each case may first strike
 * one element from the notes, so the replay lacks what the engine's picture has. xUnit makes a new
 * instance for each case, so the scene that the constructor builds and the lists that the recorder
 * is given serve one case only.
 */
using SkiaSharp;
using Timberkeep.Bench;
using Timberkeep.Engine.Tests;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// The bench's yardstick compares a bare loop's replay of the engine's frames with the frames themselves; a replay that leaves
/// out a draw, a clip or a label must fail it.
/// </summary>
public sealed class PictureGateTests : IDisposable
{
    private readonly TestHost game = new();
    private readonly List<SKPaint> paints = [];
    private readonly List<SKPicture> texts = [];

    public PictureGateTests()
    {
        // A card, a disc larger than the clip that holds it, and a label, each covering a good part of the screen.
        var canvas = Scenes.Active.Add(UiCanvas.Create("Canvas"));
        Put(new UiImage(Assets.Sprite("Ui/Card")), new Vector2(-250, 500), new Vector2(400, 500), canvas);
        // The disc's box has four times the area of this one, 600 by 600 against 300 by 300, so a
        // replay without the clip paints well outside it.
        var clip = Put(new UiClip(), new Vector2(250, 400), new Vector2(300, 300), canvas);
        Put(new UiImage(Assets.Sprite("Ui/Disc")), Vector2.Zero, new Vector2(600, 600), clip);
        Put(new Label("Timber", 160), new Vector2(0, -400), new Vector2(900, 300), canvas);
        game.Step();
    }

    public void Dispose()
    {
        paints.ForEach(paint => paint.Dispose());
        texts.ForEach(text => text.Dispose());
        game.Dispose();
    }

    /// <summary>
    /// The case "nothing" matches no branch of the switch and leaves the frame whole. A name
    /// misspelt here would do the same, and then fail because its replay passes the gate.
    /// </summary>
    public static TheoryData<string> Losses => ["nothing", "the card", "the clip", "the label"];

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_replay_passes_the_gate_only_with_every_draw_clip_and_label(string lost)
    {
        using var painter = new Painter();
        var recorder = new DrawRecorder(paints, texts);
        painter.Listener = recorder;
        // One drawing gives both the engine's picture and the notes, so the two cannot differ by a
        // moment of the game.
        using var engine = SKBitmap.FromImage(painter.Picture(RenderTarget.Width, RenderTarget.Height, game.Loop.Draw));
        recorder.EndFrame();

        var frame = recorder.Frames[0];
        // With exactly one clip and one unclip in the frame, the first of each found below must be
        // the disc's pair.
        Assert.Equal((1, 1), (frame.Count(draw => draw.Kind == DrawKind.Clip), frame.Count(draw => draw.Kind == DrawKind.Unclip)));
        switch (lost)
        {
            case "the card":
                // The card was put on the canvas before the disc, so the first image drawn is
                // taken for it, whichever of the two kinds it is.
                frame.RemoveAt(frame.FindIndex(draw => draw.Kind == DrawKind.Sliced || draw.Kind == DrawKind.Sprite));
                break;
            case "the clip":
                // Both ends of the clip go, which leaves no unclip without its clip. The second
                // index is looked up after the first removal has shifted the list.
                frame.RemoveAt(frame.FindIndex(draw => draw.Kind == DrawKind.Clip));
                frame.RemoveAt(frame.FindIndex(draw => draw.Kind == DrawKind.Unclip));
                break;
            case "the label":
                // Its outline and its letters, the frame's only texts.
                Assert.InRange(frame.RemoveAll(draw => draw.Kind == DrawKind.Text), 1, 2);
                break;
        }

        using var replay = new FrameReplay(recorder.Frames, Surface);
        using var surface = Surface(RenderTarget.Width, RenderTarget.Height);
        replay.Draw(surface.Canvas, replay.Frames[0]);
        using var bare = SKBitmap.FromImage(surface.Snapshot());

        var match = PictureMatch.Of(engine, bare);
        // Checked both ways: the whole replay must be within tolerance, and one with a loss must
        // be outside it.
        Assert.True(match.IsWithinTolerance == (lost == "nothing"), $"Without {lost}: {match}");
    }

    private static SKSurface Surface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    private static SceneObject Put<T>(T widget, Vector2 offset, Vector2 size, SceneObject parent)
        where T : Component
    {
        var node = SceneObject.Ui(typeof(T).Name).Carrying(widget);
        node.Rect.Size = size;
        node.Rect.Offset = offset;
        node.SetParent(parent);
        return node;
    }
}
