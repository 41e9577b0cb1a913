/*
 * Checks what the player sees once goods are bought: cards dealt from a box and turned over singly
 * or together, a monster with its effect, and the banner with its confetti. Each test makes its
 * own game, and Shop and Box reach into the live lobby, so they can be used only after it is
 * entered. Most tests buy through the shop; two hand rewards straight to ResultBuyTowers, which
 * needs no purchase. Waiting for ResultButtonBG marks the point where the dealing is over.
 */
using Lobby;
using Timberkeep.LobbyScreens;
using static Common.RewardCommonData.Types;

namespace Timberkeep.Client.Tests;

public sealed class PurchaseResultTests
{
    private const int FireTower = 10001;
    private const int HeroTower = 10016;

    private static ShopManager Shop => LobbyManager.Required.ShopManager;

    private static TowerBoxBuyResultPopup Box => Shop.TowerBoxBuyResultPopup;

    [Fact]
    public void A_box_is_revealed_card_by_card()
    {
        using var game = new OnlineGame();
        game.Buy(game.EnterShop().TowerShopItemUIs[2].ItemIcon);
        // Back is pressed while the cards are being dealt. The box must stay open through it, as
        // the wait below needs its result buttons.
        game.PressKey(Key.Back);
        game.RunUntil(() => Box.ResultButtonBG.Active);

        // Blank cards count as open, so the filter leaves just the cards that hold something. The
        // list is fixed here because the taps below change IsOpend and would change a lazy query
        // with it.
        var cards = Box.Cards.Where(card => !card.IsOpend).ToList();
        foreach (var card in cards)
        {
            Assert.False(Box.CloseButton.Active || TestGame.IsVisible(card.TowerIcon));
            game.Tap(card.OpenButton);
            game.RunFor(0.1f);
            // Classes below rare show their tower within a tenth of a second; rare and above hold
            // it back longer, up to the two seconds allowed below.
            Assert.Equal(card.ClassType < TowerClassType.rare, card.TowerIcon.Owner.IsLive);
            game.RunUntil(() => card.TowerIcon.Owner.IsLive, withinSeconds: 2);
        }

        // The count is written like "x5", so the first character is dropped before parsing.
        Assert.Equal(60, cards.Sum(card => int.Parse(card.TowerCount.Text[1..])));
        game.Tap(Box.CloseButton);
        Assert.Empty(Box.Cards);
        game.AssertAgreesWithServices();
        game.OpenPage(MenuType.Lobby);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Chinese)]
    public void A_box_of_the_largest_and_least_counts_keeps_them_on_their_cards(Language language)
    {
        using var game = new OnlineGame();
        game.Speak(language);
        // Replaces the cards in the reply alone, so this test does not compare the client's
        // holdings with the service's afterwards.
        game.Calls.Rewrite<PurchaseShopItemResponse>("PurchaseShopItem", reply =>
        {
            reply.RewardData.AddTowers.Clear();
            reply.RewardData.AddTowers.Add(Won(HeroTower, int.MaxValue));
            reply.RewardData.AddTowers.Add(Won(FireTower, int.MinValue));
        });
        game.Buy(game.EnterShop().TowerShopItemUIs[2].ItemIcon);
        game.RunUntil(() => Box.ResultButtonBG.Active);
        game.Tap(Box.AllOpenButton);

        Assert.Equal(2, Box.Cards.Count(card => card.TowerIcon.Owner.IsLive));
        game.Inspect($"box-extreme-counts-{language.Tag()}");
        game.Tap(Box.CloseButton);
        Assert.False(Box.IsOpen);
    }

    [Fact]
    public void A_tower_named_twice_is_one_card_and_the_back_key_first_opens_all()
    {
        using var game = new OnlineGame();
        // The fire tower is put at the highest tier, where there is nothing left to progress to.
        // Its card must therefore hide the progress group that the hero's card shows.
        game.EnterLobby(account => account.FindTowerOfKind(FireTower)!.Tier = game.Services.Tables.Potential2Table.MaxTier);
        // The two hero entries, 2 and 3, are expected as one card reading x5, in the place of the
        // first of them.
        Shop.ResultBuyTowers([Won(HeroTower, 2), Won(FireTower, 1), Won(HeroTower, 3)], resultUI: true);
        game.RunUntil(() => Box.ResultButtonBG.Active);
        var (hero, fire) = (Box.Cards.First(), Box.Cards.ElementAt(1));
        game.Tap(hero.OpenButton);

        // One card is already open, so this press opens the remaining one. Only the next press,
        // with nothing left to open, closes the box.
        game.PressKey(Key.Back);

        Assert.Equal(["x5", "x1"], Box.Cards.Where(card => card.TowerIcon.Owner.IsLive).Select(card => card.TowerCount.Text));
        Assert.Equal((true, false), (hero.ProgressGroup.Active, fire.ProgressGroup.Active));
        game.PressKey(Key.Back);
        Assert.False(Box.IsOpen);

    }

    [Fact]
    public void Cards_turned_over_while_the_box_still_deals_leave_it_to_be_opened_whole()
    {
        using var game = new OnlineGame();
        game.EnterLobby();
        Shop.ResultBuyTowers([.. TableManager.TowerTable.Rows.Take(4).Select(row => Won(row.ID, 1))], resultUI: true);
        var first = Box.Cards.First();
        game.RunUntil(() => !first.IsOpend);

        // The rest of the first row is still blank, and blank cards count as open.
        game.Tap(first.OpenButton);
        game.RunUntil(() => Box.ResultButtonBG.Active);

        // When the first card was opened, the others were blank and so looked open. The box must
        // not have taken that for the end: it still withholds its close button while cards wait.
        Assert.False(Box.CloseButton.Active);
        Assert.Contains(Box.Cards, card => !card.IsOpend);
    }

    [Fact]
    public void A_bought_monster_is_shown_until_its_effect_has_played()
    {
        using var game = new OnlineGame();
        game.Buy(game.EnterShop().MonsterItemUIs[0].ItemIcon);
        var result = Shop.ShopGoodsResultPopup;

        // The figure must still stand when the effect's full duration has passed, and be gone,
        // along with the window, 0.6 seconds later.
        game.RunFor(result.MonsterFX.Duration);
        Assert.NotNull(result.MonsterBodyParent.Owner.GetBelow<Figure>());
        game.RunFor(0.6f);

        Assert.False(result.IsOpen);
        Assert.Empty(result.MonsterBodyParent.Owner.Children);
    }

    [Fact]
    public void The_purchase_banner_stands_in_front_of_its_confetti()
    {
        using var game = new OnlineGame();
        game.Buy(game.EnterShop().MonsterItemUIs[0].ItemIcon);
        game.RunFor(0.3f);

        // Makes sure that confetti is in the air at this moment; without particles the check below
        // would prove nothing.
        Assert.True(Shop.ShopGoodsResultPopup.BuyComplete.ParticleCount > 0);
        TestGame.AssertUncovered(game.FindText(Text.PurchaseComplete), "the purchase's banner as the confetti flies");
    }

    [Fact]
    public void Offline_the_shop_has_boxes_and_gold_and_deals_a_box_by_itself()
    {
        using var game = new TestGame();
        game.EnterOfflineLobby();
        game.OpenPage(MenuType.Shop);
        // Of the shop's sections, just these two are on offer without a server.
        Assert.Equal([ShopType.Tower, ShopType.Gold], Shop.CatogoryRoot.Where(root => root.Value.Active).Select(root => root.Key));

        game.Tap(Shop.TowerShopItemUIs[0].ItemIcon);
        game.Tap("Button Buy");
        game.RunUntil(() => Box.ResultButtonBG.Active);

        // With no server the contents are not fixed by a reply, so a range of dealt cards is
        // accepted in place of an exact number.
        Assert.InRange(Box.Cards.Count(card => !card.IsOpend), 1, 19);
    }

    private static RewardTowerInfo Won(int tower, int count) => new() { TowerTableID = tower, Count = count };
}
