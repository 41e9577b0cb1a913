/*
 * Checks a scrolling list that makes rows only near its view and shows them again for other
 * entries. The list calls Make for a new row and Show to fill one for an index; Show gives the row
 * its entry's name and height, and the tests compare both with the index the list reports. Heights
 * differ between entries, so the list has to guess those it has not measured, and several tests
 * check that guesses give way to real heights. Screen bounds have y upwards, so a row further down
 * has smaller values.
 */
using System.Numerics;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Tests.Ui;

public sealed class RecycledListTests : IDisposable
{
    private const float Gap = 10;
    private const float Padding = 5;

    private readonly Stage stage = new();
    private readonly ScrollView view;
    private readonly RecycledList rows;
    /// <summary>
    /// Counts the calls of Make, and so the rows created, not the entries shown.
    /// </summary>
    private int made;

    public RecycledListTests()
    {
        view = ScrollView.Create(Axis.Vertical);
        view.Rect.Size = new Vector2(400, 400);
        rows = view.Content.Owner.Add(new RecycledList(Make, Show) { Gap = Gap, Padding = Padding });
        view.Owner.SetParent(stage.Canvas);
    }

    public void Dispose() => stage.Dispose();

    // Every third entry is twice as high, so that a row shown again for another entry must be measured again.
    private static float HeightOf(int index) => index % 3 == 0 ? 100 : 50;

    [Fact]
    public void A_long_list_makes_only_the_rows_near_the_view_and_reaches_its_last_entry()
    {
        rows.Reset(100_000);
        stage.Step();
        // The indices are copied before the jump, so that they still describe the top of the list
        // afterwards.
        var first = rows.Shown.Select(shown => shown.Index).ToList();

        // 0 is the end of the list.
        view.NormalizedPosition = 0;
        stage.Step(3);

        Assert.Equal(0, first[0]);
        Assert.InRange(first.Count, 5, 12);
        Assert.Equal(99_999, rows.Shown[^1].Index);
        var last = rows.Shown[^1].Row.Rect;
        Assert.Equal(view.Viewport.ScreenBounds.Bottom + Padding, last.ScreenBounds.Bottom, 0.5f);
        // The jump over 100,000 entries must be served by recycled rows, so even both ends
        // together need no more than 20.
        Assert.InRange(made, 1, 20);
    }

    [Fact]
    public void Rows_follow_one_another_showing_their_own_entries_wherever_the_list_is_scrolled()
    {
        rows.Reset(1_000);
        // Wheel turns add up to -7, -37, -25, -225 and -135, so the view goes both ways but never
        // returns to the start, where the padding would leave a strip uncovered.
        foreach (var notches in new[] { -7, -30, 12, -200, 90 })
        {
            // The wheel acts on what lies under the pointer, so the pointer is put over the list
            // first.
            stage.Move(0, 0);
            stage.Send(new InputEvent(InputKind.Wheel, new Vector2(0, notches)));
            stage.RunFor(1);

            var shown = rows.Shown;
            Assert.Equal(Enumerable.Range(shown[0].Index, shown.Count), shown.Select(row => row.Index));
            // Name and height are both written by Show, so a row that was moved without being
            // filled again would be caught here.
            Assert.All(shown, row => Assert.Equal(($"Entry {row.Index}", HeightOf(row.Index)), (row.Row.Name, row.Row.Rect.Height)));
            foreach (var (above, below) in shown.Zip(shown.Skip(1)))
                Assert.Equal(above.Row.Rect.ScreenBounds.Bottom - Gap, below.Row.Rect.ScreenBounds.Top, 0.01f);

            var (viewport, covered) = (view.Viewport.ScreenBounds, shown.Select(row => row.Row.Rect.ScreenBounds).ToList());
            Assert.True(covered[0].Top >= viewport.Top && covered[^1].Bottom <= viewport.Bottom, $"{notches}: the rows leave part of the view empty.");
        }
    }

