/*
 * Checks what the shop offers, how the offer changes from day to day, and what a purchase takes
 * and gives. List fetches the current offer, Listed turns it into table rows, Goods reads a whole
 * section from the table whether on offer or not, and Buy sends the purchase. The daily goods
 * depend on the test clock, so a row taken from one offer may be refused after the day changes.
 */
using Lobby;
using Timberkeep.Protocol;
using Timberkeep.Rules;
using static Lobby.PurchaseShopItemResponse.Types;

namespace Timberkeep.LocalServices.Tests;

public class ShopTests : ServiceTest
{
    [Fact]
    public void Every_section_is_filled_every_day_and_holds_still_within_it()
    {
        var dailyGoods = new HashSet<string>();
        for (int day = 0; day < 10; day++, PassDays(1))
        {
            var list = List();
            var sections = Listed(list).ToLookup(row => row.Category);
            int[] counts = [.. new[] { ShopType.Special, ShopType.Event, ShopType.SummonSpecialMonster }.Select(s => sections[s].Count())];

            // Six special goods, one event good and three special monsters, in the order of the
            // array above.
            Assert.Equal([6, 1, 3], counts);
            Assert.Single(sections[ShopType.Special], row => row.Price == 0);
            Assert.Equal(Goods(ShopType.Emoticon), sections[ShopType.Emoticon]);
            Assert.Equal(Goods(ShopType.WeeklyProduct).Select(row => row.Available), list.LimitItems.Select(item => item.RemainCount));
            // The limited goods are there for the first seven days, counted from 0 to 6, and the
            // popups on the first day alone.
            Assert.Equal((day < 7, day < 1), (list.TimeLimitItems.Count > 0, UserData().EventPopups.Count > 0));
            // The lower bound is a single tick, so the next refresh must lie in the future and at
            // most one day ahead.
            Assert.InRange(BinaryDateTime.Read(list.NextRefreshTime) - Services.Clock.GetUtcNow(), new(1), TimeSpan.FromDays(1));
            Assert.Equal(list, List());
            // The ids are sorted before joining, so the same goods in another order count as the
            // same offer.
            dailyGoods.Add(string.Join(' ', sections[ShopType.Special].Select(row => row.ID).Order()));
        }

        Assert.Equal(10, dailyGoods.Count);
    }

    [Fact]
    public void Each_good_costs_its_price_and_brings_what_the_reply_says()
    {
        // Enough to buy everything on offer one after the other, so no purchase fails for lack of
        // money.
        Ann.Edit(account => (account.Wallet.Gold, account.Wallet.Crystal) = (100_000, 10_000));

        foreach (var row in Listed(List()).Where(row => row.Pricetype != RewardType.Cash))
        {
            var paid = UserData();
            // The price is taken off in one currency and 0 in the other; a free good changes
            // neither.
            paid.Gold -= row.Pricetype == RewardType.Gold ? row.Price : 0;
            paid.Cash -= row.Pricetype == RewardType.Crystal ? row.Price : 0;

            var reply = Buy(row);

            Assert.Equal(PurchaseShopItemResult.Success, reply.Result);
            AssertReceived(paid, reply.RewardData);
            Assert.Equal(paid.Monsters.Concat(reply.AddMonsters), UserData().Monsters);
            Assert.Equal(paid.Emoticons.Concat(reply.AddEmoticons), UserData().Emoticons);
            var reward = reply.RewardData;
            int received = reward.AddGold + reward.AddCash + reward.AddTicket + reward.AddTowers.Sum(tower => tower.Count);
            // Content1 and Content2 together state how many units the good holds, whatever their
            // kind. A good with 100 gold and 2 cards, for example, must bring 102 in all.
            Assert.Equal(row.Content1 + row.Content2, received + reply.AddMonsters.Count + reply.AddEmoticons.Count);
            // Tower boxes and gold can be bought again and again, while the other goods close
            // after one purchase.
            bool sellsOut = row.Category is not (ShopType.Tower or ShopType.Gold);
            Assert.Equal(!sellsOut, List().Items.Single(item => item.ShopTableID == row.ID).CanPurchase);
        }
    }

