namespace Timberkeep.Battle;

// The menu of a built tower.
public abstract partial class PlaySceneManager<T>
{
    /// <param name="position">Something that stands on the tower's site, as the menu does.</param>
    public abstract void OnClickTowerLevelUp(UiRect position);

    /// <inheritdoc cref="OnClickTowerLevelUp"/>
    public abstract void OnClickTowerSale(UiRect position);

    /// <summary>Fills the menu with a tower's prices. False, with nothing changed, for a level that the table does not have.</summary>
    public bool RefreshTowerConstructionInfo(InGameTowerData fieldTower)
    {
        if (TableManager.InGameTable.GetLevel(fieldTower.Level) is not { } step)
            return false;

        Hud.TowerMenu.ShowPrices(step.ReqWood == 0 ? null : LevelUpCostOf(fieldTower), SalePriceOf(fieldTower));
        Hud.TowerMenu.ShowWhetherAffordable(wood);
        return true;
    }

    protected abstract int LevelUpCostOf(InGameTowerData tower);

    protected abstract int SalePriceOf(InGameTowerData tower);

    protected InGameTowerData? GetFieldTower(UiRect element) => GetFieldTower(element.Position.AsVector2());

    protected void CloseTowerMenu()
    {
        Hud.TowerMenu.Close();
        Indicator.Owner.Active = false;
    }

    /// <summary>For a tower that is about to change or go. A menu that is open at another tower stays.</summary>
    protected void CloseTowerMenuAt(InGameTowerData tower)
    {
        if (Hud.TowerMenu.Tower == tower)
            CloseTowerMenu();
    }

    protected void OpenTowerMenu(InGameTowerData tower)
    {
        if (!RefreshTowerConstructionInfo(tower))
            return;

        Hud.TowerMenu.Open(tower, tower.ScreenPosition);
        ShowRange(tower, tower.AttackRange);
        Log.Info($"The tower menu is open at tower {tower.ServerID}, of level {tower.Level}");
    }
}
