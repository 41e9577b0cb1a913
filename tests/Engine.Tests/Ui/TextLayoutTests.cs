using System.Numerics;
using Timberkeep.Engine.Typography;

namespace Timberkeep.Engine.Tests.Ui;

public sealed class TextLayoutTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("one\n\ntwo", 500, 3)]
    [InlineData("timber timber timber", 270, 2)]
    [InlineData("木木木木木木", 115, 2)]
    [InlineData("木木木。木木", 115, 3)]
    [InlineData("가나 다라 마바", 115, 3)]
    [InlineData("가나다라마바", 115, 2)]
    public void Lines_break_where_the_script_allows(string text, float width, int lines)
    {
        var layout = Arrange(text, new TextFormat(Font.Korean, 40) { Box = new Vector2(width, 0), Wrap = true });
        Assert.Equal((lines, false), (layout.LineCount, layout.Overflows));
    }

    [Theory]
    [InlineData(600, 50, 1, false)]
    [InlineData(280, 100, 1, false)]
    [InlineData(130, 100, 2, false)]
    [InlineData(130, 20, 1, true)]
    public void Text_shrinks_first_then_wraps_and_only_then_overflows(float width, float height, int lines, bool overflows)
    {
        var layout = Arrange("timber keep timber keep", new TextFormat(Font.Korean, 40) { Box = new Vector2(width, height), MinSize = 18 });

        Assert.Equal((lines, overflows, overflows), (layout.LineCount, layout.Overflows, layout.Extent.X > width + 1));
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
        Assert.Equal(vanish, Arrange(text, format).Extent == Arrange("ab", format).Extent);
    }

    [Fact]
    public void Every_font_has_all_four_scripts_and_survives_what_it_lacks()
    {
        foreach (var font in new[] { Font.Korean, Font.Japanese, Font.Chinese })
        {
            Assert.All("Añ×★뷁ヴ働龙龍".EnumerateRunes(), rune => Assert.True(font.Contains(rune.Value), rune.ToString()));
            Assert.False(font.Contains(0x1f600));
            Assert.True(Arrange("😀\ud800", new TextFormat(font, 40)).Extent.X > 0);
        }
    }

    private static TextLayout Arrange(string text, TextFormat format)
    {
        var layout = new TextLayout { Text = text };
        layout.Arrange(format);
        return layout;
    }
}
