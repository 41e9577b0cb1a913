/*
 * Builds the cards of both players once, in the constructor: a small set goes into the two corners
 * of the HUD, and a larger set onto two banners in a hidden overlay. Both sets start blank, and
 * SetStartUI later writes the same names, grades and scores into them. The timeline in StartFX
 * takes the overlay through three steps, banners in, emblem in, everything out, and its end
 * switches the overlay off.
 */
namespace Timberkeep.Battle;

public sealed partial class PlayerCards
{
    /// <summary>
    /// In seconds. The last step begins at 2.55 and its longest tween takes 0.4, so the movement is
    /// over at 2.95, just before the end hides the effect.
    /// </summary>
    private const float StartSeconds = 3;
    private const float BannerTravel = 700;

    /// <param name="partner">The other player is on the player's side.</param>
    public PlayerCards(BattleHud hud, bool partner = false)
    {
        FillCorner(hud.UserCorner, UserName, UserGradeIcon, UserGrade, UserPoint);
        FillCorner(hud.OtherUserCorner, OtherUserName, OtherUserGradeIcon, OtherUserGrade, OtherUserPoint);

        // The partner flag changes only the cloth and the emblem. Either way the other player's
        // banner enters from the right and the player's own from the left.
        var other = Banner(partner ? "Partner" : "Other", 1, FxOtherUserName, FxOtherUserGradeIcon, FxOtherUserGrade, FxOtherUserPoint);
        var own = Banner("Own", -1, FxUserName, FxUserGradeIcon, FxUserGrade, FxUserPoint);
        var emblem = Kit.Group(
            Kit.Rays(640, Palette.Gold.WithAlpha(0.7f)),
            partner ? Kit.Icon("ModeCoop", 230) : Kit.Image("Scenery/Versus")).AtY(70).Hidden();
        var effect = Kit.Group(Kit.Dim(), emblem, other.AtY(305), own.AtY(-170)).Named("Start Effect").Hidden().Into(hud.Overlay);

        StartFX = effect.Add(new Timeline(StartSeconds));
        StartFX
            .At(0, () =>
            {
                SoundManager.Instance.Play(Sound.Whoosh);
                StartFX.Tween(0.2f).Fade(effect, 0, 1);
                SlideBanners(BannerTravel, 0, Ease.OutCubic);
            })
            .At(0.4f, () =>
            {
                // Hidden until now, because the banners' slide of 0.4 s comes to rest at this
                // moment.
                emblem.Active = true;
                SoundManager.Instance.Play(Sound.Versus);
                StartFX.Tween(0.35f, Ease.OutBack).Scale(emblem.Transform, 3, 1).Fade(emblem, 0, 1);
            })
            .At(StartSeconds - 0.45f, () =>
            {
                SlideBanners(0, BannerTravel, Ease.InCubic);
                StartFX.Tween(0.4f, Ease.InQuad).Scale(emblem.Transform, 1, 0).Fade(effect, 1, 0);
            });
        StartFX.Ended += () => effect.Active = false;

        // One distance drives both banners in mirror image: at 700 each is pushed 700 units out
        // past its own edge, and at 0 it sits flush with it.
        void SlideBanners(float from, float to, Ease ease) => StartFX.Tween(0.4f, ease).Value(from, to, distance =>
        {
            other.Right(-distance);
            own.Left(-distance);
        });
    }

    /// <summary>The start effect, in which the two cards fly in. It hides itself when it has played.</summary>
    public Timeline StartFX { get; }

    public Label UserName { get; } = Kit.Label("", 25).AsName();

    public UiImage UserGradeIcon { get; } = Kit.Image();

    public Label UserGrade { get; } = Kit.Label("");

    public Label UserPoint { get; } = Kit.Label("", Label.SmallestSize);

    public Label OtherUserName { get; } = Kit.Label("", 25).AsName();

    public UiImage OtherUserGradeIcon { get; } = Kit.Image();

    public Label OtherUserGrade { get; } = Kit.Label("");

    public Label OtherUserPoint { get; } = Kit.Label("", Label.SmallestSize);

    /// <summary>
    /// The Fx elements repeat the corner's set at a larger size. SetStartUI fills the two sets
    /// separately, so a value added to one has to be added to the other as well.
    /// </summary>
    public Label FxUserName { get; } = Kit.Label("", 52).AsName();

    public UiImage FxUserGradeIcon { get; } = Kit.Image();

    public Label FxUserGrade { get; } = Kit.Label("", 60);

    public Label FxUserPoint { get; } = Kit.Label("", 38);

    public Label FxOtherUserName { get; } = Kit.Label("", 52).AsName();

    public UiImage FxOtherUserGradeIcon { get; } = Kit.Image();

    public Label FxOtherUserGrade { get; } = Kit.Label("", 60);

    public Label FxOtherUserPoint { get; } = Kit.Label("", 38);

    // The name ends short of the corner's edge, clear of the logs that hang out of the wood's pill beside it, so that a frame
    // round either of them holds it whole.
    private const float NameRoom = 10;

    /// <summary>
    /// The name gets what the corner has left after 72 units for the icon and the room at the end:
    /// a corner 260 wide gives it 178. The width is read once, so the corner must have its size
    /// before it is filled.
    /// </summary>
    private static void FillCorner(SceneObject corner, Label name, UiImage icon, Label grade, Label points) => corner.With(
        icon.Size(60, 68).Left(2).AtY(6).With(grade.AtY(-1)),
        Kit.Image("Sprite/card_plate").Size(64, 26).Left().Bottom(-1).With(points.Tinted(Palette.Gold).Fill(4, 0, 4, 1)),
        name.Aligned(TextAlign.Left).Size(corner.Rect.Width - 72 - NameRoom, 44).Left(72).AtY(19));

    /// <param name="side">-1 for the banner that hangs in from the left, 1 from the right.</param>
    internal static UiImage Banner(string cloth, int side, Label name, UiImage icon, Label grade, Label points) =>
        Kit.Image($"Hud/Banner{cloth}").With(Kit.Group(
            icon.Size(124, 140).Left().With(grade.AtY(-3)),
            name.Aligned(TextAlign.Left).Size(370, 64).Left(140).AtY(26),
            Kit.Row(8, Kit.Icon("Trophy", 46), points.Tinted(Palette.Gold)).Left(140).AtY(-34)).Size(510, 150).At(side * 36, 6));
}
