namespace Timberkeep.Core;

/// <summary>
/// The player's money, each currency twice: as shown, and as its true balance in the <c>Result</c> member.
/// Rewards change the balance, and the lobby counts the shown figure up to it.
/// </summary>
public sealed record MoneyData
{
    public int Gold { get; set; }
    public int Crystal { get; set; }
    public int Ticket { get; set; }
    public int Star { get; set; }

    public int ResultGold { get; set; }
    public int ResultCrystal { get; set; }
    public int ResultTicket { get; set; }
    public int ResultStar { get; set; }

    /// <summary>How far the free track of the season pass has been claimed.</summary>
    public int LastFreeRewardIndex { get; set; }

    /// <summary>How far the paid track of the season pass has been claimed.</summary>
    public int LastPaidRewardIndex { get; set; }

    /// <summary>
    /// Adds what a server has granted to the true balances. A balance holds what an int holds and no more, as the account's does,
    /// so a sum past either end stops there instead of wrapping round to the other.
    /// </summary>
    public void Earn(int gold = 0, int crystal = 0, int ticket = 0)
    {
        ResultGold = Plus(ResultGold, gold);
        ResultCrystal = Plus(ResultCrystal, crystal);
        ResultTicket = Plus(ResultTicket, ticket);
    }

    /// <summary>A balance with an amount added, stopping at the ends of what a balance holds.</summary>
    public static int Plus(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
