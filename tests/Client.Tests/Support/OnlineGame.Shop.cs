using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;

namespace Timberkeep.Client.Tests;

public sealed partial class OnlineGame
{
    /// <summary>Arrives on the shop's page with money for anything.</summary>
    public ShopManager EnterShop(Action<Account>? prepare = null)
    {
        EnterLobby(account =>
        {
            (account.Wallet.Gold, account.Wallet.Crystal) = (20_000, 2000);
            prepare?.Invoke(account);
        });
        OpenPage(MenuType.Shop);
        return LobbyManager.Required.ShopManager;
    }

    /// <summary>Taps goods in the shop, and then the price in their window.</summary>
    public void Buy(IUiElement goods)
    {
        Tap(goods);
        Tap("Button Buy");
    }

    /// <summary>Lets what has been won play out, and closes every window with the back key.</summary>
    public void CloseWindows() => RunUntil(() =>
    {
        if (PopupMananger.Instance.EtcPopup == null)
            return true;

        PressKey(Key.Back);
        return false;
    });

    /// <summary>Once the counting has ended, the top bar and the collection show what the services have.</summary>
    public void AssertAgreesWithServices()
    {
        RunFor(2);
        var (account, user, bar) = (Account, TableManager.UserData, LobbyUIManager.Required.MyInfoUI);
        Assert.Equal(
            FormattableString.Invariant($"{account.Wallet.Gold:N0} {account.Wallet.Crystal:N0} {account.Wallet.Ticket:N0}"),
            $"{bar.Gold.Text} {bar.Crystal.Text} {bar.Ticket.Text}");
        Assert.Equal(account.Towers.Select(t => (t.TableId, t.Count)).Order(), user.HaveTowers.Select(t => (t.TableID, t.Count)).Order());
        Assert.Equal(account.Monsters.Order(), user.HaveSummonMonsterIDs.Order());
        Assert.Equal(account.Emoticons.Order(), user.HaveEmoticonIDs.Order());
        Assert.True(LobbyUIManager.Required.Evs.Enabled);
    }
}
