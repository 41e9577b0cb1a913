/*
 * Spends copies and currency on raising a tower's tier and on re-rolling its potential options.
 * Advance checks, takes payment and rolls, and on success Raise grows the tower and clears what
 * belonged to the old tier. Reroll only leaves its result pending on the tower: Apply then puts it
 * in force, or Restore takes a payment to drop it. Costs and odds come from the table row for the
 * tower's class and current tier.
 */
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Economy;
using Timberkeep.Rules;
using static Lobby.AdvanceTowerTierResponse.Types;
using static Lobby.ApplyTowerPotentialOptionResponse.Types;
using static Lobby.ResetTowerPotentialOptionResponse.Types;
using static Lobby.RestoreTowerPotentialOptionResponse.Types;

namespace Timberkeep.LocalServices.Collection;

/// <summary>Advances towers and re-rolls their potential options.</summary>
internal sealed class Workshop(GameTables tables, TowerGrowth growth, TowerCards cards, Shop shop, Random random)
{
    /// <summary>
    /// Percentage points that gather on the tower with each failed attempt, until Raise sets them
    /// back to zero.
    /// </summary>
    private const int BonusPercentPerFailure = 5;

    /// <summary>Gold and copies are spent on the attempt. A failure makes the next one likelier.</summary>
    public AdvanceTowerTierResult Advance(Account account, int towerId)
    {
        if (account.FindTower(towerId) is not { } tower)
        {
            return AdvanceTowerTierResult.NotOwnedTower;
        }

        if (tower.Tier >= tables.Potential2Table.MaxTier)
        {
            return AdvanceTowerTierResult.MaxTier;
        }

        var tier = TierOf(tower);
        if (tower.Count < tier.Reqamount)
        {
            return AdvanceTowerTierResult.NotEnoughCount;
        }

        // Comes after the other checks because it takes the money when it succeeds. The copies go
        // only afterwards, so a refused payment leaves them alone.
        if (!account.Wallet.TryPay((tier.Advcost, tier.Advcostamount)))
        {
            return AdvanceTowerTierResult.NotEnoughCost;
        }

        tower.Count -= tier.Reqamount;
        account.Count(AchievementGoal.AdvanceTowers);
        // Next(100) gives 0 to 99, so the right side is a chance in percent. With an Advprob of 30
        // and two earlier failures it is 40: rolls of 0 to 39 succeed and 40 to 99 fail. From 100
        // upwards no roll can fail.
        if (random.Next(100) >= tier.Advprob + tower.AdvanceBonus)
        {
            tower.AdvanceBonus += BonusPercentPerFailure;
            return AdvanceTowerTierResult.Fail;
        }

        Raise(account, tower);
        // Here tier is still the row of the old tier, while TierOf reads the new one. The offers
        // thus open only when the advance raised Potnum, not at every success.
        if (TierOf(tower).Potnum > tier.Potnum)
        {
            shop.OpenLimitedOffers(account);
        }

        return AdvanceTowerTierResult.Success;
    }

    public ResetTowerPotentialOptionResponse Reroll(Account account, int towerId)
    {
        if (account.FindTower(towerId) is not { } tower)
        {
            return new() { Result = ResetTowerPotentialOptionResult.NotOwnedTower };
        }

        var tier = TierOf(tower);
        // Tested before the payment, so a tier without options costs nothing to ask about.
        if (tier.Potnum == 0)
        {
            return new() { Result = ResetTowerPotentialOptionResult.HaveNotPotential };
        }

        if (!account.Wallet.TryPay((tier.Resetcost1, tier.Resetcost1amount), (tier.Resetcost2, tier.Resetcost2amount)))
        {
            return new() { Result = ResetTowerPotentialOptionResult.NotEnoughCost };
        }

        var rolled = tower.ToTowerData();
        growth.CreatePotentialOptions(rolled);
        // A roll that is still pending is simply replaced, so a player may re-roll again without
        // answering the last one, and pays each time.
        tower.PendingPotentials = rolled.Potentials;
        account.Count(AchievementGoal.RerollPotentials);
        return new() { Potentials = { OwnedTower.ToMessages(rolled.Potentials) } };
    }

    public ApplyTowerPotentialOptionResult Apply(Account account, int towerId)
    {
        if (account.FindTower(towerId) is not { } tower)
        {
            return ApplyTowerPotentialOptionResult.NotOwnedTower;
        }

        // Apply and Restore both clear the pending roll, so a second answer to the same roll ends
        // here.
        if (tower.PendingPotentials is null)
        {
            return ApplyTowerPotentialOptionResult.InvalidRequest;
        }

        (tower.Potentials, tower.PendingPotentials) = (tower.PendingPotentials, null);
        return ApplyTowerPotentialOptionResult.Success;
    }

    public RestoreTowerPotentialOptionResult Restore(Account account, int towerId)
    {
        if (account.FindTower(towerId) is not { } tower)
        {
            return RestoreTowerPotentialOptionResult.NotOwnedTower;
        }

        if (tower.PendingPotentials is null)
        {
            return RestoreTowerPotentialOptionResult.InvalidRequest;
        }

        var tier = TierOf(tower);
        // Apply takes no payment, but dropping the roll does. When the payment is refused the roll
        // stays pending and can still be applied.
        if (!account.Wallet.TryPay((tier.Returncost, tier.Returncostamount)))
        {
            return RestoreTowerPotentialOptionResult.NotEnoughCost;
        }

        tower.PendingPotentials = null;
        return RestoreTowerPotentialOptionResult.Success;
    }

    private void Raise(Account account, OwnedTower tower)
    {
        var grown = tower.ToTowerData();
        growth.TowerTierUp(grown);
        // Must be set before the call to Give below, which compares it with the top tier. A rare
        // tower that arrives there with 12 copies left then keeps none and pays 12 times 40, or
        // 480 gold.
        tower.Tier = grown.Tier;
        tower.Potentials = grown.Potentials;
        tower.AdvanceBonus = 0;

        // A roll left open belongs to the tier below.
        tower.PendingPotentials = null;

        // At the top tier this turns the copies that are left into gold.
        cards.Give(account, KindOf(tower), copies: 0);
    }

    private TowerTableData KindOf(OwnedTower tower) =>
        tables.TowerTable.GetData(tower.TableId) ?? throw new InvalidDataException($"Tower {tower.TableId} has no row.");

    /// <summary>
    /// A missing row is a fault in the tables and not in the request, so it throws instead of
    /// giving a result.
    /// </summary>
    private Potential2TableData TierOf(OwnedTower tower) =>
        tables.Potential2Table.GetPotentail2TableData(KindOf(tower).Class, tower.Tier)
        ?? throw new InvalidDataException($"Tier {tower.Tier} of tower {tower.TableId} has no row.");
}
