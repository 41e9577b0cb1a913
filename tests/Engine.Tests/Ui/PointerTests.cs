/*
 * Checks how pointer input finds its target and which events it raises there. Tests send presses,
 * moves and releases through the Stage, each followed by a step, and compare the words gathered in
 * heard with the expected sequence. Buttons, toggles and the Listener at the end write to that one
 * list, so the order between different objects is checked too.
 */
using System.Numerics;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Tests.Ui;

public sealed class PointerTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_usable_button()
    {
        var button = stage.Put(new Button(() => heard.Add("click")));
        // This child covers the middle of the button and takes the hit there, so the click has to
        // find its way up to the parent.
        stage.Put(new PointerBlocker(), 50, 50, button.Owner);

        stage.Tap();
        Assert.Equal(button.Owner, stage.Events.Selected);
        stage.Press();
        // The button reaches 100 units to each side, so this release happens outside it and must
        // not click.
        stage.Move(300, 0);
        stage.Release();
        // A button that is not interactable gives no click, and after this tap nothing is left
        // selected.
        button.Interactable = false;
        stage.Tap();

        Assert.Equal(["click"], heard);
        Assert.Null(stage.Events.Selected);
    }

    [Fact]
    public void The_pointer_meets_what_is_drawn_in_front_and_nothing_that_is_hidden()
    {
        // This canvas is added first, so only its order of 5 can bring its blocker in front of the
        // ones added later.
        var lifted = stage.Put(new UiCanvas(5));
        var high = stage.Put(new PointerBlocker(), 40, 40, lifted.Owner).Owner;
        var low = stage.Put(new PointerBlocker(), 400, 400).Owner;
        var clip = stage.Put(new UiClip(), 100, 100).Owner;
        var group = clip.Add<UiGroup>();
        var clipped = stage.Put(new PointerBlocker(), 400, 400, clip).Owner;

        List<SceneObject> hits = [];
        HitTest.All(Stage.Middle, hits);
        // Hits come front first. Of the two on the stage's own canvas, the one added later is
        // ahead.
        Assert.Equal([high, clipped, low], hits);
        // At 80 units the point is past the 40-unit blocker and the 100-unit clip. The clipped
        // blocker is 400 wide itself, but the part outside its clip must not be hit.
        Assert.Equal(low, HitTest.Top(Stage.Middle + new Vector2(80, 0)));

        (lifted.Enabled, group.Opacity) = (false, 0);
        // A disabled canvas and a group at zero opacity are not drawn, and the pointer passes
        // through both.
        Assert.Equal(low, HitTest.Top(Stage.Middle));
    }

    [Fact]
    public void The_bars_beside_the_screen_hide_what_lies_under_them_from_the_pointer_too()
    {
        // The button's middle lies on the right edge of the screen, so half of it is out of sight.
        // The tap 50 units past the edge is inside the button and still must do nothing.
        stage.Put(new Button(() => heard.Add("click"))).Rect.Offset = new Vector2(Screen.Width / 2, 0);

        stage.Tap(Screen.Width / 2 + 50);
        Assert.Empty(heard);
        stage.Tap(Screen.Width / 2 - 50);
        Assert.Equal(["click"], heard);
    }

    [Fact]
    public void A_drag_reports_the_release_before_its_drop_and_end_and_is_no_click()
    {
        stage.Put(new Listener("slot", heard)).Rect.Offset = new Vector2(250, 0);
        stage.Put(new Listener("card", heard));

        stage.Press();
        stage.Move(4, 0);
        // The slot spans 150 to 350, so the release falls on it, while the card, which does not
        // follow the pointer, keeps getting the drag's events.
        stage.Move(250, 0);
        stage.Release();

        Assert.Equal(["card down", "card begin", "card drag", "card up", "slot drop", "card end"], heard);
    }

    [Fact]
    public void Switching_input_off_cancels_the_press_and_ignores_the_next()
    {
        stage.Put(new Listener("card", heard));

        stage.Press();
        stage.Events.Enabled = false;
        stage.Step();
        stage.Events.Enabled = true;
        // Input is on again by now, yet the card hears no release, because its press was already
        // cancelled.
        stage.Release();
        stage.Events.Enabled = false;
        stage.Tap();

        Assert.Equal(["card down", "card cancelled"], heard);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_is_settled_before_anyone_hears()
    {
        var group = new ToggleGroup();
        // Both toggles lie in the same place with the second in front, so both taps reach the
        // second. The first is switched on before anyone listens and so goes unheard.
        var (first, second) = (stage.Put(new Toggle(group) { IsOn = true }), stage.Put(new Toggle(group)));
        first.Changed += on => heard.Add($"first {on} {group.SelectedIndex}");
        second.Changed += on => heard.Add($"second {on} {group.SelectedIndex}");

        stage.Tap();
        stage.Tap();

        // Both listeners already see index 1, though the first is told before the second. The
        // second tap changes nothing, as the group does not let its last toggle go off.
        Assert.Equal(["first False 1", "second True 1"], heard);
    }

    private sealed class Listener(string name, List<string> heard) : Component, IPressHandler, IClickHandler, IDragHandler, IDropHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down");

        /// <summary>
        /// A cancelled press also arrives as a pointer up and is told apart only by its flag.
        /// </summary>
        public void OnPointerUp(PointerEvent pointer) => heard.Add(pointer.Cancelled ? $"{name} cancelled" : $"{name} up");

        public void OnClick(PointerEvent pointer) => heard.Add($"{name} click");

        public void OnBeginDrag(PointerEvent pointer) => heard.Add($"{name} begin");

        public void OnDrag(PointerEvent pointer) => heard.Add($"{name} drag");

        public void OnEndDrag(PointerEvent pointer) => heard.Add($"{name} end");

        public void OnDrop(SceneObject dragged, PointerEvent pointer) => heard.Add($"{name} drop");
    }
}
