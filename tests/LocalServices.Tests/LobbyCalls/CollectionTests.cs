/*
 * Covers what players do with the towers, monsters and emoticons they own: arranging decks,
 * raising a tower's tier and rerolling its options. The tests take a snapshot of the user data,
 * make lobby calls and compare the result with the snapshot and with the prices in the tables.
 * Where a test needs a certain balance or number of copies, it sets them in the account through
 * Ann.Edit first. Small helpers reduce a call to the result that a check needs.
 */
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;
using static Lobby.AdvanceTowerTierResponse.Types;
using static Lobby.ApplyTowerPotentialOptionResponse.Types;
using static Lobby.ChangeEmoticonDeckSlotResponse.Types;
using static Lobby.ChangeMonsterDeckIndexResponse.Types;
using static Lobby.ChangeMonsterDeckSlotResponse.Types;
using static Lobby.ChangeTowerDeckIndexResponse.Types;
using static Lobby.ChangeTowerDeckSlotResponse.Types;
using static Lobby.ResetTowerPotentialOptionResponse.Types;
using static Lobby.RestoreTowerPotentialOptionResponse.Types;

namespace Timberkeep.LocalServices.Tests;

public class CollectionTests : ServiceTest
{
    /// <summary>
    /// The player's own ID of the tower found at Towers[0], not a table ID.
    /// </summary>
    private const int First = 1;

    [Fact]
    public void Changed_decks_are_what_the_next_match_is_played_with()
    {
        var before = UserData();
        int[] monsters = [before.Monsters[1], before.Monsters[0]];
        // The clone keeps the snapshot intact, because the original first slot is needed for the
        // check on the loadout.
        var emoticons = before.EmoticonDeck.Clone();
        (emoticons.Slot1, emoticons.Slot6) = (emoticons.Slot6, emoticons.Slot1);

        Assert.Equal(2, Client.ChangeTowerDeckIndex(new() { User = User, DeckIndex = 2 }).DeckIndex);
        Assert.Equal(1, Client.ChangeMonsterDeckIndex(new() { User = User, DeckIndex = 1 }).DeckIndex);
        Assert.Equal([5, 4, 3, 2, 1], Client.ChangeTowerDeckSlot(new() { User = User, DeckIndex = 2, Slots = { 5, 4, 3, 2, 1 } }).Slots);
        Client.ChangeMonsterDeckSlot(new() { User = User, DeckIndex = 1, Slot1 = monsters[0], Slot2 = monsters[1] });
        Assert.Equal(emoticons, Client.ChangeEmoticonDeckSlot(new() { User = User, Slots = emoticons }).Slots);

        // The loadout is what a match receives. It must follow the selected decks, tower deck 2
        // and monster deck 1, and not the first ones.
        var loadout = Services.Get<IMatchAccounts>().LoadoutOf(Ann.Id);
        Assert.Equal(before.Towers.Select(tower => tower.TableID).Reverse(), loadout.Towers.Select(tower => tower.TableID));
        Assert.Equal(monsters, loadout.MonsterIds);
        // Index 5 is the sixth slot, to which the swap moved the emoticon from slot 1.
        Assert.Equal(before.EmoticonDeck.Slot1, loadout.EmoticonIds[5]);
        Assert.Equal(before.Decks[0], UserData().Decks[0]);
    }

    [Fact]
    public void A_bad_deck_is_refused_and_changes_nothing()
    {
        var before = UserData();
        int golem = before.Monsters[0];

        // There are three decks, numbered 0 to 2, so 3 is the first index out of range.
        Assert.Equal(ChangeTowerDeckIndexResult.InvalidDeckIndex, Client.ChangeTowerDeckIndex(new() { User = User, DeckIndex = 3 }).Result);
        // A request without an index carries 0, the deck already selected.
        Assert.Equal(ChangeMonsterDeckIndexResult.NotChanged, Client.ChangeMonsterDeckIndex(new() { User = User }).Result);
        Assert.Equal(ChangeTowerDeckSlotResult.InvalidDeckIndex, Towers(-1, 5, 4, 3, 2, 1));
        Assert.Equal(ChangeTowerDeckSlotResult.InvalidTowerCount, Towers(0, 1, 2, 3, 4));
        // The player owns towers 1 to 5, which makes 6 the first ID not owned. The next line
        // repeats an owned one.
        Assert.Equal(ChangeTowerDeckSlotResult.NotOwnedTower, Towers(0, 1, 2, 3, 4, 6));
        Assert.Equal(ChangeTowerDeckSlotResult.DuplicateTowerId, Towers(0, 1, 2, 3, 4, 4));
        Assert.Equal(ChangeMonsterDeckSlotResult.DuplicateMonsterId, Monsters(golem, golem));
        Assert.Equal(ChangeMonsterDeckSlotResult.NotOwnedMonster, Monsters(golem, Tables.MonsterTable.Rows[0].ID));
        Assert.Equal(ChangeEmoticonDeckSlotResult.InvalidEmoticonId, FirstEmoticon(1));
        Assert.Equal(ChangeEmoticonDeckSlotResult.NotOwnedEmoticon, FirstEmoticon(Tables.EmoticonTable.Rows[^1].ID));
        Assert.Equal(ChangeEmoticonDeckSlotResult.Duplicate, FirstEmoticon(before.EmoticonDeck.Slot2));
        // 0 would empty the slot, which is refused with a result of its own.
        Assert.Equal(ChangeEmoticonDeckSlotResult.RemoveSlot, FirstEmoticon(0));
        Assert.Equal(before, UserData());

        ChangeTowerDeckSlotResult Towers(int deck, params int[] slots) =>
            Client.ChangeTowerDeckSlot(new() { User = User, DeckIndex = deck, Slots = { slots } }).Result;

        ChangeMonsterDeckSlotResult Monsters(int first, int second) =>
            Client.ChangeMonsterDeckSlot(new() { User = User, Slot1 = first, Slot2 = second }).Result;

        ChangeEmoticonDeckSlotResult FirstEmoticon(int id) =>
            Client.ChangeEmoticonDeckSlot(new() { User = User, Slots = new(before.EmoticonDeck) { Slot1 = id } }).Result;
    }

