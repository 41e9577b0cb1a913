using System.Globalization;

namespace Timberkeep.Core;

/// <summary>Amounts and scores in boxes of a fixed width: in full while they fit on one line, else in thousands, millions or billions.</summary>
public static class Amounts
{
    public const string Full = "#,##0";

    private static readonly (double Size, char Unit)[] Units = [(1e9, 'B'), (1e6, 'M'), (1e3, 'K')];

    /// <summary>Writes the amount without allocating, so that it can count up every frame.</summary>
    /// <param name="format">How the amount is written in full.</param>
    /// <param name="prefix">What stands before the amount, written in full or shortened, as the "x" of a count of copies.</param>
    public static void Show(Label label, long amount, string format = Full, string prefix = "")
    {
        label.SetNumber(amount, format, prefix);
        if (label.Layout is { LineCount: <= 1, Overflows: false })
            return;

        Span<char> text = stackalloc char[48];
        prefix.CopyTo(text);
        var written = prefix.Length + Shorten(amount, text[prefix.Length..]);
        label.SetText(text[..written]);
    }

    /// <summary>Writes the amount in full, or shortened where in full it would be wider than the width given.</summary>
    /// <param name="width">What a label that takes its text's width may take, its neighbours in a row deducted.</param>
    public static void Show(Label label, long amount, float width, string format = Full)
    {
        label.SetNumber(amount, format);
        if (label.Layout.Extent.X <= width)
            return;

        Span<char> text = stackalloc char[24];
        var written = Shorten(amount, text);
        label.SetText(text[..written]);
    }

    /// <summary>Digits while under ten thousand, and shortened from there: for counts that share a small box with other text.</summary>
    public static string Brief(long amount)
    {
        if (Math.Abs((double)amount) < 10_000)
            return amount.ToString(CultureInfo.InvariantCulture);

        Span<char> text = stackalloc char[24];
        return new string(text[..Shorten(amount, text)]);
    }

    /// <summary>"2.14B", "21.4M", "999K": three figures at most, cut rather than rounded, so that no amount looks larger than it is.</summary>
    public static int Shorten(long amount, Span<char> text)
    {
        var magnitude = Math.Abs((double)amount);
        foreach (var (size, unit) in Units)
        {
            if (magnitude < size)
                continue;

            var figures = magnitude / size;
            var (scale, format) = figures < 10 ? (100, "0.##") : figures < 100 ? (10, "0.#") : (1, "0");
            var cut = Math.Floor(figures * scale) / scale * Math.Sign(amount);
            cut.TryFormat(text, out var written, format);
            text[written] = unit;
            return written + 1;
        }

        amount.TryFormat(text, out var plain, Full);
        return plain;
    }
}
