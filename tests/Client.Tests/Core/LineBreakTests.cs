/*
 * Checks line breaking against the rules of Korean, Japanese, Chinese and English writing. One
 * test lays out each row of the string table at four widths and lets FaultOf name the first bad
 * break, the other compares short texts with exact expected lines. Both measure width in
 * ideographs of the language's font and arrange through the same helper. Positions refer to text
 * whose tags Shown has removed, so that lines can be found in it again.
 */
using System.Text.RegularExpressions;
using Timberkeep.Client.Tests.Content;
using Timberkeep.Engine.Typography;

namespace Timberkeep.Client.Tests;

/// <summary>Where the game's own texts end their lines in each language, at widths from five characters to sixteen.</summary>
public sealed partial class LineBreakTests : IDisposable
{
    private const float Size = 40;

    // What no line may begin with: closing punctuation, small kana, the long vowel mark, a percent sign.
    private const string NeverFirst = "、。，．：；！？）」』】》〕］｝”’ーぁぃぅぇぉっゃゅょァィゥェォッャュョ・…～％,.:;!?)]}%";

    // What no line may end with: opening punctuation.
    private const string NeverLast = "（「『【《〔［｛“‘([{";

    private readonly TestGame game = new();

    public static TheoryData<string> Languages => ["KOR", "JPN", "CHN", "ENG"];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_of_the_game_breaks_where_its_script_forbids(string language)
    {
        var font = FontOf(language);
        var em = Arrange("木", new TextFormat(font, Size)).Extent.X;
        var faults = new List<string>();
        foreach (var row in ShippedContent.Tables.StringTable.Rows)
        {
            // The tags are removed before layout, so each line returned is a piece of this same
            // string and FaultOf can locate it.
            var text = Shown(Column(row, language));
            foreach (var chars in new[] { 5, 7.5f, 11, 16 })
            {
                var layout = Arrange(text, new TextFormat(font, Size) { Box = new Vector2(em * chars, 0), Wrap = true });
                var lines = Enumerable.Range(0, layout.LineCount).Select(layout.LineText).ToList();
                // A null from FaultOf means every break of the layout is allowed. Faults are
                // gathered over the whole table, so one run reports up to forty of them.
                if (FaultOf(text, lines, em * chars, font) is { } fault)
                    faults.Add($"{row.ID} at {chars} characters: {string.Join(" / ", lines)} ({fault})");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(40)));
    }

    // Each rule on a text of the game that wraps on its screen; "/" marks the line ends.
    [Theory]
    [InlineData("JPN", 6.5, "ゴールドが/足りません。")]
    [InlineData("JPN", 6.5, "ログイン/（ローカル）")]
    [InlineData("JPN", 6, "友だちに/招待された？/（任意）")]
    [InlineData("JPN", 5, "バトルを/3回プレイ")]
    [InlineData("JPN", 11, "安くて速く、どんな/敵にも当たる。/レベル5で2体を/同時に射る。")]
    [InlineData("JPN", 8, "タワーの/攻撃速度が/25%上がる。")]
    [InlineData("CHN", 4.5, "金币不/足。")]
    [InlineData("CHN", 5.5, "有朋友邀/请你吗？/（选填）")]
    [InlineData("CHN", 8, "便宜、迅速，能/攻击任何目标。/5级时同时射击/两只怪物。")]
    [InlineData("CHN", 6, "击败1,500只/怪物")]
    [InlineData("KOR", 5, "몬스터/1,500마리/처치")]
    [InlineData("KOR", 7, "친구의 초대를/받았나요?/(선택)")]
    [InlineData("ENG", 4.5, "Play 3/matches")]
    [InlineData("ENG", 6, "Your towers/attack 25%/faster.")]
    public void Lines_end_at_the_places_each_script_prefers(string language, float chars, string expected)
    {
        var font = FontOf(language);
        var em = Arrange("木", new TextFormat(font, Size)).Extent.X;
        // The input is rebuilt from the expected lines: Korean and English get a space at each
        // mark, while Japanese and Chinese are simply joined, so the layout has to find the places
        // itself.
        var text = language is "KOR" or "ENG" ? expected.Replace("/", " ") : expected.Replace("/", "");
        var layout = Arrange(text, new TextFormat(font, Size) { Box = new Vector2(em * chars, 0), Wrap = true });
        Assert.Equal(expected, string.Join("/", Enumerable.Range(0, layout.LineCount).Select(layout.LineText)));
    }

