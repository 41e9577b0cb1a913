/*
 * Builds the season result window in the state from which its reveal starts: some parts
 * transparent, others switched off. The two grade boards stand side by side on a panel, with the
 * reward and its button below. FxProcess drives the parts through the properties here, fading the
 * groups, switching on the hidden objects and flashing the glows. BuildPanel fills the fade groups
 * and the button, so it must have run before the reveal reaches them.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class SeasonResultPopup
{
    /// <summary>
    /// How far each grade board stands from the middle. Boards 280 wide at -172 and 172 leave 64
    /// between them and reach 312 outwards, within the 336 of the panel's half width.
    /// </summary>
    private const float SideX = 172;

    /// <summary>
    /// For what stays switched on but must not be seen until a tween raises its alpha.
    /// </summary>
    private static readonly Color Unseen = Palette.White.WithAlpha(0);

    private readonly SeasonGradeBoard previous = new(Palette.Gold);
    private readonly SeasonGradeBoard current = new(Palette.Blue);

    /// <summary>The seconds between the steps of the reveal.</summary>
    public IReadOnlyList<float> FxDelayTimes { get; } = [0.2f, 0.3f, 0.5f, 0.7f, 0.3f, 0.5f, 0.2f, 0.4f, 0.6f];

    /// <summary>
    /// The ribbon, which fades in alone at the start.
    /// </summary>
    public IReadOnlyList<UiImage> FadeGroup1 { get; private set; } = [];

    /// <summary>
    /// The panel behind the grades, which fades in together with ResultTitle.
    /// </summary>
    public IReadOnlyList<UiImage> FadeGroup2 { get; private set; } = [];

    /// <summary>
    /// The rays and the laurel around the reward, which follow RewardTitle.
    /// </summary>
    public IReadOnlyList<UiImage> LastFadeGroup { get; private set; } = [];

    public Label ResultTitle { get; } = Kit.Label(Text.SeasonResult, 36).Tinted(Unseen);

    public Label PrevResultTitle { get; } = Kit.Label(Text.LastSeason, 32).Tinted(Palette.Gold);

    public Label CurrentResultTitle { get; } = Kit.Label(Text.NewSeason, 32).Tinted(Palette.Blue);

    /// <summary>
    /// Transparent gold and not Unseen, so that it is gold once faded in.
    /// </summary>
    public Label RewardTitle { get; } = Kit.Label(Text.SeasonReward, 40).Tinted(Palette.Gold.WithAlpha(0));

    /// <summary>
    /// Switching this one object brings up the badge, the grade's name and the score together.
    /// </summary>
    public SceneObject PrevGradeIconBoard => previous.Owner;

    public UiImage PrevGradeIcon => previous.Badge.Icon;

    public Label PrevGradeNumber => previous.Badge.Number;

    public Label PrevScore => previous.Score;

    public SceneObject CurrentGradeIconBoard => current.Owner;

    public UiImage CurrentGradeIcon => current.Badge.Icon;

    public Label CurrentGradeNumber => current.Badge.Number;

    public Label CurrentScore => current.Score;

    public UiImage Arrow { get; } = Kit.Icon("ArrowRight", 84).Popping();

    public SceneObject RewardBoard { get; } = Kit.Group();

    public UiImage RewardIcon { get; } = Kit.Image();

    public ShopNumberPrinter NumberPrinter { get; } = new();

    /// <summary>The stars and confetti thrown as the reward appears.</summary>
    public ParticleEffect Confetti { get; } = ShopEffects.Celebration();

    /// <summary>
    /// The glows are never hidden: Flash takes them from transparent to full and back.
    /// </summary>
    public UiImage PrevWhiteFX { get; } = Kit.Glow(520, Unseen);

    public UiImage CurrentWhiteFX { get; } = Kit.Glow(520, Unseen);

    public UiImage RewardWhiteFX { get; } = Kit.Glow(520, Unseen);

    /// <summary>
    /// Made in BuildPanel because its click handler belongs to the instance, which a property
    /// initializer may not refer to.
    /// </summary>
    public Button GetRewardButton { get; private set; } = null!;

    protected override SceneObject BuildBackground() => ShopKit.Stage();

    protected override IUiElement BuildPanel()
    {
        const float GradesY = 172;
        const float RewardY = -290;
        var ribbon = Kit.Image("Ui/RibbonDanger").Width(440).Scaled(1.4f).AtY(466).With(ResultTitle.Fill(48, 4, 48, 18));
        var board = Kit.Panel().Size(672, 450).AtY(GradesY);
        var laurel = Kit.Image("Social/Laurel").AtY(RewardY);
        var light = Kit.Rays(560, Palette.Blue).AtY(RewardY);
        (FadeGroup1, FadeGroup2, LastFadeGroup) = ([ribbon], [board], [light, laurel]);
        foreach (var image in FadeGroup1.Concat(FadeGroup2).Concat(LastFadeGroup))
            image.Alpha = 0;
        // Starts oversized so that the reveal can shrink it to 1, like a stamp coming down.
        CurrentGradeIcon.Scaled(2.2f);

        // The glows come last so that they cover the boards, which are switched on or struck
        // beneath them.
        board.With(
            PrevResultTitle.Width(280).At(-SideX, 168).Hidden(),
            CurrentResultTitle.Width(280).At(SideX, 168).Hidden(),
            previous.Width(280).AtX(-SideX).Hidden(),
            Arrow.AtY(SeasonGradeBoard.BadgeY).Hidden(),
            current.Width(280).AtX(SideX).Hidden(),
            PrevWhiteFX.At(-SideX, SeasonGradeBoard.BadgeY),
            CurrentWhiteFX.At(SideX, SeasonGradeBoard.BadgeY));
        // The board and its icon are hidden separately: the reveal switches on the board first,
        // and the icon only at the height of the flash.
        RewardBoard.Size(300).AtY(RewardY).Hidden().With(
            RewardIcon.Scaled(1.9f).AtY(42).Hidden(),
            NumberPrinter.Scaled(1.4f).AtY(-52),
            ShopEffects.Glitter(300, 240, 5),
            RewardWhiteFX.AtY(42));
        GetRewardButton = Kit.Button(Text.Receive, ButtonStyle.Main, OnClickClose, 40).Size(340, 104).AtY(-520).Popping().Hidden();
        // The confetti flies far enough to reach the grades and the titles, so it is thrown behind all of them.
        return Kit.Group(light, Confetti.AtY(RewardY), board, ribbon, RewardTitle.AtY(-112), laurel, RewardBoard, GetRewardButton);
    }
}
