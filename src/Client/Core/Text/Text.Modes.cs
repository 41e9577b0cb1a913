/*
 * String-table ids for texts of the special modes, in an unbroken run from 904100 to 904114. The
 * matchmaking ids of the same thousand end at 904025. Two constants with one value would compile
 * and show the same text, so check for overlap when adding.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int OwnAbility = 904100;
    public const int OpponentAbility = 904101;
    public const int WaveMonsters = 904102;
    public const int WaveSpecialMonsters = 904103;
    public const int TradeWoodHeading = 904104;
    public const int WoodLeft = 904105;
    public const int StartWave = 904106;
    public const int FinalScore = 904107;
    public const int WaveScorePart = 904108;
    public const int MonsterScorePart = 904109;
    public const int NoCoopReward = 904110;
    public const int Partner = 904111;
    public const int UnknownAbility = 904112;
    public const int UnknownAbilityDetails = 904113;
    public const int GameOver = 904114;
}
