/*
 * Builds the replies for a player's statistics and match history. A user id is looked up among the
 * computer players first and only then in the account book, and each kind has its own StatisticsOf
 * overload to fill the same response. Duels and Coops take an account directly and copy its stored
 * records without reordering them.
 */
using Lobby;
using Timberkeep.LocalServices.Accounts;
using Timberkeep.LocalServices.Matches;
using Timberkeep.Rules;
using static Lobby.GetUserCooperationBattleRecordResponse.Types;
using static Lobby.GetUserStatisticsResponse.Types;

namespace Timberkeep.LocalServices.Rankings;

/// <summary>Statistics and match records, as the profile and record windows show them.</summary>
internal sealed class Profiles(AccountBook book, GameTables tables, Rivals rivals)
{
    /// <summary>A player who does not exist, or has since been deleted, is an invalid user.</summary>
    public GetUserStatisticsResponse StatisticsOf(uint userId) =>
        rivals.Find(userId) is { } rival ? StatisticsOf(rival)
        : book.Update(userId, StatisticsOf, () => new GetUserStatisticsResponse { Result = GetUserStatisticsResult.InvalidUser });

    /// <summary>
    /// Settlement puts new records in front and keeps 20, so the list runs from the newest back.
    /// User1 is the owner of the account, which makes WinUser1 a win for that player. ChangeScore
    /// is 0 for matches that were not ranked.
    /// </summary>
    public GetUserBattleRecordResponse Duels(Account account) => new()
    {
        Records =
        {
            account.Duels.Select(duel => new BattleRecord
            {
                User1 = duel.Player.ToMessage(),
                User2 = duel.Opponent.ToMessage(),
                Result = duel.Result,
                ChangeScore = duel.ScoreChange,
            }),
        },
    };

    /// <summary>
    /// Also newest first and at most 20, including matches that were left, because Settlement
    /// records those before it decides on rewards.
    /// </summary>
    public GetUserCooperationBattleRecordResponse Coops(Account account) => new()
    {
        Data =
        {
            account.Coops.Select(coop => new UserCooperationBattleRecordData
            {
                Score = coop.Score,
                User1 = coop.Player.ToMessage(),
                User2 = coop.Partner.ToMessage(),
            }),
        },
    };

    /// <summary>
    /// Settlement raises Wins and FlawlessWins for ranked duels only and counts RandomAbility wins
    /// apart, so WinCount does not include them. TournamentWins grows in Rollover, for a first
    /// place in a week's challenge.
    /// </summary>
    private static GetUserStatisticsResponse StatisticsOf(Account account) => new()
    {
        Score = account.Score,
        TowerDeck = { account.DeckTowers.Select(tower => tower.ToSimple()) },
        WinCount = account.Statistics.Wins,
        Life3Win = account.Statistics.FlawlessWins,
        HighScore = account.Statistics.HighScore,
        TowerCount = account.Towers.Count,
        WinCountRandomMode = account.Statistics.RandomAbilityWins,
        WinCountTournament = account.Statistics.TournamentWins,
    };

    /// <summary>A computer player keeps no history; these are the figures of someone who climbed to its score.</summary>
    private GetUserStatisticsResponse StatisticsOf(Loadout rival) => new()
    {
        Score = rival.Score,
        TowerDeck = { rival.Towers },
        WinCount = rival.Score / 12,
        Life3Win = rival.Score / 50,
        HighScore = rival.Score,
        TowerCount = Math.Min(TowerDeck.Size + rival.Score / 60, tables.TowerTable.Rows.Count),
        WinCountRandomMode = rival.Score / 70,
    };
}
