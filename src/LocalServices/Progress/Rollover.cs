/*
 * Compares the day stored in the account with the calendar's and closes the periods that ended in
 * between. CatchUp is the entry: it runs EndDay, then EndWeek and EndSeason where the week or
 * season number has grown. It moves account.Day last, because both comparisons and the week to
 * settle come from the old value. One call closes a period once, however many went by unused.
 */
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Rankings;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Progress;

/// <summary>Ends the day, the week and the season of an account when it is next used. A clock that is set back undoes nothing.</summary>
public sealed class Rollover(GameTables tables, Calendar calendar, Leaderboards leaderboards)
{
    /// <summary>Stars in one season that earn the next season's pass.</summary>
    private const int StarsForNextPass = 100;

    public void CatchUp(Account account)
    {
        int today = calendar.Day;
        if (today <= account.Day)
        {
            return;
        }

        EndDay(account);
        if (Calendar.WeekOf(today) > Calendar.WeekOf(account.Day))
        {
            EndWeek(account, Calendar.WeekOf(account.Day));
        }

        if (Calendar.SeasonOf(today) > Calendar.SeasonOf(account.Day))
        {
            EndSeason(account);
        }

        account.Day = today;
    }

    private static void EndDay(Account account)
    {
        account.Missions.Remove(AchievementCategory.DailyMission);
        account.FreeEntriesUsedToday.Clear();
        account.RankedWinsToday = 0;
    }

    private static void EndSeason(Account account)
    {
        int newScore = RankScore.AfterSeason(account.Score);
        // A result still held keeps its LastScore, so two season ends add up: 1500 falls to 1000,
        // then to 750, and the result runs from 1500 to 750.
        account.SeasonResult = new SeasonResult(account.SeasonResult?.LastScore ?? account.Score, newScore);
        account.Score = newScore;
        if (account.Wallet.Star >= StarsForNextPass)
        {
            account.Deliver(Letters.PassEarned);
        }

        // Must follow the check above, which still needs the old season's stars.
        account.Wallet.Star = 0;
        account.Pass = new PassProgress();
    }

    private void EndWeek(Account account, int week)
    {
        account.Missions.Remove(AchievementCategory.WeeklyMission);
        if (account.ChallengeScores.GetValueOrDefault(week) > 0)
        {
            int place = leaderboards.ChallengePlace(account, week);
            account.Statistics.TournamentWins += place == 1 ? 1 : 0;
            // A place without a row in the reward table brings no letter.
            if (tables.ChallengeRewardTable.GetDataByRank(place) is { } reward)
            {
                account.Deliver(Letters.ChallengeReward(place, reward));
            }
        }
    }
}
