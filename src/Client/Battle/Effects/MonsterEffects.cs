/*
 * Maps the name of a monster's effect to a design put together from the motions in Recipes.
 * EffectCatalogue asks here after TowerEffects and before RewardEffects, so an unknown name has to
 * give null for the search to go on. Heights passed to At count from the point where the battle
 * places the effect. Styles in Ground are drawn under the monster and must be over before those
 * listed first, which set the duration.
 */
using static Timberkeep.Battle.Effects.Recipes;

namespace Timberkeep.Battle.Effects;

/// <summary>Arrivals, buffs, boss skills and deaths of monsters. Each is placed on the monster's feet, unless noted.</summary>
internal static class MonsterEffects
{
    /// <summary>The battle shows speed buffs at this scale.</summary>
    private const float SpeedBuffScale = 2.5f;

    /// <summary>The battle places boss skills this far above the boss's feet.</summary>
    private const float SkillHeight = 100;

    /// <summary>
    /// Higher than the Chest of ordinary monsters, which is 30. Boss skills are placed 100 above
    /// the feet, so they use BossChest - SkillHeight = -45 to reach the same spot.
    /// </summary>
    private const float BossChest = 55;

    /// <summary>
    /// Width and height of the area in which rising particles start. The golden monster widens it
    /// by 1.3, to 65 by 52.
    /// </summary>
    private static readonly Vector2 Body = new(50, 40);