    [Fact]
    public void A_tower_climbs_to_the_top_tier_through_successes_and_failures()
    {
        // Enough gold and copies to pay for many failed attempts. If they ran out, the refused
        // attempt would not raise the bonus rate and the check on it would end the loop.
        Ann.Edit(account => (account.Wallet.Gold, account.Towers[0].Count) = (1_000_000, 5000));
        var seen = new HashSet<AdvanceTowerTierResult>();

        for (var before = UserData(); before.Towers[0].Tier < Tables.Potential2Table.MaxTier; before = UserData())
        {
            // The price belongs to the tier before the attempt, so it is looked up before
            // advancing.
            var (was, price) = (before.Towers[0], TierRow(before.Towers[0].Tier));
            var result = Advance(First);
            var after = UserData();
            var tower = after.Towers[0];
            bool success = result == AdvanceTowerTierResult.Success;
            seen.Add(result);

            Assert.Equal(was.Tier + (success ? 1 : 0), tower.Tier);
            Assert.Equal(TierRow(tower.Tier).Potnum, tower.Potentials.Count);
            // A failure raises the bonus rate for the next attempt, and a success sets it back to
            // 0.
            Assert.True(success ? tower.BonusAdvanceRate == 0 : tower.BonusAdvanceRate > was.BonusAdvanceRate);
            if (tower.Tier < Tables.Potential2Table.MaxTier)
            {
                Assert.Equal((before.Gold - price.Advcostamount, was.Count - price.Reqamount), (after.Gold, tower.Count));
            }
            else
            {
                // On reaching the top tier the exact balance no longer applies: the copies left
                // are exchanged, so gold drops by less than the price.
                Assert.True(after.Gold > before.Gold - price.Advcostamount && tower.Count == 0, "Left-over copies become gold.");
            }
        }

        // Both outcomes must have occurred and no other. Sorting makes the check independent of
        // which came first.
        Assert.Equal([AdvanceTowerTierResult.Success, AdvanceTowerTierResult.Fail], seen.Order());
        Assert.Equal(AdvanceTowerTierResult.MaxTier, Advance(First));
    }

    [Fact]
    public void What_cannot_be_paid_in_full_takes_nothing()
    {
        // Gold is left in place, so the reroll can fail on its crystal part alone. The unchanged
        // data then shows that the gold part was not taken either.
        Ann.Edit(account => (account.Wallet.Crystal, account.Towers[0].Count) = (0, 0));
        var before = UserData();

        Assert.Equal(AdvanceTowerTierResult.NotOwnedTower, Advance(99));
        Assert.Equal(AdvanceTowerTierResult.NotEnoughCount, Advance(First));
        Assert.Equal(ResetTowerPotentialOptionResult.NotEnoughCost, Reroll().Result);
        Assert.Equal(before, UserData());

        Ann.Edit(account => account.Wallet.Gold = 0);
        // The second tower still has its copies, so the call gets past that check and fails on
        // gold. Only the towers are compared afterwards because the edit itself changed the gold.
        Assert.Equal(AdvanceTowerTierResult.NotEnoughCost, Advance(First + 1));
        Assert.Equal(before.Towers, UserData().Towers);
    }

    [Fact]
    public void A_reroll_waits_until_it_is_applied_or_bought_back()
    {
        var before = UserData();
        var price = TierRow(before.Towers[0].Tier);

        Reroll();
        // Restoring brings back the old options but not the price of the reroll, and leaves
        // nothing to apply.
        Assert.Equal(RestoreTowerPotentialOptionResult.Success, Restore());
        Assert.Equal(ApplyTowerPotentialOptionResult.InvalidRequest, Apply());
        Assert.Equal(before.Towers, UserData().Towers);

        var rolled = Reroll().Potentials;
        Assert.Equal(ApplyTowerPotentialOptionResult.Success, Apply());
        Assert.Equal(RestoreTowerPotentialOptionResult.InvalidRequest, Restore());

        var after = UserData();
        Assert.NotEqual(before.Towers[0].Potentials, rolled);
        Assert.Equal(rolled, after.Towers[0].Potentials);
        // Two rerolls and one restore were paid for. Applying is free, and the refused calls cost
        // nothing.
        Assert.Equal(before.Gold - 2 * price.Resetcost1amount - price.Returncostamount, after.Gold);
        Assert.Equal(before.Cash - 2 * price.Resetcost2amount, after.Cash);

        ApplyTowerPotentialOptionResult Apply() => Client.ApplyTowerPotentialOption(new() { User = User, TowerID = First }).Result;

        RestoreTowerPotentialOptionResult Restore() => Client.RestoreTowerPotentialOption(new() { User = User, TowerID = First }).Result;
    }

    private AdvanceTowerTierResult Advance(int towerId) => Client.AdvanceTowerTier(new() { User = User, TowerID = towerId }).Result;

    private Lobby.ResetTowerPotentialOptionResponse Reroll() => Client.ResetTowerPotentialOption(new() { User = User, TowerID = First });

    /// <summary>
    /// Looks up the row for the common class, so the prices fit only towers of that class. A tier
    /// without a row would surface as a null reference in the caller.
    /// </summary>
    private Potential2TableData TierRow(int tier) => Tables.Potential2Table.GetPotentail2TableData((int)TowerClassType.common, tier)!;
}
