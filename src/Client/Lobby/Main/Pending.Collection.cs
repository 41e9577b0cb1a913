/*
 * Gives the collection page its group and passes refreshes of towers and monsters on to the deck
 * displayer, which both managers reach through DeckDisplayer.Required.
 */
#pragma warning disable
namespace Timberkeep.LobbyScreens;

public static class DeckPage
{
    public static IUiElement Build(TowerManager towers, EmoticonManager emoticons, SummonMonsterDeckManager monsters) => Kit.Group();
}

public sealed class TowerManager : Component
{
    public UiImage UpgradeNoti { get; } = Kit.Badge();
    public bool IsDeckDrag { get; set; }
    /// <summary>
    /// The first display and later refreshes take the same path, so a change to RefreshData also
    /// changes the start.
    /// </summary>
    public void Initialized() => RefreshData();
    public void RefreshData() => DeckDisplayer.Required.SetTowerDisplay();
}

public sealed class EmoticonManager : Component
{
    public void Initialized() { }
    public void OnClickCancelUse() { }
    public void OnClickChangeScrollView(int index) { }
    public void SetVisibleSelectButtons(bool visible) { }
}

public sealed class SummonMonsterDeckManager : Component
{
    public void StartInitialized() => Initialized();
    public void Initialized() => DeckDisplayer.Required.SetMonsterDeck();
    public void OnClickCancelUse() { }
}
