using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ResultData.Types;

namespace Timberkeep.LocalServices.Rankings;

/// <summary>How the rank score moves.</summary>
internal static class RankScore
{
    // A win brings more than a loss takes, so that steady play climbs.
    private const int ForWin = 30;
    private const int ForLoss = -20;

    private const int GapPerPoint = 25;
    private const int MostGapPoints = 10;
    private const int KeptAtSeasonEnd = 500;

    /// <summary>A stronger opponent makes a win worth more and a loss cost less. The score never falls below 0.</summary>
    public static int Change(ResultType result, int score, int opponentScore)
    {
        int gapPoints = Math.Clamp((opponentScore - score) / GapPerPoint, -MostGapPoints, MostGapPoints);
        return result switch
        {
            ResultType.Win => ForWin + gapPoints,
            ResultType.Lose => Math.Max(ForLoss + gapPoints, -score),
            _ => 0,
        };
    }

    public static int AfterSeason(int score) => Math.Min(score, KeptAtSeasonEnd + (score - KeptAtSeasonEnd) / 2);
}
