using Timberkeep.Battle.Effects;
using static Timberkeep.Battle.Effects.Recipes;

namespace Timberkeep.LobbyScreens;

/// <summary>The particle effects of purchases and of dealt cards.</summary>
internal static class ShopEffects
{
    public const string Deal = "Effects_Outgame_Cardwithrawal_start";
    public const string Signal = "Effects_Outgame_Cardwithrawal_Signal";
    public const string CommonOpen = "Effects_Outgame_Cardwithrawal_Common";
    public const string RareOpen = "Effects_Outgame_Cardwithrawal_Rare_Open";
    public const string RareResult = "Effects_Outgame_Cardwithrawal_Rare_Open_Result";
    public const string HeroOpen = "Effects_Outgame_Cardwithrawal_Hero_Open";
    public const string HeroResult = "Effects_Outgame_Cardwithrawal_Hero_Open_Result";
    public const string ItemSparkle = "Effects_Outgame_Shop_Item_Sparkle";

    private const string Folder = "Effects/";

    private static readonly ParticleStyle Confetti = Debris("Particle/Confetti", 70, 26, speed: 1500, seconds: 1.6f) with
    {
        Gravity = 900,
        Even = false,
        Drag = 2,
        Palette = [Palette.Gold, Palette.Red, Palette.Green, Palette.Blue, Palette.Purple],
    };

    public static SceneObject Spawn(string name, SceneObject parent) => Assets.Template(Folder + name).Spawn(parent);

    /// <summary>Stars that keep winking in and out all over an area.</summary>
    public static SceneObject Glitter(float width, float height, float perSecond) =>
        SceneObject.Ui("Glitter").Carrying(new ParticleEffect(RewardEffects.Twinkling(Hue.Gold, perSecond, new Vector2(width, height))));

    /// <summary>Rings that keep spreading from what should be looked at.</summary>
    public static SceneObject Beacon() =>
        SceneObject.Ui("Beacon").Carrying(new ParticleEffect(Ring(Hue.Gold, 150, 1.2f).Every(0.8f)));

    /// <summary>A burst of stars and confetti, which waits to be played.</summary>
    public static ParticleEffect Celebration() => Waiting([.. RewardEffects.Fanfare(Hue.Gold, 700), Confetti]);

    /// <summary>The light in which a monster arrives, which waits to be played.</summary>
    public static ParticleEffect Summoning() =>
        Waiting(Bloom(Glow(Hue.White), 600, 0.5f), Rising(Spark(Hue.Lime), 18, 40, new Vector2(320, 200)).For(1.5f));

    private static ParticleEffect Waiting(params ParticleStyle[] styles) =>
        SceneObject.Ui("Effect").Add(new ParticleEffect(styles) { PlayOnShow = false });
}
