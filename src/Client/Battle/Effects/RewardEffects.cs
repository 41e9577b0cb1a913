/*
 * Maps the name of a reward's effect to a design, as the last table that EffectCatalogue asks for
 * "Effects/"; null means that there is no such effect. Boxes and cards come in two steps: an
 * opening that builds up for a fixed time, BoxSeconds or CardSeconds, and a result that bursts out
 * and then goes on glittering. Fanfare and Twinkling supply most of the results. Designs that set
 * WaitsForCue stay blank until played, and the others start when shown.
 */
using static Timberkeep.Battle.Effects.Recipes;

namespace Timberkeep.Battle.Effects;

/// <summary>The effects shown on a canvas: ranks, boxes, cards and purchases. Each is centred on the thing it celebrates.</summary>
internal static class RewardEffects
{
    /// <summary>The result screen shows a change of rank at this scale.</summary>
    private const float RankScale = 14;

    /// <summary>From the tap on a box until the screen has gone white.</summary>
    private const float BoxSeconds = 4;

    /// <summary>From the tap on a rare card until its face shows.</summary>
    public const float CardSeconds = 2;

    /// <summary>
    /// The area over which sparks twinkle on a card.
    /// </summary>
    private static readonly Vector2 Card = new(140, 170);
    /// <summary>
    /// Starts slowly and ends fast: halfway through a card's opening the white is only a quarter
    /// opaque.
    /// </summary>
    private static readonly Curve Mounting = Curve.From(Ease.InQuad);

    /// <summary>
    /// Rank_Change is divided by its scale of 14 first, so its fanfare of 300 is built about 21
    /// wide.
    /// </summary>
    public static EffectDesign? Find(string name) => name switch
    {
        "Rank_Change" => new EffectDesign(Fanfare(Hue.Gold, 300)).ShownAt(RankScale),
        "Effects_Outgame_Shop_Item_Sparkle" => new([.. Fanfare(Hue.Gold, 380), Twinkling(Hue.Gold, 8, new Vector2(300))]),

        "Effects_Outgame_Goldenbox_Signal" => new(Twinkling(Hue.Gold, 9, new Vector2(380, 320))),
        "Effects_Outgame_Goldenbox_Open" => BoxOpening(Hue.Gold),
        "Effects_Outgame_Starbox_Open" => BoxOpening(Hue.Violet),
        "Effects_Outgame_Goldenbox_Open_Result" =>
            new([.. Fanfare(Hue.Gold, 640), Twinkling(Hue.Gold, 10, new Vector2(420))]) { WaitsForCue = true },

        "Effects_Outgame_Cardwithrawal_start" => new(
            Bloom(Art("CardFlash"), 128, 0.4f),
            Scatter(Spark(Hue.Blue), 8, 30, 130, 0.5f).After(0.15f)),
        "Effects_Outgame_Cardwithrawal_Signal" => new(
            Mark(Art("CardHaloGold"), 0, 1.2f).Every(1.2f) with { AlphaOverLife = Curve.Arc },
            Twinkling(Hue.Gold, 5, Card)),
        "Effects_Outgame_Cardwithrawal_Common" => new(Mark(Art("CardFlash"), 128, 0.25f), Streaks(Hue.White, 10, 44, 140, 0.4f)),
        "Effects_Outgame_Cardwithrawal_Rare_Open" => CardOpening(Hue.Violet),
        "Effects_Outgame_Cardwithrawal_Hero_Open" => CardOpening(Hue.Gold),
        "Effects_Outgame_Cardwithrawal_Rare_Open_Result" => CardRevealed(Hue.Violet, 280),
        "Effects_Outgame_Cardwithrawal_Hero_Open_Result" => CardRevealed(Hue.Gold, 400),
        _ => null,
    };

