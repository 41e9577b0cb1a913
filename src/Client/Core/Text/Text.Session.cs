/*
 * String-table ids for nickname checks, connection trouble and other session messages.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int UpdateRequired = 130224;
    public const int NicknameTaken = 140004;
    public const int NicknameLength = 140030;
    public const int InviterNotFound = 140040;
    public const int QuitQuestion = 140041;
    public const int ServerError = 140042;
    public const int ServerMaintenance = 140043;
    public const int NoConnection = 140044;
    public const int CheckConnection = 140045;
    public const int NicknameInvalid = 140048;
    /// <summary>
    /// The reason fills the second line. A null argument is formatted as nothing, which leaves that
    /// line ending after its colon.
    /// </summary>
    public const int AccountBanned = 170006; // "This account has been suspended.\nReason: {0}"
    public const int GameDataUnreadable = 711001;
}
