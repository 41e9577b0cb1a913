using System.Globalization;

namespace Timberkeep.Engine.Typography;

/// <summary>How good a place between two characters is for ending a line, from worst to best.</summary>
internal enum BreakKind
{
    /// <summary>Inside a word, a katakana word or a number with its counter, before closing or after opening punctuation.</summary>
    Never,

    /// <summary>Allowed only where nothing else is: inside a highlighted term or a word marked to be kept whole.</summary>
    Inside,

    /// <summary>Allowed, but it splits a Japanese word.</summary>
    Split,

    /// <summary>Allowed, but it parts a Japanese word from its ending or particle, or a number from the word before it.</summary>
    Detach,

    /// <summary>After a space, a hyphen, punctuation, or at the end of a Japanese phrase; between any Chinese characters.</summary>
    Phrase,

    /// <summary>At the end of a sentence.</summary>
    Sentence,
}

/// <summary>
/// Where a line may end. Latin and Korean break at spaces and hyphens, Korean never inside a word, not even beside punctuation. Chinese and Japanese break between characters, but never
/// before small kana, the long vowel mark or closing punctuation, never after opening punctuation, never inside a katakana word
/// and never between a number and its counter. Japanese, which is written without spaces between words, prefers the ends of
/// phrases: after punctuation, where kana turns into kanji or katakana, and after a particle that follows a word.
/// </summary>
internal static class LineBreaking
{
    private const string NeverFirst = "、。，．：；！？）」』】》〉〕〗〙〟｠］｝”’ー々ゝゞヽヾ・…‥～〜゠％"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ,.:;!?)]}%";

    private const string ClosingBrackets = "）」』】》〉〕〗〙〟｠］｝”’";

    private const string NeverLast = "（「『【《〈〔〖〘〝｟［｛“‘([{";

    // Particles that end a phrase when they follow a word written in kanji, katakana, digits or letters.
    private const string Particles = "はがをにでともへのや";

    private enum Script
    {
        Other,
        Latin,
        Digit,
        Hiragana,
        Katakana,
        Han,
        Hangul,
        Punctuation,
    }

    /// <summary>Whether a line may never start with this character.</summary>
    public static bool NeverStartsLine(int codePoint) => Has(NeverFirst, codePoint) || IsSmallKanaOfTheExtension(codePoint);

    /// <summary>
    /// Whether a long vowel ends a syllable between two katakana, as it often ends the first word of a compound such as
    /// "サンダータワー". Only a word that no line can hold is cut there.
    /// </summary>
    public static bool EndsSyllable(int before, int after) =>
        before == 'ー' && ScriptOf(after) == Script.Katakana && !NeverStartsLine(after);

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\u3000' or '\n';

    /// <summary>Whether a character is a mark that belongs to the letter before it, as a combining accent does.</summary>
    public static bool IsMark(int codePoint) =>
        codePoint > 0x2ff && CharUnicodeInfo.GetUnicodeCategory(codePoint)
            is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpacingCombiningMark;

    /// <summary>Whether a text is to be broken as Japanese: whether it holds any kana.</summary>
    public static bool IsJapanese(int codePoint) => ScriptOf(codePoint) is Script.Hiragana or Script.Katakana;

    // The small kana of the phonetic extension, ㇰ to ㇿ, which no shipped font draws but a pasted name may hold.
    private static bool IsSmallKanaOfTheExtension(int character) => character is >= 0x31F0 and <= 0x31FF;

    /// <summary>How good a line end is between <paramref name="before"/> and <paramref name="after"/>.</summary>
    /// <param name="previous">The character before <paramref name="before"/>, or 0.</param>
    /// <param name="next">The character after <paramref name="after"/>, or 0.</param>
    /// <param name="japanese">Whether to look for Japanese phrases; otherwise every break between Chinese characters is good.</param>
    public static BreakKind Between(int previous, int before, int after, int next, bool japanese)
    {
        if (IsSpace(after) || IsMark(after))
            return BreakKind.Never;

        if (IsSpace(before))
            return previous is '.' or '!' or '?' ? BreakKind.Sentence : BreakKind.Phrase;

        if (before == '-' && after is >= 'A' and <= 'z')
            return BreakKind.Phrase;

        var (left, right) = (ScriptOf(before), ScriptOf(after));
        if ((!IsWrittenWithoutSpaces(left) && !IsWrittenWithoutSpaces(right)) || left == Script.Hangul || right == Script.Hangul)
            return BreakKind.Never;

        if (!MayPart(before, after))
            return BreakKind.Never;

        if (before is '。' or '！' or '？')
            return BreakKind.Sentence;

        return (left, right) switch
        {
            (Script.Digit, not Script.Punctuation) => BreakKind.Never,
            (Script.Katakana, Script.Katakana) => BreakKind.Never,
            (_, Script.Punctuation) => BreakKind.Phrase,
            _ when !japanese => BreakKind.Phrase,
            (Script.Hiragana, Script.Hiragana) => BetweenKana(previous, before, after, next),
            (Script.Hiragana, Script.Han) when IsCompoundVerb(previous, before) => BreakKind.Detach,
            (Script.Hiragana, _) => BreakKind.Phrase,
            (Script.Punctuation, Script.Hiragana) when Has(ClosingBrackets, before) => BreakKind.Detach,
            (Script.Punctuation, _) => BreakKind.Phrase,
            (_, Script.Hiragana) or (_, Script.Digit) => BreakKind.Detach,
            (Script.Han, Script.Han) => BreakKind.Split,
            _ => BreakKind.Phrase,
        };
    }

    // Between two kana a phrase ends after a particle that follows a word, and before the request "ください" that follows a verb.
    // Before the polite endings "ます", "ません" and "ました" the verb is parted from its ending; anywhere else it is split.
    private static BreakKind BetweenKana(int previous, int before, int after, int next)
    {
        if (after == 'く' && next == 'だ')
            return BreakKind.Phrase;

        var afterWord = ScriptOf(previous) is not (Script.Hiragana or Script.Punctuation or Script.Other) || Has(ClosingBrackets, previous);

        // "で" also begins "です", "でし" and "でき", which belong to the word before, and "が" before the r row is the ending of a
        // verb such as "上がる"; "も" and "は" join a particle before them, as in "にも" and "では".
        if (Has(Particles, before) && afterWord && !Has("もは", after) && (before != 'で' || !Has("すしきさ", after))
            && (before != 'が' || !Has("らりるれろっ", after)))
            return BreakKind.Phrase;

        return after == 'ま' && Has("すせし", next) ? BreakKind.Detach : BreakKind.Split;
    }

    // A kana of the i or e row between two kanji is most often the ending of the first half of a verb such as "切り替わる".
    private static bool IsCompoundVerb(int previous, int before) =>
        ScriptOf(previous) == Script.Han && Has("いきぎしじちひびみりえけげせめれ", before);

    /// <summary>
    /// Whether a line that has to be cut inside a word may be cut between these two: not before closing punctuation, small kana,
    /// the long vowel mark or a combining mark, not after opening punctuation.
    /// </summary>
    public static bool MayPart(int before, int after) =>
        !IsMark(after) && !Has(NeverFirst, after) && !IsSmallKanaOfTheExtension(after) && !Has(NeverLast, before);

    private static bool IsWrittenWithoutSpaces(Script script) =>
        script is Script.Hiragana or Script.Katakana or Script.Han or Script.Punctuation;

    private static Script ScriptOf(int c) => c switch
    {
        >= '0' and <= '9' or >= 0xff10 and <= 0xff19 => Script.Digit,
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= 0xc0 and <= 0x24f or >= 0xff21 and <= 0xff3a or >= 0xff41 and <= 0xff5a =>
            Script.Latin,
        0x30fb => Script.Punctuation,
        0x30fc or (>= 0x30a1 and <= 0x30ff) or (>= 0x31f0 and <= 0x31ff) or (>= 0xff66 and <= 0xff9f) => Script.Katakana,
        >= 0x3041 and <= 0x309f => Script.Hiragana,
        0x3005 or 0x3006 or (>= 0x3400 and <= 0x9fff) or (>= 0xf900 and <= 0xfaff) => Script.Han,
        (>= 0xac00 and <= 0xd7a3) or (>= 0x1100 and <= 0x11ff) or (>= 0x3130 and <= 0x318f) => Script.Hangul,
        (>= 0x3000 and <= 0x303f) or (>= 0xff00 and <= 0xffef) => Script.Punctuation,
        _ => Script.Other,
    };

    private static bool Has(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
