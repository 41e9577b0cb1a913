namespace Timberkeep.Rules;

/// <summary>The rewards of the challenge ranking.</summary>
public sealed class ChallengeRewardTable : Table<ChallengeRewardTableData>
{
    /// <summary>Every place after the first hundred counts as this one.</summary>
    public const int LastRank = 101;

    public ChallengeRewardTableData? GetDataByRank(int rank)
    {
        int counted = Math.Min(rank, LastRank);
        return Rows.FirstOrDefault(row => row.Minrank <= counted && counted <= row.Maxrank);
    }

    protected override void ReadTable(ChallengeRewardTableData row)
    {
        // Read in file order only.
    }
}
