/*
 * Lays out the panel of a ranked duel and exposes the parts that Tell and its helpers drive.
 * Stars, the new shield, the glow, the crystal notice and both leave buttons start hidden, and the
 * telling switches them on in turn. Several sizes and durations here are tied to that code: the
 * score row's measures enter FitScore, and the tween lengths must fit the waits in Tell and
 * ChangeGrade.
 */
namespace Timberkeep.Battle.Modes;

public sealed partial class DuelResult
{
    private const float ShieldX = -170;

    /// <summary>
    /// The small stars wait StarStepSeconds, the same pause Tell makes between starting this burst
    /// and showing the star, so they fly out as the star lands.
    /// </summary>
    private static readonly ParticleStyle[] StarBurst =
    [
        new("Ui/Glow") { Burst = 1, Life = 0.5f, Size = 260, SizeOverLife = Curve.Arc, Color = Palette.Gold },
        new("Icon/Star") { Burst = 9, Delay = StarStepSeconds, Even = true, Speed = (260, 360), Drag = 4, Size = (18, 30) },
    ];

    /// <summary>
    /// Lasts 1.5 seconds, so it stops giving off sparks before the new shield has finished its
    /// flight of 1.7.
    /// </summary>
    private static readonly ParticleStyle GatheringSparks = new("Icon/Star")
    {
        Rate = 36,
        Duration = 1.5f,
        Radius = 190,
        Speed = -330,
        Size = (14, 28),
        Spin = (-300, 300),
    };

    /// <summary>
    /// These five values serve both the layout and FitScore, which subtracts the first three from
    /// the well's width and starts from the two font sizes. An item added to the score row must be
    /// subtracted there too.
    /// </summary>
    private const float ScoreLeft = 184;
    private const float ScoreSpacing = 10;
    private const float TrophySize = 60;
    private const float ScoreSize = 56;
    private const float ChangeSize = 34;

    private readonly Label gradeName;
    private readonly UiImage scoreWell;

    public DuelResult(Action onClickOut)
    {
        Kit.Group(
            ResultUIBG = Banners.Panel(
                height: 716,
                Kit.Group([.. Enumerable.Range(0, BattleHud.Hearts).Select(StarPlace)]).Height(130).Top(56),
                ResultHeartBoard = Kit.Pill([.. Enumerable.Range(0, BattleHud.Hearts).Select(HeartPlace)]).Size(170, 50).Top(178).Owner,
                scoreWell = Kit.Well(
                    gradeName = Kit.Label("", 30).Tinted(Palette.Muted).Aligned(TextAlign.Left).Size(320, 40).At(76, 42),
                    Kit.Row(ScoreSpacing,
                        Kit.Icon("Trophy", TrophySize),
                        GradePoint = Kit.Label("", ScoreSize),
                        GradeChangePoint = Kit.Label("", ChangeSize)).Left(ScoreLeft).AtY(-22),
                    Kit.Glow(330, Palette.Gold).AtX(ShieldX).Hidden().Carrying(GlowFxTween),
                    GradeIcon = Kit.Image().Size(128, 144).AtX(ShieldX).With(GradeNumber = Kit.Label("", 60).AtY(-3)),
                    GradeIconChangeFX = Kit.Group().AtX(ShieldX).Hidden().Carrying(new ParticleEffect(GatheringSparks)),
                    ChangeGradeIcon = Kit.Image().Size(128, 144).AtY(90).Hidden().Carrying(GradeFxTween)
                        .With(ChageGradeNumber = Kit.Label("", 60).AtY(-3))
                ).Height(170).Top(238),
                Kit.Row(24, ResultBanners.Reward("Gold", RewardGold), ResultBanners.Reward("Crystal", RewardCrystal)).Top(424),
                AnnouceReward = Kit.Label(Text.CrystalLimitReached, 27).Tinted(Palette.Orange).Size(580, 40).Top(498).Hidden(),
                ClickOutButtons[0] = OutButton(Text.Continue, ButtonStyle.Main),
                ClickOutButtons[1] = OutButton(Text.Ok, ButtonStyle.Neutral))
        ).Named("Duel Result").Carrying(this);

        // Chains the glow to the shield's flight; without it a promotion would play no glow.
        GradeFxTween.Opened += OnExitGradeFxTween;

        Button OutButton(int caption, ButtonStyle style) =>
            Kit.Button(caption, style, onClickOut, 38).Named("Button Out").Size(320, 96).Bottom().Popping().Hidden();
    }

