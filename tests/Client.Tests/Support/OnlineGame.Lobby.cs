using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Accounts;

namespace Timberkeep.Client.Tests;

public sealed partial class OnlineGame
{
    /// <summary>Logs in with a new account and arrives in an idle lobby.</summary>
    /// <param name="prepare">Changes the account before the client downloads it.</param>
    /// <param name="calendar">Leaves today's attendance reward to be claimed, so that the calendar opens; else it has been claimed.</param>
    public LobbyUIManager EnterLobby(Action<Account>? prepare = null, bool calendar = false, string name = "Keeper")
    {
        LogIn(name, account =>
        {
            if (!calendar)
                account.ClaimedToday();
            prepare?.Invoke(account);
        });
        return LoadLobby();
    }
}
