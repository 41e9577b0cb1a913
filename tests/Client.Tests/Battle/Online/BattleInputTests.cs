/*
 * Drives the cards, tower menu and summon buttons of a scripted duel with the pointer, then checks
 * both what the screen shows and which requests were sent. Each test starts the match with Begin,
 * acts through Client, and plays the server's part with Script.Send, so a tower appears, rises or
 * is sold only when the test sends that event. Wood set on Script reaches the game with the next
 * Send, even one that carries no event. Replies altered through Client.Calls have to be arranged
 * before the request they concern.
 */
using Game;
using Timberkeep.Battle;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using SummonResult = Game.SummonMonsterResponse.Types.SummonMonsterResult;

namespace Timberkeep.Client.Tests;

public sealed class BattleInputTests : ScriptedDuel
{
    private Button[] Cards => Duel.Hud.DeckButtons;

    private TowerMenu Menu => Duel.Hud.TowerMenu;

    /// <summary>
    /// Read afresh from the recorded requests at each use, so it holds every build asked for since
    /// the test began, in order, whether or not a tower ever came of it.
    /// </summary>
    private IEnumerable<(int Site, int Kind)> Builds =>
        Client.Calls.Requests<CreateTowerRequest>("CreateTower").Select(request => (request.PositionIndex, request.TowerTableID));

    [Fact]
    public void A_card_is_built_by_a_drag_or_by_two_taps_and_stays_chosen_until_its_tower_comes()
    {
        Begin();
        var (first, second) = (Duel.FieldTowers[1], Duel.FieldTowers[2]);
        Client.Press(Cards[1].Rect.ScreenBounds.Center);
        // Passing over the first site before resting on the second shows that the preview moves
        // along with the pointer and leaves nothing behind.
        Client.MovePointer(PointerPlayer.PointOf(first));
        Client.MovePointer(PointerPlayer.PointOf(second));
        Assert.Null(first.TowerSprite.Sprite);
        Assert.Equal(0.6f, second.TowerSprite.Color.A);
        Assert.Equal(second.Position, Duel.Indicator.Transform.Position);
        Client.Inspect("duel-drag");

        Client.Release(PointerPlayer.PointOf(second));
        Assert.Equal([(2, TestField.Archer)], Builds);
        Assert.Null(second.TowerSprite.Sprite);
        // Sending the request does not clear the choice; card 1 stays selected until the server's
        // tower event arrives, and then the index returns to -1.
        Assert.Equal(1, Duel.selectedTowerIndex);
        Script.Send(Tower(1, site: 2, seconds: 1));
        Assert.Equal(-1, Duel.selectedTowerIndex);

        Client.Tap(Cards[0]);
        TapSite(5);
        Assert.Equal([(2, TestField.Archer), (5, TestField.Fire)], Builds);
    }

    [Fact]
    public void A_card_whose_tower_the_tables_do_not_have_is_left_out_as_an_empty_slot_is()
    {
        // Must come before Begin, which enters the room and so uses up the reply. The id
        // int.MaxValue stands for a tower the tables lack.
        Client.Calls.Rewrite<EnterRoomResponse>("EnterRoom", reply =>
        {
            foreach (var user in reply.Users)
                user.Towers[0].Tower.TableID = int.MaxValue;
        });
        Begin();

        Assert.Equal([false, true, true, true, true], Cards.Select(card => card.Owner.Active));
    }

    [Fact]
    public void A_monster_button_whose_monster_the_tables_do_not_have_is_left_out()
    {
        Client.Calls.Rewrite<EnterRoomResponse>("EnterRoom", reply =>
        {
            foreach (var user in reply.Users)
                user.SummonMonsterTableIDs[0] = int.MaxValue;
        });
        Begin();

        Assert.Equal([false, true], Duel.Summons.Buttons.Select(button => button.Owner.Active));
    }

    [Fact]
    public void Nothing_is_built_off_the_sites_on_a_tower_with_a_card_put_back_without_wood_or_while_the_game_stands()
    {
        Begin();
        // Occupies site 0, so that the second drag below ends on a tower while the first ends off
        // the sites.
        Script.Send(Tower(1, site: 0));
        Client.Drag(Cards[0], new System.Numerics.Vector2(360, 733));
        Client.Drag(Cards[0], PointerPlayer.PointOf(Duel.FieldTowers[0]));
        // The second tap puts the card back, so the tap on site 3 has no card to build.
        Client.Tap(Cards[2]);
        Client.Tap(Cards[2]);
        TapSite(3);

        Duel.GameStop = true;
        Client.Drag(Cards[0], PointerPlayer.PointOf(Duel.FieldTowers[3]));
        Duel.GameStop = false;

        // One wood is too little for the card; this refusal is the one that is heard as well as
        // seen.
        Script.Wood = 1;
        Script.Send();
        Client.Drag(Cards[0], PointerPlayer.PointOf(Duel.FieldTowers[3]));
        Assert.True(Client.Hears(Sound.NotEnoughWood));
        Assert.Empty(Builds);
        Assert.False(Duel.Hud.DragImage.Owner.Active);
    }

