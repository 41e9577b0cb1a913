/*
 * Drives the popup manager as a player would, by taps, the back key and passing game time, then
 * reads back what is on screen. Every test gets a fresh game with an input system in the active
 * scene, and a list into which button callbacks write their names, so that the order and number of
 * presses can be compared. Blocking messages are followed through OpendPopup and PopupBG, toasts
 * through Toast and the visible text, and opening panels through their scale.
 */
namespace Timberkeep.Client.Tests;

public sealed class PopupTests : IDisposable
{
    private readonly TestGame game = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the game must stay first: the active scene and
    /// the popup manager are used right after it.
    /// </summary>
    private readonly UiEventSystem input = Scenes.Active.Add(new UiEventSystem());
    private readonly PopupMananger popups = PopupMananger.Instance;
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_message_switches_input_back_on_covers_the_screen_and_goes_with_its_button()
    {
        Scenes.Active.Add(Kit.Canvas("Screen", 0, Kit.TapArea(Call("behind"))).Owner);
        // Input is off and the loading sign is on before the message opens. If opening left input
        // off, the tap on OK would do nothing and the list would stay empty.
        input.Enabled = false;
        popups.SetVisbleLoadingTween(true);
        popups.OpenOneButtonPopup("Hello", Call("ok"));

        // The same point is tapped before and after the message closes. The first tap must be
        // swallowed by the open message, so "behind" is recorded once, after "ok".
        game.Tap(new Vector2(20, 20));
        game.TapText("OK");
        game.Tap(new Vector2(20, 20));

        Assert.Equal(["ok", "behind"], calls);
        Assert.Null(popups.OpendPopup);
        Assert.False(popups.LoadingObject.Active);
    }

    [Fact]
    public void A_question_stays_open_until_its_callback_or_the_next_message_closes_it()
    {
        var question = popups.OpenTwoButtonPopup("Sure?", Call("yes"), Call("no"));
        // Yes does not close the question, which is why No can still be tapped after it.
        game.TapText("Yes");
        game.TapText("No");
        Assert.Same(question, popups.OpendPopup);

        popups.OpenSystemPopup("Next");

        Assert.Equal(["yes", "no"], calls);
        Assert.Equal((false, true), (game.Shows("Sure?"), game.Shows("Next")));
    }

