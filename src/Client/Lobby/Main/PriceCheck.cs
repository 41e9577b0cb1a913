namespace Timberkeep.LobbyScreens;

/// <summary>Whether the player seems able to pay a price. The lobby service decides; where it decides otherwise, that is logged.</summary>
internal sealed class PriceCheck(RewardType currency, int price)
{
    /// <summary>The id of the text that names the missing currency, or 0.</summary>
    public int ErrorStringID { get; } = TableManager.UserData.MoneyCheck(currency, price);

    /// <summary>The price beside the player's balances, for the log.</summary>
    public override string ToString()
    {
        var (user, money) = (TableManager.UserData, TableManager.UserData.Money);
        return $"NickName : {user.NickName}, PriceType : {currency}, Cost : {price}, "
            + $"Gold : {money.Gold}, Crystal : {money.Crystal}, Ticket : {money.Ticket}";
    }

    public void ReportPaid()
    {
        if (ErrorStringID != 0)
            Log.Error($"Success {this}");
    }

    public void ReportRefused()
    {
        if (ErrorStringID != 0)
            PopupMananger.Instance.TweenPopupOpen(Text.Get(ErrorStringID), refused: true);
        else
            Log.Error($"NotEnoughProperty {this}");
    }
}
