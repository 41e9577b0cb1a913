namespace Timberkeep.Core;

public static partial class Text
{
    public const int SeasonNumber = 150001; // "Season {0}"
    public const int PassRequired = 150009;
    public const int ClaimEarlierRewards = 150010;
    public const int NotEnoughStars = 150011;
    public const int SeasonEndsIn = 150016; // "Ends in {0}d {1}h"
}
