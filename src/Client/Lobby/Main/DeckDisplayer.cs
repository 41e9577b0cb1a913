/*
 * Shows the player's selected decks on the pieces laid out when the island was created. Towers
 * reuse fixed icons that only change sprite, while monsters are built anew under their slot's
 * parent, with monstericons recording what the next redraw must destroy. Both methods read the
 * user data as it is when called, so a changed deck shows only after another call.
 */
using Timberkeep.Battle;

namespace Timberkeep.LobbyScreens;

/// <summary>The floating island of the main page, on which the player's chosen towers and monsters stand.</summary>
public sealed partial class DeckDisplayer : BaseObject<DeckDisplayer>
{
    private readonly List<SceneObject> monstericons = [];

    public void SetTowerDisplay()
    {
        foreach (var (icon, tower) in TowerIcons.Zip(TableManager.UserData.SelectedTowerDeck.Towers))
        {
            // A slot with ID 0, or with an ID that has no table row, hides its icon and keeps the
            // old sprite.
            icon.Enabled = tower.TableID != 0 && TableManager.TowerTable.GetData(tower.TableID) != null;
            if (icon.Enabled)
                icon.Sprite = Assets.FindSprite($"Sprite/{TableManager.TowerTable.GetTowerIconName(tower.TableID, tower.Tier)}");
        }
    }

    public void SetMonsterDeck()
    {
        // The last figures go first, or a repeated call would stand new ones among them.
        monstericons.ForEach(monster => monster.Destroy());
        monstericons.Clear();
        foreach (var (parent, id) in MonsterParents.Zip(TableManager.UserData.SelectedMonsterDeck.MonsterIDs))
        {
            if (TableManager.MonsterTable.GetData(id) is not { } row)
                continue;
            if (Assets.FindTemplate(MonsterFigures.Folder + row.Lobbyicon) is not { } template)
            {
                Log.Error($"Resource Not Found. tableData.Lobbyicon : {row.Lobbyicon}");
                continue;
            }

            var monster = template.Build();
            if (monster.Get<Figure>() is not { } figure)
            {
                Log.Error("Not Found Skeleton");
                return;
            }

            figure.Speed = row.Abil2value;
            monstericons.Add(monster.Into(parent));
        }
    }
}
