/*
 * Turns the outcome of one match into changes to the account and the ResultData sent back. Settle
 * is the entry. It first lets Record write the history, the records and the rank score, which
 * happens for every match, then stops if the match was left or was a friendly duel. Otherwise
 * CountDeeds advances the missions, the mode decides the reward, and stars are added last. Record
 * and RewardDuel also write into the same ResultData, so the order of these steps matters.
 */
using Common;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Collection;
using Timberkeep.LocalServices.Economy;
using Timberkeep.LocalServices.Matches;
using Timberkeep.LocalServices.Rankings;
using Timberkeep.Rules;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;
using static Lobby.BattleRecord.Types;

namespace Timberkeep.LocalServices.Progress;

/// <summary>
/// What a match brings its player. A match that was left, or a friendly duel, is recorded but earns nothing and counts for no mission,
/// since either can be repeated in seconds.
/// </summary>
internal sealed class Settlement(GameTables tables, Rewards rewards, TowerCards cards, EntryFees fees)
{
    private const int FullLives = 3;
    private const int RecordsKept = 20;
    private const int StarsForWin = 5;
    private const int StarsForPlaying = 2;

    // Of the ranked wins of one day, the first ten bring crystal; the first, and every third after it, a box.
    private const int CrystalWinsInDay = 10;
    private const int WinsPerBox = 3;
    private const int CopiesInBox = 3;

    private const int CoopWavesPerCopy = 4;
    private const int GoldPerWave = 10;

    /// <summary>
    /// A ranked duel that was left still moves the rank score, since Record runs before the early
    /// return; only rewards, stars and missions are withheld.
    /// </summary>
    public ResultData Settle(Account account, MatchOutcome outcome)
    {
        // Reward starts out empty and stays so for a match that earns nothing and for a
        // RandomAbility match that was not won, which has no case below.
        var result = new ResultData { Result = outcome.Result, Score = outcome.Score, Reward = new() };
        Record(account, outcome, result);
        if (outcome is { Left: true } or { Mode: MatchMode.Duel, Friendly: true })
        {
            return result;
        }

        CountDeeds(account, outcome);
        switch (outcome.Mode)
        {
            case MatchMode.Duel:
                RewardDuel(account, outcome, result);
                break;
            case MatchMode.RandomAbility when outcome.Result == ResultType.Win:
                account.Statistics.RandomAbilityWins++;
                result.Reward = GrantBox(account, CopiesInBox, gold: fees.FeeOf(outcome.Mode)?.Winreward ?? 0);
                break;
            // A win at wave 22 gives 1 + 22 / 4 = 6 copies of a tower and 220 gold; the 1 ensures
            // a copy even before wave 4.
            case MatchMode.Cooperation when outcome.Result == ResultType.Win:
                result.Reward = GrantBox(account, 1 + outcome.Wave / CoopWavesPerCopy, gold: outcome.Wave * GoldPerWave);
                break;
            // Reached by a Cooperation match that was not won and by a Challenge with any result:
            // gold for the waves, but no box.
            case MatchMode.Cooperation or MatchMode.Challenge:
                result.Reward = rewards.Grant(account, Gold(outcome.Wave * GoldPerWave));
                break;
        }

        // A draw earns the same stars as a loss.
        result.Star = outcome.Result == ResultType.Win ? StarsForWin : StarsForPlaying;
        account.Wallet.Add(RewardType.Star, result.Star);
        return result;
    }

    /// <summary>
    /// The cast drops any fraction of the amount.
    /// </summary>
    private static Prize Gold(float amount) => new(RewardTable.GoldID, (int)amount);

    private static void Record(Account account, MatchOutcome outcome, ResultData result)
    {
        account.Statistics.Battles++;
        switch (outcome.Mode)
        {
            case MatchMode.Duel or MatchMode.RandomAbility:
                RecordDuel(account, outcome, result);
                break;
            case MatchMode.Cooperation:
                var coop = new CoopRecord(RecordedPlayer.Of(outcome.Player), RecordedPlayer.Of(outcome.Other!), outcome.Score);
                // Newest first; the oldest record falls out once there are 20.
                account.Coops = [coop, .. account.Coops.Take(RecordsKept - 1)];
                // An equal score keeps the earlier record, and a score of 0 never becomes a best
                // one.
                account.BestCoop = coop.Score > (account.BestCoop?.Score ?? 0) ? coop : account.BestCoop;
                break;
            case MatchMode.Challenge:
                // The week comes from the account's day, not from the clock, so that
                // Rollover.EndWeek later finds the score under the same key.
                int week = Calendar.WeekOf(account.Day);
                account.ChallengeScores[week] = Math.Max(account.ChallengeScores.GetValueOrDefault(week), outcome.Score);
                break;
        }
    }

