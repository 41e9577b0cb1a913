using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Timberkeep.Engine;

// Pictures of the content folder, kept between runs in the drawing library's own format, which reads in a fraction of the
// time that parsing their SVG takes. A kept picture is named after what it was made from, so changed art is parsed anew.
public sealed partial class Sprite
{
    private const int KeyBytes = 16;

    private static readonly byte[] Makers = Encoding.UTF8.GetBytes(
        $"{typeof(SKPicture).Assembly.GetName().Version}|{typeof(SKSvg).Assembly.GetName().Version}|");

    /// <summary>Where the pictures kept between runs are, below a host's cache folder.</summary>
    public static string KeptPictures(string cacheFolder) => Path.Combine(cacheFolder, "pictures");

    private static SKPicture LoadFile(string name, string file, string? cacheFolder)
    {
        if (cacheFolder == null)
            return Parse(name, () => File.OpenRead(file));

        var svg = File.ReadAllBytes(file);
        var kept = Path.Combine(KeptPictures(cacheFolder), $"{KeyOf(svg)}.skp");
        if (Read(kept) is { } known)
            return known;

        var picture = Parse(name, () => new MemoryStream(svg));
        Keep(picture, kept);
        return picture;
    }

    private static string KeyOf(byte[] svg)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Makers);
        hash.AppendData(svg);
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, KeyBytes);
    }

    private static SKPicture? Read(string file)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            using var data = SKData.Create(file);
            return data == null ? null : SKPicture.Deserialize(data);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Written whole under another name first, so that a run that dies halfway leaves no torn picture behind.
    private static void Keep(SKPicture picture, string file)
    {
        var written = $"{file}.{Guid.NewGuid():N}.part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var data = picture.Serialize())
            using (var stream = File.Create(written))
                data.SaveTo(stream);
            File.Move(written, file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only folder: the picture is parsed again next time.
            try
            {
                File.Delete(written);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
