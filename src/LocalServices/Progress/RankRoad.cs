/*
 * Pays for rank score in two ways. Describe and Claim handle the stops of the road, both relying
 * on IsOpen, and ReceivedRankRewards remembers which were paid. ReportSeason hands over a stored
 * season result and clears it, so a second call returns only the current season.
 */
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Economy;
using Timberkeep.Rules;
using static Lobby.GetSeasonResultResponse.Types;
using static Lobby.ReceiveRankRewardResponse.Types;
using static Lobby.ScoreData.Types;

namespace Timberkeep.LocalServices.Progress;

/// <summary>What the rank score earns: the stops of the rank road, once each, and the reward at the end of a season.</summary>
internal sealed class RankRoad(GameTables tables, Calendar calendar, Rewards rewards)
{
    public ScoreData Describe(Account account) => new()
    {
        Score = account.Score,
        Rewards =
        {
            tables.RankRewardsTable.Rows.Where(stop => IsOpen(account, stop)).Select(stop =>
                new RankRewardData { RankRewardsTableID = stop.ID, Received = account.ReceivedRankRewards.Contains(stop.ID) }),
        },
    };

    public ReceiveRankRewardResponse Claim(Account account, int id)
    {
        if (tables.RankRewardsTable.GetData(id) is not { } stop)
        {
            return new() { Result = ReceiveRankRewardResult.InvalidTableId };
        }

        if (!IsOpen(account, stop))
        {
            return new() { Result = ReceiveRankRewardResult.NotReceivableReward };
        }

        // Add is check and mark in one: it returns false when the id is already there, and then
        // nothing is granted.
        return account.ReceivedRankRewards.Add(id)
            ? new() { Reward = rewards.Grant(account, new Prize(stop.Rewardid, stop.Rewardamount)) }
            : new() { Result = ReceiveRankRewardResult.AlreadyReceiveReward };
    }

    /// <summary>Reports a season's result once. Its reward is paid only now, since the result screen adds it to the balance.</summary>
    public GetSeasonResultResponse ReportSeason(Account account)
    {
        var reply = new GetSeasonResultResponse { CurrentSeason = calendar.Season };
        if (account.SeasonResult is { } result)
        {
            // The local result keeps the scores for the lines below; a repeated call finds null
            // and pays nothing.
            account.SeasonResult = null;
            // A score without a rank row pays 0.
            account.Wallet.Add(RewardType.Crystal, tables.RankTable.GetDataByScore(result.LastScore)?.Seasonrewardamount ?? 0);
            reply.Result = GetSeasonResultResult.GetResult;
            reply.LastSeasonScore = result.LastScore;
            reply.NewSeasonScore = result.NewScore;
        }

        return reply;
    }

    /// <summary>
    /// The high score counts, not the current one: after a best of 620 a stop at 500 stays open at
    /// a score of 450. Stops without a reward are neither shown nor claimable.
    /// </summary>
    private static bool IsOpen(Account account, RankRewardsTableData stop) =>
        stop.Rewardamount > 0 && stop.Score <= account.Statistics.HighScore;
}