    /// <summary>
    /// Buffs that the battle enlarges go through ShownAt, which divides by that scale beforehand:
    /// the slipstream's 40 becomes 16, and is 40 again when shown at 2.5.
    /// </summary>
    public static EffectDesign? Find(string name) => name switch
    {
        // Every monster's arrival at the gate.
        "Effects_Ingame_Ogre_SK1" => new(Scatter(Art("Fume"), 5, 32, 40, 0.5f).At(14) with { Even = true, Flatten = 0.5f })
        {
            // Gone after 0.35 s, while the fumes last up to 0.5 s.
            Ground = [Ring(Hue.Violet, 96)],
        },

        // Placed in the air, above and a little beside the summoned monster.
        "Effects_Ingame_Summon" => new(
            Mark(Art("BeamViolet"), 136, 0.8f).At(-78) with { AlphaOverLife = Curve.Arc },
            Rising(Spark(Hue.Violet), 22, 24, new Vector2(70, 10), 0.45f).For(0.45f) with { Direction = 270, Speed = (240, 330) },
            Emblem(Art("Vortex"), 88, 0.95f) with { Speed = 0, Spin = 420 }),

        "Buff_Slow" => new(Rising("Icon/Freeze", 2.5f, 22, Body, 0.8f).At(Chest + 14) with { Direction = 270, Speed = 26, Spin = 90 })
        {
            // Never ends by itself, which is allowed because the flakes above it loop too.
            Ground = [Steady(Art("Frost"))],
        },

        // Placed on top of the monster's head.
        "Buff_Stun" => new(Circling(Art("Star"), 3, 20, 22, 320)),
        "Buff_Heal" => new(
            Bloom(Glow(Hue.Lime), 84, 0.5f).At(Chest).Faded(0.7f),
            Rising(Art("Plus"), 10, 24, Body, 0.55f).For(0.4f).At(Chest)),
        "Effect_Guardian_Buff_Monster" => new EffectDesign(Steady(Art("Bubble"), 92).At(Chest + 2), Ring(Hue.Blue, 130).At(Chest + 2))
            .ShownAt(1 / Define.ShieldBodyScale),
        "Effects_Ingame_Buff_MoveSpeed" => new EffectDesign(Slipstream(Hue.Blue, 40)) { FollowsHeading = true }.ShownAt(SpeedBuffScale),
        "Area_Tailwind" => new(Circling(Art("Wind"), 3, 40, 62, 200) with { Flatten = 1 })
        {
            // UnitArea wide, so scaling the effect to the real radius makes the field fit it.
            // Flatten = 1 undoes the flattening of Circling, to match this round field.
            Ground = [Steady(Art("FieldWind"), UnitArea) with { Spin = -110 }],
        },

        // A boss's charge.
        "Effects_Ingame_Ogre_SK2" => new(
            Rising(Streak(Hue.Red), 16, 44, new Vector2(100, 60), 0.4f).At(BossChest) with { Angle = 90, Speed = 140 })
        {
            // Nine puffs a second that live 0.6 s leave about five on the ground at a time.
            Ground = [Steady(Glow(Hue.Red), 130), Trail(Art("Dust"), 40, rate: 9, seconds: 0.6f)],
        },
        "Effects_Ingame_Ogre_SK_Charge" => new(
            Gathering(Streak(Hue.Violet), 30, 48, 120).For(1).At(BossChest - SkillHeight),
            Ring(Hue.Violet, 220, 0.4f).At(BossChest - SkillHeight)
                with
            { Rate = 3, SizeOverLife = Curve.Falling, AlphaOverLife = Curve.Arc })
        {
            // Lowered by SkillHeight to lie at the feet. Its 1.3 s fit within the gathering
            // streaks, which are released for 1 s and live 0.35 s more.
            Ground = [Bloom(Glow(Hue.Violet), 190, 1.3f).At(-SkillHeight)],
        },
        "Effects_Ingame_Ogre_SK_Trigger" => new(
            Flash(Hue.Violet, 170).At(BossChest - SkillHeight),
            Streaks(Hue.Red, 10, 56, 150, 0.45f).At(BossChest - SkillHeight),
            Scatter(Art("Fume"), 8, 46, 120, 0.8f).At(-SkillHeight) with { Even = true, Flatten = 0.6f })
        {
            // The second ring ends at 0.15 + 0.5 = 0.65 s, before the longest-lived fumes at 0.8
            // s.
            Ground = [Ring(Hue.Violet, 340, 0.55f).At(-SkillHeight), Ring(Hue.Red, 240, 0.5f).At(-SkillHeight).After(0.15f)],
        },

        "Effects_Ingame_Goldenmonster" => new(
            Rising(Spark(Hue.Gold), 7, 26, Body * 1.3f).At(Chest),
            Circling("Icon/Gold", 2, 20, 34, 200).At(16))
        {
            // Raised to the chest, yet kept in Ground so that the monster is drawn over its glow.
            Ground = [Steady(Glow(Hue.Gold), 130).At(Chest)],
        },
        "Effects_Ingame_Goldenmonster_Succeed" => new(
            Bloom(Art("RaysGold"), 220, 0.7f).At(Chest) with { Spin = 90 },
            Flash(Hue.Gold, 110).At(Chest),
            Debris("Icon/Gold", 9, 30, 400, 0.9f).At(Chest)),

        "Death_Puff" => new(
            Scatter(Art("Smoke"), 5, 42, 32, 0.5f).At(18) with { Even = true, Gravity = -160 },
            Scatter(Spark(Hue.Gold), 3, 20, 52).At(18)),
        "Death_Splat" => new(Debris(Art("Droplet"), 7, 20, 260, 0.6f).At(14)) { Ground = [Bloom(Art("Puddle"), 84, 0.6f)] },
        "Death_Boss" => new(
            Scatter(Art("Smoke"), 9, 78, 90, 0.95f).At(BossChest) with { Even = true },
            Scatter(Art("Blaze"), 6, 66, 56, 0.6f).At(BossChest),
            Flash(Hue.Gold, 210).At(BossChest),
            Debris(Art("Star"), 8, 30, 460, 0.95f).At(BossChest),
            Emblem("Icon/Skull", 60).At(BossChest + 20).After(0.15f))
        {
            // Over at 0.55 s, well before the skull, which starts at 0.15 s and lasts until 0.95
            // s.
            Ground = [Ring(Hue.Gold, 320, 0.55f)],
        },
        _ => null,
    };

    /// <summary>Lines that fall behind a runner who is heading up.</summary>
    private static ParticleStyle Slipstream(Hue hue, float size) =>
        Rising(Streak(hue), 12, size, new Vector2(44, 16), 0.35f).At(-14) with { Direction = 270, Speed = 130, Angle = 90 };
}
