/*
 * Edits tower, monster and emoticon decks as a player does and checks the page, the account on the
 * service and the match that follows. An edit has two steps: a `Lift` helper picks a card from the
 * reserve and leaves it floating, then a tap or a drag puts it into a slot. Rules on the calls
 * make the service refuse, fail or lose its reply, to show which state the page keeps. The helpers
 * and the windows they reach come from `DeckPageSteps`; the offline test uses the same steps
 * without a service.
 */
using Timberkeep.LobbyScreens;
using Timberkeep.Support;
using static Lobby.ChangeMonsterDeckIndexResponse.Types;
using static Lobby.ChangeTowerDeckIndexResponse.Types;
using static Lobby.ChangeTowerDeckSlotResponse.Types;
using static Timberkeep.Client.Tests.DeckPageSteps;

namespace Timberkeep.Client.Tests;

public sealed class DeckEditingTests
{
    /// <summary>
    /// A point on the page that lies on no slot of the three decks.
    /// </summary>
    private static readonly Vector2 Nowhere = new(40, 400);

    /// <summary>
    /// Copies the IDs on display into a new array, so a value kept earlier still holds the old deck
    /// after an edit. An empty slot reads as 0.
    /// </summary>
    private static int[] ShownTowers => [.. Towers.DeckUIDatas.Select(card => card.TableID)];

    [Fact]
    public void ChangedDecksOutliveARestartAndArePlayed()
    {
        using var game = AtDeckPage();
        game.TapText("Deck 2");
        var replaced = ShownTowers[4];
        // Both ways of placing a card are covered for each kind: the first is dragged to its slot,
        // the second is placed by tapping the slot.
        game.LiftTower(Thunder);
        game.Drag(Towers.ChangeTower, Towers.DeckUIDatas[4]);
        game.LiftTower(Beaver);
        game.Tap(Towers.DeckUIDatas[1]);
        Assert.Equal((Beaver, Thunder), (ShownTowers[1], ShownTowers[4]));
        // A replaced tower goes back to the collection, while the one put in its place leaves it.
        Assert.Contains(Towers.CollectionCards, card => card.TableID == replaced);
        Assert.DoesNotContain(Towers.CollectionCards, card => card.TableID == Thunder);
        Assert.Equal(MenuType.Tower, LobbyUIManager.Required.CurrentMenu);

        game.TapText(Text.Monsters);
        game.TapText("Deck 3");
        game.LiftMonster(Boar);
        game.Drag(Monsters.ChangeItem, Monsters.SelectedDeck[1]);
        game.LiftMonster(Slime);
        game.Tap(Monsters.SelectedDeck[0]);

        game.LiftEmoticon(Love);
        game.Drag(Emoticons.ChangeEmoticon, Emoticons.CurrentEmoticons[5]);
        game.LiftEmoticon(Sleep);
        game.Tap(Emoticons.DeckCollider[2]);
        var towers = ShownTowers;

        // The page properties are static and look up the current lobby, so from here they read the
        // restarted game. Hence `towers` had to be stored beforehand.
        using var again = game.Restart();
        // Indexes count from zero: "Deck 2" is 1 and "Deck 3" is 2.
        Assert.Equal((1, 2), (Towers.SelectedIndex, Monsters.SelectedIndex));
        Assert.Equal(towers, ShownTowers);
        Assert.Equal([Slime, Boar], Monsters.SelectedDeck.Select(slot => slot.ID));
        Assert.Equal((Sleep, Love), (Emoticons.CurrentEmoticons[2].ID, Emoticons.CurrentEmoticons[5].ID));
        // The edits were made to the second deck and must not have reached the first.
        Assert.DoesNotContain(User.TowerDecks[0].Towers, tower => tower.TableID == Thunder);

        // Compares with what the service dealt for the duel, which proves that the edits were
        // stored there and not merely drawn.
        Assert.Equal(towers, again.StartDuel().Select(tower => tower.TableID));
        Assert.Equal([Slime, Boar], again.ServerArena.Player.MonsterIds);
        Assert.Contains(Love, again.ServerArena.Player.EmoticonIds);
    }

