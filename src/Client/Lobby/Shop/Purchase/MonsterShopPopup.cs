/*
 * Shows a monster for sale with a button to its details, while the base class handles opening,
 * buying and the refresh that follows.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>Sells a monster to summon.</summary>
public sealed class MonsterShopPopup() : CollectibleShopPopup(ShopType.SummonSpecialMonster, Text.MonsterForSale)
{
    private const float IconHeight = 50;

    public void OnClickMonsterInfo()
    {
        // The details come from the guide's entry for the monster; without a row or an entry the
        // click does nothing.
        if (Row is not { } row || Owner.Get<GuidePopup>()?.GetSpecialMonsterUI(row.Connectvalue2) is not { } monster)
            return;

        var info = LobbyPopupManager.Window<MonsterInfoPopup>();
        info.SetData(monster, false);
        info.OpenWindow();
    }

    protected override IUiElement BuildPanel() => Showcase(0,
        Kit.Group(ShopItemUI.ItemIcon.Scaled(2.4f)).Size(100).AtY(-IconHeight),
        ShopKit.InfoButton(OnClickMonsterInfo));

    /// <summary>
    /// Makes up for the group's offset of -IconHeight: a row.Y of 20 puts the icon at 70 inside the
    /// group, so 20 overall.
    /// </summary>
    protected override void Present(ShopTableData row) => ShopItemUI.ItemIcon.AtY(row.Y + IconHeight);

    protected override void ShowResult(int tableID) => Shop.ShopGoodsResultPopup.SetMonsterRewardResult(tableID);

    protected override void RefreshCollection()
    {
        LobbyManager.Required.SpecailMonsterDeckEditManager.Initialized();
        Shop.InitMonsterShop();
    }
}
