using System.Text;

namespace Timberkeep.LocalServices.Accounts;

/// <summary>What a nickname may be.</summary>
internal static class Nicknames
{
    public const int MinLength = 2;
    public const int MaxLength = 12;

    public static bool HasValidLength(string name) => name.Length is >= MinLength and <= MaxLength;

    /// <summary>Letters and digits of any script, with single spaces, hyphens or underscores between them; never markup.</summary>
    public static bool HasValidContent(string name) =>
        name.Split(' ', '-', '_').All(word => word.Length > 0 && word.EnumerateRunes().All(Rune.IsLetterOrDigit));

    /// <summary>Names that differ only in case count as one.</summary>
    public static string Key(string name) => name.ToUpperInvariant();

    /// <summary>The wanted name with ever higher numbers behind it, shortened to fit.</summary>
    public static IEnumerable<string> Alternatives(string wanted)
    {
        string stem = new([.. wanted.Where(char.IsLetterOrDigit).Take(MaxLength)]);
        stem = stem.Length == 0 ? "Keeper" : stem;
        for (int number = 2; ; number++)
        {
            string digits = number.ToString();
            yield return stem[..Math.Min(stem.Length, MaxLength - digits.Length)] + digits;
        }
    }
}
