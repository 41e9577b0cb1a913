using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Timberkeep.Engine.Typography;

/// <summary>
/// A text broken into lines and fitted to a box, ready to draw. It is laid out again only when its characters or its format change,
/// into buffers that it keeps.
/// </summary>
public sealed partial class TextLayout
{
    /// <summary>Distance between baselines, in ems.</summary>
    public const float LineHeight = 1.2f;

    private const float Em = FontFace.EmSize;

    // Marks a word that a line should not end inside, as a highlighted term is kept whole.
    private const string KeepWhole = "<nobr>";
    private const string KeepWholeEnd = "</nobr>";

    // From the top of a line, in ems: puts capitals and digits in the middle of it.
    private const float Baseline = 0.945f;

    // Letters and words stand a little apart so that their outlines do not clot.
    private const float Tracking = 0.015f * Em;
    private const float WordSpacing = 0.05f * Em;

    // Between a letter and a mark above it, and between marks.
    private const float MarkGap = 0.04f * Em;

    private const float Tolerance = 0.5f;
    private const float ShrinkStep = 0.95f;

    // A text of up to this many lines shrinks rather than split a phrase; a longer one splits it at its size.
    private const int ShortText = 3;

    // How full a line that ends a sentence must be to be preferred to a fuller one that ends later.
    private const float SentenceShare = 0.5f;

    // How full a line that ends a syllable inside a word must be to be preferred to one cut where the room ends.
    private const float SyllableShare = 0.5f;

    private readonly List<char> characters = [];
    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private string? text = "";
    private TextFormat format;
    private bool stale = true;
    private bool splitsWord;
    private bool splitsPhrase;

    // Every line that wraps ends a sentence.
    private bool endsSentences;
    private bool japanese;

    public string Text
    {
        get => text ??= new string(CollectionsMarshal.AsSpan(characters));
        set
        {
            SetText(value);
            text = value;
        }
    }

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize { get; private set; }

    /// <summary>The share of the size asked for that the text was set at to fit its box: 1 when it did not shrink.</summary>
    public float Shrink => format.Size > 0 ? FittedSize / format.Size : 1;

    /// <summary>The size of the laid-out text.</summary>
    public Vector2 Extent { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>How many line breaks the text itself holds.</summary>
    public int LineFeeds => CollectionsMarshal.AsSpan(characters).Count('\n');

    /// <summary>True when the text is larger than its box even at its smallest size. It is drawn whole all the same.</summary>
    public bool Overflows { get; private set; }

    /// <summary>Sets the characters without allocating.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(CollectionsMarshal.AsSpan(characters)))
            return;

        characters.Clear();
        characters.AddRange(value);
        text = null;
        stale = true;
    }

    public void SetNumber(long value, ReadOnlySpan<char> numberFormat = default, ReadOnlySpan<char> prefix = default,
        ReadOnlySpan<char> suffix = default)
    {
        const int LongestNumber = 48;
        Span<char> buffer = stackalloc char[prefix.Length + LongestNumber + suffix.Length];
        prefix.CopyTo(buffer);
        value.TryFormat(buffer.Slice(prefix.Length, LongestNumber), out int written, numberFormat);
        suffix.CopyTo(buffer[(prefix.Length + written)..]);
        SetText(buffer[..(prefix.Length + written + suffix.Length)]);
    }

    /// <summary>Brings the layout up to date. Costs a comparison when nothing has changed.</summary>
    public void Arrange(in TextFormat wanted)
    {
        if (!stale && wanted == format)
            return;

        stale = false;
        format = wanted;
        ReadLetters();
        Fit();
        Balance();
        Place();
        DiscardRuns();
    }

    /// <summary>The characters of one line as it is drawn, without the spaces or line feed that end it.</summary>
    public string LineText(int line)
    {
        var builder = new StringBuilder();
        foreach (var letter in CollectionsMarshal.AsSpan(letters)[lines[line].Start..lines[line].End])
            builder.Append(char.ConvertFromUtf32(letter.CodePoint));

        return builder.ToString().TrimEnd(' ', '\u3000', '\n');
    }