    public UiRect ResultUIBG { get; }

    public ResultBanners Banners { get; } = new();

    public Label RewardGold { get; } = Kit.Label("", 36);

    public Label RewardCrystal { get; } = Kit.Label("", 36);

    /// <summary>Says that the day's crystals are used up.</summary>
    public Label AnnouceReward { get; }

    public SceneObject ResultHeartBoard { get; }

    public UiImage[] ResultHeartIcons { get; } = new UiImage[BattleHud.Hearts];

    /// <summary>
    /// Filled by StarPlace, as ResultHeartIcons is by HeartPlace, while the constructor builds the
    /// panel. The arrays must therefore exist before its body runs, which the property initialisers
    /// ensure.
    /// </summary>
    public UiImage[] StarIcons { get; } = new UiImage[BattleHud.Hearts];

    public SceneObject[] StarCreateFXs { get; } = new SceneObject[BattleHud.Hearts];

    public UiImage GradeIcon { get; }

    public Label GradeNumber { get; }

    public Label GradePoint { get; }

    public Label GradeChangePoint { get; }

    /// <summary>
    /// Shares its parent with GradeIcon, so ResultGradeFX can use both local positions as the two
    /// ends of one move.
    /// </summary>
    public UiImage ChangeGradeIcon { get; }

    public Label ChageGradeNumber { get; }

    public SceneObject GradeIconChangeFX { get; }

    /// <summary>
    /// The shield lands after 1.7 seconds, the glow starts 0.2 later at 1.9 and peaks at 2.05. The
    /// old shield is switched off at 2.0, when the glow is close to its brightest.
    /// </summary>
    public TweenPlayer GradeFxTween { get; } = new() { Scale = (new Vector3(2.4f), Vector3.One), Duration = 1.7f, Ease = Ease.InBack };

    /// <summary>
    /// Closes by itself after opening: a quick flash in, then one second of fading.
    /// </summary>
    public TweenPlayer GlowFxTween { get; } =
        new() { Fade = (0, 1), Duration = 0.15f, CloseDuration = 1, AfterOpening = AfterOpening.Close };

    /// <summary>The one for a win, and the one for a loss or a draw.</summary>
    public Button[] ClickOutButtons { get; } = new Button[2];

    /// <summary>
    /// Index 1 is the larger, upright star in the middle; 0 and 2 stand at -136 and 136, lower and
    /// turned 12 degrees in opposite directions. The full star is a child of the empty one and so
    /// takes on its place and tilt. Its stamp plays when Tell activates it.
    /// </summary>
    private UiImage StarPlace(int index)
    {
        var (side, size) = (index - 1, index == 1 ? 132 : 112);
        var stamp = new TweenPlayer { Scale = (new Vector3(2), Vector3.One), Ease = Ease.OutBack, OpenOnShow = true };
        return Kit.Icon("StarEmpty", size).At(side * 136, side == 0 ? 6 : -12).Turned(side * -12).With(
            StarCreateFXs[index] = Kit.Group().Hidden().Carrying(new ParticleEffect(StarBurst)),
            StarIcons[index] = Kit.Icon("Star", size).Hidden().Carrying(stamp));
    }

    /// <summary>
    /// Centres sit at -44, 0 and 44. The full heart covers the empty one, which shows again when
    /// ShowOutcome hides the full one.
    /// </summary>
    private UiImage HeartPlace(int index) =>
        Kit.Icon("HeartEmpty", 40).At((index - 1) * 44, 1).With(ResultHeartIcons[index] = Kit.Icon("Heart", 40));
}
