/*
 * Reads a JSON text resource into the fonts and outlined text materials that FontManager picks
 * from by language. Load finds the text, then passes each JSON property to FontNamed or Materials.
 * The keys are the parameter names themselves, so renaming a parameter, odd spelling included,
 * changes the key that is looked up. An absent font or list is tolerated, but malformed JSON or a
 * broken material entry throws out of Load.
 */
using System.Text.Json.Nodes;

namespace Timberkeep.Core;

/// <summary>The font and the text materials of each script. A material is named "font - look".</summary>
public sealed record FontDataAsset(
    Font? KRtextFont,
    Font? JPtextFont,
    Font? CNtextFont,
    IReadOnlyList<TextMaterial> Kmaterilas,
    IReadOnlyList<TextMaterial> Jmaterials,
    IReadOnlyList<TextMaterial> Cmaterials)
{
    /// <summary>Reads a resource of the content folder; null when there is none.</summary>
    public static FontDataAsset? Load(string path)
    {
        // Parse returns null for the JSON literal null, so such a resource counts as absent, just
        // like one that is not found.
        if (Assets.FindText(path + ".json") is not { } text || JsonNode.Parse(text) is not { } json)
            return null;
        return new FontDataAsset(
            FontNamed(json[nameof(KRtextFont)]),
            FontNamed(json[nameof(JPtextFont)]),
            FontNamed(json[nameof(CNtextFont)]),
            Materials(json[nameof(Kmaterilas)]),
            Materials(json[nameof(Jmaterials)]),
            Materials(json[nameof(Cmaterials)]));
    }

    /// <summary>
    /// Only the three built-in fonts can be named. An absent or unknown name gives null, and
    /// FontManager then leaves the labels' fonts as they are.
    /// </summary>
    private static Font? FontNamed(JsonNode? name) =>
        Array.Find([Font.Korean, Font.Japanese, Font.Chinese], font => font.Name == (string?)name);

    /// <summary>
    /// An absent list gives an empty one, so GetMaterial finds no match and the label keeps its
    /// material. An entry without a width or a colour throws.
    /// </summary>
    private static List<TextMaterial> Materials(JsonNode? list) =>
    [
        .. from entry in list?.AsArray() ?? []
           select new TextMaterial((string)entry["Name"]!, (float)entry["OutlineWidth"]!, ParseColor((string)entry["OutlineColor"]!)),
    ];

    /// <summary>
    /// The hash is optional: "#FF8000" and "FF8000" both parse in base 16 to 16744448. Text that is
    /// empty, not hexadecimal or longer than eight digits throws.
    /// </summary>
    private static Color ParseColor(string hex) => Color.Hex(Convert.ToUInt32(hex.TrimStart('#'), 16));
}