    [Fact]
    public async Task Racing_purchases_of_a_daily_good_pay_once_until_the_next_refresh()
    {
        var tickets = Listed(List()).Single(row => row.Category == ShopType.Special && row.Item1 == (int)RewardType.Ticket);
        int gold = UserData().Gold;

        // Eight calls run at once against one account: one must succeed, seven must find the good
        // taken, and the gold must fall by one price.
        var replies = await Task.WhenAll(Enumerable.Range(0, 8)
            .Select(_ => Client.PurchaseShopItemAsync(new() { User = User, ShopItemTableID = tickets.ID }).ResponseAsync));

        Assert.Equal(7, replies.Count(reply => reply.Result == PurchaseShopItemResult.AlreadyOwned));
        Assert.Equal(gold - tickets.Price, UserData().Gold);
        Services.Clock.SetUtcNow(BinaryDateTime.Read(List().NextRefreshTime));
        Assert.Equal(PurchaseShopItemResult.Success, Buy(tickets).Result);
        // Reopens the good without moving the clock.
        Client.TEST_RefreshShop(new());
        Assert.Equal(PurchaseShopItemResult.Success, Buy(tickets).Result);
    }

    [Fact]
    public void Real_money_goods_goods_not_on_offer_and_goods_too_dear_are_refused()
    {
        var box = Goods(ShopType.Tower)[0];
        // One gold short of the price, the closest case that must still be refused.
        Ann.Edit(account => account.Wallet.Gold = box.Price - 1);
        var before = UserData();
        var notOnOffer = Goods(ShopType.Special).Except(Listed(List()));

        Assert.Equal(PurchaseShopItemResult.NotEnoughProperty, Buy(box).Result);
        // Goods for real money, special goods missing from today's offer and an id without a row
        // all get the same answer.
        Assert.All(
            Tables.ShopTable.Rows.Where(row => row.Pricetype == RewardType.Cash).Concat(notOnOffer).Append(new() { ID = -1 }),
            row => Assert.Equal(PurchaseShopItemResult.InvalidShopItemId, Buy(row).Result));
        Assert.Equal(before, UserData());
    }

    [Fact]
    public void A_box_deals_the_classes_at_the_chances_that_it_shows()
    {
        var box = Goods(ShopType.Tower)[^1];
        var shown = Tables.ShopTowerTable.GetData(box.Connectvalue2)!;
        Ann.Edit(account => account.Wallet.Crystal = 100_000);

        // A reply groups equal cards into one entry with a count, so each entry is repeated Count
        // times to weigh every card alike.
        var cards = Enumerable.Range(0, 100).SelectMany(_ => Buy(box).RewardData.AddTowers)
            .SelectMany(entry => Enumerable.Repeat(Tables.TowerTable.GetData(entry.TowerTableID)!.Class, entry.Count)).ToList();

        foreach (var (grade, chance) in new[] { shown.Normal, shown.Advanced, shown.Rare, shown.Hero }.Index())
        {
            // The position in the array is the distance from the common class: Rare stands at 2
            // and is compared with common + 2.
            double percent = 100.0 * cards.Count(towerClass => towerClass == (int)TowerClassType.common + grade) / cards.Count;
            // The tolerance is in percentage points, so a shown chance of 30 accepts 28 to 32.
            Assert.Equal(double.Parse(chance), percent, tolerance: 2);
        }
    }

    private GetShopItemListResponse List() => Client.GetShopItemList(new() { User = User });

    private ShopTableData[] Listed(GetShopItemListResponse list) =>
        [.. list.Items.Select(item => Tables.ShopTable.GetData(item.ShopTableID)!)];

    private ShopTableData[] Goods(ShopType section) => Tables.ShopTable.GetDataByCategory(section);

    private PurchaseShopItemResponse Buy(ShopTableData row) => Client.PurchaseShopItem(new() { User = User, ShopItemTableID = row.ID });
}
