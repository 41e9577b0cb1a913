namespace Timberkeep.Battle.Effects;

/// <summary>The colours that glows, sparks, streaks, rings and flashes are drawn in: "Particle/Ring" + hue is a sprite.</summary>
internal enum Hue
{
    White,
    Gold,
    Orange,
    Red,
    Blue,
    Violet,
    Mint,
    Lime,
}