    private static void RecordDuel(Account account, MatchOutcome outcome, ResultData result)
    {
        // Both duel modes need an opponent in the outcome; without one, reading its score or
        // recording it fails.
        var opponent = outcome.Other!;
        if (outcome is { Mode: MatchMode.Duel, Friendly: false })
        {
            // Both scores are those from before the change. At 1000 against 1100 the gap gives 100
            // / 25 = 4 points, so a win brings 34 and a loss takes 16.
            result.ChangeScore = RankScore.Change(outcome.Result, account.Score, opponent.Score);
            account.SetScore(account.Score + result.ChangeScore);
        }

        // Replaces the match score set in Settle with the rank score, which a friendly duel or a
        // RandomAbility match leaves as it was.
        result.Score = account.Score;
        var winner = outcome.Result switch
        {
            ResultType.Win => BattleResult.WinUser1,
            ResultType.Lose => BattleResult.WinUser2,
            _ => BattleResult.Draw,
        };
        var duel = new DuelRecord(RecordedPlayer.Of(outcome.Player), RecordedPlayer.Of(opponent), winner, result.ChangeScore);
        account.Duels = [duel, .. account.Duels.Take(RecordsKept - 1)];
    }

    private static void CountDeeds(Account account, MatchOutcome outcome)
    {
        account.Count(AchievementGoal.PlayMatches);
        // The mode goals pass 0 for a mode that was not played.
        account.Count(AchievementGoal.PlayCoop, outcome.Mode == MatchMode.Cooperation ? 1 : 0);
        account.Count(AchievementGoal.PlayRandomAbility, outcome.Mode == MatchMode.RandomAbility ? 1 : 0);
        account.Count(AchievementGoal.PlayChallenge, outcome.Mode == MatchMode.Challenge ? 1 : 0);
        account.Count(AchievementGoal.BuildTowers, outcome.Tally.TowersBuilt);
        account.Count(AchievementGoal.LevelUpTowers, outcome.Tally.TowersAdvanced);
        account.Count(AchievementGoal.SummonMonsters, outcome.Tally.Summons);
        account.Count(AchievementGoal.KillMonsters, outcome.Tally.Kills);
        account.Count(AchievementGoal.KillBosses, outcome.Tally.BossKills);
    }

    private void RewardDuel(Account account, MatchOutcome outcome, ResultData result)
    {
        var play = tables.PlayTable.First;
        // A draw is paid like a loss and leaves the day's count of ranked wins alone.
        if (outcome.Result != ResultType.Win)
        {
            result.Reward = rewards.Grant(account, Gold(play.Losegold1));
            return;
        }

        account.Statistics.Wins++;
        account.Count(AchievementGoal.WinDuels);
        bool flawless = outcome.Lives >= FullLives;
        if (flawless)
        {
            account.Statistics.FlawlessWins++;
            account.Count(AchievementGoal.WinWithAllLives);
        }

        // The win is counted before the comparison, so the tenth win of the day still brings
        // crystal and the eleventh does not. Rollover.EndDay clears the count.
        result.LimitCrystalReward = ++account.RankedWinsToday > CrystalWinsInDay;
        // Gold has three grades, for all lives, one lost, or more lost; crystal below has only
        // two, flawless or not.
        float gold = flawless ? play.Wingold3 : outcome.Lives == FullLives - 1 ? play.Wingold2 : play.Wingold1;
        float crystal = result.LimitCrystalReward ? 0 : flawless ? play.Wincrystal2 : play.Wincrystal1;
        result.Reward = rewards.Grant(account, Gold(gold), new Prize(RewardTable.CrystalID, (int)crystal));
        // Uses the count raised above: wins 1, 4, 7, 10, 13 and so on bring a box, also beyond the
        // crystal limit.
        if (account.RankedWinsToday % WinsPerBox == 1)
        {
            result.ReceiveExtraReward = true;
            result.ExtraReward = GrantBox(account, CopiesInBox, gold: 0);
        }
    }

    /// <summary>The result screens show one tower, so a box holds copies of one.</summary>
    private RewardCommonData GrantBox(Account account, int copies, int gold) =>
        rewards.Grant(account, new Prize(cards.Draw().ID, copies), Gold(gold));
}
