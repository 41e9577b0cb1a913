/*
 * String-table ids for towers, monsters, decks, potentials and tier advances. An id that the table
 * lacks reads as an empty text instead of failing, so a mistyped number shows up only as a blank
 * label.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int TargetGround = 100021;
    public const int TargetAir = 100022;
    public const int TargetAll = 100023;
    /// <summary>
    /// The four class ids run without a gap, from 100044 to 100047, so ClassCommon + 2 is
    /// ClassRare. Renumbering one breaks that run.
    /// </summary>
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
    /// <summary>
    /// Stands apart from the run 130043 to 130045 of the other monster kinds, so its id cannot be
    /// reached by counting on from MonsterKindNormal.
    /// </summary>
    public const int MonsterKindMinion = 130128;
    public const int UnlocksAtTierSuffix = 130101;
    public const int NoPotentialYet = 130201;
    public const int AdvanceChanceCaption = 400044;
    public const int CardsNeededCaption = 400045;
    public const int CardsOwnedCaption = 400046;
    public const int PotentialResultTitle = 400054;
    public const int NotEnoughCards = 400055;
    public const int DeckNumber = 907000; // "Deck {0}"
    public const int InReserve = 907001;
    public const int NotFoundYet = 907002;
    public const int AllFound = 907003;
    public const int ChooseSlot = 907004;
    public const int Abilities = 907005;
    public const int BossSkills = 907006;
    public const int Reroll = 907007;
    public const int RestoreOld = 907008;
    public const int PotentialRanges = 907009;
    public const int BeforeReroll = 907010;
    public const int AfterReroll = 907011;
    public const int AdvanceTitle = 907012;
    public const int AdvanceSucceeded = 907013;
    public const int AdvanceFailed = 907014;
    public const int TopTierReached = 907015;
    public const int RerollHint = 907016;
    public const int MonsterDeckHint = 907017;
    public const int EmoticonDeckHint = 907018;
    /// <summary>
    /// Distinct from TierNumber: Format(AdvanceToTier, 5) gives "To tier 5", Format(TierNumber, 5)
    /// gives "Tier 5".
    /// </summary>
    public const int AdvanceToTier = 907019; // "To tier {0}"
}
