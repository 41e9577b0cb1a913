/*
 * Checks that the ids, resource paths, translations and characters in the shipped tables can be
 * resolved. Tests collect Reference records from the rows and the code, then keep those that
 * MissingRows (for table rows) or Exists (for resources) rejects. Faults.AssertNone runs the lazy
 * query and fails with what is left. Tests that look up resources or fonts hold a TestGame until
 * then, because the lookups happen only as the query runs.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Timberkeep.Engine.Audio;

namespace Timberkeep.Client.Tests.Content;

/// <summary>Everything that the tables and the code name exists, and every text can be shown in every language.</summary>
public partial class ContentTests
{
    private static GameTables Tables => ShippedContent.Tables;

    /// <summary>
    /// Matches a numbered placeholder together with its format, such as {0} or {1:N0}, but not
    /// {name}. The whole match is kept, so {0} and {0:N0} count as different.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder { get; }

    [Fact]
    public void Every_id_that_a_row_or_the_code_names_has_a_row() =>
        Faults.AssertNone(TableReferences.Of(Tables).Concat(CodeReferences.Ids()).Where(MissingRows()));

    [Fact]
    public void Every_resource_that_a_row_or_the_code_names_exists()
    {
        using var game = new TestGame();
        // References to table rows are left out here, since Exists knows only resources; the id
        // test covers them.
        var named = TableReferences.Of(Tables).Where(reference => !IsTable(reference.Kind)).ToList();
        var templates = CodeReferences.RegisteredTemplates();

        // Whatever its first folder, a path is either found or reported.
        Faults.AssertNone(named.Concat(CodeReferences.Resources()).Where(reference => !Exists(reference) && !templates.Contains(reference.Path)));
    }

    [Fact]
    public void A_fault_is_reported_with_its_table_and_row()
    {
        using var game = new TestGame();
        var broken = new GameTables();
        // The faulty row lives only in this separate set, so the shared tables stay unchanged. Its
        // references are still looked up in the shipped tables, where text 100021 must exist and
        // text 5 must not: Single throws unless exactly one row is missing.
        broken.Offer(nameof(RATableData), """[{ "ID": 7, "Abilnamestringid": 100021, "Abildescstringid": 5, "Icon": "nothing" }]""");
        var references = TableReferences.Of(broken);

        Assert.Equal("RATableData row 7 names StringTableData/5, which does not exist", $"{references.Single(r => MissingRows()(r))}");
        Assert.False(Exists(references.Single(reference => reference.Path == "Sprite/nothing")));
    }

    [Fact]
    public void No_id_is_repeated_and_no_column_is_misspelt()
    {
        var faults = new List<string>();
        foreach (var name in Tables.All.Select(table => table.TableName))
        {
            // Throws, rather than reporting a fault, if a table's name has no row class beside
            // GameTables.
            var rowClass = typeof(GameTables).Assembly.GetType($"{typeof(GameTables).Namespace}.{name}", throwOnError: true)!;
            var ids = new HashSet<string>();
            foreach (var row in RowsOf(name))
            {
                if (!ids.Add($"{row["ID"]}"))
                    faults.Add($"{name} row {row["ID"]} appears twice");
                // The raw JSON is read because it still shows the keys as written. GetProperty is
                // case-sensitive, so a key that differs from its property only in case is reported
                // too.
                faults.AddRange(row.Where(cell => rowClass.GetProperty(cell.Key) == null)
                    .Select(cell => $"{name} row {row["ID"]} has the unknown column {cell.Key}"));
            }
        }

        Faults.AssertNone(faults);
    }

    /// <summary>
    /// Compares sets, so a translation may reorder or repeat placeholders but not drop, add or
    /// reformat one. ENG is compared with itself and can fail only by being blank.
    /// </summary>
    [Fact]
    public void Every_text_has_four_languages_with_the_same_placeholders() => Faults.AssertNone(
        from row in Tables.StringTable.Rows
        from text in Translations(row)
        where string.IsNullOrWhiteSpace(text.Value) || !Placeholders(text.Value).SetEquals(Placeholders(row.ENG))
        select $"StringTableData row {row.ID}: {text.Column} \"{text.Value}\" does not match \"{row.ENG}\"");

    [Fact]
    public void Every_glyph_is_in_a_shipped_font()
    {
        using var game = new TestGame();

        Faults.AssertNone(
            from row in Tables.StringTable.Rows
            from text in Translations(row)
            from rune in text.Value.EnumerateRunes()
            where rune.Value != '\n' && !text.Font.Contains(rune.Value)
            select $"StringTableData row {row.ID}: no font has the {text.Column} character {rune} (U+{rune.Value:X4})");
    }

    private static (string Column, string Value, Font Font)[] Translations(StringTableData row) =>
        [("KOR", row.KOR, Font.Korean), ("ENG", row.ENG, Font.Korean), ("JPN", row.JPN, Font.Japanese), ("CHN", row.CHN, Font.Chinese)];

    private static HashSet<string> Placeholders(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];

    private static bool IsTable(string kind) => Tables.All.Any(table => table.TableName == kind);

    private static IEnumerable<JsonObject> RowsOf(string tableName) =>
        JsonNode.Parse(ShippedContent.TextOf(tableName))!.AsArray().Select(row => row!.AsObject());

    /// <summary>
    /// Gathers the shipped ids once, as "table/id" in the form of Reference.Path, and returns a
    /// test to run on many references. A reference whose kind is no table is never counted as
    /// missing.
    /// </summary>
    private static Func<Reference, bool> MissingRows()
    {
        var rows = Tables.All.SelectMany(table => RowsOf(table.TableName).Select(row => $"{table.TableName}/{row["ID"]}")).ToHashSet();
        return reference => IsTable(reference.Kind) && !rows.Contains(reference.Path);
    }

    private static bool Exists(Reference resource) => resource.Kind switch
    {
        "Sound" => Assets.FindAudio(resource.Path) != null,
        "FontAsset" => Assets.FindText(resource.Path + ".json") != null,
        "Table" => Util.FindTextResource(resource.Path, ".csv") != null,
        _ => Assets.FindSprite(resource.Path) != null || Assets.FindTemplate(resource.Path) != null,
    };
}
