/*
 * Checks the information windows of towers and monsters: their texts and buttons, their fit on the
 * screen, and the preview in which a monster walks and acts out its ability. Towers are opened by
 * tapping their cards, while monsters go through `Open`, which fills the window from a guide tile
 * and so reaches monsters that the page may not offer. The preview tests then run the game's clock
 * and follow the walker's position and state from lap to lap.
 */
using Timberkeep.LobbyScreens;
using static Timberkeep.Client.Tests.DeckPageSteps;

namespace Timberkeep.Client.Tests;

public sealed class InformationWindowTests
{
    /// <summary>
    /// Searched afresh at each read, since a split adds walkers and a closed window removes them.
    /// </summary>
    private static List<PreviewMonster> Walkers => MonsterInfo.ModelParent.GetAllBelow<PreviewMonster>();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void EveryTowerAndMonsterReadsWell(Language language)
    {
        using var game = new TestGame();
        game.Speak(language);
        game.EnterOfflineLobby();
        game.OpenPage(MenuType.Tower);
        foreach (var row in TableManager.TowerTable.Rows)
        {
            // At the top tier, for the most options and the longest figures.
            while (User.GetTowerData(row.ID)?.Tier < TableManager.Potential2Table.MaxTier)
                User.TowerTierUp(row.ID);
            // The cards were drawn with the old tiers and have to be redrawn before one is opened.
            Towers.RefreshData();
            game.OpenTower(row.ID);
            Read($"tower-{row.ID}", TowerInfo, picture: row.ID is Fire or Witch or 10016);
            if (TowerInfo.ChangeInfo.Owner.Active)
            {
                game.Tap(TowerInfo.ChangeInfo);
                Read($"tower-{row.ID}-coop", TowerInfo, picture: row.ID is Beaver);
            }

            game.PressKey(Key.Back);
        }

        foreach (var row in TableManager.MonsterTable.Rows)
        {
            Open(row.ID);
            // The walker must have moved to the right within two seconds and have a body, so that
            // a preview that stands still or is invisible fails.
            var start = Walkers[0].Position.X;
            game.RunFor(2);
            Assert.True(Walkers[0].Position.X > start && Walkers[0].MonsterController.Body != null);
            Read($"monster-{row.ID}", MonsterInfo, picture: row.ID is Boar or 20007);
            game.PressKey(Key.Back);
        }

        // Waits for the window to settle before it is judged. Legibility and height are checked
        // for every row, pictures are taken of a few; the window must leave at least 80 of the
        // screen's height free.
        void Read(string name, PopupWindow window, bool picture)
        {
            game.RunFor(0.4f);
            if (picture)
                game.Screenshot($"{name}-{language.Tag()}");
            game.AssertLegible();
            Assert.InRange(window.RootPanel.Height, 0, Screen.Height - 80);
        }
    }

    [Fact]
    public void TheActionsAndFiguresSuitTheTower()
    {
        using var game = AtDeckPage();
        game.OpenTower(Fire);
        // The fire tower is in the deck already, so it cannot be used again, but it can be
        // advanced and remade.
        Assert.Equal((false, true, true), (TowerInfo.UseButton.Interactable, TowerInfo.UpgradeButton.Interactable, TowerInfo.RemakeButton.Interactable));
        Assert.Equal((Text.Get(Text.InDeck), Text.Get(Text.Advance)), (TowerInfo.UseButton.Label.Text, TowerInfo.UpgradeButton.Label.Text));
        Assert.False(TowerInfo.ChangeInfo.Owner.Active);
        Assert.EndsWith("%", TowerInfo.PotentialOptionPosition.Text);
        game.Inspect("tower-info");
        game.PressKey(Key.Back);

        // The witch is not owned: no action is open, and its potentials are shown as unknown,
        // without percentages.
        game.OpenTower(Witch);
        Assert.False(TowerInfo.UseButton.Interactable || TowerInfo.UpgradeButton.Interactable || TowerInfo.RemakeButton.Interactable
            || TowerInfo.Tier.Enabled);
        Assert.Equal(Text.Get(Text.NotOwned), TowerInfo.UseButton.Label.Text);
        Assert.True(game.Shows(PotentialLine.Unknown));
        Assert.DoesNotContain("%", TowerInfo.PotentialOptionPosition.Text);

        var row = TableManager.TowerTable.GetData(Witch)!;
        Assert.True(game.Shows(row.Explanation) && game.Shows("Seal time"));
        // The button swaps the first explanation and its figures for the second.
        game.Tap(TowerInfo.ChangeInfo);
        Assert.True(game.Shows(row.Explanation2) && !game.Shows("Seal time"));

        // Setting new data must return the window to the first explanation, though the second was
        // on show. It now shows a given tower at tier 7, which offers no advance.
        TowerInfo.SetData(User.CreateTowerData(Witch, tier: 7));
        Assert.True(game.Shows(row.Explanation) && game.Shows("Tier 7"));
        Assert.False(game.Shows(Text.Advance));
    }

