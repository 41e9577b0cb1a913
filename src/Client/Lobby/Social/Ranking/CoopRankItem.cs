using Timberkeep.Battle;

namespace Timberkeep.LobbyScreens;

/// <summary>One team of the co-operation ranking: its place and score over a line for each of its two players.</summary>
public sealed class CoopRankItem : Component
{
    public const string TemplatePath = "Scrollitem/CoopRankItem";

    private const float CardScale = 0.58f;
    private const float CardPitch = 82;

    private readonly GradeBadge grade = new(66);
    private readonly GradeBadge otherUserGrade = new(66);
    private readonly UiImage highlight = Kit.Highlight();
    private readonly Sprite? plainShade;

    public CoopRankItem()
    {
        BG.FillWidth(10).Height(318).Carrying(this).With(
            Kit.Group(RankIcon, Rank.Fill()).Size(72, 60).Left(14).Top(8),
            Kit.Pill(PointTitle.Fill(52, 0, 18, 2).Aligned(TextAlign.Right), Kit.Icon("ModeCoop", 54).Left(-4)).Size(230, 46).Right(14).Top(14),
            Line(grade, UserName, UserDeckDatas).Top(70),
            Line(otherUserGrade, OtherUserName, OtherUserDeckDatas).Top(190),
            highlight.Hidden());
        plainShade = BG.Sprite;
    }

    /// <summary>Whether the row is framed as the player's own team.</summary>
    public bool Highlighted
    {
        get => highlight.Owner.Active;
        set => highlight.Owner.Active = value;
    }

    public UiImage BG { get; } = Kit.Card();
    public UiImage RankIcon { get; } = Kit.Image();
    public Label Rank { get; } = Kit.Label("", 40);
    public Label PointTitle { get; } = Kit.Label("", 30).Tinted(Palette.Gold);
    public Label UserName { get; } = Kit.Label("", 26).AsName();
    public Label OtherUserName { get; } = Kit.Label("", 26).AsName();
    public UiImage GradeIcon => grade.Icon;
    public Label GradeNumber => grade.Number;
    public UiImage OtherUserGradeIcon => otherUserGrade.Icon;
    public Label OtherUserGradeNumber => otherUserGrade.Number;
    public TowerDeckUIdata[] UserDeckDatas { get; } = SmallCards();
    public TowerDeckUIdata[] OtherUserDeckDatas { get; } = SmallCards();

    public void ShowPlace(int rowIndex, int score)
    {
        RankScrollItem.ShowMedalOrNumber(RankIcon, Rank, rank: rowIndex + 1, medal: rowIndex + 1);
        BG.Sprite = rowIndex % 2 == 1 ? Assets.Sprite("Sprite/CO_rank_players2") : plainShade;
        Amounts.ShowIn(PointTitle, Text.Points, score);
    }

    public void ShowTeam(string name, RankTableData userGrade, string otherName, RankTableData otherGrade)
    {
        (UserName.Text, OtherUserName.Text) = (name, otherName);
        PlayerCards.ShowGrade(GradeIcon, GradeNumber, userGrade.Rankicon, userGrade.RankNumber);
        PlayerCards.ShowGrade(OtherUserGradeIcon, OtherUserGradeNumber, otherGrade.Rankicon, otherGrade.RankNumber);
    }

    public void SetData(TowerData[]? mine, TowerData[]? other)
    {
        SetDeck(UserDeckDatas, mine);
        SetDeck(OtherUserDeckDatas, other);
    }

    /// <summary>Shows the two decks by their towers' ids and tiers, which is all that the row's cards show of them.</summary>
    public void SetDecks(ReadOnlySpan<(int TableID, int Tier)> mine, ReadOnlySpan<(int TableID, int Tier)> other)
    {
        TowerDeckUIdata.ShowDeck(UserDeckDatas, mine, costVisible: false);
        TowerDeckUIdata.ShowDeck(OtherUserDeckDatas, other, costVisible: false);
    }

    private static void SetDeck(TowerDeckUIdata[]? cards, TowerData[]? towers)
    {
        if (cards == null || towers == null)
            Log.Error("CoopRankItem SetDeck Data Error!");
        else
            TowerDeckUIdata.ShowDeck(cards, towers, costVisible: false);
    }

    private static TowerDeckUIdata[] SmallCards() => [.. Enumerable.Range(0, TowerDeck.Size).Select(_ => SmallCard())];

    // The tier plate keeps its full size, so that the tier is drawn as large as on any other card, and moves off the tower's head.
    // It is as wide as a card's room in the row, with a narrower margin, so that a tier of two digits fits at that size.
    private static TowerDeckUIdata SmallCard()
    {
        var card = TowerDeckUIdata.Create().Scaled(CardScale);
        card.TierPlate.Scaled(1 / CardScale).Width(CardPitch - 2).Bottom(-12);
        card.Level.Fill(2, 0, 2, 1);
        return card;
    }

    private static UiImage Line(GradeBadge badge, Label name, TowerDeckUIdata[] cards) =>
        Kit.Shade(
            Kit.Group(badge.AtY(20), name.FillWidth(6).Height(46).AtY(-32)).Width(180).Left(4),
            Kit.Group([.. cards.Select((card, i) => card.At((i - cards.Length / 2) * CardPitch, 5))]).Width(CardPitch * cards.Length).Right(6))
            .FillWidth(10).Height(114);
}