    /// <summary>
    /// Loops until the effect is hidden, since Rising does. A rate of 10 with lives of 0.9 s keeps
    /// about nine sparks alight.
    /// </summary>
    public static ParticleStyle Twinkling(Hue hue, float rate, Vector2 area) =>
        Rising(Spark(hue), rate, 34, area, 0.9f) with { Speed = (5, 25), SizeOverLife = Curve.Arc };

    /// <summary>
    /// All parts grow with size: 300 gives rays of 360 and stars of 33 that fly about 195. The
    /// stars last longest, up to 1 s. A new hue needs a "Rays" picture as well, which Hue does not
    /// promise.
    /// </summary>
    public static ParticleStyle[] Fanfare(Hue hue, float size) =>
    [
        Bloom(Art($"Rays{hue}"), size * 1.2f, 0.7f) with { Spin = 60, AlphaOverLife = Curve.Falling },
        Ring(hue, size, 0.5f),
        Streaks(hue, 12, size / 5, size * 0.6f, 0.5f),
        Scatter(Art("Star"), 12, size / 9, size * 0.65f, 1) with { Gravity = size * 0.6f },
    ];

    /// <summary>The screen hides its own box meanwhile, so this draws one that shakes ever harder.</summary>
    private static EffectDesign BoxOpening(Hue hue) => new(
        Growing(Art($"Rays{hue}"), 900, BoxSeconds) with { Spin = 50 },
        Mark("Sprite/box_gold", 300, BoxSeconds) with
        {
            Sway = Shaking(swings: 44, degrees: 11),
            SizeOverLife = new Curve((0, 1), (0.05f, 0.92f), (0.12f, 1), (0.8f, 1.15f), (0.9f, 0.95f), (1, 1.4f)),
            AlphaOverLife = Curve.One,
        },
        Gathering(Streak(hue), 26, 70, 340).For(BoxSeconds - 0.5f),
        Growing(Glow(Hue.White), 620, 1.2f).After(BoxSeconds - 1.2f))
    {
        // Holds the four seconds back until the box is tapped, instead of starting them when the
        // object is shown.
        WaitsForCue = true,
    };

    /// <summary>
    /// All parts end together at CardSeconds: the last streak leaves at 1.65 s and lives 0.35 s.
    /// The flash is fully white just then, which covers the change to the card's face.
    /// </summary>
    private static EffectDesign CardOpening(Hue hue) => new(
        Mark(Art($"CardHalo{hue}"), 0, CardSeconds) with { AlphaOverLife = Curve.One },
        Growing(Art($"Rays{hue}"), 380, CardSeconds) with { Spin = 90 },
        Gathering(Streak(hue), 24, 44, 170).For(CardSeconds - 0.35f),
        Mark(Art("CardFlash"), 128, CardSeconds) with { AlphaOverLife = Mounting });

    /// <summary>
    /// The size changes the fanfare alone; halo and flash keep to the card. The halo and the
    /// twinkling remain after the fanfare is over.
    /// </summary>
    private static EffectDesign CardRevealed(Hue hue, float size) =>
        new([Steady(Art($"CardHalo{hue}")).Faded(0.7f), Mark(Art("CardFlash"), 128, 0.3f), .. Fanfare(hue, size), Twinkling(hue, 4, Card)]);

    /// <summary>
    /// Stays opaque to the end, unlike Bloom, so the last moment is the strongest. The box's white
    /// glow starts at 2.8 s and has its full width of 620 at 4 s.
    /// </summary>
    private static ParticleStyle Growing(string sprite, float size, float seconds) =>
        Mark(sprite, size, seconds) with { SizeOverLife = Curve.Linear, AlphaOverLife = Curve.One };

    /// <summary>From side to side, wider and faster toward the end.</summary>
    private static Curve Shaking(int swings, float degrees) => new([
        .. from swing in Enumerable.Range(0, swings + 1)
           let progress = swing / (float)swings
           select (MathF.Pow(progress, 0.7f), (swing % 2 == 0 ? degrees : -degrees) * MathF.Sqrt(progress)),
    ]);
}
