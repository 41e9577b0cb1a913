using System.Text;
using Timberkeep.Engine.Tests;

namespace Timberkeep.Client.Tests.Content;

/// <summary>
/// A C# file split into its string literals and the code around them. <see cref="Code"/> is the file with every comment and
/// the inside of every literal blanked, so that brackets and commas can be matched in it without tripping over text.
/// </summary>
internal sealed class SourceText
{
    /// <summary>Stands for an interpolation hole in <see cref="Literal.Text"/>.</summary>
    public const char Hole = '\uFFFC';

    private readonly int[] lineStarts;

    private SourceText(string name, string text)
    {
        Name = name;
        var code = new StringBuilder(text);
        var literals = new List<Literal>();
        new Lexer(text, code, literals, this).Run();
        Code = code.ToString();
        Literals = literals;
        lineStarts = [0, .. text.Index().Where(letter => letter.Item == '\n').Select(letter => letter.Index + 1)];
    }

    /// <summary>The file's path from the repository's root.</summary>
    public string Name { get; }

    public string Code { get; }

    public IReadOnlyList<Literal> Literals { get; }

    /// <summary>Every C# file of the project's own code in those folders of src, leaving out what the build writes.</summary>
    public static IEnumerable<SourceText> Of(params string[] projects) =>
        from project in projects
        let root = Path.Combine(TestHost.RepositoryRoot, "src", project)
        from file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
        where Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj")
        select Read(file);

    public static SourceText Read(string file) => new(Path.GetRelativePath(TestHost.RepositoryRoot, file), File.ReadAllText(file));

    /// <summary>Where a place in the file is, as "file:line".</summary>
    public string At(int offset)
    {
        var line = Array.BinarySearch(lineStarts, offset);
        return $"{Name}:{(line >= 0 ? line : ~line - 1) + 1}";
    }

    /// <summary>The arguments of the call whose opening bracket is at the offset, as code, split at its own commas; each starts where its code does.</summary>
    public List<(int Start, string Code)> Arguments(int open)
    {
        var arguments = new List<(int, string)>();
        var (depth, start) = (0, open + 1);
        for (var at = open; at < Code.Length; at++)
        {
            switch (Code[at])
            {
                case '(' or '[' or '{':
                    depth++;
                    break;
                case ')' or ']' or '}' when --depth == 0:
                    if (at > start || arguments.Count > 0)
                        arguments.Add(Argument(start, at));
                    return arguments;
                case ',' when depth == 1:
                    arguments.Add(Argument(start, at));
                    start = at + 1;
                    break;
            }
        }

        return arguments;
    }

    private (int Start, string Code) Argument(int start, int end)
    {
        while (start < end && char.IsWhiteSpace(Code[start]))
            start++;
        return (start, Code[start..end].Trim());
    }

    /// <summary>The literal that starts at the offset, if one does.</summary>
    public Literal? LiteralAt(int offset) => Literals.FirstOrDefault(literal => literal.Start == offset);

    /// <param name="Start">Where its first quote, or its $ or @, is.</param>
    /// <param name="Text">What it says, with <see cref="Hole"/> for each interpolation.</param>
    /// <param name="Holes">The code of each interpolation, in order.</param>
    public sealed record Literal(SourceText File, int Start, string Text, IReadOnlyList<string> Holes)
    {
        public string Source => File.At(Start);
    }

    /// <summary>Reads regular, verbatim, raw and interpolated strings and character literals, and skips comments.</summary>
    private sealed class Lexer(string text, StringBuilder code, List<Literal> literals, SourceText file)
    {
        private int at;

        public void Run()
        {
            while (at < text.Length)
                Step(literals);
        }

        private char Peek(int ahead = 0) => at + ahead < text.Length ? text[at + ahead] : '\0';

        /// <summary>Reads one piece of code; a literal found is added to the list.</summary>
        private void Step(List<Literal> found)
        {
            var letter = Peek();
            if (letter == '/' && Peek(1) == '/')
            {
                var end = text.IndexOf('\n', at);
                Blank(at, at = end < 0 ? text.Length : end);
            }
            else if (letter == '/' && Peek(1) == '*')
            {
                var end = text.IndexOf("*/", at + 2, StringComparison.Ordinal);
                Blank(at, at = end < 0 ? text.Length : end + 2);
            }
            else if (letter == '\'')
            {
                CharLiteral(found);
            }
            else if (StringStart() is { } start)
            {
                StringLiteral(found, start);
            }
            else
            {
                at++;
            }
        }

