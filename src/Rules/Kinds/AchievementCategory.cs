namespace Timberkeep.Rules;

/// <summary>The list that an entry appears in, numbered as the lobby protocol numbers them.</summary>
public enum AchievementCategory
{
    DailyMission = 0,
    WeeklyMission = 1,
    Achievement = 2,
}
