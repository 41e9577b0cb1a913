/*
 * Builds the three windows behind the special modes: random abilities, co-operation and the
 * challenge. BuildPanel calls Board for each, which frames the contents, adds the start button and
 * stores the hidden window in Boards under its index. Random and co-op starts go on to
 * BattlePopup, while the challenge starts through OnClickCLPStart. The challenge board also holds
 * the deck cards, the rank list and the player's own standing, which ScrollViewInit fills after
 * the panel has been built.
 */
using MatchKind = Lobby.ReserveMatchRequest.Types.MatchType;

namespace Timberkeep.LobbyScreens;

// The boards. All lists but the deck are indexed by board.
public sealed partial class SpecialModePopup
{
    private static readonly Template<RankScrollItem> CLPScrollItem = new("Rank Row", () => new RankScrollItem(withReward: true));

    /// <summary>
    /// Set by the out argument in BuildPanel. RewardRow spawns its rows into it, so no ranking can
    /// be loaded before that.
    /// </summary>
    private SceneObject rankRows = null!;

    public SceneObject[] Boards { get; } = new SceneObject[BoardCount];

    public IReadOnlyList<Label> ModeTitles { get; } = PerBoard(() => Kit.Label("", 40));

    public IReadOnlyList<UiImage> ModeIcons { get; } = PerBoard(() => Kit.Image());

    /// <summary>
    /// Written out in board order, as the texts differ: random, co-op, challenge.
    /// </summary>
    public IReadOnlyList<Label> ModeAnnounces { get; } =
        [Kit.Paragraph("", 28), Kit.Paragraph(Text.CoopRules, 28), Kit.Paragraph(Text.ChallengeDeck, 28)];

    /// <summary>On the start button, while an entry is free.</summary>
    public IReadOnlyList<SceneObject> FreeTitles { get; } = PerBoard(() => Kit.Tag(Text.Free, ButtonStyle.Confirm, 30).Size(120, 50).Owner);

    /// <summary>On the start button: the icon and the amount of the fee.</summary>
    public IReadOnlyList<SceneObject> CostParents { get; } = PerBoard(() => Kit.Pill().Size(116, 52).Owner);

    public IReadOnlyList<UiImage> PriceIcons { get; } = PerBoard(() => Kit.Image());

    public IReadOnlyList<Label> Costs { get; } = PerBoard(() => Kit.Label("", 30));

    /// <summary>
    /// ShowDeck pairs these with the tower ids by Zip, so surplus cards keep what they last showed.
    /// </summary>
    public IReadOnlyList<TowerDeckUIdata> TowerUIs { get; } =
        [.. Enumerable.Range(0, TowerDeck.Size).Select(_ => TowerDeckUIdata.CreateReward(withCount: false))];

    public Label RemainTime { get; } = Kit.Label(NoValue, 24);

    /// <summary>
    /// Goes back to NoValue whenever the player's score is 0, as Reward does; Score itself then
    /// shows the zero.
    /// </summary>
    public Label MyRank { get; } = Kit.Label(NoValue, 36);

    public Label Score { get; } = Kit.Label(NoValue, 26).Tinted(Palette.Gold);

    public Label Reward { get; } = Kit.Label(NoValue, 26);

    public UiImage RewardIcon { get; } = Kit.Image();

