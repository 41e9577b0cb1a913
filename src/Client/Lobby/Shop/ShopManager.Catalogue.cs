using Lobby;
using Timberkeep.Protocol;
using static Lobby.GetShopItemListResponse.Types;

namespace Timberkeep.LobbyScreens;

// What the server has on offer, and when that changes.
public sealed partial class ShopManager
{
    private const int DayEndHourUtc = 15;

    private readonly HashSet<int> serverGoodsList = [];
    private readonly Dictionary<int, int> dicGoodsBuyCount = [];

    // The purchases that remain of each weekly package.
    private readonly Dictionary<int, int> weeklyProductBuyCount = [];

    private readonly RefreshCountdown eventCountdown;
    private readonly RefreshCountdown weeklyCountdown;
    private readonly RefreshCountdown newbieCountdown;
    private bool awaitsList;

    /// <summary>The catalogue is built and current.</summary>
    public bool IsInitialized { get; private set; }

    public DateTime EventGoodsEndTime { get; private set; }

    public DateTime WeeklyProductEndTime { get; private set; } = DateTime.MaxValue;

    public DateTime NewbieProductEndTime { get; private set; } = DateTime.MaxValue;

    /// <summary>Fetches the list of goods and builds every section from it. Without a list the shop sells what needs none.</summary>
    public IEnumerator<Wait> Initialized()
    {
        IsInitialized = false;
        serverGoodsList.Clear();
        dicGoodsBuyCount.Clear();
        weeklyProductBuyCount.Clear();

        var now = Clock.UtcNow;
        EventGoodsEndTime = now.Date.AddHours(DayEndHourUtc).AddDays(now.Hour < DayEndHourUtc ? 0 : 1);
        WeeklyProductEndTime = now.AddDays(7);

        if (PacketManager.Instance.UsingServer)
        {
            awaitsList = true;
            PacketManager.GetShopItemList(OnShopList, onFailure: () => awaitsList = false);
            yield return Wait.Until(() => !awaitsList);
        }

        InitWeeklyProducts();
        InitNewbieProducts();
        InitMonthlyProducts();
        InitEventGoods();
        InitSpecialTower();
        InitTowerShop();
        InitMonsterShop();
        InitEmoticonShop();
        InitCrystalShop();
        InitGoldShop();
        InitLimitedGoods();
        eventCountdown.Arrived(EventGoodsEndTime);
        weeklyCountdown.Arrived(WeeklyProductEndTime);
        newbieCountdown.Arrived(NewbieProductEndTime);
        IsInitialized = true;
    }

    /// <summary>Records one more purchase of a row.</summary>
    public void AddBuyCount(int clientID) => dicGoodsBuyCount[clientID] = dicGoodsBuyCount.GetValueOrDefault(clientID) + 1;

    protected override void OnLateFrame()
    {
        if (!IsInitialized)
            return;

        var newDay = eventCountdown.Tick(EventGoodsEndTime);
        var newWeek = weeklyCountdown.Tick(WeeklyProductEndTime);
        var noLongerNew = newbieCountdown.Tick(NewbieProductEndTime);
        if (newDay || newWeek || noLongerNew)
            Run(Initialized());

        if (newDay)
        {
            LobbyPopupManager.Required.Owner.Get<SpecialModePopup>()?.RefreshUI(true);
            LobbyPopupManager.Required.Owner.Get<MailPopup>()?.RefreshMailList();
        }
    }

    /// <summary>A refresh time of the list; null for one that is missing or cannot be read, which leaves the shop's own estimate.</summary>
    private static DateTime? ReadRefreshTime(long time, string name)
    {
        if (time != 0)
            return Util.ReadServerTime(time, $"Shop {name}");

        Log.Error($"result.{name} is Zero!!! 0000");
        return null;
    }

    private bool IsBought(ShopTableData row) => dicGoodsBuyCount.ContainsKey(row.ID);

    private bool IsListed(ShopTableData row) => serverGoodsList.Contains(row.ID) || IsBought(row);

    private void OnShopList(GetShopItemListResponse list)
    {
        awaitsList = false;
        if (list.Result != GetShopItemListResult.Success)
        {
            Log.Error(list.Result.SchemaName());
            return;
        }

        foreach (var item in list.Items)
            Enter(item);
        foreach (var item in list.LimitItems)
            weeklyProductBuyCount[item.ShopTableID] = item.RemainCount;

        EventGoodsEndTime = ReadRefreshTime(list.NextRefreshTime, nameof(list.NextRefreshTime)) ?? EventGoodsEndTime;
        WeeklyProductEndTime = ReadRefreshTime(list.NextWeeklyRefreshTime, nameof(list.NextWeeklyRefreshTime)) ?? WeeklyProductEndTime;

        foreach (var group in list.TimeLimitItems)
        {
            foreach (var item in group.Items)
                EnterUntil(item, group.ExpireTime);
        }
    }

    private void EnterUntil(ShopItemData item, long expireTime)
    {
        if (TableManager.ShopTable.GetData(item.ShopTableID) is not { } row)
        {
            Log.Error($"Not Found ShopTableData ID : {item.ShopTableID}");
            return;
        }

        // Without an end that can be read, the newcomers' goods stay on offer and show no countdown.
        if (row.Category == ShopType.NewbieProduct && NewbieProductEndTime == DateTime.MaxValue)
            NewbieProductEndTime = Util.ReadServerTime(expireTime, "Shop NewbieProduct ExpireTime") ?? DateTime.MaxValue;
        Enter(item);
    }

    private void Enter(ShopItemData item)
    {
        if (item.CanPurchase)
            serverGoodsList.Add(item.ShopTableID);
        else
            AddBuyCount(item.ShopTableID);
    }

    /// <summary>All rows of a section, which is shown if there are any.</summary>
    private ShopTableData[] OpenSection(ShopType section)
    {
        var rows = TableManager.ShopTable.GetDataByCategory(section);
        CatogoryRoot[section].Active = rows.Length > 0;
        return rows;
    }

    /// <summary>A row for every slot of a section; or none, with the section hidden, when too few are on offer.</summary>
    private ShopTableData[] Pick(ShopType section, int slots, Func<ShopTableData, bool> isOffered, string? nameInLog)
    {
        var rows = OpenSection(section);
        var picked = rows.Where(isOffered).Take(slots).ToArray();
        if (rows.Length == 0 || picked.Length == slots)
            return picked;

        CatogoryRoot[section].Active = false;
        if (nameInLog != null)
            Log.Warning($"{nameInLog} => 서버에서준 셋팅 아이디와 ui에서 사용할 개수가 맞지 않습니다. 서버에서 준 테이블 Count : {picked.Length} /  UI Count : {slots}");
        return [];
    }
}
