using System.Globalization;

namespace Timberkeep.Core;

/// <summary>
/// The one way amounts, places and shares are written: grouped in full while they fit on one line, else in thousands, millions or
/// billions. What cannot be below zero never shows a minus sign, whatever a server sent.
/// </summary>
public static class Amounts
{
    public const string Full = "#,##0";

    // A change with its sign, written by the format so that no text is joined for it: rows show one after another as a list scrolls.
    private const string SignedFull = "+#,##0;-#,##0;0";

    /// <summary>Stands for a place, a share or a time that has no sound value.</summary>
    public const string NoValue = "-";

    private static readonly (double Size, char Unit)[] Units = [(1e12, 'T'), (1e9, 'B'), (1e6, 'M'), (1e3, 'K')];

    /// <summary>The least share of its size that <see cref="ShowNearSize"/> lets an amount in full shrink to.</summary>
    public const float LeastShrink = 0.8f;

    // Past this the figures would grow again; no amount of the game comes near it.
    private const double Largest = 1e15;

    /// <summary>
    /// Writes an amount that cannot be below zero (money, a score, a count) without allocating, so that it can count up every frame.
    /// One below zero shows as 0.
    /// </summary>
    /// <param name="prefix">What stands before the amount, written in full or shortened, as the "x" of a count of copies.</param>
    public static void Show(Label label, long amount, string prefix = "", string suffix = "") =>
        Write(label, Math.Max(0, amount), prefix, suffix);

    /// <summary>
    /// Writes an amount that cannot be below zero at about its label's own size: in full while that shrinks it by a fifth at most,
    /// else shortened. For amounts that stand side by side in boxes of different widths, as the balances of the top bar, which
    /// would else read at sizes far apart.
    /// </summary>
    public static void ShowNearSize(Label label, long amount)
    {
        amount = Math.Max(0, amount);
        label.SetNumber(amount, Full);
        if (label.Layout.LineCount <= 1 && label.Layout.Shrink >= LeastShrink)
            return;

        WriteShortened(label, amount, "", "");
    }

    /// <summary>Writes an amount, shortened where in full it would be wider than the width given.</summary>
    /// <param name="width">What a label that takes its text's width may take, its neighbours in a row deducted.</param>
    public static void Show(Label label, long amount, float width)
    {
        amount = Math.Max(0, amount);
        label.SetNumber(amount, Full);
        if (label.Layout.Extent.X <= width)
            return;

        Span<char> text = stackalloc char[24];
        var written = Shorten(amount, text);
        label.SetText(text[..written]);
    }

    /// <summary>
    /// Writes an amount that cannot be below zero where the text <paramref name="textId"/> holds it, as "{0} pts": in full while
    /// it fits, and shortened past that, as <see cref="Show(Label, long, string, string)"/> writes it.
    /// </summary>
    public static void ShowIn(Label label, int textId, long amount)
    {
        var sentence = Text.Get(textId);
        var at = sentence.IndexOf("{0}", StringComparison.Ordinal);
        var (prefix, suffix) = at < 0 ? (sentence, "") : (sentence[..at], sentence[(at + 3)..]);
        Write(label, Math.Max(0, amount), prefix, suffix);
    }

    /// <summary>A count against its goal, "1,200/30,000": both in full while they fit, and both shortened past that.</summary>
    public static void ShowOf(Label label, long count, long goal)
    {
        label.Text = $"{InFull(count)}/{InFull(goal)}";
        if (label.Layout is not { LineCount: <= 1, Overflows: false })
            label.Text = $"{Brief(count)}/{Brief(goal)}";
    }

    /// <summary>A change, which may go either way: "+30", "-15", "0", grouped and shortened as any amount.</summary>
    /// <param name="brief">Shortened from ten thousand on, as <see cref="ShowBrief"/> writes amounts.</param>
    public static void ShowChange(Label label, long change, string prefix = "", string suffix = "", bool brief = false)
    {
        if (!brief)
        {
            label.SetNumber(change, SignedFull, prefix, suffix);
            if (label.Layout is { LineCount: <= 1, Overflows: false })
                return;
        }

        prefix = change > 0 ? prefix + "+" : prefix;
        if (brief)
            WriteBrief(label, change, prefix, suffix);
        else
            WriteShortened(label, change, prefix, suffix);
    }

