/*
 * Answers requests about the season pass from the progress in account.Pass and the stars in the
 * wallet. Ten stars open one step on both tracks. Claim hands out steps strictly in order, so a
 * track's counter of received steps is also the index of its next reward. Once the paid track is
 * fully received, further stars count as stacks of gold, which CountStacks reports and ClaimStacks
 * pays. Rollover resets stars and pass progress together when a season ends.
 */
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Economy;
using Timberkeep.Protocol;
using Timberkeep.Rules;
using static Lobby.GetPassStackRewardCountResponse.Types;
using static Lobby.ReceivePassRewardResponse.Types;
using static Lobby.ReceivePassStackRewardResponse.Types;

namespace Timberkeep.LocalServices.Progress;

/// <summary>The two tracks of the season pass, and the stacks of gold beyond them.</summary>
internal sealed class SeasonPass(GameTables tables, Calendar calendar, Rewards rewards)
{
    // The pass window works with the same two figures.
    private const int StarsInStep = 10;
    private const int MostStackGold = 10_000;

    private int PaidSteps => tables.PassTable.GetPassCount(PassTrack.Paid);

    private int GoldInStack => tables.PassTable.GoldPerStack;

    public GetPassRewardInfoResponse Describe(Account account) => new()
    {
        LastFreeRewardIndex = account.Pass.FreeStepsReceived,
        LastPaidRewardIndex = account.Pass.PaidStepsReceived,
        ExpireTime = BinaryDateTime.Write(calendar.SeasonEnd),
    };

    public ReceivePassRewardResponse Claim(Account account, bool free, int index)
    {
        var pass = account.Pass;
        var steps = tables.PassTable.GetDataByType(free ? PassTrack.Free : PassTrack.Paid);
        int next = free ? pass.FreeStepsReceived : pass.PaidStepsReceived;
        // The first matching arm decides, so the order matters; the range check leads and also
        // guards steps[index] below. On a longer track, 37 stars open indexes 0 to 2: after one
        // claim, index 0 is AlreadyReceived, 1 succeeds, 2 is NotReceivePreviousReward and 3 is
        // NotEnoughStar.
        var reply = new ReceivePassRewardResponse
        {
            Result = index switch
            {
                _ when index < 0 || index >= steps.Length => ReceivePassRewardResult.InvalidRewardIndex,
                _ when !free && !pass.Owned => ReceivePassRewardResult.NotOwnedPaidPass,
                _ when index < next => ReceivePassRewardResult.AlreadyReceived,
                _ when index >= account.Wallet.Star / StarsInStep => ReceivePassRewardResult.NotEnoughStar,
                _ when index > next => ReceivePassRewardResult.NotReceivePreviousReward,
                _ => ReceivePassRewardResult.Success,
            },
        };
        if (reply.Result == ReceivePassRewardResult.Success)
        {
            pass.FreeStepsReceived += free ? 1 : 0;
            pass.PaidStepsReceived += free ? 0 : 1;
            reply.RewardData = rewards.Grant(account, new Prize(steps[index].Rewardid, steps[index].Count));
        }

        // Filled in after a refusal too, so the reply carries the counters as they stand now.
        reply.LastFreeRewardIndex = pass.FreeStepsReceived;
        reply.LastPaidRewardIndex = pass.PaidStepsReceived;
        return reply;
    }

    /// <summary>
    /// Refuses for the same two reasons and in the same order as ClaimStacks, but zero waiting
    /// stacks are an ordinary answer here.
    /// </summary>
    public GetPassStackRewardCountResponse CountStacks(Account account) => account.Pass switch
    {
        { Owned: false } => new() { Result = GetPassStackRewardCountResult.NotOwnedSeasonPass },
        var pass when pass.PaidStepsReceived < PaidSteps => new() { Result = GetPassStackRewardCountResult.NotReceivePreviousReward },
        var pass => new() { StackCount = StacksWaiting(account), ReceivedStackCount = pass.StacksReceived },
    };

    public ReceivePassStackRewardResponse ClaimStacks(Account account)
    {
        int stacks = StacksWaiting(account);
        var result = !account.Pass.Owned ? ReceivePassStackRewardResult.NotOwnedSeasonPass
            : account.Pass.PaidStepsReceived < PaidSteps ? ReceivePassStackRewardResult.NotReceivePreviousReward
            : stacks == 0 ? ReceivePassStackRewardResult.NotOwnedRewardStack
            : ReceivePassStackRewardResult.Success;
        if (result != ReceivePassStackRewardResult.Success)
        {
            return new() { Result = result };
        }

        // One claim takes all the waiting stacks, so the next count starts from 0 until more stars
        // come in.
        account.Pass.StacksReceived += stacks;
        return new() { RewardData = rewards.Grant(account, new Prize(RewardTable.GoldID, stacks * GoldInStack)) };
    }

    private int StacksWaiting(Account account)
    {
        // A pass table without stacks of gold has none to give.
        if (GoldInStack == 0)
        {
            return 0;
        }

        // With 30 paid steps and 500 gold in a stack, 345 stars earn 34 - 30 = 4 stacks, and no
        // number of stars earns more than 10,000 / 500 = 20.
        int earned = Math.Min(account.Wallet.Star / StarsInStep - PaidSteps, MostStackGold / GoldInStack);
        // While the stars do not yet cover the paid track, earned is negative; the floor turns
        // that into no stacks.
        return Math.Max(0, earned - account.Pass.StacksReceived);
    }
}
