/*
 * Asks whether to buy a slot's gold, closes on confirmation and sends the purchase; without a
 * server nothing is bought.
 */
using System.Globalization;

namespace Timberkeep.LobbyScreens;

/// <summary>Sells a heap of gold.</summary>
public sealed class GoldShopPopup : ShopPopup
{
    public void OnClickOpen(int index)
    {
        if (ShowSlot(index, ShopType.Gold) is not { } row)
            return;

        // Groups by thousands with commas in every language: 12500 becomes "12,500".
        ShopCountAnnounce.Text = Text.Format(Text.BuyGoldQuestion, row.Content1.ToString("#,###", CultureInfo.InvariantCulture));
        OpenWindow();
    }

    protected override IUiElement BuildPanel() => Showcase(0, ShopItemUI.ItemIcon.Scaled(2));

    protected override void _ClickConfirm()
    {
        OnClickClose();
        if (!PacketManager.Instance.UsingServer || Row is not { } row)
            return;

        new ShopPurchase(row).Send(reward =>
        {
            // The reward shows at once, and the download after it brings the balances with the
            // price taken off.
            TableManager.UserData.Money.Earn(gold: reward.AddGold);
            LobbyUIManager.Required.SetMoneyFx();
            PacketManager.RefreshMoney(LobbyUIManager.Required.ShowDownloadedMoney);
        });
    }
}