    [Fact]
    public void ADropOutsideEverySlotChangesNothing()
    {
        using var game = AtDeckPage();
        game.LiftTower(Thunder);
        game.Drag(Towers.ChangeTower, Nowhere);
        // A tap on the floating card itself is the other way to put it back without a change.
        game.LiftTower(Thunder);
        game.Tap(Towers.ChangeTower);
        Assert.False(Towers.List.IsFrozen);

        game.LiftMonster(Boar);
        game.Drag(Monsters.ChangeItem, Nowhere);
        Assert.False(Monsters.List.IsFrozen);

        game.LiftEmoticon(Love);
        game.Drag(Emoticons.ChangeEmoticon, Nowhere);
        Assert.False(Emoticons.List.IsFrozen || Towers.IsDeckDrag);
        Assert.True(game.Shows(Text.InReserve));
        // The names are put together as `ChangeTowerDeckSlot` and so on; a cancelled move must not
        // even be sent.
        Assert.All(["Tower", "Monster", "Emoticon"], kind => Assert.Equal(0, game.Calls.Count($"Change{kind}DeckSlot")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTabGoesBackWhenTheDeckIsNotSwitched(bool refused)
    {
        using var game = AtDeckPage();
        // Each rule holds for one call. The first tap on "Deck 2" uses it up and the tab returns
        // to the first deck; the second tap gets through.
        Refuse("ChangeTowerDeckIndex", ChangeTowerDeckIndexResult.InvalidDeckIndex);
        Refuse("ChangeMonsterDeckIndex", ChangeMonsterDeckIndexResult.InvalidDeckIndex);
        foreach (var (tab, editor) in new (int, DeckPagesWindow)[] { (Text.Towers, Towers), (Text.Monsters, Monsters) })
        {
            game.TapText(tab);
            game.TapText("Deck 2");
            Assert.True(editor.ToggleDatas[0].Toggle.IsOn);

            game.TapText("Deck 2");
            Assert.True(editor.ToggleDatas[1].Toggle.IsOn);
        }

        // Checked on the service's account as well, since the tabs alone could differ from what is
        // stored.
        Assert.Equal((1, 1), (game.Account.ActiveTowerDeck, game.Account.ActiveMonsterDeck));

        // A refusal is an answer with a result, a failure is a call that brings none, so `result`
        // counts only in the first case.
        RpcRule Refuse(string rpc, Enum result) => refused ? game.Calls.Answer(rpc, result, times: 1) : game.Calls.Fail(rpc, times: 1);
    }

    [Fact]
    public void ChangesWhoseRepliesAreLostAreShownAllTheSame()
    {
        using var game = AtDeckPage();
        foreach (var rpc in new[] { "TowerDeckIndex", "TowerDeckSlot", "MonsterDeckIndex", "MonsterDeckSlot", "EmoticonDeckSlot" })
            game.Calls.LoseReply($"Change{rpc}");

        // Deck index and slot are changed in turn, because each has its own call with a lost
        // reply.
        Do(() => game.TapText("Deck 2"));
        Assert.Equal(1, Towers.SelectedIndex);
        game.LiftTower(Thunder);
        Do(() => game.Tap(Towers.DeckUIDatas[0]));
        Assert.Equal(Thunder, ShownTowers[0]);

        game.TapText(Text.Monsters);
        Do(() => game.TapText("Deck 3"));
        Assert.Equal(2, Monsters.SelectedIndex);
        game.LiftMonster(Boar);
        Do(() => game.Tap(Monsters.SelectedDeck[0]));
        Assert.Equal(Boar, Monsters.SelectedDeck[0].ID);

        game.LiftEmoticon(Love);
        Do(() => game.Tap(Emoticons.DeckCollider[0]));
        Assert.Equal(Love, Emoticons.CurrentEmoticons[0].ID);

        // Lets the game run on after the change, so that the loss of the reply has been dealt with
        // before the assertion.
        void Do(Action change)
        {
            change();
            game.Step(2);
        }
    }

    [Fact]
    public void ARefusedSlotChangeLeavesTheDeck()
    {
        using var game = AtDeckPage();
        var before = ShownTowers;
        game.Calls.Answer("ChangeTowerDeckSlot", ChangeTowerDeckSlotResult.DuplicateTowerId);
        game.LiftTower(Thunder);
        game.Tap(Towers.DeckUIDatas[0]);

        Assert.Equal(before, ShownTowers);
        // The log writes the result with a capital "ID", unlike the enum member
        // `DuplicateTowerId`.
        Assert.Contains("DuplicateTowerID", game.Log.Errors);
    }

    [Fact]
    public void ARedrawDoesNotDisturbAFloatingCard()
    {
        using var game = AtDeckPage();
        game.LiftTower(Thunder);
        // While a card floats, the section of towers not found yet is hidden. A redraw must not
        // bring it back; cancelling must.
        Towers.RefreshData();
        Assert.False(game.Shows(Text.NotFoundYet));

        game.TapText(Text.Cancel);
        Assert.True(game.Shows(Text.NotFoundYet));
    }

    [Fact]
    public void OnlyOwnedEmoticonsOfferTheUseButtonAndASecondTapTakesItAway()
    {
        using var game = AtDeckPage();
        game.TapText(Text.Emoticons);
        // The last emoticon of the collection is one the player lacks, the first is one in
        // reserve.
        game.Tap(Emoticons.CollectionEmoticons.Last());
        Assert.False(game.Shows(Text.Use));

        game.Tap(Emoticons.CollectionEmoticons.First());
        Assert.True(game.Shows(Text.Use));
        game.Tap(Emoticons.CollectionEmoticons.First());
        Assert.False(game.Shows(Text.Use));
    }

    [Fact]
    public void OfflineEmptyDecksAreFilledSlotBySlot()
    {
        using var game = AtOfflineDeckPage();
        User.AddMonsterInfo(Golem);
        User.AddEmoticon(Love);
        // The page was drawn before the monster and the emoticon were added, so both editors are
        // set up again to show them.
        Monsters.Initialized();
        Emoticons.Init_EmoticonDeck();

        game.TapText("Deck 3");
        Assert.Equal("Avg. tier 0.0", Towers.AverageTier.Text);
        // With nothing lifted, a tap on an empty slot must not open the information window.
        game.Tap(Towers.DeckUIDatas[3]);
        Assert.False(TowerInfo.IsOpen);

        game.LiftTower(Thunder);
        game.Tap(Towers.DeckUIDatas[3]);
        // Filling slot 3 leaves the other slots at 0 and does not move the tower to the front.
        Assert.Equal([0, 0, 0, Thunder, 0], ShownTowers);
        Assert.Equal("Avg. tier 2.0", Towers.AverageTier.Text);
        game.RunFor(0.2f);
        // The glow has to sit within the slot just filled; the short run lets it appear.
        Assert.True(LobbyUIManager.Required.GlowEffectTween.Owner.IsWithin(Towers.DeckUIDatas[3].Owner));
        Assert.True(game.Hears(Sound.DeckChange));
        game.Screenshot("deck-glow");

        game.LiftMonster(Golem);
        game.Tap(Monsters.SelectedDeck[1]);
        Assert.Equal([0, Golem], User.SelectedMonsterDeck.MonsterIDs);

        game.LiftEmoticon(Love);
        game.Tap(Emoticons.DeckCollider[5]);
        Assert.Equal(Love, User.EmoticonDeck[5]);
    }

    /// <summary>
    /// Bands are 25 wide: 24.99 is still in band 0 and 25 opens band 1. Values beyond the ends are
    /// held to the outer bands, so -1 gives 0, and 100 gives 3 although 100 / 25 is 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(24.99f, 0)]
    [InlineData(25, 1)]
    [InlineData(100, 3)]
    public void PositionsFallIntoEqualBandsOfColour(float position, int band) =>
        Assert.Equal(TowerManager.PotentialTextColors[band], TowerManager.GetPotentialColor(position));

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Chinese)]
    public void TheTabsReadWell(Language language)
    {
        using var game = AtDeckPage(language: language);
        game.Inspect($"deck-towers-{language.Tag()}");
        // The last rows hold the missing towers, which need a scroll to come into the picture; the
        // list then returns to its start before a card is lifted.
        Towers.List.ScrollView.ScrollTo(Towers.List.Rows[^1].Rect);
        game.Inspect($"deck-towers-missing-{language.Tag()}");
        Towers.List.ScrollView.ScrollToStart();
        game.LiftTower(Thunder);
        game.Inspect($"deck-floating-{language.Tag()}");
        game.TapText(Text.Monsters);
        game.Inspect($"deck-monsters-{language.Tag()}");
        game.TapText(Text.Emoticons);
        game.Tap(Emoticons.CollectionEmoticons.First());
        game.Inspect($"deck-emoticons-{language.Tag()}");
        TestGame.AssertApart(Emoticons.UseEmoticon, Emoticons.CollectionEmoticons.First(), "the use button and its emoticon");
    }
}
