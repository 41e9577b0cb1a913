/*
 * Finds the tag's closing bracket and hands the value before it, with quotes trimmed, to Parse,
 * which takes hex digits or one of a few lower-case names.
 */
using System.Globalization;

namespace Timberkeep.Engine.Typography;

/// <summary>Reads <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;color=#rrggbbaa&gt;</c>, <c>&lt;color=red&gt;</c> and their end tag.</summary>
internal static class ColorTag
{
    public const string End = "</color>";

    private const string Start = "<color=";

    /// <summary>Reads the opening tag that <paramref name="text"/> starts with, if it does.</summary>
    public static bool TryRead(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        // An unclosed tag gives -1 + 1 = 0, the same as no tag. For <color=red> the length is 11
        // and the value is characters 7 to 9. An unknown colour returns false with the length
        // still set.
        length = text.StartsWith(Start) ? text.IndexOf('>') + 1 : 0;
        if (length == 0 || Parse(text[Start.Length..(length - 1)].Trim('"')) is not { } parsed)
            return false;

        color = parsed;
        return true;
    }

    private static Color? Parse(ReadOnlySpan<char> value)
    {
        // With eight digits the last two are alpha: ff6b5e80 gives the colour ff6b5e and alpha
        // 128/255, about 0.5.
        if (value is ['#', .. { Length: 6 or 8 } digits] && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint number))
            return digits.Length == 6 ? Color.Hex(number) : Color.Hex(number >> 8).WithAlpha((number & 0xff) / 255f);

        return value switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "grey" => Color.Hex(0xaab2c5),
            "red" => Color.Hex(0xff6b5e),
            "orange" => Color.Hex(0xf5a623),
            "yellow" => Color.Hex(0xffe066),
            "green" => Color.Hex(0x8be04e),
            "blue" => Color.Hex(0x5cc8ff),
            "purple" => Color.Hex(0xc58bff),
            _ => null,
        };
    }
}
