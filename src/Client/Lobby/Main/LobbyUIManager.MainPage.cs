/*
 * Builds the lobby's main page as one tree of UI objects: scenery, deck, profile and pass cards,
 * side buttons and battle buttons. BuildMainPage assembles it from the private helpers and keeps
 * the parts that change later in properties, which the rest of the class fills once the page
 * exists. SetLobbyUIVisible and CheckFullFx read PanelLobby, so the page has to be built before
 * StartUp runs. Taps lead to popups, to another lobby page or, for single play, through
 * OnClickBlock.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class LobbyUIManager
{
    private const float Margin = 14;
    /// <summary>
    /// The cards end at 14 + 108 = 122, so the side columns start 18 below them.
    /// </summary>
    private const float SideButtonsTop = 140;
    private const float ScoreRowSpacing = 6;
    /// <summary>
    /// SetMyInfoUI also subtracts this icon and two spacings from the name's width: 230 - 30 - 12 =
    /// 188 is left for the score and grade title together.
    /// </summary>
    private const float ScoreRowIcon = 30;

    internal static readonly ParticleStyle Fireflies = new("Ui/Glow")
    {
        Rate = 7,
        Loop = true,
        Area = new Vector2(600, 300),
        Life = (1.5f, 3),
        Size = (12, 26),
        Speed = (5, 25),
        Gravity = -20,
        Color = Palette.Gold,
        Additive = true,
    };

    /// <summary>
    /// CoopCostTextSet takes the sprite from the fee table's row.
    /// </summary>
    private readonly UiImage coopCurrency = Kit.Image().Size(36);

    /// <summary>All that is on the main page.</summary>
    public SceneObject PanelLobby { get; private set; } = null!;

    /// <summary>
    /// Empty until BuildMainPage runs. SetLobbyParticleVisible switches only what is listed here,
    /// so a new effect on the page must be added to be hidden with the others.
    /// </summary>
    public IReadOnlyList<SceneObject> LobbyParticles { get; private set; } = [];

    /// <summary>
    /// ProfileNotiCheck turns this on while a reached rank reward with a non-zero amount is still
    /// unreceived.
    /// </summary>
    public UiImage ProfilRewardNoti { get; } = Kit.Badge();

    public Button BattleButton { get; private set; } = null!;

    /// <summary>
    /// Shares its place with CoopEnterCost: CoopCostTextSet shows this label while free entries
    /// remain and the price at zero.
    /// </summary>
    public Label CoopEnterCount { get; } = Kit.Label("", 26).Tinted(Palette.Gold);

    public Label CoopEnterCost { get; } = Kit.Label("", 28).Tinted(Palette.Gold);

    /// <summary>The page in the middle: the player's island, the ways into battle, and buttons for the everyday windows.</summary>
    /// <param name="offers">The shop's board of limited offers.</param>
    public SceneObject BuildMainPage(UiImage missionNoti, UiImage mailNoti, IUiElement offers)
    {
        // Has to come before the group below, which takes its first element.
        LobbyParticles = [Kit.Spacer(0).AtY(60).Carrying(new ParticleEffect(Fireflies))];
        ProfilRewardNoti.Enabled = false;
        // The deck's callback looks up DeckUIDatas when a slot is tapped, so it opens the tower
        // that is there at that moment.
        return PanelLobby = Kit.Group(
            Cloud("Cloud1", x: -170, y: 250, drift: 70),
            Cloud("Cloud3", x: 190, y: 190, drift: -50),
            Cloud("Cloud2", x: 40, y: -230, drift: 90),
            DeckDisplayer.Create(OnClickDisplay, slot => Managers.TowerManager.OpenTowerInfoPopup(Managers.TowerManager.DeckUIDatas[slot])),
            LobbyParticles[0],
            ProfileCard().Size(340, 108).Left(Margin).Top(Margin),
            PassCard().Size(340, 108).Right(Margin).Top(Margin),
            Kit.Column(30,
                Kit.IconButton("Missions", ButtonStyle.Neutral, LobbyScene.Opens<AchievementPopup>(), Text.Missions).With(missionNoti),
                offers).Width(92).Left(Margin + 4).Top(SideButtonsTop),
            Kit.Column(30,
                Kit.IconButton("Mail", ButtonStyle.Neutral, LobbyScene.Opens<MailPopup>(), Text.Mail).With(mailNoti),
                Kit.IconButton("Guide", ButtonStyle.Neutral, () => LobbyScene.OpenGuide(GuidePopup.MonsterTab), Text.Guide))
                .Right(Margin + 4).Top(SideButtonsTop),
            BattleButtons().Bottom(40)).Named("Main Page");
    }

    /// <summary>
    /// The sign of drift sets which way a cloud sways first, so neighbours can move against each
    /// other.
    /// </summary>
    private static SceneObject Cloud(string picture, float x, float y, float drift) =>
        Kit.Spacer(0).At(x, y).With(Kit.Image($"Scenery/{picture}").Swaying(new Vector2(drift, 0), seconds: 9));

    private Button ProfileCard() =>
        Kit.Button(ButtonStyle.Dark, () => LobbyPopupManager.Window<ProfilePopup>().OnClickOpenPopup(),
            MyInfoUI.Badge.Left(14),
            MyInfoUI.NickName.Size(230, 40).Left(96).AtY(19).Aligned(TextAlign.Left),
            Kit.Row(ScoreRowSpacing, Kit.Icon("Trophy", ScoreRowIcon), MyInfoUI.GradePoint.Tinted(Palette.Gold), MyInfoUI.GradeTitle.Tinted(Palette.Muted))
                .Left(96).AtY(-21))
            .Named("Button Profile").With(ProfilRewardNoti);

    /// <summary>
    /// SetSeasonPassUI fills the gauge and step number; the star is also where SetMoneyFx sends its
    /// flying icons.
    /// </summary>
    private Button PassCard() =>
        Kit.Button(ButtonStyle.Special, LobbyScene.Opens<SeasonPassPopup>(),
            Kit.Icon("Pass", 88).Left(10),
            PassInfo.TitleIamge.Size(206, 46).Right(22).AtY(25),
            PassInfo.StarCollectFillBG.Size(184, 32).Right(34).AtY(-23).With(
                PassInfo.Star.Left(-20).AtY(2),
                Kit.Image("Ui/RoundDark").Size(44).Right(-22).With(PassInfo.StarCollectPosition.AtY(2))))
            .Named("Button Pass");

    private StackLayout BattleButtons()
    {
        BattleButton = Kit.Button(ButtonStyle.Main, () => BattlePopup.Required.OpenVS(),
            Kit.Row(10, Kit.Icon("ModeDuel", 96), Kit.Label(Text.Battle, 62))).Named("Button Battle").Size(400, 144);
        // The price sits 20 further right than the free count, since its 36-wide icon hangs 42 to
        // its left, leaving a gap of 6.
        var coop = Kit.Button(ButtonStyle.Neutral, () => BattlePopup.Required.OpenSpecialMatch(2),
            Kit.Icon("ModeCoop", 72).Left(14),
            Kit.Label(Text.Coop, 42).Size(170, 52).At(38, 20),
            CoopEnterCount.Width(170).At(38, -26),
            CoopEnterCost.At(58, -26).With(coopCurrency.Left(-42))).Named("Button Coop").Size(276, 144);
        // The stage is played only without servers, where it is the only battle there is; with them it is not open yet.
        var singlePlay = Kit.Button(ButtonStyle.Confirm, () => OnClickBlock(SinglePlayBlock),
            Kit.Row(10, Kit.Icon("ModeSingle", 68), Kit.Label(Text.SinglePlay, 38))).Named("Button Single Play").Size(400, 108);
        // The lower row is 400 + 12 + 276 = 688 wide.
        return Kit.Column(12, singlePlay, Kit.Row(12, BattleButton, coop));
    }
}
