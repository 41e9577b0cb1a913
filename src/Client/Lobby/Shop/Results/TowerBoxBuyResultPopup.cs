/*
 * Deals the towers won from a box as face-down cards and lets the window close only once they have
 * been turned. SetData starts the Deal routine, which adds rows and fills their cards one at a
 * time, then shows the buttons. A turned card reports through its row to CheckAllOpen, which
 * offers the close button after the last one; OnClickOpenAll does so at once.
 * ResultButtonBG.Active doubles as the sign that dealing is over.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>Deals won towers face down, for the player to turn over one by one or all at once.</summary>
public sealed partial class TowerBoxBuyResultPopup : PopupWindow
{
    private const float DealSeconds = 0.2f;

    private readonly List<TowerBoxBuyResultItem> scrollitems = [];
    private Routine? delaySet;

    /// <summary>
    /// Includes the blank cards of a row that is not full. They count as open and ignore
    /// SetVisibleResult, so callers need not filter them.
    /// </summary>
    public IEnumerable<TowerBuyResultUIData> Cards => scrollitems.SelectMany(row => row.TowerBuyResultUIDatas);

    /// <summary>Starts dealing; the window is opened next.</summary>
    /// <param name="result">The copies won, by tower id.</param>
    public void SetData(IReadOnlyDictionary<int, int> result)
    {
        ClearRows();
        delaySet = Run(Deal([.. result]));
    }

    public override void OpenWindow()
    {
        LobbyManager.Get()?.ShopManager.TrasnformShopPageUI(false);
        // The buttons stay hidden while Deal runs, and Deal shows them at its end. If dealing has
        // already finished, they must be shown here.
        ResultButtonBG.Active = delaySet is not { IsRunning: true };
        AllOpenButton.Active = true;
        CloseButton.Active = false;
        hint.Enabled = true;
        base.OpenWindow();
    }

    public void OnClickOpenAll()
    {
        SoundManager.Instance.Play(Sound.CardCommon);
        // Turning cards this way skips the wait of rare and hero cards and does not call
        // CheckAllOpen, hence the direct call to OfferToClose below.
        foreach (var card in Cards)
            card.SetVisibleResult(visible: true, immediately: true);
        AllOpenButton.Active = false;
        OfferToClose();
    }

    /// <summary>A card of that class has been turned over.</summary>
    public void CheckAllOpen(TowerClassType classType)
    {
        SoundManager.Instance.Play(classType switch
        {
            TowerClassType.common or TowerClassType.advanced => Sound.CardCommon,
            TowerClassType.rare => Sound.CardRare,
            TowerClassType.hero => Sound.CardHero,
            _ => 0,
        });

        // Cards that are still to be dealt are blank, and would count as open.
        if (ResultButtonBG.Active && Cards.All(card => card.IsOpend))
            OfferToClose();
    }

    /// <summary>
    /// A request to close does nothing during dealing, turns all cards while some may be face down,
    /// and closes the window only after that.
    /// </summary>
    protected override void _OnClckClose()
    {
        if (!ResultButtonBG.Active)
            return;

        if (!CloseButton.Active)
        {
            OnClickOpenAll();
            return;
        }

        base._OnClckClose();
        LobbyManager.Get()?.ShopManager.TrasnformShopPageUI(true);
    }

    protected override void ClosePopup()
    {
        ClearRows();
        LobbyUIManager.Get()?.SetLobbyUIVisible(true);
        LobbyManager.Get()?.ShopManager.AnnounceAddGold();
    }

    private IEnumerator<Wait> Deal(KeyValuePair<int, int>[] won)
    {
        // Seven towers make rows of 3, 3 and 1.
        var rows = won.Chunk(TowerBoxBuyResultItem.CardsInRow).ToList();
        MakeRoomFor(rows.Count);
        foreach (var towers in rows)
        {
            var row = AddRow();
            // A single row is enlarged the more, the fewer cards it has: two cards give a zoom of
            // 1.1 + 0.45 = 1.55.
            row.Centre(towers.Length, alone: rows.Count == 1);
            foreach (var (index, (towerID, count)) in towers.Index())
            {
                row.TowerBuyResultUIDatas[index].FxLoad(ShopEffects.Deal);
                SoundManager.Instance.Play(Sound.CardDeal);
                // The dealing effect plays over a still blank card, which is filled only after
                // this pause.
                yield return Wait.Seconds(DealSeconds);
                row.SetData(index, towerID, count);
            }
        }

        ResultButtonBG.Active = true;
        Log.Info($"The box has dealt {won.Sum(tower => tower.Value)} copies of {won.Length} towers");
    }

    private TowerBoxBuyResultItem AddRow()
    {
        var row = Assets.Template(TowerBoxBuyResultItem.TemplatePath).Spawn(ScrollView.Content.Owner).Require<TowerBoxBuyResultItem>();
        row.CallOpenTowerResult = CheckAllOpen;
        row.Initialized();
        scrollitems.Add(row);
        // The row must already be in scrollitems, since the scroll distance is worked out from its
        // count.
        ScrollToLastRow();
        return row;
    }

    private void OfferToClose()
    {
        CloseButton.Active = true;
        hint.Enabled = false;
    }

    private void ClearRows()
    {
        // Dealing has to stop before the rows go, or the routine would carry on filling destroyed
        // cards.
        StopActivities();
        scrollitems.ForEach(row => row.Owner.Destroy());
        scrollitems.Clear();
    }
}
