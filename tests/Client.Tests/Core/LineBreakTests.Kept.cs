/*
 * Checks that highlighted terms and nobr spans stay on one line wherever they fit. KeptTerms finds
 * the spans and their positions in the text without tags, WithWhatClings widens each by what must
 * follow it, and LineEnds turns the laid-out lines back into positions to compare with them. One
 * test runs this over the string table, the other over three short texts with known line ends.
 */
using System.Text.RegularExpressions;
using Timberkeep.Client.Tests.Content;
using Timberkeep.Engine.Typography;

namespace Timberkeep.Client.Tests;

public sealed partial class LineBreakTests
{
    [Theory]
    [MemberData(nameof(Languages))]
    public void No_line_ends_inside_a_highlighted_term_or_a_word_kept_whole_that_fits_one(string language)
    {
        var font = FontOf(language);
        // One ideograph at the test size serves as the unit of width, so a box of 7.5 characters
        // is 7.5 times this extent.
        var em = Arrange("木", new TextFormat(font, Size)).Extent.X;
        var (faults, terms) = (new List<string>(), 0);
        foreach (var row in ShippedContent.Tables.StringTable.Rows)
        {
            var text = Column(row, language);
            var kept = KeptTerms(text);
            terms += kept.Count;
            foreach (var chars in new[] { 5, 7.5f, 11, 16 })
            {
                var width = em * chars;
                var layout = Arrange(text, new TextFormat(font, Size) { Box = new Vector2(width, 0), Wrap = true });
                var lines = Enumerable.Range(0, layout.LineCount).Select(layout.LineText).ToList();
                // A term counts only if it fits the line together with what clings to it: 木材产量
                // before a full stop needs room for five characters, not four.
                foreach (var (start, term) in kept.Where(term => Arrange(WithWhatClings(text, term), new TextFormat(font, Size)).Extent.X <= width))
                {
                    // An end at the term's start or just behind it is fine, only one strictly
                    // inside breaks it. FirstOrDefault gives 0 when there is none, which the
                    // pattern rejects.
                    if (LineEnds(Shown(text), lines).FirstOrDefault(end => end > start && end < start + term.Length) is > 0)
                        faults.Add($"{row.ID} at {chars} characters: {string.Join(" / ", lines)} (\"{term}\" is broken)");
                }
            }
        }

        // Without this check the test would pass on a table in which no span was found.
        Assert.True(terms > 0, "No text of the game highlights a term.");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(40)));
    }

    // Each kept word beside a place that a line prefers to end at otherwise.
    [Theory]
    [InlineData("CHN", 8.5, "每次召唤还会提高<color=#ffe066>木材产量</color>。", "每次召唤还会提/高木材产量。")]
    [InlineData("JPN", 8, "地上の群れを焼く<nobr>火の玉</nobr>を放つ。", "地上の群れを焼く/火の玉を放つ。")]
    [InlineData("ENG", 9, "Build a <color=#ffe066>Fire Tower</color> here.", "Build a/Fire Tower here.")]
    public void A_kept_word_moves_to_the_next_line_whole(string language, float chars, string text, string expected)
    {
        var font = FontOf(language);
        var em = Arrange("木", new TextFormat(font, Size)).Extent.X;
        var layout = Arrange(text, new TextFormat(font, Size) { Box = new Vector2(em * chars, 0), Wrap = true });
        Assert.Equal(expected, string.Join("/", Enumerable.Range(0, layout.LineCount).Select(layout.LineText)));
    }

    /// <summary>A term and what no line may part from its end: the rest of a word written with spaces, closing punctuation.</summary>
    private static string WithWhatClings(string text, (int Start, string Text) term)
    {
        var shown = Shown(text);
        var end = term.Start + term.Text.Length;
        while (end < shown.Length && !char.IsWhiteSpace(shown[end])
            && (NeverFirst.Contains(shown[end]) || char.IsAscii(shown[end]) || Hangul().IsMatch(shown[end].ToString())))
            end++;
        return shown[term.Start..end];
    }

    /// <summary>The highlighted and kept spans of a text, by where they start in the text as shown.</summary>
    private static List<(int Start, string Text)> KeptTerms(string text)
    {
        var terms = new List<(int, string)>();
        foreach (Match match in KeptSpan().Matches(text))
        {
            // Tags before the match take no room on screen, so they are stripped before counting:
            // the term in "Build a <color=#ffe066>Fire Tower</color> here." starts at 8.
            var start = Shown(text[..match.Index]).Length;
            terms.Add((start, Shown(match.Groups["term"].Value)));
        }

        return terms;
    }

    /// <summary>
    /// Gives the position behind each line but the last, counted in the text without tags.
    /// </summary>
    private static IEnumerable<int> LineEnds(string shown, List<string> lines)
    {
        var at = 0;
        foreach (var line in lines.SkipLast(1))
        {
            // Searching from the previous end steps over the space or newline dropped between
            // lines and keeps a repeated line from matching an earlier place.
            at = shown.IndexOf(line, at, StringComparison.Ordinal) + line.Length;
            yield return at;
        }
    }

    [GeneratedRegex("<(color=[^>]*|nobr)>(?<term>.*?)</(color|nobr)>")]
    private static partial Regex KeptSpan();
}
