/*
 * Connects matches to the stored accounts: it looks up loadouts, takes entry fees and settles
 * results. Work on an account runs inside book.Update, and the calls for fees and results supply
 * an answer for an account that is missing.
 */
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Economy;
using Timberkeep.LocalServices.Matches;
using Timberkeep.LocalServices.Rankings;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;

namespace Timberkeep.LocalServices.Progress;

/// <summary>The accounts' side of the matches.</summary>
internal sealed class MatchLedger(AccountBook book, EntryFees fees, Leaderboards leaderboards, Rivals rivals, Settlement settlement)
    : IMatchAccounts
{
    public int ChallengeDeckId => leaderboards.ChallengeDeckId;

    public Loadout LoadoutOf(uint userId) => book.Update(userId, account => new Loadout(
        account.Id,
        account.Name,
        account.Score,
        [.. account.DeckTowers.Select(tower => tower.ToSimple())],
        account.MonsterDecks[account.ActiveMonsterDeck],
        account.EmoticonDeck));

    public Loadout ComputerNear(int score, Random random) => rivals.Near(score, random);

    /// <summary>
    /// Only asks. Payment is a separate update, so the balance may have changed by then, and Pay's
    /// own result decides.
    /// </summary>
    public bool CanPay(uint userId, MatchMode mode) => book.Update(userId, account => fees.CanPay(account, mode), missing: () => false);

    public bool Pay(uint userId, MatchMode mode) => book.Update(userId, account => fees.TryPay(account, mode), missing: () => false);

    /// <summary>
    /// A player without an account still gets the match result, with an empty reward.
    /// </summary>
    public ResultData Settle(MatchOutcome outcome) => book.Update(
        outcome.Player.UserId,
        account => settlement.Settle(account, outcome),
        missing: () => new ResultData { Result = outcome.Result, Reward = new() });
}
