namespace Timberkeep.Core;

public static partial class Text
{
    public const int ComingSoon = 130005;
    public const int ProfileTitle = 130007;
    public const int LinkAccount = 130026;
    public const int LinkAccountOnIPhone = 130099;
    public const int MusicOn = 130028;
    public const int MusicOff = 130029;
    public const int EffectsOn = 130030;
    public const int EffectsOff = 130031;
    public const int HealthBarsShown = 130036;
    public const int HealthBarsHidden = 130037;
    public const int LinkAccountQuestion = 130225;
    public const int LinkAccountWarning = 130226;
    public const int LogOutQuestion = 140052;
    public const int AttendanceDay1 = 210005; // The later days follow in order.
    public const int MailRead = 300015;
}
