/*
 * Turns an effect's name into the design that draws it, or null when no arm matches. Each arm
 * combines layers from the statically imported recipes: those in the constructor call are lifted
 * by At where they belong higher on the tower, and those in Ground are listed apart. Only the
 * boulder is designed elsewhere, in Shots.
 */
using static Timberkeep.Battle.Effects.Recipes;

namespace Timberkeep.Battle.Effects;

/// <summary>Auras, levels and abilities of towers. Each is placed on the tower's base.</summary>
internal static class TowerEffects
{
    /// <summary>
    /// Shared by the rising layers of Aura_Wisdom, Tower_Sealed and Effects_Ingame_TowerUp, so a
    /// change here alters all three.
    /// </summary>
    private static readonly Vector2 Walls = new(76, 50);

    /// <summary>
    /// Names match exactly, by case and without a folder. Nothing is cached here: a call builds its
    /// design anew. Some timings are paired by hand: in Tower_SoulGain the gathering runs
    /// For(0.35f) and the bloom comes After(0.35f), so change both together.
    /// </summary>
    public static EffectDesign? Find(string name) => name switch
    {
        "Aura_Spore" => new(Rising(Art("Spore"), 5, 16, new Vector2(135), 1.4f) with { Speed = (8, 20) })
        {
            // These braces follow the constructor's closing parenthesis and so set the design,
            // whereas the with inside it changes only the rising layer's speed.
            Ground = [Steady(Art("FieldSpore"), UnitArea) with { Spin = 8 }],
        },
        "Aura_Drum" => new(Rising(Art("Note"), 1.2f, 24, new Vector2(70, 10), 1.1f).At(TowerTop) with { Angle = (-20, 20) })
        {
            Ground = [Ring(Hue.Orange, 170, 0.9f).Every(1).Faded(0.7f)],
        },
        "Aura_Wisdom" => new(Rising(Spark(Hue.Gold), 2.5f, 20, Walls, 1).At(TowerMiddle))
        {
            // The with binds to Circling alone, so the glow before it is not flattened.
            Ground = [Steady(Glow(Hue.Violet), 130).Faded(0.6f), Circling(Spark(Hue.Violet), 5, 20, 54, 40) with { Flatten = 0.65f }],
        },
        "Tower_Haste" => new(Mark(Art("Chevron"), 26, 0.8f).Every(0.45f).At(8) with
        {
            // One on each side of the tower.
            Burst = 2,
            Even = true,
            Direction = (-90, 270),
            Radius = 40,
            Gravity = -200,
        }),
        "Tower_WoodGain" => new(
            Debris(Art("Chip"), 5, 20, 260, 0.55f).At(TowerMiddle),
            Scatter(Spark(Hue.Gold), 3, 22, 44).At(TowerMiddle)),
        "Tower_Grow" => new(
            Bloom(Glow(Hue.Lime), 150, 0.6f).At(TowerMiddle),
            Debris(Art("Leaf"), 8, 24, 300, 0.85f).At(TowerMiddle))
        {
            Ground = [Ring(Hue.Lime, 150, 0.5f)],
        },
        "Tower_SoulGain" => new(
            Gathering(Art("Shot/SoulFlame"), 12, 20, 76).For(0.35f).At(TowerMiddle) with { Angle = -90 },
            Bloom(Glow(Hue.Mint), 100, 0.45f).At(TowerMiddle).After(0.35f)),
        "Tower_Hex" => new(Scatter(Art("Fume"), 6, 36, 50, 0.6f).At(TowerMiddle), Emblem("Icon/Curse", 54).At(TowerTop))
        {
            Ground = [Ring(Hue.Violet, 150, 0.5f)],
        },
        "Tower_Sealed" => new(
            Rising(Art("Fume"), 4, 26, Walls, 0.9f).At(24).Faded(0.75f),
            Steady(Art("Chains")).At(TowerMiddle),
            Steady("Icon/Lock", 40).At(TowerMiddle),
            Flash(Hue.Violet, 130).At(TowerMiddle))
        {
            Ground = [Steady(Glow(Hue.Violet), 130)],
        },
        "Tower_Wither" => new(
            Flash(Hue.Violet, 120).At(TowerMiddle),
            Scatter(Art("Soot"), 7, 44, 56, 0.8f).At(TowerMiddle),
            Emblem("Icon/Skull", 50, 1.2f).At(TowerTop)),
        "Effects_Ingame_TowerUp" => new(
            Bloom(Art("BeamGold"), 128, 0.6f).At(58),
            Rising(Spark(Hue.Gold), 26, 26, Walls, 0.5f).For(0.4f).At(20) with { Speed = (120, 220) },
            Debris(Art("Star"), 5, 24, 300, 0.7f).At(TowerMiddle),
            Emblem("Icon/Advance", 44).At(TowerTop))
        {
            // This arm's name equals PoolName.TowerUpEffect, which FieldPools looks up under the
            // effects folder; renaming only one would part them.
            Ground = [Ring(Hue.Gold, 160, 0.45f)],
        },
        "Effects_Ingame_TowerUp_Fail" => new(
            Scatter(Art("Dust"), 5, 38, 52, 0.6f).At(10) with { Flatten = 0.5f },
            Debris(Art("Pebble"), 5, 18, 200, 0.6f).At(TowerMiddle),
            Emblem("Icon/Degrade", 44, 0.9f).At(TowerMiddle + 16) with { Direction = 270 }),
        "Blast_Boulder" => Shots.FallingBoulder(),
        _ => null,
    };
}
