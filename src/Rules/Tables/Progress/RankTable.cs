namespace Timberkeep.Rules;

/// <summary>The grades.</summary>
public sealed class RankTable : IndexedTable<RankTableData>
{
    /// <summary>The grade of a score. A negative score counts as 0, one above every range as the highest score of any.</summary>
    /// <remarks>Without allocating, since a ranking looks up the grade of each of its entries at once.</remarks>
    public RankTableData? GetDataByScore(int score)
    {
        var (rows, highest) = (Rows, 0);
        for (var index = 0; index < rows.Count; index++)
            highest = Math.Max(highest, rows[index].Maxscore);
        var clamped = Math.Clamp(score, 0, highest);
        for (var index = 0; index < rows.Count; index++)
        {
            if (rows[index].Minscore <= clamped && clamped <= rows[index].Maxscore)
                return rows[index];
        }

        return null;
    }
}
