namespace Timberkeep.Rules;

/// <summary>The entry fees of the three special modes.</summary>
public sealed class SpecialFeeTable : IndexedTable<SpecialFeeTableData>
{
    public const int RandomAbilityID = 18001;
    public const int ChallengeID = 18002;
    public const int CoopID = 18003;
}
