/*
 * String-table ids of the language names, translated by row like other texts.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int LanguageKorean = 999000;
    public const int LanguageEnglish = 999001;
    public const int LanguageJapanese = 999002;
    public const int LanguageChinese = 999003;
}
