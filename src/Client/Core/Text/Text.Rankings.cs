/*
 * String-table ids for statistics, rankings and battle records, running without a gap from 910001
 * to 910014.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int Statistics = 910001;
    public const int TotalWins = 910002;
    public const int FlawlessWins = 910003;
    public const int TowersOwned = 910004;
    public const int RandomAbilityWins = 910005;
    public const int TournamentWins = 910006;
    public const int BestScore = 910007;
    public const int MyPlace = 910008;
    public const int MyScore = 910009;
    public const int RankingRefreshesIn = 910010;
    /// <summary>
    /// Needs an argument, unlike its neighbours: Format(SamplePlayer, 4) gives "Player 4".
    /// </summary>
    public const int SamplePlayer = 910011; // "Player {0}"
    public const int NoBattleRecords = 910012;
    public const int ListUnavailable = 910013;
    public const int NobodyRanked = 910014;
}
