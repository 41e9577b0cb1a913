/*
 * Follows a purchase in a simulated online shop from the tap on the goods, through the buy window
 * and the PurchaseShopItem call, to the wallet and the tile. Replies are held back, lost, refused
 * or rewritten through game.Calls, and AssertAgreesWithServices then compares the client with the
 * services. Each case has its own OnlineGame, ended by Dispose. GoodsOf finds something to tap
 * with its table row, Balance reads the wallet it is paid from, and Toast reads the message on
 * show.
 */
using Lobby;
using Timberkeep.LobbyScreens;
using static Lobby.PurchaseShopItemResponse.Types;

namespace Timberkeep.Client.Tests;

public sealed class PurchaseTests : IDisposable
{
    private const string Purchase = "PurchaseShopItem";

    private readonly OnlineGame game = new();

    private static string? Toast => PopupMananger.Instance.Toast;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The flag says whether one purchase uses the goods up. Boxes and gold can be bought again,
    /// while the other sections must open no window at a second tap.
    /// </summary>
    [Theory]
    [InlineData(ShopType.Tower, false)]
    [InlineData(ShopType.Gold, false)]
    [InlineData(ShopType.Event, true)]
    [InlineData(ShopType.Special, true)]
    [InlineData(ShopType.SummonSpecialMonster, true)]
    [InlineData(ShopType.Emoticon, true)]
    public void Goods_are_paid_for_once_even_by_a_double_tap(ShopType section, bool sellsOut)
    {
        var (goods, row) = GoodsOf(game.EnterShop(), section);
        var before = Balance(row.Pricetype);
        game.Tap(goods);
        game.RunFor(0.5f);
        // Kept as a screen point, so that the second tap falls on the same place even if the
        // button can no longer be pressed.
        var buy = game.Find("Button Buy").Rect.ScreenBounds.Center;

        using (game.Calls.Hang(Purchase))
        {
            game.Tap(buy);
            game.Tap(buy);
        }

        game.RunFor(1);
        game.CloseWindows();

        // Two taps were made while the reply was held back, yet one request may have gone out. Its
        // row id also shows that the right goods were ordered.
        Assert.Equal(row.ID, Assert.Single(game.Calls.Requests<PurchaseShopItemRequest>(Purchase)).ShopItemTableID);
        Assert.Equal(before - row.Price, Balance(row.Pricetype));
        game.AssertAgreesWithServices();
        Assert.Empty(game.Log.Errors);
        game.Tap(goods);
        Assert.Equal(sellsOut, PopupMananger.Instance.EtcPopup == null);

        // The lobby is loaded afresh and the goods looked up anew, so that a sold-out mark has to
        // come from the loaded data and not from the tile used before.
        game.LoadLobby();
        game.OpenPage(MenuType.Shop);
        game.Tap(GoodsOf(LobbyManager.Required.ShopManager, section).Goods);
        Assert.Equal(sellsOut, PopupMananger.Instance.EtcPopup == null);
    }

    [Fact]
    public void Another_request_that_fails_meanwhile_keeps_the_input_off_until_the_purchase_is_answered()
    {
        var (goods, _) = GoodsOf(game.EnterShop(), ShopType.Gold);
        var input = LobbyUIManager.Required.Evs;
        game.Tap(goods);
        game.RunFor(0.5f);
        var buy = game.Find("Button Buy").Rect.ScreenBounds.Center;

        using (game.Calls.Hang(Purchase))
        {
            game.Tap(buy);
            // Counted before the refresh, so that the check below can tell that the failing call
            // was really made while the purchase was pending.
            var refreshes = game.Calls.Count("GetUserData");
            game.Calls.Fail("GetUserData", times: 1);
            PacketManager.RefreshUserData(null);
            game.RunFor(0.5f);
            Assert.Equal((refreshes + 1, false), (game.Calls.Count("GetUserData"), input.Enabled));
            Assert.Null(PopupMananger.Instance.OpendPopup);
            // Had the failed refresh switched the input back on, this tap would send a second
            // purchase, and Single below would fail.
            game.Tap(buy);
        }

        game.RunFor(1);
        Assert.Single(game.Calls.Requests<PurchaseShopItemRequest>(Purchase));
        Assert.True(input.Enabled);
    }

