/*
 * Tries small interface components one at a time: button scaling, click detection, anchoring,
 * resize notices, camera zoom and film playback. The constructor puts an event system and a shared
 * canvas into the active scene; a test adds its component, drives it with pointer input or game
 * steps, and reads the resulting scale, position, count or pixels.
 */
using SkiaSharp;

namespace Timberkeep.Client.Tests;

public sealed class InterfaceUtilityTests : IDisposable
{
    // 9 by 16 pixels: a tenth of a second of red, then one of blue.
    private const string RedThenBlueGif =
        "R0lGODlhCQAQAPAAAP8AAAAAACH5BAAKAAAAIf8LTkVUU0NBUEUyLjADAQAAACwAAAAACQAQAAACCoSPqcvtD6OclBUAIfkEAAoAAAAsAAAAAAkAEACAAAD/"
        + "AAAAAgqEj6nL7Q+jnJQVADs=";

    /// <summary>
    /// What is put on the canvas without a position lies here, so a press at this point hits it.
    /// </summary>
    private static readonly Vector2 Middle = Screen.Size / 2;

    private readonly TestGame game = new();
    private readonly UiCanvas canvas = Kit.Canvas("Screen", 0);

    public InterfaceUtilityTests()
    {
        Scenes.Active.Add(new UiEventSystem());
        Scenes.Active.Add(canvas.Owner);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The button starts at scale 2, so one that shrank from 1, or went back to 1 on release, would
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(true, 1.9f)]
    [InlineData(false, 2)]
    public void A_usable_button_shrinks_from_its_own_scale_until_released(bool usable, float pressedScale)
    {
        var button = Kit.Group().Size(100).Scaled(2).Into(canvas).OnClick(null).Carrying(new ButtonScale());
        button.Interactable = usable;
        game.Step();

        game.Press(Middle);
        game.Step(3);
        Assert.Equal(pressedScale, button.Rect.LocalScale.X, 4);

        game.Release(Middle);
        Assert.Equal(2, button.Rect.LocalScale.X);
    }

    /// <summary>
    /// The threshold is 20 pixels. A drag of 15 still fires on release and one of 30 does not, but
    /// at two pixels per unit the 15 become 30 pixels and cancel it as well. The Down type has
    /// fired before any drag begins.
    /// </summary>
    [Theory]
    [InlineData(ObjectButton.ClickType.Down, 30, 1, 1, 1)]
    [InlineData(ObjectButton.ClickType.Up, 15, 0, 1, 1)]
    [InlineData(ObjectButton.ClickType.Up, 30, 0, 0, 1)]
    [InlineData(ObjectButton.ClickType.Up, 15, 0, 0, 2)]
    public void An_object_button_fires_on_the_press_or_after_a_short_drag(
        ObjectButton.ClickType type, int drag, int onPress, int inAll, int pixelsPerUnit)
    {
        // The threshold is in the screen's pixels, which a dense screen packs more of into the same drag.
        game.PixelSize = Screen.Size * pixelsPerUnit;
        var fired = 0;
        Kit.Group().Into(canvas).Add(new ObjectButton { ButtonType = type, ThredHold = 20 }).ButtonEvent += () => fired++;

        game.Press(Middle);
        Assert.Equal(onPress, fired);
        game.MovePointer(Middle + new Vector2(drag, 0));
        // The pointer is back where it started before the release, so it is the distance reached
        // on the way that cancels a click.
        game.MovePointer(Middle);
        game.Release(Middle);

        Assert.Equal(inAll, fired);
    }

    [Theory]
    [InlineData(AnchorController.AlignType.Bottm, 40, 2, 26)]
    [InlineData(AnchorController.AlignType.Bottm, 40, 1, 0)]
    [InlineData(AnchorController.AlignType.Top, 5, 1, -16)]
    [InlineData(AnchorController.AlignType.Top, -10, 2, -32)]
    [InlineData(AnchorController.AlignType.Top, -10, 1, 0)]
    public void A_rectangle_is_moved_clear_of_another(AnchorController.AlignType type, float above, float scale, float expectedRise)
    {
        // Dividing by the scale puts the source the same distance from the middle on the screen at
        // either scale, so above and expectedRise are both in screen units. In the row with 5 and
        // -16 it ends 11 below the middle.
        canvas.Scaled(scale).With(Kit.Spacer(10).Out(out var dest), Kit.Spacer(10).AtY(above / scale).Out(out var source));
        canvas.Carrying(new AnchorController { SourceCanvas = canvas, Type = type, Dest = dest.Rect, Source = source.Rect });

        game.Step();

        Assert.Equal(Middle + new Vector2(0, above + expectedRise), source.Rect.Position.AsVector2());
    }

    [Fact]
    public void A_resize_is_announced_once_and_shows_in_the_overlay()
    {
        var changes = 0;
        Scenes.Active.Add(new ResolutionChangeEventTrigger()).OnChange += () => changes++;
        Scenes.Active.Add(new SafeAreaTest());
        game.Step(2);

        game.PixelSize = new Vector2(1080, 1920);
        // Several steps follow the one change of size, so a trigger that fired on every step would
        // be counted more than once. The size at the start must not count either.
        game.Step(3);

        Assert.Equal(1, changes);
        Assert.Equal(["1,080.00", "1,920.00", "96.00"], game.VisibleLabels.Select(label => label.Text));
    }

    [Fact]
    public void The_camera_zooms_with_its_canvas()
    {
        var camera = Scenes.Active.Add(Camera.LookingDown().Owner).Require<Camera>();
        Scenes.Active.Add(new CameraResolution { UICanvas = canvas.Scaled(2) });

        game.Step();

        Assert.Equal(3.2f, camera.HalfHeight, 4);
    }

    [Fact]
    public void A_film_plays_once_in_front_of_the_camera_and_can_be_photographed()
    {
        var film = Path.Combine(game.DataFolder, "film.gif");
        File.WriteAllBytes(film, Convert.FromBase64String(RedThenBlueGif));
        // The window has the shape of the 9 by 16 film, and the pixel read below is its centre.
        game.PixelSize = new Vector2(90, 160);
        Scenes.Active.Add(Camera.LookingDown().Owner);
        // FileName is taken from the content folder, so the path to the data folder is given
        // relative to it.
        Scenes.Active.Add(new MoviePlayer { FileName = Path.GetRelativePath(game.ContentFolder, film) });
        var photographer = Scenes.Active.Add(new HiResScreenShots());

        game.Step();
        using var first = photographer.GetScreenShot();
        // Half a second is well past the film's fifth of a second. Blue afterwards shows that the
        // last frame stays up, and a single "End Play" that the film did not start over.
        game.RunFor(0.5f);
        using var last = photographer.GetScreenShot();

        Assert.Equal((SKColors.Red, SKColors.Blue, 160), (first.GetPixel(45, 80), last.GetPixel(45, 80), last.Height));
        Assert.Single(game.Log.Entries, entry => entry.Message == "End Play");
    }
}
