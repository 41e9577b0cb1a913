using SkiaSharp;

namespace Timberkeep.Bench;

/// <summary>
/// How far a bare loop's picture may stray from the engine's before it no longer counts as the same frame, compared in blocks of
/// pixels. The two rasterise the art at slightly different sizes and place texts their own ways, which moves edges by a pixel;
/// a missing layer, tint, label or clip moves far more.
/// </summary>
internal readonly record struct PictureMatch(double MeanDifference, double FarShare)
{
    /// <summary>Of full brightness, averaged over the channels of every pixel.</summary>
    public const double MostMeanDifference = 0.015;

    /// <summary>Of the blocks of pixels, those with a channel off by more than <see cref="Far"/>.</summary>
    public const double MostFarShare = 0.005;

    private const int Far = 64;
    private const int Block = 4;

    public bool IsWithinTolerance => MeanDifference <= MostMeanDifference && FarShare <= MostFarShare;

    /// <summary>Compares the pictures block by block, each block the mean of its pixels, so that an edge a pixel off counts little.</summary>
    public static PictureMatch Of(SKBitmap engine, SKBitmap bare)
    {
        if (engine.Info.Size != bare.Info.Size || engine.ColorType != bare.ColorType)
            throw new InvalidOperationException("The two pictures are not of one size and format.");

        var (first, second) = (Blocks(engine), Blocks(bare));
        var (sum, far) = (0d, 0);
        for (var i = 0; i < first.Length; i += 3)
        {
            var worst = 0d;
            for (var channel = 0; channel < 3; channel++)
            {
                var difference = Math.Abs(first[i + channel] - second[i + channel]);
                sum += difference;
                worst = Math.Max(worst, difference);
            }

            far += worst > Far ? 1 : 0;
        }

        var blocks = first.Length / 3;
        return new PictureMatch(sum / (3.0 * blocks * byte.MaxValue), far / (double)blocks);
    }

    /// <summary>The worst of several frames.</summary>
    public static PictureMatch Worst(IEnumerable<PictureMatch> matches) =>
        matches.Aggregate(new PictureMatch(0, 0), (worst, next) => new(Math.Max(worst.MeanDifference, next.MeanDifference), Math.Max(worst.FarShare, next.FarShare)));

    // The mean colour of each block, three channels to a block; the last row and column of blocks may be partial.
    private static double[] Blocks(SKBitmap picture)
    {
        var (columns, rows) = ((picture.Width + Block - 1) / Block, (picture.Height + Block - 1) / Block);
        var (sums, counts) = (new double[columns * rows * 3], new int[columns * rows]);
        var pixels = picture.GetPixelSpan();
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var (pixel, block) = ((y * picture.Width + x) * 4, y / Block * columns + x / Block);
                counts[block]++;
                for (var channel = 0; channel < 3; channel++)
                    sums[block * 3 + channel] += pixels[pixel + channel];
            }
        }

        for (var i = 0; i < sums.Length; i++)
            sums[i] /= counts[i / 3];
        return sums;
    }

    public override string ToString() =>
        $"mean difference {MeanDifference:P2} of full brightness (at most {MostMeanDifference:P1}), "
        + $"{FarShare:P2} of {Block}x{Block} blocks far off (at most {MostFarShare:P1})";
}
