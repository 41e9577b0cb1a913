/*
 * Turns the outcome and new score of a ranked duel into analytics events. Each call reports the
 * bare outcome, then the first few beginner matches, then the score band, then the rank milestones
 * reached. Preferences carries the stage count and the names already sent from one call to the
 * next.
 */
namespace Timberkeep.Battle.Modes;

/// <summary>Reports how far ranked duels have brought the player. An event sent only once is remembered under its name.</summary>
public static class DuelAnalytics
{
    private const string StagesKey = "Stage1_Finished";
    private const int ReportedStages = 3;
    private const int BeginnerScore = 300;

    /// <summary>
    /// Must stay in ascending order and end at BeginnerScore: the first band that holds the score
    /// is taken, so 120 gives the 150 band, and a score of 300 still finds one.
    /// </summary>
    private static readonly (int MostScore, string Event)[] ScoreBands =
        [(100, "Level_1_1_2"), (150, "Level_1_1_3"), (200, "Level_1_1_4"), (250, "Level_1_1_5"), (BeginnerScore, "Level_1_1_6")];

    private static readonly (int RankID, string Event)[] Milestones =
    [
        (80001, "Level_1_2"), (80002, "Level_1_3"), (80003, "Level_1_4"), (80004, "Level_1_5"),
        (80005, "Level_2_1"), (80006, "Level_2_2"), (80007, "Level_2_3"), (80008, "Level_2_4"), (80009, "Level_2_5"),
        (80010, "Tier3"), (80015, "Tier4"), (80020, "Tier5"), (80025, "Tier6"),
    ];

    public static void SendFirebaseEvent(BattleResult result, int score)
    {
        FirebaseAnalyticsManager.SendFirebaseEvent(result.ToString());

        // With 1 stored, this match is stage 2. The count is saved only for matches that are
        // reported, so it stops at ReportedStages.
        var stage = Preferences.Number(StagesKey) + 1;
        if (score < BeginnerScore && stage <= ReportedStages)
        {
            Preferences.Set(StagesKey, stage);
            FirebaseAnalyticsManager.SendFirebaseEvent($"Stage{stage}_Finished");
            FirebaseAnalyticsManager.SendFirebaseEvent($"Stage{stage}_{result}");
            AppsFlyerManager.SendEvent($"stage{stage}_{result}");
        }

        if (score <= BeginnerScore)
            SendOnce(ScoreBands.First(band => score <= band.MostScore).Event);

        foreach (var (rankID, name) in Milestones.Where(milestone => Preferences.Number(milestone.Event) == 0))
        {
            // A missing rank row ends the whole pass, so later milestones wait for another call.
            if (TableManager.RankTable.GetData(rankID) is not { } grade)
                return;

            if (score >= grade.Minscore)
                SendOnce(name);
        }
    }

    private static void SendOnce(string name)
    {
        if (Preferences.MarkOnce(name))
            FirebaseAnalyticsManager.SendFirebaseEvent(name);
    }
}