    [Fact]
    public void The_free_gift_is_taken_once_and_its_gold_is_not_called_a_refund()
    {
        const int giftOfGold = 50601, giftOfCrystal = 50602;
        // The list holds one of the two gifts. Whichever it is becomes the gold one, so the test
        // does not depend on the day's offer; Single throws if there are none or both.
        game.Calls.Rewrite<GetShopItemListResponse>("GetShopItemList", list =>
            list.Items.Single(item => item.ShopTableID is giftOfGold or giftOfCrystal).ShopTableID = giftOfGold);
        game.Calls.Answer(Purchase, new PurchaseShopItemResponse { RewardData = new() { AddGold = 150 } });
        var shop = game.EnterShop();
        Assert.True(shop.UpgradeNoti.Owner.Active);
        Assert.Equal(Text.Get(Text.Free), shop.GoodsPrice[0].Text);

        game.Buy(shop.TowerNames[0]);
        // Gold from a reply can be announced as a refund for spare cards. Here the gold is the
        // gift itself, so no message may appear.
        Assert.Null(Toast);
        game.CloseWindows();
        game.Tap(shop.TowerNames[0]);

        Assert.False(shop.UpgradeNoti.Owner.Active);
        Assert.Null(PopupMananger.Instance.EtcPopup);
    }

    [Fact]
    public void Crystals_offered_for_the_day_reach_the_balance_with_the_download_that_follows()
    {
        const int giftOfCrystal = 50602;
        game.Calls.Rewrite<GetShopItemListResponse>("GetShopItemList", list => list.Items[0].ShopTableID = giftOfCrystal);
        var shop = game.EnterShop();
        // This is the client's own figure, so the gain must have reached the client and not just
        // the service's wallet.
        var crystal = TableManager.UserData.Money.ResultCrystal;

        game.Buy(shop.TowerNames[0]);
        game.CloseWindows();

        Assert.Equal(crystal + TableManager.ShopTable.GetData(giftOfCrystal)!.Content1, TableManager.UserData.Money.ResultCrystal);
        Assert.Null(Toast);
        game.AssertAgreesWithServices();
    }

    // The window stays open on what was bought, and the shop marks the tile: both say so where the price was.
    [Theory]
    [InlineData(0, Text.Received)]
    [InlineData(5, Text.SoldOut)]
    public void Bought_daily_goods_say_so_in_place_of_their_price(int slot, int state)
    {
        var shop = game.EnterShop();
        var price = shop.GoodsPrice[slot].Text;
        // Checks the premise of the case: slot 0 is the free one and ends as received, slot 5 has
        // a price and ends as sold out.
        Assert.Equal(state == Text.Received, price == Text.Get(Text.Free));

        game.Buy(shop.TowerNames[slot]);
        game.RunFor(0.5f);

        var button = game.Find("Button Buy").Require<Button>();
        Assert.False(button.Interactable);
        // The list must hold this one label, so the old price may not remain visible beside the
        // new text.
        Assert.Equal([Text.Get(state)], game.VisibleLabels.Where(label => label.Owner.IsWithin(button.Owner)).Select(label => label.Text));
        game.CloseWindows();
        var tile = shop.TowerNames[slot].Owner;
        // Climbs from the name label to the nearest owner with a button, which is the tile as a
        // whole, because the state may be written anywhere within it.
        while (tile.Get<Button>() == null)
            tile = tile.Parent!;
        Assert.Contains(Text.Get(state), game.VisibleLabels.Where(label => label.Owner.IsWithin(tile)).Select(label => label.Text));
    }

    [Fact]
    public void Goods_can_be_looked_into_and_their_window_comes_back()
    {
        var shop = game.EnterShop();
        LookInto<BuyDayTowerPopup, TowerInfoPopup>(shop.TowerNames[^1]);
        LookInto<MonsterShopPopup, MonsterInfoPopup>(shop.MonsterItemUIs[0].ItemIcon);

        // Opens the goods' window, goes on to the info window and presses Back once. The first
        // window must then be on top again; closing everything readies the shop for the next call.
        void LookInto<TWindow, TInfo>(IUiElement goods)
            where TWindow : PopupWindow
            where TInfo : PopupWindow
        {
            game.Tap(goods);
            game.Tap("Button Info");
            Assert.IsType<TInfo>(PopupMananger.Instance.EtcPopup);
            game.PressKey(Key.Back);
            Assert.IsType<TWindow>(PopupMananger.Instance.EtcPopup);
            game.CloseWindows();
        }
    }

    [Fact]
    public void Gold_beyond_what_an_offer_promises_is_announced_after_its_cards()
    {
        // Added on top of what the service already gives, so exactly 70 gold exceeds the offer's
        // promise. The message is held until the windows are closed, hence a check before and
        // after.
        game.Calls.Rewrite<PurchaseShopItemResponse>(Purchase, reply => reply.RewardData.AddGold += 70);
        game.Buy(game.EnterShop().EventUI[0]!);
        Assert.Null(Toast);

        game.CloseWindows();

        Assert.Equal(Text.Format(Text.SpareCardsBecameGold, 70), Toast);
    }

