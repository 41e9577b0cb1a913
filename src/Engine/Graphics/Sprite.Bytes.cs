using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml;
using SkiaSharp;

namespace Timberkeep.Engine;

// Pictures that were downloaded, and so are not trusted.
public sealed partial class Sprite
{
    private const int LargestTextureSide = 8192;

    [GeneratedRegex(@"url\s*\((?!#)|@import|\\", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideReference { get; }

    /// <summary>An SVG picture. It may refer to nothing outside itself, since the parser would open any file or address it names.</summary>
    /// <exception cref="InvalidDataException">The bytes are not such a picture.</exception>
    public static Sprite FromSvg(string name, byte[] svg)
    {
        try
        {
            return IsSelfContained(svg)
                ? ReadHeader(name, () => new MemoryStream(svg))
                : throw new InvalidDataException($"The sprite \"{name}\" refers to something outside itself.");
        }
        catch (Exception error) when (error is XmlException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"The sprite \"{name}\" cannot be read: {error.Message}", error);
        }
    }

    /// <summary>The whole of a PNG, JPEG or WebP image, one design unit to a pixel, with its pivot at the centre.</summary>
    /// <exception cref="InvalidDataException">The bytes are not such an image.</exception>
    public static Sprite FromTexture(string name, byte[] encoded)
    {
        if (SKImage.FromEncodedData(encoded) is not { Width: <= LargestTextureSide, Height: <= LargestTextureSide } image)
            throw new InvalidDataException($"The texture \"{name}\" cannot be read.");

        return new Sprite(name, new Vector2(image.Width, image.Height), () =>
        {
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(image.Width, image.Height));
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            return recorder.EndRecording();
        });
    }

    private static bool IsSelfContained(byte[] svg)
    {
        // The reader itself throws at a document type, and so at every entity that could name a file.
        using var reader = XmlReader.Create(new MemoryStream(svg));
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.ProcessingInstruction || reader.LocalName == "style")
                return false;
            while (reader.MoveToNextAttribute())
            {
                if (reader.LocalName is "href" or "base" ? !reader.Value.StartsWith('#') : OutsideReference.IsMatch(reader.Value))
                    return false;
            }
        }

        return true;
    }
}
