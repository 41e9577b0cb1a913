/*
 * Chooses and performs one move at a time for a battle, using only taps and drags at screen
 * points. Act sells one tower and sends an emoticon first, then fills sites up to the wanted
 * number, and after that summons monsters or raises towers. The caller has to run the game between
 * calls, because the effects of a move show only in later frames.
 */
using Timberkeep.Battle;
using Timberkeep.Battle.Modes;

namespace Timberkeep.Client.Tests;

/// <summary>Plays a match with the pointer alone. Its taps go to points, so a match may end under its finger.</summary>
public sealed class PointerPlayer(TestGame game, TwoPlayerSceneManager battle)
{
    private const int TowersWanted = 7;

    private int built;
    private bool hasSold;

    public static Vector2 PointOf(InGameTowerData site) => site.ScreenPosition.AsVector2();

    /// <summary>Does the next sensible thing, if there is wood for it.</summary>
    public void Act()
    {
        var towers = battle.FieldTowers.Where(site => site.TowerData != null).ToList();
        var idle = towers.Where(tower => tower.TowerFunctionType == TowerFunctionType.None).MinBy(tower => tower.Level);
        // Changes button with the wave: with two buttons, wave 3 gives 1 and wave 4 gives 0.
        var summon = battle.CurrentWave % SummonButtons.Count;

        if (!hasSold && idle != null)
        {
            UseMenu(idle, battle.Hud.TowerMenu.TowerSale);
            Tap(battle.EmoticonButton);
            Tap(EmoticonSendPopup.Required.Buttons[0]);
            hasSold = true;
        }
        else if (towers.Count < TowersWanted)
        {
            Build(built % TowerDeck.Size);
        }
        else if (!battle.Summons.IsCoolingDown(summon) && battle.WoodAcquisitionRate < 4 * battle.CurrentWave)
        {
            Tap(battle.Summons.Buttons[summon]);
        }
        else if (idle?.TowerData!.AdvanceCosts.ElementAtOrDefault(idle.Level) is > 0 and var cost && cost <= battle.HaveWood)
        {
            // The tower's level is the index of its next cost, and ElementAtOrDefault gives 0 past
            // the end, so a tower at the top level is not tapped.
            UseMenu(idle, battle.Hud.TowerMenu.TowerLevelUp);
        }
    }

    private void Build(int card)
    {
        if (battle.HaveWood < TableManager.UserData.PlayTowerDeck!.Towers[card].AdvanceCosts[0])
            return;

        game.Drag(battle.Hud.DeckButtons[card].Rect.ScreenBounds.Center, PointOf(battle.FieldTowers.First(site => site.TowerData == null)));
        built++;
    }

    private void UseMenu(InGameTowerData tower, Button button)
    {
        game.Tap(PointOf(tower));
        Tap(button);
    }

    private void Tap(Button button)
    {
        // Lets the menu or popup opened by the previous tap settle before its button is located.
        game.RunFor(0.3f);
        game.Tap(button.Rect.ScreenBounds.Center);
    }
}