        /// <summary>The prefixes of a string that starts here: how many $ and whether it is verbatim.</summary>
        private (int Dollars, bool Verbatim, int Length)? StringStart()
        {
            var (dollars, verbatim, length) = (0, false, 0);
            while (Peek(length) is '$' or '@')
            {
                if (Peek(length) == '$')
                    dollars++;
                else
                    verbatim = true;
                length++;
            }

            var previous = at > 0 ? text[at - 1] : ' ';
            if (Peek(length) != '"' || (length > 0 && (char.IsLetterOrDigit(previous) || previous == '_')))
                return null;
            return (dollars, verbatim, length);
        }

        private void CharLiteral(List<Literal> found)
        {
            var start = at++;
            var value = new StringBuilder();
            while (at < text.Length && Peek() != '\'')
                value.Append(Peek() == '\\' ? Escape() : text[at++]);
            at++;
            Blank(start + 1, at - 1);
            found.Add(new Literal(file, start, value.ToString(), []));
        }

        private void StringLiteral(List<Literal> found, (int Dollars, bool Verbatim, int Length) prefix)
        {
            var start = at;
            at += prefix.Length;
            var quotes = 0;
            while (Peek(quotes) == '"')
                quotes++;
            var raw = quotes >= 3;
            if (!raw)
                quotes = 1;
            if (quotes == 2)
            {
                // "" is an empty string.
                at += 2;
                found.Add(new Literal(file, start, "", []));
                return;
            }

            at += quotes;
            var closing = new string('"', quotes);
            var (value, holes, inside) = (new StringBuilder(), new List<string>(), new List<Literal>());
            var braces = Math.Max(1, prefix.Dollars);
            while (at < text.Length)
            {
                if (raw ? text.AsSpan(at).StartsWith(closing) : Peek() == '"' && !(prefix.Verbatim && Peek(1) == '"'))
                {
                    at += quotes;
                    break;
                }

                if (prefix.Dollars > 0 && text.AsSpan(at).StartsWith(new string('{', braces)) && !(prefix.Dollars == 1 && !raw && Peek(1) == '{'))
                {
                    at += braces;
                    var hole = at;
                    for (var depth = 0; at < text.Length && !(depth == 0 && Peek() == '}');)
                    {
                        depth += Peek() switch { '(' or '[' or '{' => 1, ')' or ']' or '}' => -1, _ => 0 };
                        if (Peek() is '"' or '\'' || StringStart() != null)
                            Step(inside);
                        else
                            at++;
                    }

                    holes.Add(text[hole..at]);
                    value.Append(Hole);
                    at += braces;
                    continue;
                }

                if (prefix.Dollars == 1 && !raw && Peek() is '{' or '}' && Peek(1) == Peek())
                {
                    value.Append(text[at]);
                    at += 2;
                }
                else if (prefix.Verbatim && !raw && Peek() == '"')
                {
                    value.Append('"');
                    at += 2;
                }
                else if (!prefix.Verbatim && !raw && Peek() == '\\')
                {
                    value.Append(Escape());
                }
                else
                {
                    value.Append(text[at++]);
                }
            }

            Blank(start + prefix.Length + quotes, Math.Max(start + prefix.Length + quotes, at - quotes));
            found.Add(new Literal(file, start, value.ToString(), holes));
            found.AddRange(inside);
        }

        /// <summary>Reads an escape sequence at the backslash.</summary>
        private string Escape()
        {
            var letter = Peek(1);
            at += 2;
            switch (letter)
            {
                case 'n': return "\n";
                case 't': return "\t";
                case 'r': return "\r";
                case '0': return "\0";
                case 'u' or 'x' or 'U':
                    var length = letter == 'U' ? 8 : 4;
                    var digits = new string([.. text.Skip(at).Take(length).TakeWhile(Uri.IsHexDigit)]);
                    at += digits.Length;
                    return char.ConvertFromUtf32(Convert.ToInt32(digits, 16));
                default: return $"{letter}";
            }
        }

        private void Blank(int from, int to)
        {
            for (var i = from; i < to; i++)
            {
                if (code[i] != '\n')
                    code[i] = ' ';
            }
        }
    }
}
