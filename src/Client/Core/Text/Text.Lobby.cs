/*
 * String-table ids for the lobby: settings, account, attendance, mail and the blurbs of its pages.
 * Most need no arguments and go straight through Text.Get.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int ComingSoon = 130005;
    public const int ProfileTitle = 130007;
    public const int LinkAccount = 130026;
    public const int LinkAccountOnIPhone = 130099;
    /// <summary>
    /// Each switch has a whole text per state, not a caption with the state appended. The off or
    /// hidden text is the on or shown id plus one, as in 130028 and 130029.
    /// </summary>
    public const int MusicOn = 130028;
    public const int MusicOff = 130029;
    public const int EffectsOn = 130030;
    public const int EffectsOff = 130031;
    public const int HealthBarsShown = 130036;
    public const int HealthBarsHidden = 130037;
    public const int LinkAccountQuestion = 130225;
    public const int LinkAccountWarning = 130226;
    public const int LogOutQuestion = 140052;
    /// <summary>
    /// Day n is AttendanceDay1 + n - 1, so day 3 is 210007. The table's rows must stay consecutive
    /// for this to hold.
    /// </summary>
    public const int AttendanceDay1 = 210005; // The later days follow in order.
    public const int MailRead = 300015;
    public const int SinglePlay = 906000;
    public const int EventPage = 906001;
    public const int SocialPage = 906002;
    public const int CoopRankingEntry = 906003;
    public const int FriendlyMatchBlurb = 906004;
    public const int RankingBlurb = 906005;
    public const int CoopRankingBlurb = 906006;
    public const int BattleRecordsBlurb = 906007;
    public const int NewsBlurb = 906008;
    public const int HealthBars = 906010;
    public const int LogOut = 906011;
    public const int Community = 906012;
}
