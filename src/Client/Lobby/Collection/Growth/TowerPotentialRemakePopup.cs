namespace Timberkeep.LobbyScreens;

/// <summary>Re-rolls a tower's potential options, which the player then applies or, for gold, gives up for the old ones.</summary>
public sealed partial class TowerPotentialRemakePopup : TowerWorkshopPopup
{
    private const int StartButtons = 0;
    private const int ResultButtons = 1;
    private const int InfoButtons = 2;

    // A copy of the tower with the new options.
    private TowerData remakeTower = new();

    /// <summary>Opens only for an owned tower that has an option.</summary>
    public override void OpenWindow()
    {
        if (CopyCard() is not { } tower)
            return;
        if (tower.Potentials.All(option => option.ID == 0))
        {
            Toast(Text.NoPotentialYet);
            return;
        }

        InitPopup();
        base.OpenWindow();
    }

    /// <summary>Goes back to the start screen.</summary>
    public void InitPopup()
    {
        ResultUI.Hide();
        InfoPanel.Owner.Active = false;
        SetButtonVisible(StartButtons);
        SetData();
    }

    /// <param name="type">0 for the start screen, 1 for the result, 2 for the ranges.</param>
    public void SetButtonVisible(int type)
    {
        // Each screen has the next two buttons.
        foreach (var (i, button) in Buttons.Index())
            button.Owner.Active = i / 2 == type;
        startPanel.Active = type == StartButtons;
    }

    public void SetData()
    {
        PopupTitle.Text = Text.Get(Text.PotentialRerollTitle);
        if (Tower is not { } tower)
            return;

        ShowOptions(Potentials, tower);
        if (TierRowOf(tower) is not { } row)
            return;

        Amounts.Show(ResultUI.RollBackCostGold, row.Returncostamount);
        Amounts.Show(CostGold, row.Resetcost1amount);
        Amounts.Show(CostCrystal, row.Resetcost2amount);
    }

    /// <summary>Sets the re-rolled options beside those that the tower had.</summary>
    public void RemakeResult(TowerData prevData, PotentionResultUI uiData)
    {
        ShowOptions(uiData.ResultPrevPower, prevData);
        foreach (var (slot, option) in remakeTower.Potentials.Index())
        {
            if (option.ID == 0)
            {
                uiData.ResultCurrentPower[slot].ShowLocked(PotentialLine.Unknown);
                continue;
            }

            uiData.ResultCurrentPower[slot].Show(option);
            uiData.Highlight(slot);
        }

        var (before, after) = (prevData.PotentialPositionsAverage, remakeTower.PotentialPositionsAverage);
        uiData.ResultPrevPotentialPosition.Text = Amounts.Percent(before);
        uiData.ResultPotentialPosition.Text = Amounts.Percent(after);
        uiData.ResultPotentialPosition.Color = after < before ? Palette.Red : Palette.Green;
        uiData.Highlight(^1);
        SoundManager.Instance.Play(Sound.PotentialRemade);
        uiData.ConfirmButton.Interactable = true;
    }

    /// <summary>Lists every option that the tower can roll, with its range at the tower's tier.</summary>
    public void OnClickOpenPotentailInfo()
    {
        if (Tower is not { } tower)
            return;

        InfoPanel.Owner.Active = true;
        SetButtonVisible(InfoButtons);
        var types = TableManager.TowerTable.GetPotentialIDs(tower.TableID) ?? [];
        PotentialInfo.Text = string.Join('\n', types.Select(type => RangeText(tower, type)).OfType<string>());
        ShowRangeTable();
    }

    private void ShowRangeTable()
    {
        RangeTable.Owner.DestroyChildren();
        var lines = PotentialInfo.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var height = lines.Length == 0 ? TallestRange : MathF.Min(TallestRange, RangeRoom / lines.Length - RangeGap);
        foreach (var (index, line) in lines.Index())
            RangeRow(index, line, height).Into(RangeTable);
    }

    public void OnClickClosePotentialInfo()
    {
        InfoPanel.Owner.Active = false;
        OnClickCloseConfirm();
    }

    public void OnClickCloseConfirm() => SetButtonVisible(StartButtons);

    protected override void ClosePopup()
    {
        // A result on show is applied as the window closes, unless its first effect is still playing.
        if (ResultUI.ResultPanel.Owner.Active)
            OnClickPotentailConfirm();
        InfoPanel.Owner.Active = false;
        ResultUI.Hide();
        base.ClosePopup();
    }

    private static void ShowOptions(PotentialLine[] lines, TowerData tower)
    {
        foreach (var (slot, option) in tower.Potentials.Index())
        {
            if (option.ID == 0)
                lines[slot].ShowLocked(PotentialLine.UnlockText(ClassOf(tower), slot));
            else
                lines[slot].Show(option);
        }
    }

    private static string? RangeText(TowerData tower, int type)
    {
        if (TableManager.Potential1Table.GetData(type) is not { } row
            || TableManager.Potential2Table.GetPotentialData(ClassOf(tower), tower.Tier, type) is not { } range)
        {
            return null;
        }

        return $"{Text.Get(row.StringID)} : {Value(range.Min)} ~ {Value(range.Max)}";

        string Value(int bound) => TowerManager.GetPotentialString(type, bound / row.Divide);
    }
}