    [Theory]
    [InlineData(Turtle)]
    [InlineData(Slime)]
    [InlineData(Wisp)]
    public void ThePreviewActsOutAnAbilityOnEveryLap(int id)
    {
        using var game = AtOfflineDeckPage();
        Open(id);
        var walker = Walkers[0];
        // Two laps, because the ability must come back after the walker has started over. The wait
        // at the end for a position below 0 keeps the next pass from catching the same act again.
        for (var lap = 0; lap < 2; lap++)
        {
            game.RunUntil(() => IsActing(walker));
            Assert.InRange(walker.Position.X, 0, 10);
            game.RunFor(1);
            game.Screenshot($"monster-preview-{id}");
            // Of the three, the slime alone brings out monsters with another ID.
            Assert.Equal(id == Slime, Walkers.Exists(other => other.MonsterController.ID != id));
            game.RunUntil(() => !IsActing(walker) && walker.Position.X < 0);
        }

        // Closes the window in the middle of an act, when the most is under way, and expects no
        // model to be left.
        game.RunUntil(() => IsActing(walker));
        game.RunFor(1);
        game.PressKey(Key.Back);
        Assert.Empty(MonsterInfo.ModelParent.Children);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void APreviewWhoseSequenceEndsEarlyStartsAgain()
    {
        using var game = AtOfflineDeckPage();
        Open(Golem);

        // The golem has nothing to release.
        MonsterInfo.AbilityInfoSetting([new AbilityData(MonsterAbility.Split, 2)]);
        var walker = Walkers[0];
        // The waits are the test: the walker passes -20, is put back behind it and passes it
        // again, which needs a second start.
        game.RunUntil(() => walker.Position.X > -20);
        game.RunUntil(() => walker.Position.X < -20);
        game.RunUntil(() => walker.Position.X > -20);
    }

    [Fact]
    public void OnlyAMonsterOfTheGuideReturnsToTheGuide()
    {
        using var game = AtOfflineDeckPage();
        var guide = LobbyPopupManager.Window<GuidePopup>();
        // `Open` asks for the use button, as the deck page does, so Back leads to no guide. The
        // tile below is set without it, which marks the monster as opened from the guide.
        Open(Golem);
        game.PressKey(Key.Back);
        Assert.False(guide.IsOpen);

        MonsterInfo.SetData(Tile(Golem));
        MonsterInfo.OpenWindow();
        Assert.False(MonsterInfo.UseButton.Owner.Active);
        game.PressKey(Key.Back);
        Assert.True(guide.IsOpen);
    }

    /// <summary>
    /// Covers the abilities under test: a walker that is out, or one that holds a shield.
    /// </summary>
    private static bool IsActing(PreviewMonster walker) => walker.IsOut || walker.ShileldPoint > 0;

    private static MonsterGuideUI Tile(int id)
    {
        var tile = new MonsterGuideUI();
        tile.SetData(id, have: true);
        return tile;
    }

    private static void Open(int monsterID)
    {
        MonsterInfo.SetData(Tile(monsterID), buttonActive: true);
        MonsterInfo.OpenWindow();
    }
}
