#pragma warning disable
namespace Timberkeep.LobbyScreens;

public sealed class ShopManager : Component
{
    public int ChangeGold { get; set; }
    public UiImage UpgradeNoti { get; } = Kit.Badge();
    public SceneObject ParentBoard { get; } = Kit.Column(10).Owner;
    public IUiElement BuildPage() => Kit.Group();
    public IEnumerator<Wait> Initialized() { yield break; }
    public void InitLimitedGoods() { }
    public void InitSpecialTower() { }
    public void SetScrollPosition(float yPosition) { }
    public void OnTouchScreen() { }
    public void ResultBuyTowers(IEnumerable<Common.RewardCommonData.Types.RewardTowerInfo>? addTowers, bool resultUI) { }
}

public sealed class SeasonPassPopup : PopupWindow
{
    protected override IUiElement BuildPanel() => Kit.Window("SeasonPassPopup", OnClickClose);
}

