/*
 * Checks where the stack and grid layouts put their children, and how large they make themselves,
 * after a single step of the stage. Screen bounds have y upwards and count from the lower left
 * corner.
 */
using System.Numerics;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_row_shares_its_spare_room_and_closes_up_round_hidden_children()
    {
        var row = stage.Put(new StackLayout(Axis.Horizontal) { Gap = 10, Padding = 5 }, 400, 100).Owner;
        var (first, hidden, spring, last) = (Box(row), Box(row), Box(row), Box(row));
        spring.Stretch();
        hidden.Owner.Active = false;
        stage.Step();

        // The row starts at 160, so with padding the first box stands at 165. The spring takes 400
        // - 2 * 5 - 2 * 50 - 2 * 10 = 270, and the hidden box costs neither width nor gap. The
        // spring's full height of 100 shows that padding is taken off along the row only.
        Assert.Equal(new Rect(165, 615, 50, 50), first.ScreenBounds);
        Assert.Equal(new Rect(225, 590, 270, 100), spring.ScreenBounds);
        Assert.Equal(505, last.ScreenBounds.Left);
    }

    [Fact]
    public void A_column_fits_a_grid_and_wrapped_text_within_one_frame()
    {
        var column = stage.Put(new StackLayout(Axis.Vertical) { FitsHeight = true }, 200, 0).Owner;
        var grid = stage.Put(new GridLayout(2, new Vector2(80, 60)) { Gap = 10, FitsHeight = true }, parent: column).Owner;
        var label = stage.Put(new Label("", 30) { Wrap = true, FitsHeight = true }, parent: column);
        stage.Step();

        // The children arrive after the column has settled, so one step must carry their size up
        // through grid and column.
        UiRect[] cells = [Box(grid), Box(grid), Box(grid)];
        label.Text = "timberkeep timberkeep";
        stage.Step();

        // Three cells in two columns make two rows, 60 + 10 + 60 = 130, and the text wraps to two
        // lines of 36.
        Assert.Equal(130 + 2 * 36, column.Rect.Height, 0.01f);
        Assert.Equal(cells[0].ScreenBounds.Min - new Vector2(0, 70), cells[2].ScreenBounds.Min);
    }

    private UiRect Box(SceneObject parent) => stage.Put(new UiSolid(), 50, 50, parent).Rect;
}
