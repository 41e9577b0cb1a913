using Timberkeep.LocalServices.Accounts;

namespace Timberkeep.Client.Tests;

public static class AccountAttendance
{
    /// <summary>
    /// Leaves the account as a claim of today's attendance reward would: claimed today, and at least that one day attended, so that
    /// the calendar ticks the days claimed and frames today's.
    /// </summary>
    public static void ClaimedToday(this Account account) =>
        (account.LastAttendanceDay, account.DaysAttended) = (account.Day, Math.Max(account.DaysAttended, 1));
}
