namespace Timberkeep.Engine.Typography;

/// <summary>
/// The accented Latin letters that the fonts draw, each of which may come written as its letter followed by the accent, as a keyboard
/// or a pasted name may give it.
/// </summary>
internal static class Accents
{
    // For each accent, the letters it goes on and, in the same order, the letters they make.
    private static readonly (int Accent, string Letters, string Accented)[] Table =
    [
        (0x0300, "AEIOUaeiouÜüNn", "ÀÈÌÒÙàèìòùǛǜǸǹ"), // grave
        (0x0301, "AEIOUYaeiouyNnÜü", "ÁÉÍÓÚÝáéíóúýŃńǗǘ"), // acute
        (0x0302, "AEIOUaeiou", "ÂÊÎÔÛâêîôû"), // circumflex
        (0x0303, "ANOanoIiUu", "ÃÑÕãñõĨĩŨũ"), // tilde
        (0x0304, "AaEeIiOoUuÜü", "ĀāĒēĪīŌōŪūǕǖ"), // macron
        (0x0306, "AaOoUu", "ĂăŎŏŬŭ"), // breve
        (0x0308, "AEIOUaeiouyY", "ÄËÏÖÜäëïöüÿŸ"), // diaeresis
        (0x030a, "Aa", "Åå"), // ring above
        (0x030c, "EeNnSsZzAaIiOoUuÜü", "ĚěŇňŠšŽžǍǎǏǐǑǒǓǔǙǚ"), // caron
        (0x031b, "OoUu", "ƠơƯư"), // horn
        (0x0327, "Cc", "Çç"), // cedilla
    ];

    private static readonly Dictionary<(int Letter, int Accent), int> Composed = Build();

    /// <summary>The one character that a letter followed by an accent stands for, or 0 if there is none.</summary>
    public static int Compose(int letter, int accent) => Composed.GetValueOrDefault((letter, accent));

    private static Dictionary<(int, int), int> Build()
    {
        var composed = new Dictionary<(int, int), int>();
        foreach (var (accent, letters, accented) in Table)
        {
            for (var i = 0; i < letters.Length; i++)
                composed[(letters[i], accent)] = accented[i];
        }

        return composed;
    }
}
