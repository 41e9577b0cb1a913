namespace Timberkeep.LobbyScreens;

/// <summary>Describes a tower. For one of the player's own collection it offers to use, advance and re-roll it.</summary>
public sealed partial class TowerInfoPopup : PopupWindow
{
    private bool coopinfo;
    private TowerData? openTowerData;

    /// <summary>Shows the tower of a card of the deck page, with the actions. An empty or missing card changes nothing.</summary>
    public void SetData(TowerDeckUIdata? data, bool isDeckTower)
    {
        if (data is not { TableID: not 0 } || TableManager.TowerTable.GetData(data.TableID) is not { } row)
            return;

        var owned = TableManager.UserData.GetTowerData(row.ID);
        TowerDeckUIdata.CopyData(data);
        actions.Active = true;
        var atTop = owned != null && owned.Tier >= TableManager.Potential2Table.MaxTier;
        UseButton.Interactable = owned != null && !isDeckTower;
        UpgradeButton.Interactable = owned != null && !atTop;
        RemakeButton.Interactable = owned != null;

        // A grey button says why it is grey.
        UseButton.Label.Text = Text.Get(owned == null ? Text.NotOwned : isDeckTower ? Text.InDeck : Text.Use);
        UpgradeButton.Label.Text = Text.Get(atTop ? Text.Max : Text.Advance);
        Describe(row, owned);
    }

    /// <summary>Opens the window on a tower of any player's deck. An empty or missing slot opens nothing.</summary>
    public static void OpenSlot(TowerData[] deck, int slot)
    {
        if (deck.ElementAtOrDefault(slot) is not { } tower || TableManager.TowerTable.GetData(tower.TableID) == null)
            return;

        var window = LobbyPopupManager.Window<TowerInfoPopup>();
        window.SetData(tower);
        window.OpenWindow();
    }

    /// <summary>Shows any player's tower, without the actions.</summary>
    public void SetData(TowerData towerData)
    {
        if (TableManager.TowerTable.GetData(towerData.TableID) is not { } row)
            return;

        TowerDeckUIdata.SetData(towerData, costVisible: true);
        actions.Active = false;
        Describe(row, towerData);
    }

    /// <summary>Flips between the tower as it is in a duel and as it is in co-operation.</summary>
    public void OnClickChangeInfo()
    {
        if (TableManager.TowerTable.GetData(TowerDeckUIdata.TableID) is not { } row)
        {
            Log.Error($"Coop ChangeInfo Error! Not Found Table. TableID : {TowerDeckUIdata.TableID}");
            return;
        }

        coopinfo = !coopinfo;
        ShowMode(coopinfo);
        TowerDescription.Text = Text.Get(coopinfo ? row.Explanation2 : row.Explanation);
        AbilityInfoSetting(coopinfo
            ? openTowerData?.CoopAbilityDatas ?? row.GetCoopAbilities()
            : openTowerData?.AbilityDatas ?? row.GetAbilities());
    }

    public void OnClickUse()
    {
        LobbyManager.Required.TowerManager.TransformTowerUse(TowerDeckUIdata);
        OnClickClose();
    }

    /// <summary>Lists the abilities that have an icon, up to the first that the table lacks.</summary>
    public void AbilityInfoSetting(IEnumerable<AbilityData> abilities)
    {
        foreach (var tile in TowerAbilityUIDatas)
            tile.Hidden();

        var shown = 0;
        foreach (var ability in abilities.Where(ability => ability.ID != 0))
        {
            if (TableManager.TowerAbilTable.GetData(ability.ID) is not { } row || shown == TowerAbilityUIDatas.Length)
                break;
            if (row.Charicon != "")
                TowerAbilityUIDatas[shown++].Show(row, ability);
        }

        WindowFrame.Fit(RootPanel, sections);
    }

    /// <summary>Lists a tower's potential options; without a record, that they are unknown.</summary>
    public void SetBottomUI(TowerData? towerData)
    {
        foreach (var (slot, line) in PotentialOptions.Index())
        {
            var option = towerData?.Potentials[slot] ?? default;
            line.Rect.Owner.Active = option.ID != 0;
            if (option.ID != 0)
                line.Show(option, separator: "  ");
        }

        if (towerData == null)
        {
            PotentialOptions[1].Rect.Owner.Active = true;
            PotentialOptions[1].ShowLocked(PotentialLine.Unknown);
        }

        PotentialOptionPosition.Text = towerData == null
            ? Text.Get(Text.Potential)
            : TowerManager.GetMeanPositionString(towerData.PotentialPositionsAverage);
        WindowFrame.Fit(RootPanel, sections);
    }

    protected override void ClosePopup() => openTowerData = null;

    private static string ClassBoard(int towerClass) =>
        (TowerClassType)towerClass is var kind and not TowerClassType.none && Enum.IsDefined(kind) ? $"class_board_{kind}" : "";

    private void Describe(TowerTableData row, TowerData? tower)
    {
        ChangeInfo.Owner.Active = row.Debufftower == 1;
        TowerTitle.Text = Text.Get(row.StringID);
        Class.Text = Text.Get(row.Class);
        ClassBG.Sprite = Assets.FindSprite($"Sprite/{ClassBoard(row.Class)}");
        Tier.Enabled = VisbleBG.Active = tower != null;
        if (tower != null)
            Tier.Text = Text.Format(Text.TierNumber, tower.Tier);

        // The flip that draws the description lands on the duel's.
        (coopinfo, openTowerData) = (true, tower);
        OnClickChangeInfo();
        SetBottomUI(tower);
    }
}
