/*
 * String-table ids for the season pass and its gold vault.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int SeasonNumber = 150001; // "Season {0}"
    public const int PassRequired = 150009;
    public const int ClaimEarlierRewards = 150010;
    public const int NotEnoughStars = 150011;
    /// <summary>
    /// Takes days first, then hours: Format(SeasonEndsIn, 3, 7) gives "Ends in 3d 7h". Both must be
    /// passed, even when zero.
    /// </summary>
    public const int SeasonEndsIn = 150016; // "Ends in {0}d {1}h"
    public const int GoldVault = 908050;
    public const int GoldVaultRule = 908051;
    public const int GoldLeft = 908052;
    public const int PassGivesRewards = 908053;
    public const int PassGivesVault = 908054;
    public const int PassLastsSeason = 908055;
}
