using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Client.Tests.Content;

// What the code itself shows and names: its literals, its formatting calls, its id constants and the paths that it builds.
public partial class ContentTests
{
    /// <summary>The code strips it from what it reads; it is never shown.</summary>
    private const char ByteOrderMark = '\uFEFF';

    private static readonly Lazy<List<SourceText>> Sources = new(() => [.. SourceText.Of("Client", "Engine", "LocalServices", "Rules")]);

    [Theory]
    [InlineData("""var a = "Sprite/Box"; // "Not/This" """, "Sprite/Box")]
    [InlineData("""x = $"Pass/{word}{(a ? "Korean" : "x")}" + 'é';""", "Pass/\uFFFC\uFFFC|Korean|x|é")]
    [InlineData("x = @\"say \"\"hi\"\"\"; /* \"no\" */ y = \"tab\\tand \\u00e9\";", "say \"hi\"|tab\tand é")]
    [InlineData("x = $$\"\"\"\n  {{a}} and {b}\n  \"\"\"; y = $\"{{literal}}\";", "\n  \uFFFC and {b}\n  |{literal}")]
    public void The_source_reader_finds_every_literal_and_nothing_else(string code, string literals)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("timberkeep-source-").FullName, "Sample.cs");
        File.WriteAllText(file, code);
        var read = SourceText.Read(file);

        Assert.Equal(literals, string.Join('|', read.Literals.Select(literal => literal.Text)));
        Assert.DoesNotContain("Not/This", read.Code);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    [Fact]
    public void Every_path_that_the_code_builds_is_known_to_the_check_and_each_that_it_can_build_exists()
    {
        using var game = new TestGame();
        var built = BuiltPaths.InCode().ToList();
        var faults = built.Where(path => !BuiltPaths.Known.ContainsKey(path.Key))
            .Select(path => $"{path.Source} builds \"{path.Key}\", which the check cannot enumerate").ToList();
        faults.AddRange(BuiltPaths.Known.Keys.Except(built.Select(path => path.Key)).Select(key => $"\"{key}\" is built nowhere"));
        faults.AddRange(
            from entry in BuiltPaths.Known
            where entry.Value != null && !entry.Value().Any()
            select $"\"{entry.Key}\" can build nothing, so nothing of it is checked");
        faults.AddRange(
            from entry in BuiltPaths.Known
            where entry.Value != null
            from path in entry.Value!()
            let folder = path.IndexOf('/', StringComparison.Ordinal)
            where !Exists(new Reference(entry.Key, path[..folder], path[(folder + 1)..]))
            select $"\"{entry.Key}\" can build {path}, which does not exist");
        Faults.AssertNone(faults);
    }

    [Fact]
    public void Every_glyph_that_the_code_the_services_and_the_store_can_show_is_in_a_shipped_font()
    {
        using var game = new TestGame();
        var prices = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(ShippedContent.Folder, "store", "prices.json")))!;
        var pages = Directory.GetFiles(Path.Combine(TestHost.RepositoryRoot, "src", "LocalServices", "Web", "Pages"), "*.html");
        var texts = Sources.Value.SelectMany(file => file.Literals).Select(literal => (literal.Source, literal.Text))
            .Concat(prices.Select(price => (Source: $"store/prices.json {price.Key}", Text: price.Value)))
            .Concat(from page in pages
                    from block in PageText.Read(File.ReadAllText(page))
                    select (Source: $"the services' page {Path.GetFileName(page)}", block.Text))
            .ToList();

        // The services' mails are among them, in all four languages, and the pages that the game shows from them.
        Assert.Contains(texts, text => text.Text.Contains("ようこそ、守り手さん！"));
        Assert.Contains(texts, text => text.Source.EndsWith(".ko.html", StringComparison.Ordinal) && text.Text.Any(char.IsLetter));
        Faults.AssertNone(
            from text in texts
            from rune in text.Text.EnumerateRunes()
            where !Rune.IsControl(rune) && rune.Value is not (SourceText.Hole or ByteOrderMark) && !Font.Korean.Contains(rune.Value)
            select $"{text.Source}: no font has the character {rune} (U+{rune.Value:X4}) of \"{text.Text}\"");
    }
}

public partial class ContentTests
{
    /// <summary>Ids that the code works out, by the expression that works them out.</summary>
    private static readonly Dictionary<string, int[]> WorkedOutTexts = new()
    {
        // One text a class of tower, in the order of the classes.
        ["Text.ChanceCommon + i"] = [Text.ChanceCommon, Text.ChanceAdvanced, Text.ChanceRare, Text.ChanceHero],

        // The label's own id, checked where a label is made.
        ["timeFormat"] = [],
    };