    [Fact]
    public void The_view_fills_from_the_top_over_two_frames_and_the_rows_beyond_it_come_one_a_frame_until_they_reach_half_a_view_past_it()
    {
        // Rows made anew cover at most half the view a frame (the 200 points of rows 1 to 3 here; row 0 is the one made to guess
        // the rows' height).
        rows.Reset(1_000);
        // No step has run yet: Reset itself has made these rows. They take 100 + 50 + 50 + 100 and
        // three gaps of 10, which is 330 of the view's 400.
        var (viewport, shown) = (view.Viewport.ScreenBounds, rows.Shown.ToList());
        Assert.Equal(Enumerable.Range(0, 4), shown.Select(row => row.Index));
        Assert.Equal(viewport.Top - Padding - 330, shown[^1].Row.Rect.ScreenBounds.Bottom, 0.01f);

        List<int> beyond = [];
        for (var frame = 0; frame < 6; frame++)
        {
            stage.Step();
            beyond.Add(BeyondTheView());
        }

        // Row 4 ends 395 units down, short of the view's 400, so row 5 is needed to cover it. That
        // row starts at 405, behind a gap, and is the one counted as beyond.
        Assert.Equal(1, beyond[0]);
        // The count may stand still between frames but never grows by more than one row.
        Assert.All(beyond.Zip(beyond.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.True(rows.Shown[^1].Row.Rect.ScreenBounds.Bottom <= view.Viewport.ScreenBounds.Bottom - 200, "The rows never reached beyond the view.");

        // A jump to the middle of a list that shows rows fills the new view in the frame that makes it, rows moved out by those
        // measured higher than guessed aside.
        view.NormalizedPosition = 0.5f;
        stage.Step();
        Assert.InRange(BeyondTheView(), 1, 3);
        // The middle is found from guessed heights, so the first index is only roughly half of
        // 1,000.
        Assert.InRange(rows.Shown[0].Index, 100, 900);
    }

    // Checks that the rows follow one another and cover the view, and counts those wholly outside it.
    private int BeyondTheView()
    {
        var viewport = view.Viewport.ScreenBounds;
        Assert.Equal(Enumerable.Range(rows.Shown[0].Index, rows.Shown.Count), rows.Shown.Select(row => row.Index));
        var shown = rows.Shown.Select(row => row.Row.Rect.ScreenBounds).ToList();
        foreach (var (above, below) in shown.Zip(shown.Skip(1)))
            Assert.Equal(above.Bottom - Gap, below.Top, 0.01f);
        // The allowance at the top is for the start of the list, where the padding stands above
        // row 0.
        Assert.True(shown[0].Top >= viewport.Top - Padding && shown[^1].Bottom <= viewport.Bottom, "The rows leave part of the view empty.");
        // With y upwards, a row is above the view when its bottom is at or over the view's top,
        // and below it when its top is at or under the view's bottom. Touching an edge counts as
        // outside.
        return shown.Count(row => row.Bottom >= viewport.Top || row.Top <= viewport.Bottom);
    }

    [Fact]
    public void Once_every_row_has_been_seen_the_content_is_as_long_as_they_are()
    {
        rows.Reset(30);
        stage.Move(0, 0);
        // The list goes down in small turns with time to settle, so that every row passes near the
        // view and is measured. One big jump would leave guessed heights in between.
        for (var turn = 0; turn < 12; turn++)
        {
            stage.Send(new InputEvent(InputKind.Wheel, new Vector2(0, -2)));
            stage.RunFor(0.5f);
        }

        // Ten rows of 100, twenty of 50, 29 gaps and the padding come to 2,300, which leaves 1,900
        // to scroll in a view of 400.
        var length = 2 * Padding + Enumerable.Range(0, 30).Sum(HeightOf) + 29 * Gap;
        Assert.Equal(length, view.Content.Height);
        Assert.Equal(length - 400, view.Distance, 0.01f);
    }

    [Fact]
    public void A_shorter_list_keeps_no_row_beyond_its_end_and_an_empty_one_none_at_all()
    {
        // The list is scrolled to its far end first, so the shorter one has to bring the view back
        // as well as drop rows.
        rows.Reset(1_000);
        view.NormalizedPosition = 0;
        stage.Step(3);

        rows.Reset(4);
        stage.RunFor(1);
        Assert.Equal([0, 1, 2, 3], rows.Shown.Select(shown => shown.Index));
        // Four rows need 340 units with gaps and padding, less than the view, so there is nothing
        // to scroll.
        Assert.Equal(0, view.Distance);
        // Rows no longer needed may stay as children of the content, but must be inactive.
        Assert.Equal(4, view.Content.Owner.Children.Count(child => child.Active));

        rows.Reset(0);
        stage.Step();
        Assert.Empty(rows.Shown);
        Assert.DoesNotContain(view.Content.Owner.Children, child => child.Active);
    }

    [Fact]
    public void The_footer_follows_the_last_row()
    {
        var footer = SceneObject.Ui("Footer");
        footer.Rect.Size = new Vector2(300, 80);
        footer.SetParent(view.Content.Owner);
        rows.Footer = footer;
        rows.Reset(2);
        stage.Step();

        Assert.Equal(rows.Shown[^1].Row.Rect.ScreenBounds.Bottom - Gap, footer.Rect.ScreenBounds.Top, 0.01f);
        // The footer is set off by one gap like another row, and the bottom padding comes after
        // it: 10 + 100 + 50 + 80 + 20 = 260.
        Assert.Equal(2 * Padding + 100 + 50 + 80 + 2 * Gap, view.Content.Height);
    }

    private SceneObject Make()
    {
        made++;
        var row = SceneObject.Ui("Row");
        // The row is stretched to the content's width, then anchored to a single height, so that
        // the Height set below is its real height and not an addition to the parent's.
        row.Rect.Stretch();
        (row.Rect.AnchorMin, row.Rect.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        row.Rect.Height = 50;
        return row;
    }

    /// <summary>
    /// Sets the height each time, since a recycled row still has that of the entry it showed
    /// before.
    /// </summary>
    private static void Show(SceneObject row, int index)
    {
        row.Name = $"Entry {index}";
        row.Rect.Height = HeightOf(index);
    }
}
