namespace Timberkeep.Engine.Typography;

/// <summary>How letters are finished.</summary>
/// <param name="Name">What the material is looked up by.</param>
/// <param name="OutlineWidth">How far the outline reaches beyond the letters, in ems.</param>
/// <param name="OutlineColor">The outline's colour.</param>
public sealed record TextMaterial(string Name, float OutlineWidth = 0, Color OutlineColor = default)
{
    public static TextMaterial Plain { get; } = new("Plain");

    public static TextMaterial Outlined { get; } = new("Outlined", 0.11f, Color.Hex(0x2b1d2e));
}