    [Fact]
    public void Every_text_is_given_as_many_arguments_as_it_has_placeholders_in_every_language()
    {
        var texts = TextConstants();
        var faults = new List<string>();
        var formattedAt = new List<(string File, int Start, int End)>();
        foreach (var (file, start, source, id, arguments) in FormattingCalls())
        {
            formattedAt.Add((file.Name, start, start + id.Length));
            if (!texts.TryGetValue(id, out var value) && !WorkedOutTexts.ContainsKey(id))
            {
                faults.Add($"{source}: cannot tell which text {id} is");
                continue;
            }

            foreach (var text in texts.TryGetValue(id, out value) ? [value] : WorkedOutTexts[id])
                faults.AddRange(PlaceholderFaults(source, text, arguments));
        }

        // A text that only the tables name is shown as it stands, for only the code fills placeholders.
        var inCode = texts.Values.ToHashSet();
        foreach (var row in Tables.StringTable.Rows.Where(row => !inCode.Contains(row.ID)))
            faults.AddRange(PlaceholderFaults($"StringTableData row {row.ID}, which no code names", row.ID, arguments: 0));

        // Every other use of a text that the code names, outside the text given to a formatting call, shows it as it stands,
        // so a placeholder in it would be seen.
        foreach (var file in Sources.Value)
        {
            foreach (Match named in TextName.Matches(file.Code))
            {
                var isFormatted = formattedAt.Any(call => call.File == file.Name && call.Start <= named.Index && named.Index < call.End);
                if (texts.TryGetValue(named.Value, out var id) && !isFormatted)
                    faults.AddRange(PlaceholderFaults(file.At(named.Index), id, arguments: 0));
            }
        }

        Faults.AssertNone(faults);
    }

    [GeneratedRegex(@"(?<![\w.])Text\.[A-Z]\w*(?!\s*\()")]
    private static partial Regex TextName { get; }

    /// <summary>
    /// Each call that fills a text's placeholders: its file, where in it the id is written, where the call is, the id as code,
    /// and how many arguments it passes.
    /// </summary>
    private static IEnumerable<(SourceText File, int Start, string Source, string Id, int Arguments)> FormattingCalls()
    {
        foreach (var file in Sources.Value)
        {
            foreach (Match call in Regex.Matches(file.Code, @"(?<![\w.])Text\.Format\s*\("))
            {
                var arguments = file.Arguments(call.Index + call.Length - 1);
                yield return (file, arguments[0].Start, file.At(call.Index), arguments[0].Code, arguments.Count - 1);
            }

            // An amount written into a text by the formatter of amounts, which fills its one placeholder.
            foreach (Match call in Regex.Matches(file.Code, @"(?<![\w.])Amounts\.ShowIn\s*\("))
            {
                var arguments = file.Arguments(call.Index + call.Length - 1);
                yield return (file, arguments[1].Start, file.At(call.Index), arguments[1].Code, 1);
            }

            // The label takes the days and the hours.
            foreach (Match made in Regex.Matches(file.Code, @"new DaysHoursLabel\s*\(|DaysHoursLabel\s+\w+\s*(?:=>\s*field\s*\?\?=|=)\s*new\s*\("))
            {
                var format = file.Arguments(made.Index + made.Length - 1)[1];
                yield return (file, format.Start, file.At(made.Index), format.Code, 2);
            }

            // Only the texts' own formatting may take a format that is not written where it is called.
            foreach (Match call in Regex.Matches(file.Code, @"string\.Format\s*\("))
            {
                var format = file.Arguments(call.Index + call.Length - 1).First(argument => !argument.Code.Contains("Culture"));
                if (file.LiteralAt(format.Start) == null && !file.Name.EndsWith(Path.Combine("Text", "Text.cs"), StringComparison.Ordinal))
                    yield return (file, format.Start, file.At(call.Index), format.Code, -1);
            }
        }
    }

    private static IEnumerable<string> PlaceholderFaults(string source, int id, int arguments)
    {
        if (Tables.StringTable.GetData(id) is not { } row)
            yield break;
        foreach (var (column, value, _) in Translations(row))
        {
            var used = Placeholder.Matches(value).Select(match => int.Parse(match.Value[1..].TakeWhile(char.IsAsciiDigit).ToArray())).ToHashSet();
            if (!used.SetEquals(Enumerable.Range(0, Math.Max(0, arguments))))
                yield return $"{source}: StringTableData row {id} {column} \"{value}\" is given {arguments} arguments";
        }
    }

    private static Dictionary<string, int> TextConstants() =>
        CodeReferences.Constants(typeof(Text), nameof(StringTableData)).ToDictionary(reference => reference.Source, reference => int.Parse(reference.Name));
}
