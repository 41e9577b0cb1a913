/*
 * Works out what each shop section offers a player, and sells it. The daily choice is not stored:
 * Dealt shuffles a section by a seed made of the account, the stocking and the section, so List
 * and Sell reach the same goods through OnSale. Purchases are kept with the stocking they were
 * made in, and Bought ignores those of another, so limits renew without a reset. Sell checks,
 * takes payment, records the purchase and lets HandOver deliver.
 */
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.Protocol;
using Timberkeep.Rules;
using static Lobby.GetShopItemListResponse.Types;
using static Lobby.PurchaseShopItemResponse.Types;
using static Lobby.UserDataResponse.Types;

namespace Timberkeep.LocalServices.Economy;

/// <summary>What is on sale to a player, and its sale.</summary>
internal sealed class Shop(GameTables tables, Calendar calendar, Rewards rewards)
{
    // The shop screen hides a section that the list does not fill.
    private const int DailySlots = 6;
    private const int MonsterSlots = 3;

    /// <summary>
    /// Keeps the days apart in DailyStocking: day 20 after 3 restocks gives 20003. The remainder
    /// stops restocks from running into the next day's numbers, so after 1000 of them day 20 is
    /// back at 20000.
    /// </summary>
    private const int RestocksInDay = 1000;

    private static readonly TimeSpan NewcomerTime = TimeSpan.FromDays(7);
    private static readonly TimeSpan LimitedOfferTime = TimeSpan.FromDays(1);

    /// <summary>
    /// Shared by all accounts and held only in memory, so it starts from zero with each process.
    /// </summary>
    private int restocks;

    /// <summary>Changes with each day, and with each developer's restock.</summary>
    private int DailyStocking => calendar.Day * RestocksInDay + Volatile.Read(ref restocks) % RestocksInDay;

    /// <summary>Deals everyone new daily goods ahead of time.</summary>
    public void Restock() => Interlocked.Increment(ref restocks);

    public void OpenLimitedOffers(Account account)
    {
        account.LimitedOffersEnd = calendar.Now + LimitedOfferTime;
        // Limited goods have the same stocking at all times, so old records would still count and
        // the new offers would open sold out.
        Array.ForEach(Goods(ShopType.Limited), row => account.Purchases.Remove(row.ID));
    }

    public IEnumerable<EventPopupData> LimitedOffers(Account account) => OnSale(account, ShopType.Limited)
        .Where(row => Remaining(account, row) > 0)
        .Select(row => new EventPopupData { ShopTableID = row.ID, ExpireTime = BinaryDateTime.Write(account.LimitedOffersEnd) });

    public GetShopItemListResponse List(Account account)
    {
        // Weekly goods go into LimitItems with the number left, and newcomer goods into
        // TimeLimitItems with their end. Limited offers are given by LimitedOffers instead.
        var listedApart = new[] { ShopType.Limited, ShopType.WeeklyProduct, ShopType.NewbieProduct };
        var list = new GetShopItemListResponse
        {
            Items = { Enum.GetValues<ShopType>().Except(listedApart).SelectMany(ItemsOf) },
            NextRefreshTime = BinaryDateTime.Write(calendar.DayEnd),
            LimitItems =
            {
                OnSale(account, ShopType.WeeklyProduct)
                    .Select(row => new LimitShopItemData { ShopTableID = row.ID, RemainCount = Remaining(account, row) }),
            },
            NextWeeklyRefreshTime = BinaryDateTime.Write(calendar.WeekEnd),
        };
        // Matches only a list that is not empty. Once the newcomer time is over OnSale gives no
        // goods, and the list gets no timed entry.
        if (ItemsOf(ShopType.NewbieProduct).ToList() is [_, ..] newcomerGoods)
        {
            long end = BinaryDateTime.Write(account.Created + NewcomerTime);
            list.TimeLimitItems.Add(new TimeLimitShopItemData { ExpireTime = end, Items = { newcomerGoods } });
        }

        return list;

        IEnumerable<ShopItemData> ItemsOf(ShopType section) =>
            OnSale(account, section).Select(row => new ShopItemData { ShopTableID = row.ID, CanPurchase = Remaining(account, row) > 0 });
    }

    /// <summary>Goods priced in real money are listed for their price to be seen, but never sold.</summary>
    public PurchaseShopItemResponse Sell(Account account, int shopId)
    {
        // Asks OnSale again instead of relying on the id sent, so goods that this player was not
        // dealt today cannot be bought by naming them.
        if (tables.ShopTable.GetData(shopId) is not { Pricetype: not RewardType.Cash } row || !OnSale(account, row.Category).Contains(row))
        {
            return new() { Result = PurchaseShopItemResult.InvalidShopItemId };
        }

        if (Remaining(account, row) <= 0)
        {
            return new() { Result = PurchaseShopItemResult.AlreadyOwned };
        }

        if (!account.Wallet.TryPay((row.Pricetype, row.Price)))
        {
            return new() { Result = PurchaseShopItemResult.NotEnoughProperty };
        }

        // Bought gives 0 for a record of an earlier stocking, so the first purchase of a new week
        // writes 1 over last week's count.
        account.Purchases[row.ID] = new Purchases(StockingOf(row), Bought(account, row) + 1);
        account.Count(AchievementGoal.BuyGoods);
        return HandOver(account, row);
    }

