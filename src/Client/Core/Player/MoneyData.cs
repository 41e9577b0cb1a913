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
}
