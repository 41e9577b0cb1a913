/*
 * Lays out the ranking window as three tiles of figures, a recycled list under its notice, and the
 * countdown at the foot. The labels exist from construction, so their text can be set at any time.
 * BuildPanel assigns list and rows, so it has to run before entries are shown or cleared.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class RankPopup
{
    private readonly ListNotice notice = new();
    private ScrollView list = null!;
    private RecycledList rows = null!;

    public Label RefreshTime { get; } = Kit.Label(Countdowns.Unknown, 26);
    public Label RankScore { get; } = Kit.Label("", 38);
    public Label TopScore { get; } = Kit.Label("-", 38);
    /// <summary>
    /// Shows the place up to 100 and a percentage beyond it, so a reply of 101 gives the
    /// percentage.
    /// </summary>
    public Label CurrentRank { get; } = Kit.Label("", 38);

    /// <summary>
    /// The well starts at 176, which is 10 below the tiles (2 + 164).
    /// </summary>
    protected override IUiElement BuildPanel() =>
        Kit.Window(Text.Ranking, OnClickClose,
            Kit.Group(
                Tile(ButtonStyle.Neutral, "Trophy", Text.MyScore, RankScore).InStrip(0, 3, 4),
                Tile(ButtonStyle.Main, "Ranking", Text.MyPlace, CurrentRank).InStrip(1, 3, 4),
                Tile(ButtonStyle.Special, "Crown", Text.BestScore, TopScore).InStrip(2, 3, 4)).Height(164).Top(2),
            Kit.Well(list = Kit.RecycledList<RankScrollItem>(out rows, NewRow, ShowRow, gap: 8).Fill(4), notice).Fill(0, 176, 0, 54),
            Kit.Row(12,
                Kit.Label(Text.RankingRefreshesIn, 24).Tinted(Palette.Muted),
                Kit.Pill(RefreshTime.Fill(44, 0, 14, 2), Kit.Icon("Clock", 44).Left(-2)).Size(180, 42)).Bottom())
            .Size(680, 1100).AtY(-24);

    private static UiImage Tile(ButtonStyle style, string icon, int caption, Label figure) =>
        Kit.Card(style,
            Kit.Icon(icon, 66).Top(8),
            figure.FillWidth(14).Height(46).AtY(-14),
            Kit.Label(caption, 22).FillWidth(14).Height(28).Bottom(18));
}
