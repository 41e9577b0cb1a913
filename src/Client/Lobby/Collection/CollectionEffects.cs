namespace Timberkeep.LobbyScreens;

/// <summary>The particle effects and flashes of the deck page and of the windows that improve towers.</summary>
internal static class CollectionEffects
{
    private const string Star = "Particle/Star";
    private const string Gem = "Collection/Gem";
    private const string Glow = "Ui/Glow";

    private static readonly Color[] Festive = [Palette.Gold, Palette.Red, Palette.Green, Palette.Blue, Palette.Purple];

    public static ParticleEffect SlotSparkle() => new(
        new ParticleStyle(Star) { Burst = 12, Even = true, Radius = 60, Speed = (120, 220), Drag = 3, Life = 0.7f, Size = (18, 30) });

    /// <summary>Light that is drawn into the card, ever more of it.</summary>
    public static ParticleEffect Charge() => OnDemand(
        new ParticleStyle(Glow) { Burst = 1, Life = 3.4f, Size = 620, SizeOverLife = Curve.Linear, Color = Palette.Gold.WithAlpha(0.7f) },
        Inward(Star) with { Rate = 16, Duration = 2.2f, Size = (22, 38), Spin = (-240, 240) },
        Inward(Gem) with { Rate = 40, Delay = 0.9f, Duration = 1.3f, Size = (14, 26), Palette = [Palette.Blue, Palette.Purple] });

    public static ParticleEffect Success() => OnDemand(
        new ParticleStyle(Star) { Burst = 18, Even = true, Radius = 80, Speed = (380, 620), Drag = 2.2f, Life = 1.4f, Size = (36, 64) },
        Confetti(),
        Confetti() with { Delay = 1 },
        new ParticleStyle(Star)
        {
            Rate = 7,
            Loop = true,
            Radius = (120, 220),
            Life = 0.9f,
            Size = (20, 36),
            SizeOverLife = Curve.Arc,
            Spin = 120,
        });

    /// <summary>A lock that springs open, and gems, where a tower gains a potential option.</summary>
    public static ParticleEffect OptionAdded() => OnDemand(
        new ParticleStyle("Icon/Unlock") { Burst = 1, Life = 1.3f, Size = 48, Direction = 90, Speed = 90, Drag = 1.5f },
        new ParticleStyle(Gem) { Rate = 30, Area = new Vector2(60, 40), Gravity = -160, Life = 0.7f, Size = (14, 26), Palette = Festive });

    public static ParticleEffect Smoke() => OnDemand(new ParticleStyle("Particle/Smoke")
    {
        Burst = 12,
        Radius = (20, 70),
        Speed = (80, 190),
        Drag = 2,
        Gravity = -70,
        Life = (1.1f, 1.7f),
        Size = (70, 130),
        Color = Color.Hex(0x7d7690),
    });

    public static ParticleEffect Shards() => OnDemand(Confetti() with { Sprite = "Particle/Pebble", Burst = 14, Palette = [] });

    /// <summary>Makes an element a flash: hidden, it fades in and out again when its player is opened.</summary>
    public static TweenPlayer Flash(IUiElement element, float seconds, float delay = 0) => element.Hidden().Rect.Owner.Add(new TweenPlayer
    {
        Fade = (0, 1),
        Duration = seconds,
        CloseEase = Ease.InOutQuad,
        Delay = delay,
        AfterOpening = AfterOpening.Close,
        HideWhenClosed = true,
    });

    /// <summary>Ends a flash at once. One that is merely hidden would go on when it is shown again.</summary>
    public static void PutOut(this TweenPlayer flash) => flash.Hidden().Snap(open: false);

    private static ParticleStyle Inward(string sprite) =>
        new(sprite) { Radius = (250, 300), Speed = -380, Orbit = 120, Life = 0.65f, AlphaOverLife = Curve.Arc };

    private static ParticleStyle Confetti() => new("Particle/Confetti")
    {
        Burst = 36,
        Direction = (30, 150),
        Speed = (350, 750),
        Gravity = 1000,
        Life = (1.1f, 1.6f),
        Size = (16, 30),
        Spin = (-400, 400),
        Palette = Festive,
    };

    private static ParticleEffect OnDemand(params ParticleStyle[] styles) =>
        SceneObject.Ui("Effect").Add(new ParticleEffect(styles) { PlayOnShow = false });
}