    /// <summary>
    /// The challenge board is stacked by hand. The deck ends at 62 + 150 = 212 and the list starts
    /// at 224; from below, the start button ends at 104, the own standing spans 114 to 198, and the
    /// list stops at 206. Cards stand 121 apart around slot 2, from -242 for slot 0 to 242 for slot
    /// 4, so the row is centred for five.
    /// </summary>
    protected override IUiElement BuildPanel() => Kit.Group(
        Board(RandomBoard, height: 800, () => BattlePopup.Required.OpenSpecialMatch((int)MatchKind.RandomAbility),
            Kit.Well(Kit.Rays(380, Palette.Purple), ModeIcons[RandomBoard].Scaled(1.7f), AbilityRing()).Height(420).Top(6),
            ModeAnnounces[RandomBoard].FillWidth(14).Height(140).Top(440)),
        Board(CoopBoard, height: 800, () => BattlePopup.Required.OpenSpecialMatch((int)MatchKind.Cooperation),
            Kit.Well(
                Kit.Rays(400, Palette.Blue),
                Prop("Scenery/Keep", 270, -176, -50, 0),
                Prop("Scenery/Keep", 270, 176, -50, 0),
                ModeIcons[CoopBoard].Scaled(1.9f).AtY(60)).Height(420).Top(6),
            ModeAnnounces[CoopBoard].FillWidth(14).Height(140).Top(440)),
        Board(ChallengeBoard, height: 1090, OnClickCLPStart,
            Kit.Group(ModeIcons[ChallengeBoard].Scaled(0.62f)).Size(56).Left(4).Top(-2),
            ModeAnnounces[ChallengeBoard].Aligned(TextAlign.Left).Size(280, 44).Left(66).Top(4),
            Kit.Pill(Kit.Icon("Clock", 46).Left(-2), RemainTime.Fill(48, 0, 14, 2)).Size(240, 48).Right().Top(2),
            Kit.Group([.. TowerUIs.Select((card, slot) => card.Scaled(0.88f).AtX((slot - 2) * 121))]).Height(150).Top(62),
            Kit.Well(Kit.ScrollList(out rankRows, gap: 6).Fill(4)).Fill(0, 224, 0, 206),
            OwnStanding().Height(84).Bottom(114)));

    /// <summary>
    /// Reads the ability table while the panel is being built, so the table must be loaded by then.
    /// An empty table gives an empty ring.
    /// </summary>
    private static SceneObject AbilityRing()
    {
        var abilities = TableManager.RandomAbilityTable.Rows;
        var ring = Kit.Group();
        foreach (var (index, ability) in abilities.Index())
        {
            // Sine gives x and cosine y, so the first icon sits at (0, 148) and, of four, the
            // second at (226, 0). Tau comes first in the product, which keeps the division in
            // floating point.
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / abilities.Count);
            Kit.Image(Assets.FindSprite($"Sprite/{ability.Icon}")).Size(96).At(226 * sin, 148 * cos).Into(ring);
        }

        return ring;
    }

    private UiImage OwnStanding()
    {
        // Matches the unranked state until ShowOwnStanding finds a score and turns the icon on.
        RewardIcon.Enabled = false;
        return Kit.Card(ButtonStyle.Neutral, Kit.Group(
            MyRank.Size(80, 50).Left(26),
            Kit.Label(Text.OwnStanding, 28).Aligned(TextAlign.Left).Size(200, 44).Left(116),
            Kit.Pill(Score.Fill(38, 0, 14, 2).Aligned(TextAlign.Right), Kit.Icon("Trophy", 38).Left(-2)).Size(132, 42).Right(142),
            Kit.Group(RewardIcon.Scaled(0.62f).AtX(-30), Reward.Size(58, 36).AtX(26)).Width(116).Right(20)).Bottom(8));
    }

    private SceneObject Board(int board, float height, Action onStart, params ReadOnlySpan<IUiElement> contents)
    {
        var start = Kit.Button(ButtonStyle.Main, onStart,
            Kit.Row(16,
                Kit.Label(Text.Start, 44),
                FreeTitles[board],
                CostParents[board].With(PriceIcons[board].AtX(-26), Costs[board].Size(54, 40).At(22, 1))));
        // The title sits on the plate, not in the window's own heading, so it can be changed
        // through ModeTitles.
        return Boards[board] = Kit.Window(default, OnClickClose, [.. contents, start.Named("Button Start").Size(380, 104).Bottom()])
            .Height(height).With(Kit.TitlePlate(ModeTitles[board]).Top(-34)).Hidden().Owner;
    }
}
