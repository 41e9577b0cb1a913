/*
 * Leads a new player through the lobby's tutorial, where a finger points at one button after
 * another, and looks through the guide window. The tutorial starts on the way into the lobby from
 * the tutorial's scene, which ComeFromTheTutorialBattle plays, and a plain entry starts none. The
 * tests then walk TutoButtons in order: wait until the finger is live, disturb it, tap the button.
 * LobbyTutorialManager.Get gives null again once the last button has been tapped.
 */
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

public sealed class LobbyGuideTests : IDisposable
{
    /// <summary>
    /// The test framework builds the class anew for every case, so no case sees the account or the
    /// planted failures of another.
    /// </summary>
    private readonly OnlineGame game = new();

    private static LobbyTutorialManager? Tutorial => LobbyTutorialManager.Get();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_follows_the_finger_from_the_calendar_to_the_first_battle()
    {
        game.LogIn();
        ComeFromTheTutorialBattle();
        game.RunFor(3);
        // The calendar comes before the tutorial's offer, so the back key has to close it before
        // Yes can be tapped.
        Assert.True(LobbyPopupManager.Window<DailyCheckPopup>().IsOpen);
        Assert.False(game.Shows("lobby"));
        game.PressKey(Key.Back);
        game.Inspect("lobby-tutorial-offer");
        foreach (var answer in Tutorial!.CancelButtons.Skip(1))
            TestGame.AssertUncovered(answer, "the opening's answer");
        game.TapText(Text.Yes);

        foreach (var (i, button) in Tutorial!.TutoButtons.Index())
        {
            // The wait is for the button and the finger together; a step that takes longer than 10
            // seconds fails with its number.
            game.RunUntil(() => button.Active && Tutorial.Finger.Owner.IsLive, 10, $"the finger points at button {i}");
            game.Inspect($"lobby-tutorial-{i:00}");
            AssertTheHandPointsFromASide(i, button.Rect.ScreenBounds);
            // A stray tap comes before the right one and must not upset the order of the steps.
            game.Tap(new Vector2(40, 1240));
            game.Tap(button);
        }

        Assert.Null(Tutorial);
        // The tutorial had the player advance the first tower, apply one reroll and open the
        // battle window; these three results show that the taps had their real effect.
        Assert.Equal(2, game.Account.DeckTowers.First().Tier);
        Assert.Equal(1, game.Calls.Count("ApplyTowerPotentialOption"));
        Assert.True(BattlePopup.Required.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_calendar_the_tutorial_starts_too_and_declining_it_frees_the_pages(bool online)
    {
        if (online)
            game.EnterLobby();
        else
            game.EnterOfflineLobby();
        // Entering the lobby without the tutorial's battle must not bring up the offer.
        Assert.Null(Tutorial);

        var lobby = ComeFromTheTutorialBattle();
        // The same swipe is made twice: under the offer the page must hold still, and after Skip
        // it must move on to the next page, which shows that the first one was long enough.
        Swipe();
        Assert.Equal(MenuType.Lobby, lobby.CurrentMenu);

        game.TapText(Text.Skip);
        Swipe();
        Assert.Equal(MenuType.Event, lobby.CurrentMenu);

        void Swipe() => game.Drag(new Vector2(600, 600), new Vector2(100, 600));
    }

    /// <summary>
    /// The number is the step whose request fails and which therefore has to be tapped twice. With
    /// -1 no step is repeated, and the back key is tried at each step instead.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData("AdvanceTowerTier", 3)]
    [InlineData("ResetTowerPotentialOption", 9)]
    public void Neither_the_back_key_nor_a_failed_request_ends_the_tutorial(string? failing, int retried)
    {
        game.EnterLobby();
        ComeFromTheTutorialBattle();
        game.TapText(Text.Yes);
        if (failing != null)
            game.Calls.Fail(failing, times: 1);

        var buttons = Tutorial!.TutoButtons;
        // Puts the retried step in twice: for 3 the order is 0, 1, 2, 3, 3, 4 and so on.
        foreach (var i in Enumerable.Range(0, buttons.Count).SelectMany(i => i == retried ? new[] { i, i } : [i]))
        {
            bool Pointed() => buttons[i].Active && Tutorial!.Finger.Owner.IsLive;
            // After a failed request a popup comes up in place of the finger, so the wait ends on
            // either. The back key closes the popup, and the finger must return to the same
            // button.
            game.RunUntil(() => Pointed() || PopupMananger.Instance.OpendPopup != null, 10, $"the finger points at button {i}");
            if (!Pointed())
            {
                game.PressKey(Key.Back);
                game.RunUntil(Pointed, 10, $"the finger points at button {i} again");
            }

            if (failing == null)
            {
                // A window stays open under the back key; with none open, the key asks whether to quit, and again closes the question.
                var window = PopupMananger.Instance.EtcPopup;
                game.PressKey(Key.Back);
                game.RunFor(0.5f);
                // The same window, or none, must be open as before the key, with the finger still
                // on its button.
                Assert.Equal((window, true), (PopupMananger.Instance.EtcPopup, Pointed()));
                Assert.Equal(window == null, game.PopupText == Text.Get(Text.QuitQuestion));
                if (window == null)
                {
                    game.PressKey(Key.Back);
                    game.RunFor(0.5f);
                    Assert.Null(PopupMananger.Instance.OpendPopup);
                }
            }

            game.Tap(buttons[i]);
        }

        Assert.Null(Tutorial);
        Assert.Equal(2, game.Account.DeckTowers.First().Tier);
        Assert.Equal(1, game.Calls.Count("ApplyTowerPotentialOption"));
        Assert.True(BattlePopup.Required.IsOpen);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Chinese)]
    public void The_guide_has_three_tabs_and_comes_back_after_a_monster_was_shown(Language language)
    {
        game.Speak(language);
        game.EnterOfflineLobby();
        var guide = LobbyPopupManager.Window<GuidePopup>();
        game.Tap("Button Guide");
        // The constants are both the index into ToggleDatas and the number in the picture's name.
        foreach (var tab in (int[])[GuidePopup.TowerTierTab, GuidePopup.GamePlayTab, GuidePopup.MonsterTab])
        {
            game.Tap(guide.ToggleDatas[tab].Toggle);
            game.Inspect($"guide-{tab}-{language.Tag()}");
        }

        // The gold that an advance costs is an amount like any other, grouped.
        game.Tap(guide.ToggleDatas[GuidePopup.TowerTierTab].Toggle);
        Assert.True(game.Shows("10,000"), "the cost of the last advance is written \"10,000\"");
        game.Tap(guide.ToggleDatas[GuidePopup.MonsterTab].Toggle);

        // The lookup for special monsters doesn't find a boss, so the loop takes its boss straight
        // from the boss list.
        Assert.Null(guide.GetSpecialMonsterUI(guide.BossMonsterUIs[0].ID));
        foreach (var entry in (MonsterGuideUI[])[guide.GetSpecialMonsterUI(20011)!, guide.BossMonsterUIs[^1]])
        {
            game.Tap(entry);
            Assert.Equal(entry.ID, LobbyPopupManager.Window<MonsterInfoPopup>().CurrentMonsterID);
            // The key must close the monster's window alone and leave the guide open for the next
            // entry.
            game.PressKey(Key.Back);
            Assert.True(guide.IsOpen);
        }

        game.PressKey(Key.Back);
        Assert.Null(PopupMananger.Instance.EtcPopup);
    }

    /// <summary>
    /// The hand touches the spot from outside, on the screen, and covers no letters of the open window, or of the lobby when none
    /// is, nor of the guide's bubble; and the spot holds whole every label that it frames.
    /// </summary>
    private void AssertTheHandPointsFromASide(int step, Rect spot)
    {
        var tutorial = Tutorial!;
        var hand = tutorial.Finger.Rect.ScreenBounds;
        // Both corners are tested, since a hand that is partly outside would still overlap the
        // screen.
        Assert.True(Screen.Bounds.Contains(hand.Min) && Screen.Bounds.Contains(hand.Max), $"the hand at button {step} leaves the screen: {hand}");

        // Its bob carries it this far from the spot.
        Assert.True(hand.Grow(32).Overlaps(spot) && !spot.Contains(hand.Center), $"the hand at button {step}, {hand}, does not point at {spot}");

        var screen = PopupMananger.Instance.EtcPopup is { IsOpen: true } window ? window.RootPanel.Owner : LobbyUIManager.Required.Owner;
        // Labels of pages behind an open window are left out, as the player doesn't read them at
        // this step. The bubble's text counts whichever screen is open.
        foreach (var label in game.VisibleLabels.Where(label => label == tutorial.Contents || label.Owner.IsWithin(screen)))
        {
            var letters = label.TextBounds.Transformed(label.Transform.FlatWorldMatrix);
            Assert.False(hand.Overlaps(letters), $"the hand at button {step}, {hand}, covers \"{label.Text}\" at {letters}");
            // A label belongs to the spot when its centre lies inside. It then has to fit whole,
            // with one unit of tolerance on each side.
            if (spot.Contains(letters.Center))
                Assert.True(spot.Grow(1).Contains(letters.Min) && spot.Grow(1).Contains(letters.Max), $"the spot at button {step}, {spot}, cuts \"{label.Text}\" at {letters}");
        }
    }

    private LobbyUIManager ComeFromTheTutorialBattle()
    {
        // The way through this scene is what makes the lobby offer the tutorial. The manager is
        // fetched after the scene has changed, so it is the new lobby's and not that of a lobby
        // entered before.
        game.Load(SceneName.Tutorial);
        FadeManager.Instance.ChangeLoadingImageToScene(SceneName.Lobby, autoClear: true);
        game.RunUntilScene(SceneName.Lobby);
        return LobbyUIManager.Required;
    }
}
