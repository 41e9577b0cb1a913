namespace Timberkeep.Core;

public static partial class Text
{
    public const int WoodRateCaption = 130048;
    public const int WaveNumber = 160118; // "Wave {0}"
    public const int ScoreCaption = 160119;
    public const int SecondsLeft = 160129; // "{0}s left"
    public const int ResultBoxWon = 300007;
    public const int ResultTapToLeave = 300008;
}
