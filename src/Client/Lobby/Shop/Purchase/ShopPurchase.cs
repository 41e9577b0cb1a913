using Common;
using Lobby;
using Timberkeep.Protocol;
using static Lobby.PurchaseShopItemResponse.Types;

namespace Timberkeep.LobbyScreens;

/// <summary>One purchase for a currency of the game, from the request to the reply. Meanwhile the lobby takes no input.</summary>
internal sealed class ShopPurchase(ShopTableData row)
{
    private readonly PriceCheck check = new(row.Pricetype, row.Price);

    /// <summary>Shows a refusal's name to the player as well as logging it.</summary>
    public bool ToastsRefusal { get; init; }

    /// <summary>
    /// Takes the price off the balances as soon as the purchase succeeds. The windows leave that to the download of the
    /// player's data that follows their purchases; a shop row bought directly is followed by none.
    /// </summary>
    public bool TakesPrice { get; init; }

    public void Send(Action<RewardCommonData> onSuccess)
    {
        var input = LobbyUIManager.Required.Evs;
        input.Enabled = false;
        PacketManager.PurchaseShopItem(row.ID, reply =>
        {
            input.Enabled = true;
            OnReply(reply, onSuccess);
        });
    }

    private void OnReply(PurchaseShopItemResponse reply, Action<RewardCommonData> onSuccess)
    {
        switch (reply.Result)
        {
            case PurchaseShopItemResult.Success:
                check.ReportPaid();
                if (TakesPrice)
                    Pay();
                onSuccess(reply.RewardData ?? new());
                break;
            case PurchaseShopItemResult.NotEnoughProperty:
                check.ReportRefused();
                break;
            default:
                Log.Error(reply.Result.SchemaName());
                if (ToastsRefusal)
                    PopupMananger.Instance.TweenPopupOpen(reply.Result.SchemaName(), refused: true);
                break;
        }
    }

    // The price comes off before the goods are added, or the top bar would count up to an amount that still includes it.
    private void Pay()
    {
        var money = TableManager.UserData.Money;
        switch (row.Pricetype)
        {
            case RewardType.Gold:
                (money.Gold, money.ResultGold) = (Less(money.Gold), Less(money.ResultGold));
                break;
            case RewardType.Crystal:
                (money.Crystal, money.ResultCrystal) = (Less(money.Crystal), Less(money.ResultCrystal));
                break;
            case RewardType.Ticket:
                (money.Ticket, money.ResultTicket) = (Less(money.Ticket), Less(money.ResultTicket));
                break;
        }

        LobbyUIManager.Required.RefreshMoney(row.Pricetype);

        int Less(int amount) => Math.Max(amount - row.Price, 0);
    }
}