    /// <summary>
    /// An amount that cannot be below zero, shortened from ten thousand on whatever room it has: for a line whose amounts would
    /// otherwise have to shrink below a readable size. Writes without allocating.
    /// </summary>
    public static void ShowBrief(Label label, long amount, string prefix = "", string suffix = "") =>
        WriteBrief(label, Math.Max(0, amount), prefix, suffix);

    /// <summary>An amount that may be below zero, as a part worked out from others: "-2", grouped and shortened as any amount.</summary>
    public static void ShowSigned(Label label, long amount) => Write(label, amount, "", "");

    /// <summary>A place in a ranking: from 1 up, and "-" for one that is not (no place, or a server's fault).</summary>
    public static void ShowPlace(Label label, long place)
    {
        if (place > 0)
            Write(label, place, "", "");
        else
            label.Text = NoValue;
    }

    /// <summary>A place or a season inside a sentence, written as <see cref="Brief"/> writes a count, and "-" when it is not from 1 up.</summary>
    public static string BriefPlace(long place) => place > 0 ? Brief(place) : NoValue;

    /// <summary>"58.0%" with the decimals given; a share below zero or above the whole is a server's fault and shows "-".</summary>
    public static string Percent(double percent, int decimals = 1) =>
        percent is >= 0 and <= 100 ? percent.ToString($"N{decimals}", CultureInfo.InvariantCulture) + "%" : NoValue;

    /// <summary>Grouped in full while under ten thousand, and shortened from there: for counts that share a small box with other text.</summary>
    public static string Brief(long amount)
    {
        amount = Math.Max(0, amount);
        if (amount < 10_000)
            return amount.ToString(Full, CultureInfo.InvariantCulture);

        Span<char> text = stackalloc char[24];
        return new string(text[..Shorten(amount, text)]);
    }

    /// <summary>Grouped in full, for an amount inside a sentence; one below zero is written as 0.</summary>
    public static string InFull(long amount) => Math.Max(0, amount).ToString(Full, CultureInfo.InvariantCulture);

    /// <summary>
    /// "2.14B", "21.4M", "999K": three figures at most, cut rather than rounded, so that no amount looks larger than it is, and
    /// "999T+" beyond.
    /// </summary>
    public static int Shorten(long amount, Span<char> text)
    {
        var magnitude = Math.Abs((double)amount);
        if (magnitude >= Largest)
        {
            var sign = amount < 0 ? "-" : "";
            text.TryWrite(CultureInfo.InvariantCulture, $"{sign}999T+", out var capped);
            return capped;
        }

        foreach (var (size, unit) in Units)
        {
            if (magnitude < size)
                continue;

            var figures = magnitude / size;
            var (scale, format) = figures < 10 ? (100, "0.##") : figures < 100 ? (10, "0.#") : (1, "0");
            var cut = Math.Floor(figures * scale) / scale * Math.Sign(amount);
            cut.TryFormat(text, out var written, format, CultureInfo.InvariantCulture);
            text[written] = unit;
            return written + 1;
        }

        amount.TryFormat(text, out var plain, Full, CultureInfo.InvariantCulture);
        return plain;
    }

    private static void WriteBrief(Label label, long amount, string prefix, string suffix)
    {
        if (Math.Abs((double)amount) < 10_000)
        {
            label.SetNumber(amount, Full, prefix, suffix);
            return;
        }

        WriteShortened(label, amount, prefix, suffix);
    }

    // In full while it fits on one line at the smallest size, else shortened, the prefix and suffix kept either way.
    private static void Write(Label label, long amount, string prefix, string suffix)
    {
        label.SetNumber(amount, Full, prefix, suffix);
        if (label.Layout is { LineCount: <= 1, Overflows: false })
            return;

        WriteShortened(label, amount, prefix, suffix);
    }

    private static void WriteShortened(Label label, long amount, string prefix, string suffix)
    {
        Span<char> text = stackalloc char[prefix.Length + 24 + suffix.Length];
        prefix.CopyTo(text);
        var written = prefix.Length + Shorten(amount, text[prefix.Length..]);
        suffix.CopyTo(text[written..]);
        label.SetText(text[..(written + suffix.Length)]);
    }
}
