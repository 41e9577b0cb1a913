using System.Globalization;
using System.Text.RegularExpressions;

namespace Timberkeep.Core;

public static partial class Util
{
    private const char TRIM_CHARS = '"';

    // A comma followed by an even number of quotes, that is, one outside any quoted cell.
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*[^"]*$)""")]
    private static partial Regex SPLIT_RE { get; }

    [GeneratedRegex(@"\r\n|\n\r|\n|\r")]
    private static partial Regex LINE_SPLIT_RE { get; }

    /// <summary>
    /// Reads a CSV text resource, such as "Table/Item"; see <see cref="ParseCsv"/>. A resource that the game does not ship reads
    /// as no records, and the error log names it.
    /// </summary>
    public static List<Dictionary<string, object>> Read(string resourcePath)
    {
        if (FindTextResource(resourcePath, ".csv") is { } text)
            return ParseCsv(text);
        Log.Error("Not Found CSV Resource === " + resourcePath);
        return [];
    }

    /// <summary>One record for each line below the header, keyed by column name. A cell is an int, a float or a string.</summary>
    public static List<Dictionary<string, object>> ParseCsv(string text)
    {
        var lines = LINE_SPLIT_RE.Split(text);
        var header = SPLIT_RE.Split(lines[0]);
        List<Dictionary<string, object>> records = [];
        foreach (var cells in lines.Skip(1).Select(line => SPLIT_RE.Split(line)).Where(cells => cells[0].Length > 0))
        {
            Dictionary<string, object> record = [];
            foreach (var (name, cell) in header.Zip(cells))
                record[name] = ParseCell(cell);
            records.Add(record);
        }

        return records;
    }

    private static object ParseCell(string cell)
    {
        var text = cell.Trim(TRIM_CHARS).Replace("\\", "").Replace("<br>", "\n").Replace("<c>", ",");
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var integer))
            return integer;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : text;
    }
}
