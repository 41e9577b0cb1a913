using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Protocol;
using Timberkeep.Rules;
using static Lobby.CooperationRankResponse.Types;
using static Lobby.CooperationRankResponse.Types.CooperationRankData.Types;
using static Lobby.CooperationRankResponse.Types.CooperationRankData.Types.CooperationRankUserData.Types;
using static Lobby.GetChallengeModeDataResponse.Types;
using static Lobby.RankListResponse.Types;

namespace Timberkeep.LocalServices.Rankings;

/// <summary>The three rankings, of people and computer players together. Of equal scores a person's comes first.</summary>
public sealed class Leaderboards(AccountStore store, GameTables tables, Calendar calendar, Rivals rivals)
{
    private const int MostListed = 100;

    // What the best and the weakest computer players achieve.
    private const int BestCoopWave = 30;
    private const int WeakestCoopWave = 5;
    private const int BestChallengeScore = 4500;
    private const int WeakestChallengeScore = 200;

    private static readonly TimeSpan RefreshPeriod = TimeSpan.FromMinutes(10);

    /// <summary>The decks take turns, one a week.</summary>
    public int ChallengeDeckId => tables.ChallengeDeckTable.Rows[calendar.Week % tables.ChallengeDeckTable.Rows.Count].ID;

    public RankListResponse Duels(Account asker)
    {
        var ranking = Rank(People(asker, ScoreThisSeason).Concat(Computers(rival => rival.Score)));
        int place = ranking.Find(entry => entry.UserID == asker.Id)!.Rank;
        var now = calendar.Now;
        return new()
        {
            MyRank = place,
            MyRankPercent = 100f * place / ranking.Count,
            Data = { ranking.Take(MostListed) },
            NextRefreshTime = BinaryDateTime.Write(now.AddTicks(RefreshPeriod.Ticks - now.UtcTicks % RefreshPeriod.Ticks)),
        };
    }

    public CooperationRankResponse Cooperation(Account asker)
    {
        // Two people who played together hold the same record, each from their own side.
        var people = Everyone(asker).Select(account => account.BestCoop).OfType<CoopRecord>()
            .DistinctBy(best => (best.Score, Math.Min(best.Player.Id, best.Partner.Id), Math.Max(best.Player.Id, best.Partner.Id)));
        var computers = rivals.All.Chunk(2).Where(pair => pair.Length == 2)
            .Select(pair => new CoopRecord(RecordedPlayer.Of(pair[0]), RecordedPlayer.Of(pair[1]), CoopScoreOf(pair[0])));
        var ranking = people.Concat(computers).OrderByDescending(pair => pair.Score).Take(MostListed)
            .Select(pair => new CooperationRankData { Score = pair.Score, User1 = Partner(pair.Player), User2 = Partner(pair.Partner) });
        return new() { Data = { ranking } };
    }

    public GetChallengeModeDataResponse Challenge(Account asker)
    {
        var ranking = ChallengeRanking(asker, calendar.Week);

        // The board writes each name beside the next reward row, which is only right while a row is a single place.
        int namedPlaces = tables.ChallengeRewardTable.Rows.TakeWhile(row => row.Minrank == row.Maxrank).Count();
        return new()
        {
            EndTime = BinaryDateTime.Write(calendar.WeekEnd),
            TowerDeckTableID = ChallengeDeckId,

            // Also without a score the player needs a place: the board looks up its reward row by it.
            MyData = Standing(ranking.Find(entry => entry.UserID == asker.Id)!),
            RankList = { ranking.Where(entry => entry.Score > 0).Take(namedPlaces).Select(Standing) },
        };

        static ChallengeModeData Standing(RankData entry) =>
            new() { Rank = entry.Rank, DisplayName = entry.UserDisplayName, Score = entry.Score };
    }

    public int ChallengePlace(Account account, int week) => ChallengeRanking(account, week).Find(entry => entry.UserID == account.Id)!.Rank;

    private static List<RankData> Rank(IEnumerable<RankData> entries)
    {
        var ranking = entries.OrderByDescending(entry => entry.Score).ToList();
        foreach (var (index, entry) in ranking.Index())
        {
            entry.Rank = index + 1;
        }

        return ranking;
    }

    private List<RankData> ChallengeRanking(Account asker, int week)
    {
        var form = new Random(week);
        return Rank(People(asker, account => account.ChallengeScores.GetValueOrDefault(week)).Concat(Computers(rival =>
            (int)(double.Lerp(WeakestChallengeScore, BestChallengeScore, StrengthOf(rival)) * double.Lerp(0.7, 1, form.NextDouble())))));
    }

    /// <summary>The asker's account is taken as it is now, which may be ahead of what is stored.</summary>
    private IEnumerable<Account> Everyone(Account asker) => store.LoadAll().Select(account => account.Id == asker.Id ? asker : account);

    private IEnumerable<RankData> People(Account asker, Func<Account, int> score) =>
        Everyone(asker).Select(account => new RankData { UserID = account.Id, UserDisplayName = account.Name, Score = score(account) });

    private IEnumerable<RankData> Computers(Func<Loadout, int> score) =>
        rivals.All.Select(rival => new RankData { UserID = rival.UserId, UserDisplayName = rival.Name, Score = score(rival) });

    /// <summary>The stored score of a player who has not been back since the season ended is still last season's.</summary>
    private int ScoreThisSeason(Account account) =>
        Calendar.SeasonOf(account.Day) < calendar.Season ? RankScore.AfterSeason(account.Score) : account.Score;

    /// <summary>From 0 for the weakest to 1 for the best.</summary>
    private double StrengthOf(Loadout rival) => (double)rival.Score / rivals.All[0].Score;

    private int CoopScoreOf(Loadout rival)
    {
        var scoring = tables.PlayTable.GetData(PlayTable.CoopID) ?? tables.PlayTable.First;
        return (int)(scoring.Wavescore1 * Math.Pow(double.Lerp(WeakestCoopWave, BestCoopWave, StrengthOf(rival)), scoring.Wavescore2));
    }

    private CooperationRankUserData Partner(RecordedPlayer player) => new()
    {
        DisplayName = player.Name,
        RankTableID = tables.RankTable.GetDataByScore(player.Score)?.ID ?? 0,
        Towers =
        {
            player.Towers.Select(tower => new CooperationRankUserTowerData { TowerTableID = tower.TableId, TowerTier = tower.Tier }),
        },
    };
}
