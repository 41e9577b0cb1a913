/*
 * Holds four balances and changes them by currency. TryPay asks CanPay about the whole price list
 * first and then takes each price through Add, which limits the result. The setters store whatever
 * they are given.
 */
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Accounts;

/// <summary>A player's balances. None goes below 0 or wraps around.</summary>
public sealed class Wallet
{
    public int Gold { get; set; }

    public int Crystal { get; set; }

    public int Ticket { get; set; }

    /// <summary>Earned this season; they open the steps of the pass.</summary>
    public int Star { get; set; }

    public void Add(RewardType currency, long amount)
    {
        // The sum is made in long, so a full balance plus 1 stays at int.MaxValue, and 5 minus 8
        // gives 0. A currency without a case below changes nothing.
        int balance = (int)Math.Clamp(Balance(currency) + amount, 0, int.MaxValue);
        switch (currency)
        {
            case RewardType.Gold:
                Gold = balance;
                break;
            case RewardType.Crystal:
                Crystal = balance;
                break;
            case RewardType.Ticket:
                Ticket = balance;
                break;
            case RewardType.Star:
                Star = balance;
                break;
        }
    }

    /// <summary>
    /// Prices in the same currency are added up first: two of 60 gold are refused at 100 gold,
    /// though each alone would pass. An empty list can always be paid.
    /// </summary>
    public bool CanPay(params (RewardType Currency, int Amount)[] prices) =>
        prices.GroupBy(price => price.Currency).All(group => group.Sum(price => price.Amount) <= Balance(group.Key));

    /// <summary>Pays all of the prices or none.</summary>
    public bool TryPay(params (RewardType Currency, int Amount)[] prices)
    {
        // Without this check Add would stop at 0 and hide the shortfall.
        if (!CanPay(prices))
        {
            return false;
        }

        foreach (var (currency, amount) in prices)
        {
            Add(currency, -amount);
        }

        return true;
    }

    private int Balance(RewardType currency) => currency switch
    {
        RewardType.Gold => Gold,
        RewardType.Crystal => Crystal,
        RewardType.Ticket => Ticket,
        RewardType.Star => Star,
        _ => 0,
    };
}
