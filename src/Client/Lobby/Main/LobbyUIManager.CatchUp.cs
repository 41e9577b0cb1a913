namespace Timberkeep.LobbyScreens;

// A request that got no reply may have been carried out all the same. Only the lobby service knows.
public sealed partial class LobbyUIManager
{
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
}