    /// <summary>
    /// Walks the breaks between lines and returns a description of the first forbidden one, or
    /// null. The text must be the very string that was laid out.
    /// </summary>
    private static string? FaultOf(string text, List<string> lines, float width, Font font)
    {
        var at = 0;
        foreach (var line in lines.SkipLast(1))
        {
            // The end of the line in the text, searched from the previous end so that repeated
            // lines are not confused. At a break on a space, this is the index of the space.
            at = text.IndexOf(line, at, StringComparison.Ordinal) + line.Length;
            // A newline in the text is a break it asks for, so no rule applies to it.
            if (at >= text.Length || text[at] == '\n')
                continue;

            var spaced = char.IsWhiteSpace(text[at]);
            // The next line's first character is sought behind the space, since the space itself
            // is not shown there.
            var (before, after) = (text[at - 1], text[at..].TrimStart()[0]);
            if (NeverFirst.Contains(after))
                return $"a line begins with {after}";
            if (NeverLast.Contains(before))
                return $"a line ends with {before}";
            // The punctuation rules above hold at spaces too, the number and word rules below only
            // where the text has none.
            if (spaced)
                continue;
            // A number stays with its counter, unless the two are wider than the line.
            var number = at - text.AsSpan(0, at).TrimEnd("0123456789,.").Length;
            // Breaking 3回 behind the 3 gives a number of length 1 and measures both characters
            // together. If a digit follows, the number itself is split, which the word rule below
            // judges.
            if (number > 0 && !char.IsAsciiDigit(after) && Arrange(text[(at - number)..(at + 1)], new TextFormat(font, Size)).Extent.X <= width)
                return $"{text[(at - number)..at]} is parted from {after}";

            // Between words written with spaces a line ends only at a space or hyphen, unless a word is wider than the line.
            var written = Hangul().IsMatch($"{before}{after}") || (char.IsAsciiLetterOrDigit(before) && char.IsAsciiLetterOrDigit(after));
            var word = WordAround(text, at);
            // One Hangul syllable on either side is enough to make this a word, while Latin needs
            // a letter or digit on both.
            if (written && before != '-' && Arrange(word, new TextFormat(font, Size)).Extent.X <= width)
                return $"the word {word} is split";
        }

        return null;
    }

    /// <summary>
    /// Gives the run between spaces or newlines that holds the position: 10 in "Build a Fire Tower"
    /// gives "Fire".
    /// </summary>
    private static string WordAround(string text, int at)
    {
        // With no space before the position the search returns -1, which the added 1 turns into
        // the start of the text.
        var start = text.LastIndexOfAny([' ', '\n'], at - 1) + 1;
        var end = text.IndexOfAny([' ', '\n'], at) is var found and >= 0 ? found : text.Length;
        return text[start..end];
    }

    private static string Shown(string text) => ColorTag().Replace(text, "");

    private static string Column(StringTableData row, string language) => language switch
    {
        "KOR" => row.KOR,
        "JPN" => row.JPN,
        "CHN" => row.CHN,
        _ => row.ENG,
    };

    /// <summary>
    /// Korean and English share the Korean font, so their widths are measured in its ideograph.
    /// </summary>
    private static Font FontOf(string language) => language switch
    {
        "JPN" => Font.Japanese,
        "CHN" => Font.Chinese,
        _ => Font.Korean,
    };

    private static TextLayout Arrange(string text, TextFormat format)
    {
        var layout = new TextLayout { Text = text };
        layout.Arrange(format);
        return layout;
    }

    /// <summary>
    /// Only the tags go, the words between them stay.
    /// </summary>
    [GeneratedRegex("<color=[^>]*>|</color>|</?nobr>")]
    private static partial Regex ColorTag();

    [GeneratedRegex(@"\p{IsHangulSyllables}")]
    private static partial Regex Hangul();
}
