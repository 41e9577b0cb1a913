/*
 * String-table ids for signing in, agreeing to the terms, choosing a name and loading content at
 * startup.
 */
namespace Timberkeep.Core;

public static partial class Text
{
    public const int PlayAsGuest = 905000;
    public const int SignInLocally = 905001;
    public const int TermsAndPrivacy = 905002;
    public const int AgreeToTerms = 905003;
    public const int AgreeToPrivacy = 905004;
    public const int ReadPage = 905005;
    public const int Connecting = 905006;
    public const int AskName = 905007;
    public const int NewKeeper = 905008;
    public const int TypeNickname = 905009;
    public const int InvitedBy = 905010;
    public const int TypeInviter = 905011;
    public const int SuggestName = 905012;
    public const int AskTutorial = 905013;
    /// <summary>
    /// The run skips from 905013 to 905016. Look in the table before giving 905014 or 905015 to a
    /// new text, as a row may exist without a constant.
    /// </summary>
    public const int OfflineMode = 905016;
    public const int DownloadingContent = 905017;
}
