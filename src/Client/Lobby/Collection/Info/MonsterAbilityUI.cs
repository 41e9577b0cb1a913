/*
 * Fills an ability's tile from its table row, whose Uitype and Uistringtype decide how the value
 * is written.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>The tile of a monster's ability.</summary>
public sealed class MonsterAbilityUI : AbilityTile
{
    public Label AbilityName => Name;

    public void Show(MonsterAbilTableData row, float value) =>
        Show(row.Abilicon, row.StringID, LobbyUIManager.GetValueString(value, row.Uitype, row.Uistringtype));
}
