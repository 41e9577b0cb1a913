/*
 * Checks that pictures parsed from SVG files are kept in a cache folder and read from there by
 * later runs. Each Load writes a one-colour SVG into a content folder named after the run, opens a
 * host on it with the shared cache and returns the sprite's picture, and Colour draws that picture
 * to read back its middle pixel. The tests alter the kept file between loads, so the colour tells
 * which source was read.
 */
using SkiaSharp;

namespace Timberkeep.Engine.Tests.Graphics;

public sealed class KeptPictureTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("timberkeep-kept-");

    private string Cache => Path.Combine(root.FullName, "cache");

    private string[] Kept => Directory.GetFiles(Sprite.KeptPictures(Cache));

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void A_kept_picture_stands_in_for_its_svg_until_the_svg_changes()
    {
        Assert.Equal(SKColors.Red, Colour(Load("first", "#ff0000")));
        var kept = Assert.Single(Kept);

        // Swapped for another picture, the kept file shows that a second run reads it rather than the SVG.
        using (var blue = Load("swap", "#0000ff"))
        using (var serialised = blue.Serialize())
            File.WriteAllBytes(kept, serialised.ToArray());
        Assert.Equal(SKColors.Blue, Colour(Load("second", "#ff0000")));

        Assert.Equal(SKColors.Lime, Colour(Load("changed", "#00ff00")));
        // Red, blue and lime have each left a file, while the second red run reused the first
        // one's. A changed SVG gets a new file beside the old one.
        Assert.Equal(3, Kept.Length);
    }

    [Fact]
    public void A_torn_kept_picture_is_parsed_again_and_replaced()
    {
        _ = Load("first", "#ff0000");
        var kept = Assert.Single(Kept);
        File.WriteAllBytes(kept, [1, 2, 3]);

        Assert.Equal(SKColors.Red, Colour(Load("second", "#ff0000")));
        using var data = SKData.Create(kept);
        // Reading the same path again shows that the bad bytes were overwritten, not just passed
        // over.
        Assert.NotNull(SKPicture.Deserialize(data));
    }

    // Each load is a run of its own: a content folder that the process has not read yet, with a cache that runs share.
    private SKPicture Load(string run, string colour)
    {
        var content = Path.Combine(root.FullName, run);
        Directory.CreateDirectory(Path.Combine(content, "art"));
        File.WriteAllText(Path.Combine(content, "art", "Swatch.svg"),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="{colour}"/></svg>""");
        using var host = new HeadlessHost(content, root.FullName, TimeProvider.System) { CacheFolder = Cache };
        host.Loop.MakeCurrent();
        return Assets.Sprite("Swatch").Picture;
    }

    private static SKColor Colour(SKPicture picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(10, 10));
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(5, 5);
    }
}
