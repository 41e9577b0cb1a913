/*
 * Turns prizes, each a reward id with a count, into changes to an account, and notes them in a
 * receipt. Grant finds each reward's type and passes it on by kind. Random cards are drawn in
 * GiveCards and then, like named towers, go through GiveCopies, which leaves the collection and
 * the salvage gold to TowerCards.
 */
using Common;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Collection;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Economy;

/// <summary>Puts prizes into an account and writes the receipt that the client adds to its own figures.</summary>
public sealed class Rewards(GameTables tables, TowerCards cards)
{
    public RewardCommonData Grant(Account account, params IEnumerable<Prize> prizes) => Grant(account, prizes, box: null);

    /// <param name="box">Gives the chances of random cards.</param>
    public RewardCommonData Grant(Account account, IEnumerable<Prize> prizes, ShopTowerTableData? box)
    {
        var receipt = new RewardCommonData();
        // Prizes without a count are dropped before their id is looked up, so an unused item of a
        // shop row needs no valid reward id.
        foreach (var (rewardId, count) in prizes.Where(prize => prize.Count > 0))
        {
            var type = tables.RewardTable.GetData(rewardId)?.Type ?? throw new InvalidDataException($"Reward {rewardId} has no row.");
            switch (type)
            {
                case RewardType.Towers:
                    GiveCopies(account, receipt, tables.TowerTable.GetData(rewardId)!, count);
                    break;
                case >= RewardType.Tower_common and <= RewardType.Tower_hero:
                    // The distance from Tower_common is added to the common class, so both enums
                    // must list the classes in the same order.
                    GiveCards(account, receipt, count, () => cards.Draw(TowerClassType.common + (type - RewardType.Tower_common)));
                    break;
                case RewardType.Tower_random or RewardType.TowerBox:
                    GiveCards(account, receipt, count, () => cards.Draw(box));
                    break;
                case RewardType.SeasonPass:
                    account.Pass.Owned = receipt.AddSeasonPass = true;
                    break;
                default:
                    GiveMoney(account, receipt, type, count);
                    break;
            }
        }

        return receipt;
    }

    private static void GiveMoney(Account account, RewardCommonData receipt, RewardType currency, int amount)
    {
        account.Wallet.Add(currency, amount);
        receipt.AddGold += currency == RewardType.Gold ? amount : 0;
        receipt.AddCash += currency == RewardType.Crystal ? amount : 0;
        receipt.AddTicket += currency == RewardType.Ticket ? amount : 0;
    }

    /// <summary>Draws each card by itself. The best class comes last, as the boxes reveal them.</summary>
    private void GiveCards(Account account, RewardCommonData receipt, int count, Func<TowerTableData> draw)
    {
        // Equal draws are gathered first: A, B, A, A becomes three copies of A and one of B.
        foreach (var (tower, copies) in Enumerable.Range(0, count).CountBy(_ => draw()).OrderBy(drawn => drawn.Key.Class))
        {
            GiveCopies(account, receipt, tower, copies);
        }
    }

    private void GiveCopies(Account account, RewardCommonData receipt, TowerTableData tower, int copies)
    {
        // Give has already put this gold into the wallet, so here it is only noted. The entry
        // below still lists every copy: 10 copies of an advanced tower, 4 of them beyond the
        // limit, show as 10 copies and 60 gold.
        receipt.AddGold += cards.Give(account, tower, copies);
        if (receipt.AddTowers.FirstOrDefault(entry => entry.TowerTableID == tower.ID) is { } listed)
        {
            listed.Count += copies;
        }
        else
        {
            receipt.AddTowers.Add(new RewardCommonData.Types.RewardTowerInfo { TowerTableID = tower.ID, Count = copies });
        }
    }
}
