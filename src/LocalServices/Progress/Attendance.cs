/*
 * Keeps the daily reward board: Describe works out whether a reward is due and which row it is,
 * and Claim relies on that answer before it marks the day and pays.
 */
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Economy;
using Timberkeep.Rules;
using static Lobby.ReceiveAttendanceRewardResponse.Types;

namespace Timberkeep.LocalServices.Progress;

/// <summary>One reward for each day on which the player comes. A missed day loses nothing, and a full board starts over.</summary>
internal sealed class Attendance(GameTables tables, Rewards rewards)
{
    public GetAttendanceDataResponse Describe(Account account)
    {
        bool due = account.LastAttendanceDay < account.Day;
        // DaysAttended counts claims, so it is the index of the next reward, and one less is
        // today's once claimed. With 7 rows, 7 claims and a new day give index 0; after the claim,
        // 8 - 1 = 7 gives 0 again.
        int today = due ? account.DaysAttended : account.DaysAttended - 1;
        return new() { CanReceiveReward = due, CurrentAttendanceIndex = today % tables.RollbookTable.Rows.Count };
    }

    public ReceiveAttendanceRewardResponse Claim(Account account)
    {
        if (Describe(account) is not { CanReceiveReward: true } board)
        {
            return new() { Result = ReceiveAttendanceRewardResult.AlreadyReceived };
        }

        // The board was computed before this count, so its index still names the row to pay.
        account.DaysAttended++;
        account.LastAttendanceDay = account.Day;
        var day = tables.RollbookTable.Rows[board.CurrentAttendanceIndex];
        return new() { Reward = rewards.Grant(account, new Prize(day.Rewardid, day.Rewardamount)) };
    }
}
