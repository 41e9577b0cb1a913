namespace Timberkeep.LobbyScreens;

// A request that got no reply may have been carried out all the same. Only the lobby service knows.
public sealed partial class LobbyUIManager
{
    private bool catchingUp;

    /// <summary>Downloads the player's data again, and redraws the money and the decks.</summary>
    /// <param name="then">Runs afterwards, also when the download has failed.</param>
    public void CatchUp(Action? then = null) => PacketManager.RefreshUserData(() =>
    {
        RefreshMoney(RewardType.None);
        Managers.TowerManager.RefreshData();
        Managers.SpecailMonsterDeckEditManager.Initialized();
        Managers.EmoticonManager.Init_EmoticonDeck();
        Managers.ShopManager.InitSpecialTower();
        then?.Invoke();
    }, onFailure: then);

    /// <summary>
    /// Where a download of the player's data was lost or refused since the last one arrived, what the lobby shows may be behind
    /// the account, and nothing else would ask again before the lobby is loaded anew: turning a page asks once more.
    /// </summary>
    private void CatchUpIfBehind()
    {
        if (!PacketManager.UserDataBehind || catchingUp || !PacketManager.Instance.UsingServer)
            return;
        catchingUp = true;
        CatchUp(() => catchingUp = false);
    }
}
