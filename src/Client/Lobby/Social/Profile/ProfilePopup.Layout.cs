/*
 * Builds the profile window and rearranges it for its two uses. BuildPanel stacks the header, the
 * rank road, the deck and the statistics in one scrolling page, and leaves the labels blank for
 * SetData and SetDeck to fill. The road is laid out without length here; OnStart stretches it to
 * the highest score of the reward table, and BuildRoad then places the stops on it. ArrangeFor
 * runs at each opening and hides the road for another player.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class ProfilePopup
{
    /// <summary>
    /// The height with the road; ArrangeFor takes RoadHeight and one Gap off it when the road is
    /// hidden.
    /// </summary>
    private const float WindowHeight = 1128;
    private const float RoadHeight = 296;
    private const float Gap = 6;
    private const float BarY = -4;

    private readonly GradeBadge grade = new(112);
    private readonly Label nickName = NameLabel();
    /// <summary>
    /// Null until BuildPanel has run, as are OtherUserBG and ScrollViewContent.
    /// </summary>
    private ScrollView page = null!;

    public Label ProfileTitle { get; } = Kit.Label(Text.ProfileTitle, 40);

    /// <summary>Covers the player's own name card on another player's profile.</summary>
    public SceneObject OtherUserBG { get; private set; } = null!;

    public Label OtherUserNicname { get; } = NameLabel();
    public UiImage GradeIcon => grade.Icon;
    public Label GradeNumber => grade.Number;
    public Label GradeTitle { get; } = Kit.Label("", 30).Tinted(Palette.Gold).Aligned(TextAlign.Left);
    public Label GradePoint { get; } = Kit.Label("", 32);

    public TowerDeckUIdata[] DeckDatas { get; private set; } = [];
    public Label AVG { get; } = Kit.Label("", 24);
    public Label Percentage { get; } = Kit.Label("", 24);

    public Label Wins { get; } = Figure();

    /// <summary>The wins with all three lives left.</summary>
    public Label WinsRatio { get; } = Figure();

    public Label HaveTowerCount { get; } = Figure();
    public Label RandomModWinCount { get; } = Figure();
    public Label TournamentWindCount { get; } = Figure();
    public Label HighScore { get; } = Figure();

    /// <summary>The page that holds everything. A vertical drag moves it from anywhere, since the road takes sideways drags only.</summary>
    public UiRect ScrollViewContent => page.Content;

    public ScrollView RankScrollView { get; } = ScrollView.Create(Axis.Horizontal);
    public UiImage RankScorekGuage { get; } = Kit.Image("Ui/GaugeMain");
    public UiImage PositionPoint { get; } = Kit.Image("Ui/TagNeutral");
    public Label CurrentScore { get; } = Kit.Label("", 24);

    private UiImage ScoreBG { get; } = Kit.Image("Social/RoadMeadow");
    private UiRect ScoreBarBG { get; } = Kit.Group().Rect;
    /// <summary>
    /// Track first, then the gauge that fills over it. Created at first use because an initializer
    /// cannot refer to RankScorekGuage; later reads give the same two images, so OnStart resizes
    /// the ones that were laid out.
    /// </summary>
    private UiImage[] ScoreBar => field ??= [Kit.Image("Ui/GaugeTrack"), RankScorekGuage];

    // Without width, at score 0 of the road.
    private SceneObject RewardItemParent { get; } = RoadStart();

    protected override IUiElement BuildPanel()
    {
        // The slots must exist before the page is composed, since Arrange places them below. Each
        // one passes its own index to OnClickOpenTowerInfo.
        DeckDatas = [.. Enumerable.Range(0, TowerDeck.Size).Select(slot => TowerDeckUIdata.Create(_ => OnClickOpenTowerInfo(slot)))];
        page = Kit.ScrollList(Gap,
            BuildHeader(),
            BuildRoadView(),
            Kit.Heading(Text.Deck),
            Kit.Well(
                TowerDeckScrollItem.Arrange(DeckDatas).Scaled(0.92f).Top(2),
                Kit.Row(40, Kit.Row(6, Kit.Icon("Advance", 32), AVG), Kit.Row(6, Kit.Icon("Potential", 32), Percentage)).Bottom(10))
                .Height(248),
            Kit.Heading(Text.Statistics),
            Kit.Grid(3, 206, 104, 8,
                Tile("ModeDuel", Text.TotalWins, Wins),
                Tile("Heart", Text.FlawlessWins, WinsRatio),
                Tile("Trophy", Text.BestScore, HighScore),
                Tile("TabTower", Text.TowersOwned, HaveTowerCount),
                Tile("ModeRandom", Text.RandomAbilityWins, RandomModWinCount),
                Tile("Crown", Text.TournamentWins, TournamentWindCount)));
        return Kit.Window(default, OnClickClose, page.Fill(-10, -10, -10, -10)).Size(696, WindowHeight).AtY(-30)
            .With(Kit.TitlePlate(ProfileTitle).Top(-34));
    }

    /// <summary>
    /// The own and the other player's name share this placement, so the name stays put when the
    /// cards are swapped.
    /// </summary>
    private static Label NameLabel() => Kit.Label("", 42).AsName().Aligned(TextAlign.Left).Size(450, 54).Left(156).AtY(28);

    private static Label Figure() => Kit.Label("", 36).Tinted(Palette.Gold);

    /// <summary>
    /// A group without width has its edges and centre on one point, so a child's x counts from
    /// score 0. A stop at 100 points is placed at 1.4 × 100 = 140, which is 310 from the road's
    /// left end.
    /// </summary>
    private static SceneObject RoadStart() => Kit.Group().Width(0).Left(SideOffset);

    private static UiImage Tile(string icon, int caption, Label figure) =>
        Kit.Card(
            Kit.Icon(icon, 54).Left(14).AtY(17),
            figure.Size(116, 46).Right(14).AtY(17),
            Kit.Label(caption, 21).Tinted(Palette.Muted).FillWidth(10).Height(28).Bottom(12));

    /// <summary>
    /// Also assigns OtherUserBG while composing, so ArrangeFor depends on this having run.
    /// </summary>
    private SceneObject BuildHeader() =>
        Kit.Group(
            Kit.Card(ButtonStyle.Neutral, nickName),
            OtherUserBG = Kit.Card(ButtonStyle.Special, OtherUserNicname).Owner,
            Kit.Glow(190, Palette.White.WithAlpha(0.7f)).Left(-12).AtY(4),
            grade.Left(34).AtY(4),
            GradeTitle.Size(250, 40).Left(156).AtY(-24),
            Kit.Pill(GradePoint.Fill(50, 0, 18, 2).Aligned(TextAlign.Right), Kit.Icon("Trophy", 52).Left(-4))
                .Size(170, 48).Right(22).AtY(-24)).Height(142);

    /// <summary>
    /// The bars share one centre line: 30 high for the track and 23 for the gauge leaves a rim of
    /// 3.5 above and below. The marker with the current score has its own RoadStart, and BuildRoad
    /// moves it to the end of the filled part.
    /// </summary>
    private UiImage BuildRoadView()
    {
        RankScrollView.Content.With(
            ScoreBG.FillHeight().Left(),
            Kit.Image("Scenery/GuidePoint").Size(126, 130).Left(4).AtY(-46),
            Kit.Image("Scenery/Keep").Size(104, 120).Right(4).AtY(20),
            ScoreBarBG.Width(0).Left().With(
                ScoreBar[0].Height(30).Left(SideOffset).AtY(BarY),
                RankScorekGuage.Height(23).Left(SideOffset).AtY(BarY)),
            RewardItemParent,
            RoadStart().With(PositionPoint.Size(84, 40).AtY(BarY).With(CurrentScore.Fill(8, 2, 8, 4))));
        return Kit.Well(RankScrollView.Fill(4).Clipping("Ui/Rounded")).Named("Rank Road").Height(RoadHeight);
    }

    /// <summary>
    /// Needs the final width of ScoreBG, so OnStart calls it after setting that, and once only, as
    /// each call adds clouds. For a highest score of 1000 the width is 340 + 1400 = 1740, which
    /// gives five clouds, at 40, 350, 660, 970 and 1280, alternately high and low. The condition
    /// keeps the last one inside the meadow.
    /// </summary>
    private void ScatterClouds()
    {
        const float Spacing = 310;
        for (var i = 0; (i + 1) * Spacing < ScoreBG.Rect.Width; i++)
            ScoreBG.With(Kit.Image($"Scenery/Cloud{i % 3 + 1}").Size(150, 70).Left(40 + i * Spacing).Top(i % 2 == 0 ? 14 : 48));
    }

    /// <summary>
    /// Sets both states in full, because one window serves all profiles in turn.
    /// </summary>
    private void ArrangeFor(bool isMine)
    {
        // The parents are the well around the road and the card around the name; they are switched
        // too, or their empty frames would remain.
        RankScrollView.Owner.Active = RankScrollView.Owner.Parent!.Active = nickName.Owner.Parent!.Active = isMine;
        OtherUserBG.Active = !isMine;
        // Another player's profile is 1128 - 296 - 6 = 826 high.
        RootPanel.Height = isMine ? WindowHeight : WindowHeight - RoadHeight - Gap;
    }
}
