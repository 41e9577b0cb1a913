namespace Timberkeep.Core;

/// <summary>The game's colours, for text and tints.</summary>
public static class Palette
{
    public static readonly Color White = Color.White;
    public static readonly Color Ink = Color.Hex(0x2b1d2e);
    public static readonly Color Gold = Color.Hex(0xffe066);
    public static readonly Color Orange = Color.Hex(0xf5a623);
    public static readonly Color Green = Color.Hex(0x8be04e);
    public static readonly Color Blue = Color.Hex(0x5cc8ff);
    public static readonly Color Red = Color.Hex(0xff7b6b);
    public static readonly Color Purple = Color.Hex(0xc58bff);
    public static readonly Color Stone = Color.Hex(0xd9dde6);
    public static readonly Color Paper = Color.Hex(0xfff6df);

    /// <summary>Text of lesser weight on a dark panel.</summary>
    public static readonly Color Muted = Color.Hex(0xb4c2e8);

    /// <summary>Text on paper.</summary>
    public static readonly Color Brown = Color.Hex(0x5a3622);

    /// <summary>What dims the screen behind a window.</summary>
    public static readonly Color Night = Color.Hex(0x0d1024);
}
