/*
 * String-table ids for attendance, mail, missions, notices and season results, filling 909000 to
 * 909011 without a gap, so 909012 is the next number in the run.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int AttendanceGreeting = 909000;
    public const int MailboxEmpty = 909001;
    public const int NoMissions = 909002;
    public const int NoticesTab = 909003;
    public const int UpdatesTab = 909004;
    public const int OpenInBrowser = 909005;
    public const int PageUnavailable = 909006;
    public const int SeasonResult = 909007;
    public const int LastSeason = 909008;
    public const int NewSeason = 909009;
    public const int SeasonReward = 909010;
    public const int NoMoreMail = 909011;
}
