/*
 * String-table ids for finding a match, entering the modes and setting up a friendly match by
 * code. Several ranges of the table are mixed here, so neighbouring constants need not have
 * neighbouring ids.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int FindingOpponent = 130055;
    public const int InvalidMatchCode = 130212;
    public const int AlreadyInMatch = 140046;
    public const int FriendlyMatchFailed = 140049;
    /// <summary>
    /// The order of arguments matters: Format(FreeEntries, 2, 5) gives "Free 2 / 5". Passing only
    /// one makes string.Format throw a FormatException.
    /// </summary>
    public const int FreeEntries = 160004; // "Free {0} / {1}"
    public const int RandomModeRules = 160012;
    public const int FindingRandomModeOpponent = 160013;
    /// <summary>
    /// Quoted the same as FreeEntries but a row of its own, so a change to one text leaves the
    /// other as it was.
    /// </summary>
    public const int CoopFreeEntries = 160140; // "Free {0} / {1}"
    public const int SeasonBeingSettled = 170007;
    public const int FindingPartner = 900006;
    public const int RandomModeBlurb = 904000;
    public const int CoopBlurb = 904001;
    public const int ChallengeBlurb = 904002;
    public const int CoopRules = 904003;
    public const int ChallengeDeck = 904004;
    public const int OwnStanding = 904005;
    public const int CoopFeeNotice = 904006;
    public const int EnterMatch = 904007;
    public const int AskFriendlyMode = 904008;
    public const int AskFriendlyRole = 904009;
    /// <summary>
    /// In the room and tier choices a blurb's id is its title's plus one: 904010 and 904011 here,
    /// 904015 and 904016 for EqualTiers.
    /// </summary>
    public const int CreateRoom = 904010;
    public const int CreateRoomBlurb = 904011;
    public const int JoinRoom = 904012;
    public const int JoinRoomBlurb = 904013;
    public const int AskFriendlyTiers = 904014;
    public const int EqualTiers = 904015;
    public const int EqualTiersBlurb = 904016;
    public const int OwnTiers = 904017;
    public const int OwnTiersBlurb = 904018;
    public const int TellFriendCode = 904019;
    public const int WaitingForFriend = 904020;
    public const int MatchCode = 904021;
    public const int FriendlyHelpMode = 904022;
    public const int FriendlyHelpCreate = 904023;
    public const int FriendlyHelpJoin = 904024;
    public const int CoopPrize = 904025;
}
