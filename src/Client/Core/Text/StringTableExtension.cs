using Timberkeep.Rules;

namespace Timberkeep.Core;

public static class StringTableExtension
{
    /// <summary>A text in the current language, placeholders and all. Empty for an id that the table lacks.</summary>
    public static string GetString(this StringTable table, int id)
    {
        var row = table.GetData(id);
        var text = Define.Language switch
        {
            Language.Korean => row?.KOR,
            Language.Japanese => row?.JPN,
            var language => language.IsChinese() ? row?.CHN : row?.ENG,
        };
        return text ?? "";
    }
}
