/*
 * Decides what entering a match costs an account, and collects it. CanPay only asks, while TryPay
 * takes; both try a free entry first and the wallet after it, and must keep to the same order to
 * agree. A mode without a fee passes without payment.
 */
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Economy;

/// <summary>The special modes are free a few times a day and then cost their fee. Duels are always free.</summary>
internal sealed class EntryFees(GameTables tables)
{
    public SpecialFeeTableData? FeeOf(MatchMode mode) => mode switch
    {
        MatchMode.RandomAbility => tables.SpecialFeeTable.GetData(SpecialFeeTable.RandomAbilityID),
        MatchMode.Challenge => tables.SpecialFeeTable.GetData(SpecialFeeTable.ChallengeID),
        MatchMode.Cooperation => tables.SpecialFeeTable.GetData(SpecialFeeTable.CoopID),
        _ => null,
    };

    /// <summary>
    /// The floor matters if the allowance shrinks during the day: 5 entries used with a pass
    /// against 3 free without one give 0, not -2.
    /// </summary>
    public int FreeEntries(Account account, MatchMode mode) => FeeOf(mode) is { } fee
        ? Math.Max(0, (account.Pass.Owned ? fee.Passfree : fee.Dailyfree) - account.FreeEntriesUsedToday.GetValueOrDefault(mode))
        : 0;

    public bool CanPay(Account account, MatchMode mode) =>
        FeeOf(mode) is not { } fee || FreeEntries(account, mode) > 0 || account.Wallet.CanPay((fee.Costtype, fee.Costvalue));

    public bool TryPay(Account account, MatchMode mode)
    {
        if (FreeEntries(account, mode) > 0)
        {
            account.FreeEntriesUsedToday[mode] = account.FreeEntriesUsedToday.GetValueOrDefault(mode) + 1;
            return true;
        }

        return FeeOf(mode) is not { } fee || account.Wallet.TryPay((fee.Costtype, fee.Costvalue));
    }
}
