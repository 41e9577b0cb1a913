/*
 * Puts sprites on images, switches a material between four blend modes and sums bitmaps. The
 * methods share no state: each changes the object it is given. ChangeRenderMode picks one set of
 * values per mode, and its local Set writes them all, so nothing of the mode before is left
 * behind.
 */
using SkiaSharp;

namespace Timberkeep.Core;

public static partial class Util
{
    private const string AlphaTest = "_ALPHATEST_ON";
    private const string AlphaBlend = "_ALPHABLEND_ON";
    private const string AlphaPremultiply = "_ALPHAPREMULTIPLY_ON";

    public enum BlendMode
    {
        Opaque = 0,
        Cutout = 1,
        Fade = 2,
        Transparent = 3,
    }

    private enum BlendFactor
    {
        /// <summary>
        /// Set writes these numbers into the material as they are, so they cannot be renumbered
        /// freely.
        /// </summary>
        Zero = 0,
        One = 1,
        SourceAlpha = 5,
        OneMinusSourceAlpha = 10,
    }

    /// <summary>Shows the picture "Sprite/" + <paramref name="name"/>, or nothing when there is none.</summary>
    public static void SetResourcesSprite(UiImage image, string name, bool nativeSize)
    {
        image.Sprite = Assets.FindSprite(ResourcePaths.In("Sprite", name));
        if (nativeSize)
            image.SetNativeSize();
    }

    public static void ChangeRenderMode(Material material, BlendMode mode)
    {
        // A value outside the enum matches no case and leaves the material as it was.
        switch (mode)
        {
            case BlendMode.Opaque:
                Set(BlendFactor.One, BlendFactor.Zero, writesDepth: true, keyword: null, Material.DefaultQueue);
                break;
            case BlendMode.Cutout:
                Set(BlendFactor.One, BlendFactor.Zero, writesDepth: true, AlphaTest, queue: 2450);
                break;
            case BlendMode.Fade:
                Set(BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha, writesDepth: false, AlphaBlend, queue: 3000);
                break;
            case BlendMode.Transparent:
                // The source counts in full, so its colour must already be multiplied by its
                // alpha. With alpha 0.25, 0.8 over 0.4 goes in as 0.2 and gives 0.2 + 0.4 * 0.75 =
                // 0.5, the same as Fade.
                Set(BlendFactor.One, BlendFactor.OneMinusSourceAlpha, writesDepth: false, AlphaPremultiply, queue: 3000);
                break;
        }

        void Set(BlendFactor source, BlendFactor destination, bool writesDepth, string? keyword, int queue)
        {
            material.Integers["_SrcBlend"] = (int)source;
            material.Integers["_DstBlend"] = (int)destination;
            material.Integers["_ZWrite"] = writesDepth ? 1 : 0;
            // Only one of the three may be set at a time, and Opaque sets none. Other keywords
            // stay.
            material.Keywords.ExceptWith([AlphaTest, AlphaBlend, AlphaPremultiply]);
            if (keyword != null)
                material.Keywords.Add(keyword);
            material.RenderQueue = queue;
        }
    }

    /// <summary>Does nothing: no object refers to a shader that loading could lose.</summary>
    public static void ReAssignShader(SceneObject sceneObject)
    {
    }

    /// <summary>Adds the second picture to the first, channel by channel.</summary>
    public static void AddTexture2D(SKBitmap destination, SKBitmap second)
    {
        // Pixels pair up by index, row after row, so both bitmaps need the same size to line up.
        destination.Pixels = [.. destination.Pixels.Zip(second.Pixels, Sum)];

        static SKColor Sum(SKColor a, SKColor b) =>
            new(Add(a.Red, b.Red), Add(a.Green, b.Green), Add(a.Blue, b.Blue), Add(a.Alpha, b.Alpha));

        // The sum is an int, so 200 + 100 gives 300 and is held at 255 instead of wrapping to 44.
        static byte Add(byte a, byte b) => byte.CreateSaturating(a + b);
    }
}
