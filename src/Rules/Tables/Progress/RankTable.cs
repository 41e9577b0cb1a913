namespace Timberkeep.Rules;

/// <summary>The grades.</summary>
public sealed class RankTable : IndexedTable<RankTableData>
{
    /// <summary>The grade of a score. A negative score counts as 0, one above every range as the highest score of any.</summary>
    public RankTableData? GetDataByScore(int score)
    {
        int highest = Rows.Select(row => row.Maxscore).Append(0).Max();
        int clamped = Math.Clamp(score, 0, highest);
        return Rows.FirstOrDefault(row => row.Minscore <= clamped && clamped <= row.Maxscore);
    }
}