    /// <summary>How far from its start a single line has come before the character at <paramref name="index"/>.</summary>
    public float OffsetOf(int index)
    {
        float offset = 0;
        foreach (var letter in letters)
            offset += letter.Index < index ? letter.Advance : 0;

        return offset * FittedSize / Em;
    }

    private void ReadLetters()
    {
        letters.Clear();
        japanese = false;
        var all = CollectionsMarshal.AsSpan(characters);
        Span<Color> colors = stackalloc Color[8];
        int depth = 0;

        // The letters of one highlighted or kept span share a number, which changes at every tag; 0 is outside any.
        var (span, kept, spans) = (0, 0, 0);
        for (int index = 0, length; index < all.Length; index += length)
        {
            var rest = all[index..];
            if (!format.Verbatim && depth < colors.Length && ColorTag.TryRead(rest, out Color color, out length))
            {
                colors[depth++] = color;
                span = ++spans;
            }
            else if (depth > 0 && rest.StartsWith(ColorTag.End))
            {
                depth--;
                length = ColorTag.End.Length;
                span = depth > 0 || kept > 0 ? ++spans : 0;
            }
            else if (!format.Verbatim && rest.StartsWith(KeepWhole))
            {
                (kept, length, span) = (kept + 1, KeepWhole.Length, ++spans);
            }
            else if (kept > 0 && rest.StartsWith(KeepWholeEnd))
            {
                (kept, length) = (kept - 1, KeepWholeEnd.Length);
                span = depth > 0 || kept > 0 ? ++spans : 0;
            }
            else
            {
                Rune.DecodeFromUtf16(rest, out Rune rune, out length);
                AddLetter(rune, index, depth > 0 ? colors[depth - 1] : null, span);
            }
        }
    }

    private void AddLetter(Rune rune, int index, Color? color, int span)
    {
        if (rune.Value != '\n' && Rune.IsControl(rune))
            return;

        var glyph = format.Font.Find(rune.Value is '\n' or '\u00a0' ? ' ' : rune.Value);
        var onLetter = letters.Count > 0 && !LineBreaking.IsSpace(letters[^1].CodePoint) && LineBreaking.IsMark(rune.Value);

        // A letter and its accent are drawn as the one character they make where a face has it, with the accent set by hand.
        if (onLetter && Accents.Compose(letters[^1].CodePoint, rune.Value) is var composed and not 0
            && format.Font.Find(composed) is { Id: not 0 } whole)
        {
            letters[^1] = letters[^1] with { Glyph = whole, CodePoint = composed };
            return;
        }

        // A mark that a face draws without an advance of its own is placed over its letter when the lines are placed.
        letters.Add(new Letter(glyph, rune.Value, index, color, span) { OverLetter = onLetter && glyph.Id != 0 && glyph.Advance < 1 });
        japanese |= LineBreaking.IsJapanese(rune.Value);
    }

    private void Fit()
    {
        Overflows = !ShrinkToFit(format.Wrap);
        if (Overflows && !format.Wrap && format.MinSize > 0)
        {
            Overflows = !ShrinkToFit(wrap: true);
            if (Overflows)
                ShrinkToFit(wrap: false);
        }
    }

    private bool ShrinkToFit(bool wrap)
    {
        var smallest = format.MinSize > 0 ? Math.Min(format.MinSize, format.Size) : format.Size;
        var width = format.Box.X > 0 ? format.Box.X + Tolerance : float.PositiveInfinity;
        var height = format.Box.Y > 0 ? format.Box.Y + Tolerance : float.PositiveInfinity;
        for (FittedSize = format.Size; ; FittedSize = Math.Max(smallest, FittedSize * ShrinkStep))
        {
            var widest = BreakLines(wrap ? width * Em / FittedSize : float.PositiveInfinity);
            Extent = new Vector2(widest / Em, lines.Count * LineHeight) * FittedSize;

            // The gap above the first line and below the last may stick out of the box.
            var fits = Extent.X <= width && Extent.Y - (LineHeight - 1) * FittedSize <= height;
            if ((fits && !splitsWord && !(splitsPhrase && lines.Count <= ShortText)) || FittedSize <= smallest)
                return fits;
        }
    }