    [Fact]
    public void Too_little_money_is_told_by_the_reply_and_costs_nothing()
    {
        // The first gold offer costs 40 crystals, so 39 is one short. The request is still sent
        // once, and the refusal comes with its reply.
        var shop = game.EnterShop(account => account.Wallet.Crystal = 39);

        game.Buy(shop.GoldShopItemUIs[0].ItemIcon);

        Assert.Equal(Text.Get(Text.NotEnoughCrystal), Toast);
        Assert.Equal((1, 39), (game.Calls.Count(Purchase), game.Account.Wallet.Crystal));
        game.AssertAgreesWithServices();
    }

    /// <summary>
    /// The goods cost 500 gold. A refusal with 900 in the purse and a success with 1 both
    /// contradict the client's own sum, so they are logged with the purse; an invalid id is also
    /// told to the player.
    /// </summary>
    [Theory]
    [InlineData(PurchaseShopItemResult.InvalidShopItemId, 900, "InvalidShopItemID", "InvalidShopItemID")]
    [InlineData(PurchaseShopItemResult.NotEnoughProperty, 900, null, "NotEnoughProperty NickName : Keeper, PriceType : Gold")]
    [InlineData(PurchaseShopItemResult.Success, 1, null, "Success NickName : Keeper, PriceType : Gold, Cost : 500, Gold : 1,")]
    public void An_unexpected_answer_is_logged(PurchaseShopItemResult result, int gold, string? toast, string logged)
    {
        var shop = game.EnterShop(account => account.Wallet.Gold = gold);
        game.Calls.Answer(Purchase, result);

        game.Buy(shop.TowerShopItemUIs[0].ItemIcon);

        Assert.Equal(toast, Toast);
        Assert.StartsWith(logged, Assert.Single(game.Log.Errors));
        game.CloseWindows();
        game.AssertAgreesWithServices();
    }

    /// <summary>
    /// If the request arrived, the service has sold the goods and the balance is 2000 - 40 = 1960;
    /// if not, it stays 2000. The client cannot tell the two apart, so it goes back to the logo and
    /// downloads the balance.
    /// </summary>
    [Theory]
    [InlineData(true, 1960)]
    [InlineData(false, 2000)]
    public void A_connection_lost_in_mid_purchase_starts_over_with_the_true_balance(bool requestArrived, int crystal)
    {
        var shop = game.EnterShop();
        _ = requestArrived ? game.Calls.LoseReply(Purchase) : game.Calls.Fail(Purchase);

        game.Buy(shop.GoldShopItemUIs[0].ItemIcon);
        game.RunUntilScene(SceneName.Logo);
        game.LogInAgain();
        game.LoadLobby();

        // The single call shows that the purchase is not sent again after the new login, which
        // could charge the player twice.
        Assert.Equal((1, crystal), (game.Calls.Count(Purchase), game.Account.Wallet.Crystal));
        game.AssertAgreesWithServices();
    }

    [Fact]
    public void Goods_for_real_money_show_their_price_and_are_not_sold()
    {
        var shop = game.EnterShop();
        Assert.Equal("$0.99", shop.CrystalShopItemUIs[0].Price.Text);
        Assert.All(
            TableManager.ShopTable.Rows.Where(row => row.Pricetype == RewardType.Cash),
            row => Assert.NotEqual(StoreCatalogue.UnknownPrice, StoreCatalogue.PriceOf(row)));

        foreach (var price in new[] { shop.WeeklyProducs, shop.NewbieProducs, shop.MontylyProducs, shop.CrystalShopItemUIs })
        {
            // Waits for the previous message to go, so that it cannot pass for the answer to the
            // next tap.
            game.RunUntil(() => Toast == null);
            game.Tap(price[0].Price);
            Assert.Equal(Text.Get(Text.StoreUnavailable), Toast);
        }

        Assert.Equal(0, game.Calls.Count(Purchase));
    }

    private static (IUiElement Goods, ShopTableData Row) GoodsOf(ShopManager shop, ShopType section)
    {
        // Event goods have a list of their own, and the other sections are looked up by index and
        // section. Without a slot, the last daily tile and the last entry of GoodsIndex are used
        // together, so that goods and row belong to each other.
        var slot = section == ShopType.Event ? shop.EventUI[0]!.UI : shop.GetUIdata(0, section);
        return (slot?.ItemName ?? shop.TowerNames[^1], TableManager.ShopTable.GetData(slot?.TableID ?? shop.GoodsIndex[^1])!);
    }

    /// <summary>
    /// Any currency other than gold is read as crystals, so this suits goods priced in one of those
    /// two.
    /// </summary>
    private int Balance(RewardType currency) => currency == RewardType.Gold ? game.Account.Wallet.Gold : game.Account.Wallet.Crystal;
}
