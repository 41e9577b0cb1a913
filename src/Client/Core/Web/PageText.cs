using System.Net;
using System.Text.RegularExpressions;

namespace Timberkeep.Core;

/// <summary>A heading or a paragraph of a web page.</summary>
/// <param name="HeadingLevel">1 to 6, or 0 for a paragraph.</param>
public sealed partial record PageText(string Text, int HeadingLevel = 0)
{
    // A page comes from outside, and must not be able to stall the game by its size.
    private const int LongestSource = 1 << 20;
    private const int MostBlocks = 150;
    private const int LongestBlock = 2000;

    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.NonBacktracking;

    [GeneratedRegex(@"<!--.*?(?:-->|$)|<head[\s>].*?</head>|<script.*?(?:</script>|$)|<style.*?(?:</style>|$)", Options)]
    private static partial Regex Unseen { get; }

    [GeneratedRegex(@"(</?(?:h[1-6]|p|div|br|li|ul|ol|tr|hr|section|article|blockquote)\b[^>]*>)", Options)]
    private static partial Regex BlockTag { get; }

    [GeneratedRegex(@"<[a-z/!][^>]*>", Options)]
    private static partial Regex InlineTag { get; }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks { get; }

    /// <summary>What a reader sees of an HTML page, in order. The end of a very long page is left out.</summary>
    public static IEnumerable<PageText> Read(string html) => Blocks(Unseen.Replace(Cut(html, LongestSource), "")).Take(MostBlocks);

    private static IEnumerable<PageText> Blocks(string html)
    {
        // Texts and the tags between them alternate.
        var pieces = BlockTag.Split(html);
        for (var i = 0; i < pieces.Length; i += 2)
        {
            var text = Cut(Blanks.Replace(WebUtility.HtmlDecode(InlineTag.Replace(pieces[i], "")), " ").Trim(), LongestBlock);
            if (text.Length == 0)
                continue;
            yield return (i == 0 ? "" : pieces[i - 1].ToLowerInvariant()) switch
            {
                ['<', 'h', >= '1' and <= '6' and var level, ..] => new PageText(text, level - '0'),
                ['<', 'l', 'i', ..] => new PageText($"• {text}"),
                _ => new PageText(text),
            };
        }
    }

    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(char.IsLowSurrogate(text[length]) ? length - 1 : length)];
}
