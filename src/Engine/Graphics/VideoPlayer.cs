using System.Numerics;
using SkiaSharp;

namespace Timberkeep.Engine;

/// <summary>Plays an animated WebP or GIF once, over the whole screen and in front of the world. The last frame stays.</summary>
public sealed class VideoPlayer : Drawable
{
    private const int NoFrame = -1;

    private SKCodec? codec;
    private SKCodecFrameInfo[] frames = [];
    private SKBitmap? pixels;
    private SKImage? picture;
    private float secondsLeft;

    public VideoPlayer() => Layer = sbyte.MaxValue;

    public event Action? Ended;

    /// <summary>The path of the file.</summary>
    public string Source { get; set; } = "";

    public bool PlaysWhenEnabled { get; set; }

    public bool IsPlaying { get; private set; }

    private int Frame { get; set; } = NoFrame;

    /// <summary>Starts from the first frame. A file that is missing or holds no animation is logged.</summary>
    public void Play()
    {
        Release();
        codec = SKCodec.Create(Source);
        frames = codec?.FrameInfo ?? [];
        if (codec == null || frames.Length == 0)
        {
            Log.Error($"The video {Source} cannot be played.");
            return;
        }

        pixels = new SKBitmap(codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Premul));
        (IsPlaying, Frame, secondsLeft) = (true, NoFrame, 0);
        Advance();
    }

    protected internal override void Draw(Painter painter)
    {
        if (pixels == null)
            return;
        picture ??= SKImage.FromBitmap(pixels);
        var size = new Vector2(picture.Width, picture.Height);
        var area = Engine.Rect.Around(Screen.Bounds.Center, size * MathF.Min(Screen.Width / size.X, Screen.Height / size.Y));
        painter.Matrix = Matrix3x2.Identity;
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        painter.UseCanvas().DrawImage(picture, Painter.ToSkia(area), smooth, painter.UsePaint(Color.White));
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnFrame()
    {
        secondsLeft -= Clock.RealDelta;
        while (IsPlaying && secondsLeft <= 0)
            Advance();
    }

    protected override void OnDestroyed() => Release();

    private void Advance()
    {
        if (Frame == frames.Length - 1)
        {
            IsPlaying = false;
            Ended?.Invoke();
            return;
        }

        // The bitmap still holds the frame before, which spares the decoder from rebuilding it.
        var prior = Frame != NoFrame && frames[Frame + 1].RequiredFrame == Frame ? Frame : NoFrame;
        Frame++;
        codec!.GetPixels(pixels!.Info, pixels.GetPixels(), new SKCodecOptions(Frame, prior));
        picture?.Dispose();
        picture = null;
        secondsLeft += frames[Frame].Duration / 1000f;
    }

    private void Release()
    {
        picture?.Dispose();
        pixels?.Dispose();
        codec?.Dispose();
        (picture, pixels, codec, IsPlaying) = (null, null, null, false);
    }
}
