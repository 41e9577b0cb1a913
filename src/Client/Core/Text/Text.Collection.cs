namespace Timberkeep.Core;

public static partial class Text
{
    public const int TargetGround = 100021;
    public const int TargetAir = 100022;
    public const int TargetAll = 100023;
    public const int ClassCommon = 100044;
    public const int ClassAdvanced = 100045;
    public const int ClassRare = 100046;
    public const int ClassHero = 100047;
    public const int PotentialRerollTitle = 100072;
    public const int AverageTierCaption = 100075;
    public const int Potential = 100076;
    public const int TierNumber = 100084; // "Tier {0}"
    public const int MonsterKindNormal = 130043;
    public const int MonsterKindBoss = 130044;
    public const int MonsterKindSummon = 130045;
    public const int MonsterKindMinion = 130128;
    public const int UnlocksAtTierSuffix = 130101;
    public const int NoPotentialYet = 130201;
    public const int AdvanceChanceCaption = 400044;
    public const int CardsNeededCaption = 400045;
    public const int CardsOwnedCaption = 400046;
    public const int PotentialResultTitle = 400054;
    public const int NotEnoughCards = 400055;
}
