/*
 * Drives popup windows through a test game and checks how they cover each other, come back and
 * close. Open builds a nested Window, adds it to the game and opens it. The window's overridden
 * hooks append to the hooks list, so the order of opening and closing can be compared as plain
 * text. The popup manager is a shared singleton, while xUnit makes a new test object, and with it
 * a new game and list, for each case.
 */
namespace Timberkeep.Client.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly PopupMananger popups = PopupMananger.Instance;
    private readonly List<string> hooks = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Covered_windows_come_back_in_reverse_order_unless_they_decline()
    {
        var (a, b, c, d) = (Open("A"), Open("B"), Open("C", notOpen: true), Open("D"));
        Assert.Equal([false, false, false, true], new[] { a, b, c, d }.Select(window => window.IsOpen && window.BG!.Active));
        hooks.Clear();

        // Closing D passes over C, which was opened with NotOpen, and brings back B. The returning
        // window's open hook runs before the closing window's close hook, so the order in the
        // expected list matters.
        game.Tap("Button Close");
        Assert.Same(b, popups.EtcPopup);
        game.Tap("Button Close");
        game.Tap("Button Close");

        Assert.Equal(["B opened", "D closed", "A opened", "B closed", "A closed"], hooks);
        Assert.Null(popups.EtcPopup);
        Assert.Empty(game.VisibleLabels);
    }

    [Fact]
    public void A_window_that_was_only_hidden_opens_again_without_covering_itself()
    {
        var window = Open("A");
        window.Close();

        // If reopening put the window on top of itself, OnClickClose would bring it back and the
        // last check would fail.
        window.OpenWindow();
        Assert.True(window.IsOpen);

        window.OnClickClose();
        Assert.False(window.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Windows_of_an_earlier_visit_never_come_back(bool sceneChanged)
    {
        Open("A");
        Open("B");
        Scenes.Register("Next", _ => { });
        // Either way must forget A and B; otherwise closing C would add "B opened" to the list.
        if (sceneChanged)
            game.Load("Next");
        else
            popups.EtcPopupInit();
        hooks.Clear();

        Open("C").OnClickClose();

        Assert.Equal(["C opened", "C closed"], hooks);
        Assert.Null(popups.EtcPopup);
    }

    [Fact]
    public void Only_a_new_tab_runs_the_hook_and_it_is_drawn_on_top()
    {
        var window = Open("A");

        // Tapping One adds no hook, as it is already selected, and neither does the second tap on
        // Two.
        foreach (var tab in new[] { "One", "Two", "Two" })
            game.TapText(tab);

        Assert.Equal(["A opened", "A tab 1"], hooks);
        Assert.Equal([false, true, false], window.ToggleDatas.Select(tab => tab.OnTitle!.Active));
        Assert.Equal(2, window.ToggleDatas[1].Rect.Owner.SiblingIndex);
    }

    [Fact]
    public void The_busy_indicator_lights_a_lamp_a_second_while_open_and_stays_off_the_stack()
    {
        var waiting = game.AddWindow(new WaitingPopup());
        // Time spent closed must not count: the first reading after opening is still one lamp.
        // Steps of 1.1 seconds pass one whole second each, and the fourth reading wraps from 3
        // back to 1.
        game.RunFor(1.1f);
        waiting.OpenWindow();

        List<int> lit = [];
        for (var second = 0; second < 4; second++)
        {
            lit.Add(waiting.Images.Count(lamp => lamp.Enabled));
            game.RunFor(1.1f);
        }

        Assert.Equal([1, 2, 3, 1], lit);
        Assert.Null(popups.EtcPopup);
    }

    private Window Open(string name, bool notOpen = false)
    {
        var window = game.AddWindow(new Window(name, hooks) { NotOpen = notOpen });
        window.OpenWindow();
        return window;
    }

    private sealed class Window(string name, List<string> hooks) : TogglePopupWindow
    {
        protected override IUiElement BuildPanel() => Kit.Window(name, OnClickClose, BuildTabs("One", "Two", "Three").Top());

        protected override void PopupOpen() => hooks.Add($"{name} opened");

        protected override void ClosePopup() => hooks.Add($"{name} closed");

        protected override void _ClickToggle(int index) => hooks.Add($"{name} tab {index}");
    }
}
