/*
 * String-table ids for battle texts, looked up with Text.Get, or Text.Format where a placeholder
 * is quoted. The constants join those of the other topics in one partial class, so a name must be
 * unique across all of them.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int WoodRateCaption = 130048;
    /// <summary>
    /// Format(WaveNumber, 3) gives "Wave 3" where the row reads as quoted, while Get would show the
    /// braces.
    /// </summary>
    public const int WaveNumber = 160118; // "Wave {0}"
    public const int ScoreCaption = 160119;
    public const int SecondsLeft = 160129; // "{0}s left"
    public const int ResultBoxWon = 300007;
    public const int ResultTapToLeave = 300008;
    public const int BossCaption = 902000;
    public const int BossApproaches = 902001;
    public const int Fight = 902002;
    public const int CrystalLimitReached = 902003;
    public const int FriendlyWon = 902004;
    public const int FriendlyLost = 902005;
    public const int FriendlyDrawn = 902006;
    public const int FriendlyUnranked = 902007;
    public const int Stage = 903000;
    public const int HoldOut = 903001;
    public const int BuildingIsFree = 903002;
    public const int HeldOutUntil = 903003;
}
