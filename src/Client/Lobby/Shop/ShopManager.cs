using Grpc.Core;
using static Common.RewardCommonData.Types;

namespace Timberkeep.LobbyScreens;

/// <summary>The shop page: its catalogue, the board of limited offers, and the handing over of won towers.</summary>
public sealed partial class ShopManager : Component
{
    // In lengths of the page: a second, and near enough to stop.
    private const float ScrollSpeed = 2;
    private const float ScrollTolerance = 0.02f;

    private readonly Dictionary<int, LimitedGoodsItem> limitedGoodsItems = [];
    private Routine? scrolling;

    /// <summary>Gold that was paid for spare cards, to be announced once the cards have been seen.</summary>
    public int ChangeGold { get; set; }

    public string ShopInfoURL => BuildSettings.Current.ShopInfoURL;

    public ShopGoodsResultPopup ShopGoodsResultPopup => field ??= LobbyPopupManager.Window<ShopGoodsResultPopup>();

    public TowerBoxBuyResultPopup TowerBoxBuyResultPopup => field ??= LobbyPopupManager.Window<TowerBoxBuyResultPopup>();

    /// <summary>Registers what the shop and the season pass load by resource path.</summary>
    public static void RegisterTemplates()
    {
        ShopEventUiData.Register();
        Assets.Register(LimitedGoodsItem.TemplatePath, () => new LimitedGoodsItem().Owner);
        Assets.Register(TowerBoxBuyResultItem.TemplatePath, () => new TowerBoxBuyResultItem().Owner);
        Assets.Register(SeasonPassItem.TemplatePath, () => new SeasonPassItem().Owner);
    }

    public ShopImteUI? GetUIdata(int index, ShopType type) => type switch
    {
        ShopType.Tower => TowerShopItemUIs[index],
        ShopType.Crystal => CrystalShopItemUIs[index],
        ShopType.Gold => GoldShopItemUIs[index],
        ShopType.Emoticon => EmoticonItemUIs[index],
        ShopType.SummonSpecialMonster => MonsterItemUIs[index],
        _ => null,
    };

    /// <summary>Brings the main page's board of offers in line with the player's list.</summary>
    public void InitLimitedGoods()
    {
        var offers = TableManager.UserData.LimitedGoodsList;
        ParentBoard.Active = offers.Count > 0;
        foreach (var gone in limitedGoodsItems.Keys.Except(offers.Keys).ToList())
            RemoveGoods(gone);

        foreach (var (id, expiry) in offers)
        {
            if (TableManager.ShopTable.GetData(id)?.Category != ShopType.Limited || limitedGoodsItems.ContainsKey(id))
                continue;

            limitedGoodsItems[id] = Assets.Template(LimitedGoodsItem.TemplatePath).Spawn(ParentBoard).Require<LimitedGoodsItem>();
            limitedGoodsItems[id].SetData(id, expiry);
        }
    }

    /// <summary>Drops a limited offer.</summary>
    public void RemoveGoods(int tableID)
    {
        if (!limitedGoodsItems.Remove(tableID, out var icon))
            return;

        icon.Owner.Destroy();
        TableManager.UserData.LimitedGoodsList.Remove(tableID);
    }

    /// <summary>Adds won towers to the collection and deals them, if asked to, and in any case downloads the player's data.</summary>
    public void ResultBuyTowers(IEnumerable<RewardTowerInfo>? addTowers, bool resultUI)
    {
        if (addTowers != null && resultUI)
        {
            var won = new Dictionary<int, int>();
            foreach (var tower in addTowers)
            {
                // A kind that a reply names twice is dealt once, with the copies of both, as many as a count holds at most.
                won[tower.TowerTableID] = (int)Math.Min((long)won.GetValueOrDefault(tower.TowerTableID) + tower.Count, int.MaxValue);
                TableManager.UserData.ShopBuyTower(tower.TowerTableID, tower.Count);
            }

            SetBuyTowerBoxResultUI(won);
        }

        PacketManager.RefreshUserData(() =>
        {
            LobbyUIManager.Required.RefreshMoney(RewardType.None);
            LobbyManager.Required.TowerManager.RefreshData();
            InitSpecialTower();
            LobbyPopupManager.Window<AchievementPopup>().NotiRefresh();
        });
    }

    /// <param name="towers">The copies won, by tower id.</param>
    public void SetBuyTowerBoxResultUI(IReadOnlyDictionary<int, int> towers)
    {
        TowerBoxBuyResultPopup.SetData(towers);
        TowerBoxBuyResultPopup.OpenWindow();
    }

    public void AnnounceAddGold()
    {
        if (ChangeGold <= 0)
            return;

        PopupMananger.Instance.TweenPopupOpen(Text.Format(Text.SpareCardsBecameGold, Amounts.InFull(ChangeGold)));
        ChangeGold = 0;
    }

    /// <summary>Shows or hides the shop's list and the lobby's tabs.</summary>
    public void TrasnformShopPageUI(bool visible)
    {
        ScrollView.Owner.Active = visible;
        LobbyUIManager.Required.BottomMenuCanvase.Enabled = visible;
    }

    /// <summary>Glides to a height of the page: 1 is its top.</summary>
    public void SetScrollPosition(float yPosition)
    {
        OnTouchScreen();
        scrolling = Run(ScrollTo(Math.Clamp(yPosition, 0, 1)));
    }

    public void OnTouchScreen() => scrolling?.Stop();

    public void OnClickOpenGoodsInfo()
    {
        if (ShopInfoURL.Length > 0)
            OnClickItemGetInfo(ShopInfoURL);
    }

    public void OnClickItemGetInfo(string url) => Web.Open(url);

    /// <summary>For developers: has the server deal new goods.</summary>
    public void OnClickShpListChange()
    {
        if (PacketManager.Instance.UsingServer && IsInitialized && TrySend(PacketManager.TEST_RefreshShop))
            Run(Initialized());
    }

    /// <summary>For developers: deletes the account and starts over.</summary>
    public void OnClickDeleteAccount()
    {
        if (!PacketManager.Instance.UsingServer || !TrySend(() => PacketManager.TEST_DeleteAccount(null)))
            return;

        PacketManager.Disconnect();
        FadeManager.Instance.ChangeScene(SceneName.Logo);
    }

    private static bool TrySend(Action blockingRequest)
    {
        try
        {
            blockingRequest();
            return true;
        }
        catch (RpcException failure)
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    private IEnumerator<Wait> ScrollTo(float target)
    {
        // A page that has never been shown has no length until it is first positioned.
        ScrollView.NormalizedPosition = ScrollView.NormalizedPosition;
        while (ScrollView.Range > 0 && MathF.Abs(target - ScrollView.NormalizedPosition) > ScrollTolerance)
        {
            var reach = ScrollSpeed * Clock.Delta;
            ScrollView.NormalizedPosition += Math.Clamp(target - ScrollView.NormalizedPosition, -reach, reach);
            yield return Wait.Frame;
        }
    }
}
