namespace Timberkeep.LobbyScreens;

/// <summary>The tile of a tower's ability.</summary>
public sealed class TowerAbilityUIData : AbilityTile
{
    /// <summary>Shows the power after potentials, in green where they have changed it.</summary>
    public void Show(TowerAbilTableData row, AbilityData ability)
    {
        Show(row.Charicon, row.StringID, LobbyUIManager.GetValueString(ability.CurrentPower, row.Uitype, row.Uistringtype));
        Value.Color = ability.CurrentPower == ability.Value ? Palette.White : Palette.Green;
    }
}
