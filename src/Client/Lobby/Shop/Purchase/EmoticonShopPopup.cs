/*
 * Lets the player watch an emoticon before buying it. The base class opens the slot and calls
 * Present, which loads and plays it, then calls the other overrides after a purchase.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>Sells an emoticon, which plays when it is tapped.</summary>
public sealed class EmoticonShopPopup() : CollectibleShopPopup(ShopType.Emoticon, Text.EmoticonForSale)
{
    public EmoticonPlayer EmoticonPlayer { get; } = EmoticonPlayer.Create(250).Clickable();

    protected override IUiElement BuildPanel() => Showcase(0, EmoticonPlayer);

    protected override void Present(ShopTableData row)
    {
        EmoticonPlayer.Initialized(row.Connectvalue2);
        EmoticonPlayer.PlayEmoticon();
    }

    protected override void ShowResult(int tableID) => Shop.ShopGoodsResultPopup.SetEmoticonRewardResult(tableID);

    protected override void RefreshCollection()
    {
        // Both the deck and the shop section are set up again from the refreshed data.
        LobbyManager.Required.EmoticonManager.Init_EmoticonDeck();
        Shop.InitEmoticonShop();
    }
}
