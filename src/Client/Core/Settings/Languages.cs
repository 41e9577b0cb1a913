namespace Timberkeep.Core;

/// <summary>Conversions of <see cref="Language"/>.</summary>
public static class Languages
{
    public static bool IsChinese(this Language language) =>
        language is Language.Chinese or Language.ChineseSimplified or Language.ChineseTraditional;

    /// <summary>The short name of the texts that this language is shown in: "ko", "en", "ja" or "zh".</summary>
    public static string Tag(this Language language) => language switch
    {
        Language.Korean => "ko",
        Language.Japanese => "ja",
        _ => language.IsChinese() ? "zh" : "en",
    };

    /// <summary>
    /// The tag that encloses this language's section of a server text: "ko" for &lt;ko&gt;…&lt;/ko&gt;. Only the simplified and
    /// the traditional setting read the Chinese section; the plain Chinese one reads the English section, as any language
    /// without a section of its own does.
    /// </summary>
    public static string ServerTextTag(this Language language) => language switch
    {
        Language.Korean => "ko",
        Language.Japanese => "ja",
        Language.ChineseSimplified or Language.ChineseTraditional => "zh",
        _ => "en",
    };

    /// <summary>The language of a locale name such as "ko", "ja_JP.UTF-8" or "zh-Hant-TW".</summary>
    public static Language FromLocale(string locale) => locale.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["ko", ..] => Language.Korean,
        ["ja", ..] => Language.Japanese,
        ["zh"] => Language.Chinese,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        _ => Language.English,
    };
}
