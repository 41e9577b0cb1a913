/*
 * Checks how a scroll view answers drags, flicks, the wheel and orders from code. The constructor
 * fills a view 400 high with 30 button rows of 100, so the content is 3,000 high and Distance, the
 * way scrolled from the start, ends at 2,600. All rows share the clicks counter, which shows
 * whether a gesture was taken for a click.
 */
using System.Numerics;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Tests.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly ScrollView list;
    private int clicks;

    public ScrollViewTests()
    {
        list = ScrollView.Create(Axis.Vertical);
        list.Rect.Size = new Vector2(400, 400);
        list.Content.Owner.Add(new StackLayout(Axis.Vertical) { FitsHeight = true });
        list.Owner.SetParent(stage.Canvas);
        for (var i = 0; i < 30; i++)
            AddRow();
        stage.Step();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_flick_clicks_no_row_and_coasts_until_it_is_caught()
    {
        stage.Press(0, -150);
        // Five moves of 20 units carry the pointer up by 100, and the content must have followed
        // it all the way.
        for (var y = -130; y <= -50; y += 20)
            stage.Move(0, y);
        Assert.Equal(100, list.Distance, 0.1f);
        stage.Release();
        stage.Step(10);
        Assert.InRange(list.Distance, 200, 400);

        stage.Press();
        // The press stops the coasting, so the distance must be the same ten frames later. Letting
        // go without a move still clicks no row, as the press was spent on catching the list.
        var caught = list.Distance;
        stage.Step(10);
        stage.Release();
        Assert.Equal((caught, 0), (list.Distance, clicks));
    }

    [Fact]
    public void Pulled_past_its_start_it_resists_and_springs_back()
    {
        stage.Press(0, 150);
        stage.Move(0, -150);
        // The pointer goes down by 300, but the content gives way by less than half of that.
        Assert.InRange(list.Distance, -140, -20);

        stage.Release();
        stage.RunFor(1.5f);
        Assert.Equal(0, list.Distance);
    }

    [Fact]
    public void The_wheel_stops_at_the_end()
    {
        stage.Move(0, 0);
        stage.Send(new InputEvent(InputKind.Wheel, new Vector2(0, -100)));
        stage.RunFor(1);
        // One hundred notches reach past the end, and the list stops at 3,000 - 400.
        Assert.Equal(2600, list.Distance, 0.1f);
    }

    [Fact]
    public void A_sideways_drag_goes_to_the_view_around_it()
    {
        var pages = ScrollView.Create(Axis.Horizontal);
        pages.Owner.SetParent(stage.Canvas);
        (pages.Rect.Size, pages.Content.Width) = (new Vector2(400, 400), 1200);
        list.Owner.SetParent(pages.Content.Owner);
        list.Rect.Pin(new Vector2(0, 0.5f), Vector2.Zero);

        stage.Press();
        // The move is mostly sideways, so the outer view takes all of its 120 units and the list
        // none of the 30.
        stage.Move(-120, 30);

        Assert.Equal((120, 0), (pages.Distance, list.Distance));
    }

    [Fact]
    public void Switched_off_it_takes_clicks_and_orders_from_code_but_no_drags()
    {
        list.Enabled = false;
        AddRow();
        // The 31st row was added without a step in between, yet the end must already include it:
        // 3,100 - 400 = 2,700.
        list.NormalizedPosition = 0;
        stage.Press(0, 20);
        // At this distance one row spans 0 to 100 above the middle, so press and release fall on
        // the same button. With drags off, the move of 60 units does not spoil the click.
        stage.Move(0, 80);
        stage.Release();

        Assert.Equal((2700, 1), (list.Distance, clicks));
    }

    private void AddRow() => stage.Put(new Button(() => clicks++), 400, 100, list.Content.Owner);
}
