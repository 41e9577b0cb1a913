/*
 * Builds the attendance window and its board of seven days: two rows of three, then the last day
 * alone across the bottom. BuildPanel puts the board from BuildBoard between the greeting and the
 * button. The day cells and TodayCheck exist before that, and InitItems later fills the cells and
 * calls FrameToday to move the one shared frame onto the current day.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class DailyCheckPopup
{
    private const int Days = 7;
    private const int DaysInRow = 3;
    private const float CellHeight = 200;
    /// <summary>
    /// Leaves 201 - (138 + 2 * 15) = 33 between neighbouring cells, enough for the chevron of 28.
    /// </summary>
    private const float ColumnStep = 201;
    private const float RowStep = CellHeight + 18;
    private const float TodayWidth = 138;
    /// <summary>
    /// Spans all three columns: 2 * 201 + 138 = 540.
    /// </summary>
    private const float LastDayWidth = 540;

    // How far a cell reaches beyond TodayCheck on either side.
    private const float CellMargin = 15;

    public UiRect TodayCheck { get; } = Kit.Group().Named("Today").Size(TodayWidth, CellHeight).Rect;

    public IReadOnlyList<DailyCheckRewardItem> RewardItems { get; } =
        [.. Enumerable.Range(1, Days).Select(day => new DailyCheckRewardItem(grand: day == Days))];

    protected override IUiElement BuildPanel() => Kit.Window(Text.Attendance, OnClickClose,
        Kit.Image("Social/Meadow").Top(4).With(
            Kit.Image("Scenery/GuideWave").Size(168, 174).Left(14).Bottom(2),
            Kit.Label(Text.AttendanceGreeting, 34).Fill(190, 14, 20, 34)),
        BuildBoard().Height(3 * RowStep).Top(170),
        Kit.Button(Text.Ok, ButtonStyle.Confirm, OnClickClose).Bottom()).Height(1030);

    private SceneObject BuildBoard()
    {
        // The confetti of a day received flies over its neighbours, so it goes behind all of them and their texts.
        var confetti = Kit.Group();
        var board = Kit.Group(confetti);
        foreach (var (i, cell) in RewardItems.Index())
        {
            var (row, column) = Math.DivRem(i, DaysInRow);
            // Offsets count from the board's centre: index 5 gives row 1, column 2, so (201, 0).
            // The last day, index 6, is centred at (0, -218).
            var place = new Vector2(cell == RewardItems[^1] ? 0 : (column - 1) * ColumnStep, (1 - row) * RowStep);
            cell.Size(WidthOf(cell) + 2 * CellMargin, CellHeight).At(place.X, place.Y).Into(board);
            cell.Confetti.At(place.X, place.Y).Into(confetti);
            // The last day falls in column 0, so no chevron points at it.
            if (column > 0)
                Kit.Icon("ChevronRight", 28).At(place.X - ColumnStep / 2, place.Y).Into(board);
        }

        // TodayCheck lacks the cell's margin, so the frame adds it and reaches 10 past the cell at
        // each side.
        var frame = Kit.Highlight().Fill(-CellMargin - 10, -10, -CellMargin - 10, -6);
        frame.Carrying(new TweenPlayer { Fade = (1, 0.75f), Duration = 0.7f, Repeat = TweenRepeat.PingPong, OpenOnShow = true });
        return board.With(TodayCheck.With(frame, ShopEffects.Glitter(TodayWidth, CellHeight, 3)));
    }

    private float WidthOf(DailyCheckRewardItem cell) => cell == RewardItems[^1] ? LastDayWidth : TodayWidth;

    private void FrameToday(DailyCheckRewardItem cell)
    {
        // Offsets match because cell and frame share the board as parent; heights are equal, so
        // only the width changes.
        TodayCheck.Offset = cell.Rect.Offset;
        TodayCheck.Width = WidthOf(cell);
    }
}