    /// <summary>Narrows centred text for as long as that adds no line, so that no word is left alone on the last.</summary>
    private void Balance()
    {
        var count = lines.Count;
        if (count <= LineFeeds + 1 || splitsWord || endsSentences || (format.Align & (TextAlign.Left | TextAlign.Right)) != 0)
            return;

        var width = Extent.X * Em / FittedSize + Tolerance;
        var splitAlready = splitsPhrase;
        while (BreakLines(width - Em / 2) is var narrower && lines.Count == count && !splitsWord && (splitAlready || !splitsPhrase)
            && narrower + Tolerance < width)
            width = narrower + Tolerance;
        Extent = Extent with { X = BreakLines(width) * FittedSize / Em };
    }

    /// <returns>The width of the widest line.</returns>
    private float BreakLines(float limit)
    {
        lines.Clear();
        splitsWord = false;
        splitsPhrase = false;
        endsSentences = true;
        float widest = 0;
        for (int start = 0; start < letters.Count; start = lines[^1].End)
        {
            lines.Add(TakeLine(start, limit));
            widest = Math.Max(widest, lines[^1].Width);
        }

        return widest;
    }

    private Line TakeLine(int start, float limit)
    {
        Line? lastSentence = null;
        Line? lastPhrase = null;
        Line? lastDetach = null;
        Line? lastSplit = null;
        Line? lastChance = null;
        Line? lastSyllable = null;
        float pen = 0;
        float inked = 0;
        for (var i = start; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.CodePoint == '\n')
                return new Line(start, i + 1, inked);

            if (i > start && BreakBefore(i) is var kind and not BreakKind.Never)
            {
                lastChance = new Line(start, i, inked);
                if (kind >= BreakKind.Split)
                    lastSplit = lastChance;
                if (kind >= BreakKind.Detach)
                    lastDetach = lastChance;
                if (kind >= BreakKind.Phrase)
                    lastPhrase = lastChance;
                if (kind == BreakKind.Sentence)
                    lastSentence = lastChance;
            }
            else if (i > start && LineBreaking.EndsSyllable(letters[i - 1].CodePoint, letters[i].CodePoint))
            {
                lastSyllable = new Line(start, i, inked);
            }

            pen += letter.Advance;
            if (LineBreaking.IsSpace(letter.CodePoint))
                continue;

            if (pen > limit && i > start)
            {
                splitsWord |= lastSplit is null;
                splitsPhrase |= lastPhrase is null && lastSplit is not null;

                // A line that ends a sentence may be shorter than one that runs on into the next.
                if (lastSentence is { } sentence && sentence.Width >= limit * SentenceShare)
                    return sentence;
                endsSentences = false;
                return lastPhrase ?? lastDetach ?? lastSplit ?? lastChance ?? SplitWord(start, i, limit, lastSyllable);
            }

            inked = pen;
        }

