namespace Timberkeep.LobbyScreens;

/// <summary>The base of the windows that sell something a player needs only once.</summary>
public abstract class CollectibleShopPopup(ShopType section, int announcement) : ShopPopup
{
    /// <summary>Opens for a slot of the section, unless its goods are owned.</summary>
    public void OnClickOpen(int index)
    {
        if (Shop.GetUIdata(index, section)!.ItemIcon.Greyscale || ShowSlot(index, section) is not { } row)
            return;

        ShopCountAnnounce.Text = Text.Get(announcement);
        Present(row);
        OpenWindow();
    }

    protected abstract void Present(ShopTableData row);

    protected abstract void ShowResult(int tableID);

    /// <summary>The player's data, with the new possession in it, has arrived.</summary>
    protected abstract void RefreshCollection();

    protected sealed override void _ClickConfirm()
    {
        OnClickClose();
        if (Row is not { } row)
            return;

        if (!PacketManager.Instance.UsingServer)
        {
            ShowResult(row.ID);
            return;
        }

        new ShopPurchase(row).Send(_ =>
        {
            PacketManager.RefreshUserData(() =>
            {
                RefreshCollection();
                LobbyUIManager.Required.RefreshMoney(row.Pricetype);
            });
            ShowResult(row.ID);
        });
    }
}