    [Fact]
    public void A_message_opened_by_a_callback_survives_the_closing_of_the_first()
    {
        // The callback opens the second message while the first is being closed. If closing
        // cleared whatever is open after the callback returned, "Second" and its background would
        // vanish with it.
        popups.OpenOneButtonPopup("First", () => popups.OpenSystemPopup("Second"));

        game.TapText("OK");

        Assert.Equal("Second", popups.OpendPopup?.Content?.Text);
        Assert.True(popups.PopupBG.Active);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_back_key_presses_the_button_only_of_a_mandatory_message(bool mandatory, int presses)
    {
        popups.OpenOneButtonPopup("Maintenance", Call("ok"), mandatory: mandatory);

        // The first call closes the message in both cases and the second finds nothing to close.
        // They differ only in whether the callback runs on the way.
        Assert.Equal((true, false), (popups.DismissPopup(), popups.DismissPopup()));
        Assert.Equal(presses, calls.Count);
    }

    [Fact]
    public void Nothing_opens_without_a_template_or_without_input()
    {
        // Index 2 holds the template of the small one-button popup, as the logged type shows.
        popups.PopupObjects.RemoveAt(2);
        Assert.Null(popups.OpenOneButtonPopupSmall("Hello"));
        Assert.Equal(["Not found object type == OneButtonSmall"], game.Log.Errors);

        input.Owner.Destroy();
        Assert.Null(popups.OpenOneButtonPopup("Hello"));
        Assert.False(popups.PopupBG.Active);
    }

    [Fact]
    public void A_long_message_makes_its_popup_taller_instead_of_shrinking()
    {
        var shortHeight = popups.OpenOneButtonPopup("Hello")!.Rect.Height;

        // Twelve sentences of 26 characters with 11 spaces between them make 323 characters,
        // enough to wrap over many lines.
        var popup = popups.OpenOneButtonPopup(string.Join(' ', Enumerable.Repeat("The reason is rather long.", 12)))!;

        game.Inspect("popup-long");
        Assert.True(popup.Rect.Height > shortHeight + 100);
    }

    [Fact]
    public void A_toast_drops_others_while_it_shows_and_goes_by_itself_even_in_a_paused_game()
    {
        // With the scale at zero, scaled time stands still, so the toast can end only if it is
        // timed on unscaled time.
        Clock.Scale = 0;
        popups.TweenPopupOpen("First");
        game.RunFor(1);
        popups.TweenPopupOpen("Second");
        Assert.Equal((true, false), (game.Shows("First"), game.Shows("Second")));

        // The timer of a toast that was ended early must not cut the next one short.
        popups.TweenOpenEnd();
        popups.TweenPopupOpen("Third");
        // "First" opened 2.5 seconds before this wait ends, longer than a toast lasts, so a timer
        // left over from it would have hidden "Third" by now.
        game.RunFor(1.5f);
        Assert.True(game.Shows("Third"));
        game.RunFor(1);
        Assert.False(game.Shows("Third"));
    }

    [Fact]
    public void Two_panels_can_spring_open_at_a_time_and_a_third_just_appears()
    {
        UiRect[] panels = [Panel(), Panel(), Panel()];

        Array.ForEach(panels, popups.PlayPopupOpenAnimation);

        // Each pair is active and still smaller than full size. The third panel is active at full
        // scale because both springs are taken.
        Assert.Equal([(true, true), (true, true), (true, false)], panels.Select(panel => (panel.Owner.Active, panel.LocalScale.X < 1)));
        game.RunFor(0.3f);
        Assert.All(panels, panel => Assert.Equal(Vector3.One, panel.LocalScale));
        // The two springs are finished by now, so the panel that merely appeared before gets one.
        popups.PlayPopupOpenAnimation(panels[2]);
        Assert.True(panels[2].LocalScale.X < 1);
    }

    [Fact]
    public void A_panel_closed_while_it_opens_ends_as_a_dot_and_can_open_again()
    {
        var panel = Panel();
        popups.PlayPopupOpenAnimation(panel);

        popups.PlayPopupCloseAnimation(panel);
        game.RunFor(0.15f);
        Assert.Equal(0.01f, panel.LocalScale.X, 4);
        // The further wait outlasts the opening that was cut short. Were it still running, it
        // would scale the panel up again.
        game.RunFor(0.3f);
        Assert.Equal(0.01f, panel.LocalScale.X, 4);

        // Two other panels take both springs first, so the dot-sized panel has to be put back to
        // full scale at once.
        UiRect[] busy = [Panel(), Panel(), panel];
        Array.ForEach(busy, popups.PlayPopupOpenAnimation);
        Assert.Equal(Vector3.One, panel.LocalScale);
    }

    [Fact]
    public void A_toast_stands_clear_of_the_buttons_in_front_and_goes_with_the_window_that_raised_it()
    {
        // A window over the screen, with a button just where a toast stands when nothing is in its way.
        var window = Kit.Canvas("Window", 100,
            Kit.Dim(),
            Kit.Button("Busy", ButtonStyle.Main, null).Size(600, 120).AtY(180),
            Kit.Button("Below", ButtonStyle.Main, null).Size(600, 120).AtY(40)).Owner;
        Scenes.Active.Add(window);

        popups.TweenPopupOpen("Not now");
        game.RunFor(0.5f);

        var toast = game.Find("Toast").Rect.ScreenBounds;
        Assert.DoesNotContain(window.GetAllBelow<Button>(), button => button.Owner.Rect.ScreenBounds.Overlaps(toast));
        Assert.Equal("Not now", popups.Toast);
        // The toast is tied to the window that was in front when it was raised, so hiding that
        // window ends it well before its own time.
        window.Active = false;
        game.RunFor(0.1f);
        Assert.Null(popups.Toast);

        popups.TweenPopupOpen("Still here");
        game.RunFor(1.5f);
        Assert.Equal("Still here", popups.Toast);
        game.RunFor(1);
        Assert.Null(popups.Toast);
    }

    /// <summary>
    /// Starts hidden, so an active panel proves that the animation call itself switched it on.
    /// </summary>
    private static UiRect Panel() => Scenes.Active.Add(SceneObject.Ui("Panel").Hidden()).Rect;

    private Action Call(string name) => () => calls.Add(name);
}
