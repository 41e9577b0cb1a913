/*
 * Checks how text is measured, broken into lines, shrunk and drawn, mostly on a TextLayout without
 * any label. Arrange sets a text and lays it out for a format, and the tests then read line count,
 * line texts, extent, ink or fitted size. Widths are often given in multiples of a measured
 * character, so that they follow the font. One test draws a counter through a painter and records
 * each glyph with TextListener.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Timberkeep.Engine.Typography;

namespace Timberkeep.Engine.Tests.Ui;

public sealed class TextLayoutTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("one\n\ntwo", 500, 3)]
    [InlineData("timber timber timber", 270, 2)]
    [InlineData("木木木木木木", 120, 2)]
    [InlineData("木木木。木木", 120, 3)]
    [InlineData("가나 다라 마바", 120, 3)]
    [InlineData("가나다라마바", 120, 2)]
    [InlineData("「가나」다 라마", 200, 2)]
    public void Lines_break_where_the_script_allows(string text, float width, int lines)
    {
        // A box height of 0 sets no limit, so extra lines are no overflow. In \"木木木。木木\" three
        // characters would fill the 120 units, but a line may not begin with the full stop, so the
        // third moves down with it and three lines are needed.
        var layout = Arrange(text, new TextFormat(Font.Korean, 40) { Box = new Vector2(width, 0), Wrap = true });
        Assert.Equal((lines, false), (layout.LineCount, layout.Overflows));
    }

    // "/" marks where a line may end once every phrase fits on a line: nowhere else, at any width from there to the whole text.
    [Theory]
    [InlineData("そのコードの/ルームは/ありません。/コードを/確認して/ください。")]
    [InlineData("相手より/長く/耐えれば/勝利です。")]
    [InlineData("既に/連携済みの/アカウントが/ある/場合は、/そちらに/切り替わります。")]
    [InlineData("ローカルプロフィール/連携")]
    [InlineData("モンスターが/通り抜けるたびに/3つの/ライフを/1つ/失います。")]
    [InlineData("フレンド対戦を/開始できませんでした。")]
    [InlineData("「ティア5」の/タワーが/必要です。")]
    [InlineData("ウェーブは/どんどん/強くなる。/でも/大丈夫、/タワーも/成長できるよ！")]
    [InlineData("お互いに/ランダムな/能力を/1つ/得て/対戦します。/能力を/活かして/勝利しよう！")]
    [InlineData("몬스터가 /통과할 /때마다 /생명 /3개 /중 /하나를 /잃습니다.")]
    [InlineData("Not /enough /crystals.")]
    public void Lines_end_only_between_phrases_when_the_phrases_fit(string marked)
    {
        var text = marked.Replace("/", "");
        var phrases = marked.Split('/');
        // Holds the allowed line ends as lengths from the start of the text, without the space
        // after a phrase: \"Not /enough /crystals.\" gives 3, 10 and 20.
        var ends = phrases.Select((_, i) => string.Concat(phrases.Take(i + 1)).TrimEnd().Length).ToHashSet();
        // The widest phrase and one unit to spare, so that every phrase fits on a line at each
        // width tried.
        var narrowest = phrases.Max(phrase => Arrange(phrase.TrimEnd(), new TextFormat(Font.Japanese, 40)).Extent.X) + 1;
        var widest = Arrange(text, new TextFormat(Font.Japanese, 40)).Extent.X;
        // Goes on a little past the width of the whole text, so the last widths also cover the
        // text on one line.
        for (var width = narrowest; width < widest + 10; width += 7)
        {
            var layout = Arrange(text, new TextFormat(Font.Japanese, 40) { Box = new Vector2(width, 0), Wrap = true });
            var lines = Enumerable.Range(0, layout.LineCount).Select(layout.LineText).ToList();
            var end = 0;
            // The last line is left out, as it ends with the text and not at a break.
            foreach (var line in lines.SkipLast(1))
            {
                // The search starts at the end of the line before, so a phrase that occurs twice
                // is found in its right place and a space dropped at the break is stepped over.
                end = text.IndexOf(line, end, StringComparison.Ordinal) + line.Length;
                Assert.True(ends.Contains(end), $"{string.Join(" / ", lines)} at {width:0}");
            }
        }
    }

    // When a line is narrower than a phrase, it ends where it hurts least, and never where the script forbids.
    [Theory]
    [InlineData("勝利です。", 3.5, "勝利/です。")]
    [InlineData("場合は", 2.5, "場合/は")]
    [InlineData("ありません。", 4.5, "あり/ません。")]
    [InlineData("ローカルプロフィール", 6.5, "ローカルプロ/フィール")]
    [InlineData("ちょっと待って", 4.5, "ちょっと/待って")]
    [InlineData("スーパーボス", 3.5, "スー/パー/ボス")]
    [InlineData("サンダータワー", 5.5, "サンダー/タワー")]
    [InlineData("ミステリータワー", 6, "ミステリー/タワー")]
    [InlineData("クエスチョン", 4.5, "クエス/チョン")]
    [InlineData("獲得率が上がります。", 6.5, "獲得率が/上がります。")]
    [InlineData("「연결」을", 3.5, "「연/결」을")]
    [InlineData("「連携」する", 2.5, "「連/携」/する")]
    [InlineData("达到5级后解锁", 3, "达到/5级后/解锁")]
    [InlineData("共50个", 2.5, "共/50个")]
    [InlineData("第5回大会", 2.2, "第/5回/大会")]
    [InlineData("お互いにランダムな能力を1つ得て対戦します。能力を活かして勝利しよう！", 24, "お互いにランダムな能力を1つ得て対戦します。/能力を活かして勝利しよう！")]
    [InlineData("Not enough gold. Buy some in the shop?", 11, "Not enough gold./Buy some in the shop?")]
    public void Narrow_lines_end_where_the_script_allows(string text, float chars, string expected)
    {
        // One full-width character is the measure, so chars says how many fit on a line: at 3.5,
        // \"勝利です。\" has room for three, yet breaks after two to keep the ending whole.
        var em = Arrange("木", new TextFormat(Font.Japanese, 40)).Extent.X;
        var layout = Arrange(text, new TextFormat(Font.Japanese, 40) { Box = new Vector2(em * chars, 0), Wrap = true });
        Assert.Equal(expected, string.Join("/", Enumerable.Range(0, layout.LineCount).Select(layout.LineText)));
    }

    [Fact]
    public void A_short_text_shrinks_rather_than_split_a_phrase()
    {
        var em = Arrange("木", new TextFormat(Font.Japanese, 40)).Extent.X;
        var layout = Arrange("ゴールドが足りません。", new TextFormat(Font.Japanese, 40)
        {
            Box = new Vector2(em * 5.5f, 0),
            Wrap = true,
            MinSize = 18,
        });

        Assert.Equal(["ゴールドが", "足りません。"], Enumerable.Range(0, layout.LineCount).Select(layout.LineText));
        // A size below 40 shows that the text was shrunk to keep the longer phrase on one line of
        // 5.5 characters.
        Assert.InRange(layout.FittedSize, 18, 39);
    }

    [Theory]
    [InlineData(600, 50, 1, false)]
    [InlineData(280, 100, 1, false)]
    [InlineData(130, 100, 2, false)]
    [InlineData(130, 20, 1, true)]
    public void Text_shrinks_first_then_wraps_and_only_then_overflows(float width, float height, int lines, bool overflows)
    {
        // Wrap is not set, yet the text may take a second line once shrinking alone does not do.
        var layout = Arrange("timber keep timber keep", new TextFormat(Font.Korean, 40) { Box = new Vector2(width, height), MinSize = 18 });

        // Overflow is checked twice, by the flag and by the measured width, so the flag cannot
        // disagree with what is drawn.
        Assert.Equal((lines, overflows, overflows), (layout.LineCount, layout.Overflows, layout.Extent.X > width + 1));
        // At width 600 the range closes to exactly 40, since text that fits must not shrink at
        // all.
        Assert.InRange(layout.FittedSize, width == 600 ? 40 : 18, 40);
    }

    [Theory]
    [InlineData("<color=#ffe066>a<color=red>b</color></color>", false, true)]
    [InlineData("<color=red>ab</color>", true, false)]
    [InlineData("<color=#12>ab", false, false)]
    [InlineData("ab<color=", false, false)]
    public void Only_well_formed_tags_vanish(string text, bool verbatim, bool vanish)
    {
        var format = new TextFormat(Font.Korean, 40) { Verbatim = verbatim };
        // A tag that vanishes leaves the text measuring exactly like \"ab\". Verbatim text and
        // broken tags keep their characters and so come out larger.
        Assert.Equal(vanish, Arrange(text, format).Extent == Arrange("ab", format).Extent);
    }

    // An accent typed after its letter (as the combining acute, U+0301) makes the one character where the faces have it.
    [Theory]
    [InlineData("e\u0301", "\u00e9")]
    [InlineData("E\u0301", "\u00c9")]
    [InlineData("n\u0303", "\u00f1")]
    [InlineData("i\u0308", "\u00ef")]
    [InlineData("S\u030c", "\u0160")]
    [InlineData("Cafe\u0301 Ame\u0301lie", "Caf\u00e9 Am\u00e9lie")]
    public void A_letter_and_its_accent_are_drawn_as_the_character_they_make(string typed, string composed)
    {
        var format = new TextFormat(Font.Korean, 64);
        var (layout, whole) = (Arrange(typed, format), Arrange(composed, format));

        Assert.Equal(whole.Extent, layout.Extent);
        // The same ink, and not only the same extent, shows that the accent is in its place.
        Assert.Equal(whole.InkBounds(Vector2.Zero), layout.InkBounds(Vector2.Zero));
    }

    // Where they do not, the accent takes no room, is centred on the letter and stands clear above it, or above the accent before.
    [Theory]
    [InlineData("x")]
    [InlineData("X")]
    [InlineData("가")]
    [InlineData("木")]
    [InlineData("x\u0301")]
    public void An_accent_that_makes_no_character_stands_over_its_letter(string letter)
    {
        var format = new TextFormat(Font.Korean, 64);
        // The accent is also laid out alone, to learn its own height for the check of the gap.
        var (bare, accented, accent) = (Arrange(letter, format), Arrange(letter + "\u0301", format), Arrange("\u0301", format));
        var (under, over, alone) = (bare.InkBounds(Vector2.Zero), accented.InkBounds(Vector2.Zero), accent.InkBounds(Vector2.Zero));

        Assert.Equal(bare.Extent, accented.Extent);
        Assert.InRange(over.Left, under.Left - 0.5f, under.Right);
        Assert.InRange(over.Right, under.Left, under.Right + 0.5f);
        Assert.InRange(over.Top - under.Top, alone.Height + 1, alone.Height + 4);
    }

    // Nor does one that no face draws, and that takes the room of the box drawn for it: it stays with its letter.
    [Theory]
    [InlineData("x\u0301x\u0301x\u0301x\u0301x\u0301x\u0301x\u0301x\u0301", 60)]
    [InlineData("木木\u0301木木\u0301", 60)]
    [InlineData("xx\u0308", 70)]
    [InlineData("木木\u0308", 90)]
    public void A_line_never_begins_with_an_accent(string text, float width)
    {
        var layout = Arrange(text, new TextFormat(Font.Japanese, 40) { Box = new Vector2(width, 0), Wrap = true });

        // With a single line the check below would prove nothing, so the text must really have
        // been broken.
        Assert.True(layout.LineCount > 1);
        Assert.All(Enumerable.Range(0, layout.LineCount), line =>
            Assert.NotEqual(UnicodeCategory.NonSpacingMark, CharUnicodeInfo.GetUnicodeCategory(layout.LineText(line)[0])));
    }

    [Fact]
    public void Every_font_has_all_four_scripts_and_survives_what_it_lacks()
    {
        foreach (var font in new[] { Font.Korean, Font.Japanese, Font.Chinese })
        {
            // Goes by whole code points, so a character made of two chars would be looked up as
            // one.
            Assert.All("Añ×★뷁ヴ働龙龍".EnumerateRunes(), rune => Assert.True(font.Contains(rune.Value), rune.ToString()));
            Assert.False(font.Contains(0x1f600));
            // Neither the emoji nor the lone surrogate can be found in the font, but laying them
            // out must still give some width and not throw.
            Assert.True(Arrange("😀\ud800", new TextFormat(font, 40)).Extent.X > 0);
        }
    }

    // A counter is drawn glyph by glyph, each glyph one blob for every text: each is placed on the grid of quarter pixels both ways,
    // wherever the counter stands, its outline's origin one drop below it. That it looks the same as when drawn in runs is held by a
    // drawing test.
    [Theory]
    [InlineData(100.37f, 200.61f, 33)]
    [InlineData(17.9f, 431.2f, 27.3f)]
    public void A_counters_glyphs_are_drawn_on_the_grid_of_quarter_pixels(float x, float y, float size)
    {
        var layout = new TextLayout();
        layout.SetNumber(1_234_567, "N0");
        layout.Arrange(new TextFormat(Font.Korean, size));
        var listener = new TextListener();
        using var painter = new Painter();
        using var frame = painter.Picture(360, 640, _ =>
        {
            // The listener is set while the picture is being drawn, so it hears the glyphs of this
            // layout.
            painter.Listener = listener;
            layout.Draw(painter, new Vector2(x, y), Color.White, TextMaterial.Outlined);
        });

        var (fills, outlines) = (listener.Drawn.Where(drawn => drawn.Fill).ToList(), listener.Drawn.Where(drawn => !drawn.Fill).ToList());
        // Seven digits and two separators make nine glyphs, each drawn once filled and once as an
        // outline.
        Assert.Equal((9, 9), (fills.Count, outlines.Count));
        // A place on the grid is unchanged when rounded to quarters: 50.25 stays, 50.3 would
        // become 50.25 and fail.
        Assert.All(fills, glyph => Assert.Equal((MathF.Round(glyph.At.X * 4) / 4, MathF.Round(glyph.At.Y * 4) / 4), (glyph.At.X, glyph.At.Y)));
        // The drop is worked out in screen units, 33 * 0.11 * 0.3 = 1.089 for the first case, and
        // 640 / Screen.Height turns it into pixels of this picture. Here y runs downwards, so
        // adding it means lower.
        Assert.All(fills.Zip(outlines), pair => Assert.Equal(pair.First.At.Y + size * 0.11f * 0.3f * 640 / Screen.Height, pair.Second.At.Y, 0.01f));
        // No two glyphs may share a place across, which would mean that one was drawn over
        // another.
        Assert.Equal(fills.Count, fills.Select(glyph => glyph.At.X).Distinct().Count());
    }

    /// <summary>
    /// Records where each piece of text lands and whether it is filled. The other callbacks stay
    /// empty, as the test looks at text only.
    /// </summary>
    private sealed class TextListener : IDrawListener
    {
        public List<(SKPoint At, bool Fill)> Drawn { get; } = [];

        /// <summary>
        /// The origin is mapped through the matrix to give the final place in the picture's pixels,
        /// which is where the quarter grid applies. Any style but a pure stroke counts as a fill.
        /// </summary>
        public void Text(SKTextBlob text, SKPoint origin, SKMatrix matrix, SKPaint paint) =>
            Drawn.Add((matrix.MapPoint(origin), paint.Style != SKPaintStyle.Stroke));

        public void Sprite(Sprite sprite, Rect area, Rect part, SKMatrix matrix, SKPaint paint) { }

        public void Sliced(Sprite sprite, Rect area, float fit, SKMatrix matrix, SKPaint paint) { }

        public void Fill(Rect area, SKMatrix matrix, SKPaint paint) { }

        public void Clip(Rect area, SKMatrix matrix) { }

        public void Unclip() { }
    }

    /// <summary>
    /// Sets the text before arranging it, so the layout that is returned can be read at once.
    /// </summary>
    private static TextLayout Arrange(string text, TextFormat format)
    {
        var layout = new TextLayout { Text = text };
        layout.Arrange(format);
        return layout;
    }
}