        return new Line(start, letters.Count, inked);
    }

    /// <summary>
    /// Cuts a word too long for its line: after a long vowel that ends a syllable if that leaves the line at least half full,
    /// otherwise where the room ends (see <see cref="Cut"/>).
    /// </summary>
    private Line SplitWord(int start, int end, float limit, Line? lastSyllable) =>
        lastSyllable is { } syllable && syllable.Width >= limit * SyllableShare ? syllable : Cut(start, end);

    // A word wider than the line is cut where it reaches the edge, or a little before, so that no line begins with closing
    // punctuation, small kana or the long vowel mark, nor ends with opening punctuation.
    private Line Cut(int start, int end)
    {
        var at = end;
        while (at > start + 1 && !LineBreaking.MayPart(letters[at - 1].CodePoint, letters[at].CodePoint))
            at--;
        if (at == start + 1 && !LineBreaking.MayPart(letters[at - 1].CodePoint, letters[at].CodePoint))
            at = end;

        float width = 0;
        foreach (var letter in CollectionsMarshal.AsSpan(letters)[start..at])
            width += letter.Advance;
        return new Line(start, at, width);
    }

    // A highlighted term, or a word marked with <nobr>, is broken only where its line has no other place to end.
    private BreakKind BreakBefore(int i)
    {
        var previous = i >= 2 ? letters[i - 2].CodePoint : 0;
        var next = i + 1 < letters.Count ? letters[i + 1].CodePoint : 0;
        var kind = LineBreaking.Between(previous, letters[i - 1].CodePoint, letters[i].CodePoint, next, japanese);
        var (before, after) = (letters[i - 1].Span, letters[i].Span);
        return kind != BreakKind.Never && after != 0 && after == before ? BreakKind.Inside : kind;
    }

    /// <summary>Positions the letters about the middle of the text, y down, at the faces' own size.</summary>
    private void Place()
    {
        var extent = Extent * Em / FittedSize;
        var indent = (format.Align & TextAlign.Left) != 0 ? 0 : (format.Align & TextAlign.Right) != 0 ? 1 : 0.5f;
        var top = -extent.Y / 2;
        foreach (var line in lines)
        {
            var pen = (extent.X - line.Width) * indent - extent.X / 2 + Tracking / 2;
            var onLine = CollectionsMarshal.AsSpan(letters)[line.Start..line.End];
            for (var i = 0; i < onLine.Length; i++)
            {
                ref var letter = ref onLine[i];
                letter.Position = new SKPoint(pen, top + Baseline * Em - letter.Glyph.Face.Rise);
                pen += letter.Advance;
                if (letter.OverLetter && i > 0)
                    PlaceOver(onLine, i);
            }

            top += LineHeight * Em;
        }
    }

    /// <summary>
    /// Centres a mark over the letter it follows, and over the marks already on that letter. A face leaves the height of a mark to
    /// be set for each letter, so one that goes above and would touch the letter, or the marks on it, is lifted clear of them.
    /// A mark below its letter keeps its height.
    /// </summary>
    private static void PlaceOver(Span<Letter> line, int mark)
    {
        var first = mark;
        while (first > 0 && line[first].OverLetter)
            first--;

        ref var letter = ref line[first];
        var top = letter.Position.Y + letter.Glyph.Ink.Top;
        for (var i = first + 1; i < mark; i++)
            top = MathF.Min(top, line[i].Position.Y + line[i].Glyph.Ink.Top);

        ref var placed = ref line[mark];
        var (ink, under) = (placed.Glyph.Ink, letter.Glyph.Ink);
        var middle = under.IsEmpty ? letter.Position.X + letter.Glyph.Advance / 2 : letter.Position.X + under.MidX;
        var above = placed.Glyph.Face.Find('x') is { } x && ink.MidY < x.Ink.Top / 2;
        var lift = above ? MathF.Max(0, placed.Position.Y + ink.Bottom - (top - MarkGap)) : 0;
        placed.Position = new SKPoint(middle - ink.MidX, placed.Position.Y - lift);
    }

    private record struct Letter(Glyph Glyph, int CodePoint, int Index, Color? Color, int Span)
    {
        public SKPoint Position { get; set; }

        /// <summary>A combining mark drawn over the letter before it, taking no room of its own.</summary>
        public bool OverLetter { get; init; }

        public readonly float Advance => OverLetter ? 0 : Glyph.Advance + Tracking + (CodePoint == ' ' ? WordSpacing : 0);
    }

    private readonly record struct Line(int Start, int End, float Width);
}