    /// <summary>
    /// Monsters and emoticons are named by Connectvalue2 and reported beside an empty receipt. For
    /// other goods the same column is looked up as a box, and without one random cards use the
    /// chances of the first box row.
    /// </summary>
    private PurchaseShopItemResponse HandOver(Account account, ShopTableData row)
    {
        switch (row.Category)
        {
            case ShopType.SummonSpecialMonster:
                account.Monsters.Add(row.Connectvalue2);
                return new() { RewardData = new(), AddMonsters = { row.Connectvalue2 } };
            case ShopType.Emoticon:
                account.Emoticons.Add(row.Connectvalue2);
                return new() { RewardData = new(), AddEmoticons = { row.Connectvalue2 } };
            default:
                var box = tables.ShopTowerTable.GetData(row.Connectvalue2);
                return new() { RewardData = rewards.Grant(account, [new(row.Item1, row.Content1), new(row.Item2, row.Content2)], box) };
        }
    }

    /// <summary>
    /// The guards on newcomer and limited goods catch only the time after their end. Before it they
    /// fall through to the last case, which offers the whole section.
    /// </summary>
    private IEnumerable<ShopTableData> OnSale(Account account, ShopType section) => section switch
    {
        ShopType.Event => Dealt(account, section).Take(1),
        ShopType.SummonSpecialMonster => Dealt(account, section).Take(MonsterSlots),
        ShopType.Special => DailyGoods(Dealt(account, section)),
        ShopType.NewbieProduct when calendar.Now >= account.Created + NewcomerTime => [],
        ShopType.Limited when calendar.Now >= account.LimitedOffersEnd => [],
        _ => Goods(section),
    };

    /// <summary>One free gift, whatever is not a tower, and towers for the remaining slots.</summary>
    private IEnumerable<ShopTableData> DailyGoods(ShopTableData[] dealt) => dealt.Where(row => row.Price == 0).Take(1)
        .Concat(dealt.Where(row => row.Price > 0).OrderBy(row => tables.RewardTable.IsTower(row.Item1)))
        .Take(DailySlots);

    /// <summary>A section's goods in the order that this player is dealt today, the same at every call.</summary>
    private ShopTableData[] Dealt(Account account, ShopType section)
    {
        // Shuffle works in place on this array, so the deal repeats only if Goods returns it in
        // the same order at each call.
        var goods = Goods(section);
        // A Random with a given seed always shuffles alike, which the shared one could not
        // promise. The sum may wrap around, and that does no harm, as the seed only has to be
        // repeatable.
        new Random(unchecked((int)account.Id * 1_000_003 + DailyStocking * 7919 + (int)section)).Shuffle(goods);
        return goods;
    }

    private ShopTableData[] Goods(ShopType section) => tables.ShopTable.GetDataByCategory(section);

    /// <summary>
    /// Zero or less means sold out. A weekly row with 3 available and 2 bought leaves 1. Monsters
    /// and emoticons go by ownership, so one gained in any other way is sold out too.
    /// </summary>
    private int Remaining(Account account, ShopTableData row) => row.Category switch
    {
        ShopType.Tower or ShopType.Gold or ShopType.Crystal => int.MaxValue,
        ShopType.SummonSpecialMonster => account.Monsters.Contains(row.Connectvalue2) ? 0 : 1,
        ShopType.Emoticon => account.Emoticons.Contains(row.Connectvalue2) ? 0 : 1,
        ShopType.SeasonPass => account.Pass.Owned ? 0 : 1,
        ShopType.WeeklyProduct => row.Available - Bought(account, row),
        _ => 1 - Bought(account, row),
    };

    private int Bought(Account account, ShopTableData row) =>
        account.Purchases.TryGetValue(row.ID, out var bought) && bought.Stocking == StockingOf(row) ? bought.Count : 0;

    /// <summary>
    /// Where this is 0 the stocking never changes, so a purchase counts until its record is
    /// removed.
    /// </summary>
    private int StockingOf(ShopTableData row) => row.Category switch
    {
        ShopType.Event or ShopType.Special => DailyStocking,
        ShopType.WeeklyProduct => calendar.Week,
        ShopType.MonthlyProduct => calendar.Season,
        _ => 0,
    };
}