    [Fact]
    public void The_tower_menu_shows_the_prices_of_the_level_and_asks_only_for_what_can_be_paid()
    {
        Begin();
        Script.Wood = 1;
        Script.Send(Tower(7, site: 2));
        // Both lists start at level 1: a level 1 tower pays AdvanceCosts[1] to rise and sells for
        // SellPrices[0], and at level 5 the sale price is SellPrices[4].
        var card = Duel.FieldTowers[2].TowerData!;
        TapSite(2);
        Assert.Equal(($"-{card.AdvanceCosts[1]}", $"+{card.SellPrices[0]}"), (Menu.LevelUpCost.Text, Menu.SalePrice.Text));
        Assert.Equal(Palette.Red, Menu.LevelUpCost.Color);
        Client.Tap(Menu.TowerLevelUp);
        Assert.Equal((0, true), (Client.Calls.Count("AdvanceTower"), Menu.Owner.Active));

        Script.Wood = card.AdvanceCosts[1];
        Script.Send();
        Assert.Equal(Palette.White, Menu.LevelUpCost.Color);
        Client.Inspect("duel-menu");
        Client.Tap(Menu.TowerLevelUp);
        Assert.Equal(7, Assert.Single(Client.Calls.Requests<AdvanceTowerRequest>("AdvanceTower")).TowerID);

        // The advance takes a second, during which a tap on the site opens no menu. Afterwards the
        // menu opens without a level-up button, as level 5 offers no further step.
        Script.Send(new AdvanceTowerData { MyArena = true, TowerID = 7, TowerLevel = 5, AdvanceDuration = 1 });
        TapSite(2);
        Assert.False(Menu.Owner.Active);
        Client.RunFor(1);
        TapSite(2);
        Assert.Equal((false, $"+{card.SellPrices[4]}"), (Menu.TowerLevelUp.Owner.Active, Menu.SalePrice.Text));
        TapSite(2);
        Assert.False(Menu.Owner.Active || Duel.Indicator.Owner.Active);

        TapSite(2);
        Client.Tap(Menu.TowerSale);
        Assert.Equal(7, Assert.Single(Client.Calls.Requests<SellTowerRequest>("SellTower")).TowerID);
        // Opens the menu on the tower once more, so that it is the sale's event that has to close
        // it.
        TapSite(2);
        Script.Send(new SellTowerData { MyArena = true, TowerID = 7 });
        Assert.False(Menu.Owner.Active);
    }

    [Fact]
    public void A_summon_waits_for_its_cool_down_its_wood_and_the_reply_to_the_one_before()
    {
        Begin();
        var button = Duel.Summons.Buttons[1];
        Client.Tap(button);
        FinishCoolDown();
        // Prices the second monster one above the wood in hand, so the single wood added later is
        // exactly enough.
        Script.Send(new ChangeWaveData { Wave = 2, SummonMonster1Cost = 1, SummonMonster2Cost = Script.Wood + 1 });
        Client.Tap(button);
        Assert.True(Client.Hears(Sound.NotEnoughWood));
        Assert.Equal(0, Client.Calls.Count("SummonMonster"));

        Script.Wood++;
        Script.Send();
        Client.Calls.Answer("SummonMonster", new SummonMonsterResponse { CoolTime = 4 });
        // This refusal is used up by the first tap, which starts no cool-down. The second tap gets
        // the standing answer of 4 seconds; after 1 second 3 of 4 remain, hence a fill of 0.75 and
        // the text 3.
        Client.Calls.Answer("SummonMonster", SummonResult.InCoolTime, times: 1);
        Client.Tap(button);
        Assert.False(Duel.Summons.IsCoolingDown(1));
        Client.Tap(button);
        Client.RunFor(1);
        Assert.Equal(0.75f, Duel.Summons.CoolTimer[1].FillAmount, 0.02f);
        Assert.Equal("3", Duel.Summons.CoolDownTexts[1].Text);

        // With the reply held back, the second tap sends nothing, which is why index 0 occurs once
        // in the list below.
        using (Client.Calls.Hang("SummonMonster"))
        {
            Client.Tap(Duel.Summons.Buttons[0]);
            Client.Tap(Duel.Summons.Buttons[0]);
        }

        Assert.Equal([1, 1, 0], Client.Calls.Requests<SummonMonsterRequest>("SummonMonster").Select(request => request.MonsterIndex));
    }

    private void FinishCoolDown()
    {
        Client.RunUntil(() => !Duel.Summons.IsCoolingDown(1));
        Assert.True(Duel.Summons.CooltimeEndFxs[1].IsPlaying);
        Assert.False(Duel.Summons.CoolDownTexts[1].Owner.IsLive);
    }
}
