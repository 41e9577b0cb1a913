namespace Timberkeep.Core;

public static partial class Text
{
    public const int FindingOpponent = 130055;
    public const int InvalidMatchCode = 130212;
    public const int AlreadyInMatch = 140046;
    public const int FriendlyMatchFailed = 140049;
    public const int FreeEntries = 160004; // "Free {0} / {1}"
    public const int RandomModeRules = 160012;
    public const int FindingRandomModeOpponent = 160013;
    public const int CoopFreeEntries = 160140; // "Free {0} / {1}"
    public const int SeasonBeingSettled = 170007;
    public const int FindingPartner = 900006;
}
