/*
 * Takes a nickname from the form to a finished account and out of the scene. With a server,
 * OnClickIDCreate sends the request, OnAccountReply shows an error or logs in, and OnLoggedIn
 * continues to the tutorial; without one, the name is stored locally and the scene is left
 * directly. A taken name takes a detour: a suggestion is fetched, shown in a dialog and, if
 * accepted, sent as a new request. Input is disabled while a request is under way, and each reply
 * handler enables it again.
 */
using Auth;
using Common;
using Timberkeep.Protocol;
using CreateResult = Auth.CreateAccountResponse.Types.CreateAccountResult;

namespace Timberkeep.Startup;

/// <summary>Has a new player choose a nickname, creates the account, logs in with it and goes on to the tutorial.</summary>
public sealed partial class CreateNameSceneManager : Component
{
    /// <summary>
    /// Only the lower bound is checked here before sending; the server can still answer
    /// InvalidLength.
    /// </summary>
    private const int ShortestName = 2;
    private const float MusicFadeSeconds = 1;

    public void OnClickIDCreate()
    {
        FirebaseAnalyticsManager.SendFirebaseEvent("Create_Account");
        ErrorMessage.Text = ErrorMessage2.Text = "";
        // Counted as the field counts what is typed, so that a letter written with two code units is still one.
        if (InputField.Text.EnumerateRunes().Count() < ShortestName)
            ErrorMessage.Text = Text.Get(Text.NicknameLength);
        else if (PacketManager.Instance.UsingServer)
            SendRegistryPacket();
        else
            CloseCreateNameUI();
    }

    public void SendRegistryPacket()
    {
        // Disabled before the call and enabled in OnAccountReply, so one press makes one account
        // request.
        events.Enabled = false;
        // A guest has no token from a login provider, so the guest key takes its place. It must be
        // set before the call below, and the later login uses the same token.
        if (PacketManager.LoginType == AccountType.Guest)
            PacketManager.Token = TitleSceneManager.GuestKey;
        PacketManager.AsyncCreateAccount(PacketManager.LoginType, PacketManager.Token, InputField.Text, InputField2.Text, OnAccountReply);
    }

    /// <summary>
    /// Reached both without a server and after a successful login. It goes straight on with the
    /// tutorial, as if the player had answered yes.
    /// </summary>
    public void CloseCreateNameUI()
    {
        TableManager.UserData.NickName = InputField.Text;
        OnClikcTutorial(true);
    }

    public void OnClikcTutorial(bool yes)
    {
        if (!PacketManager.Instance.UsingServer)
        {
            Leave(yes ? SceneName.Tutorial : SceneName.Lobby);
            return;
        }

        events.Enabled = false;
        // On a no, this call is asked to change the scene itself. On a yes it must not, because
        // the tutorial is entered only once the user data has been refreshed.
        PacketManager.LobbyStart(sceneChange: !yes, null);
        if (yes)
            PacketManager.RefreshUserData(() => Leave(SceneName.Tutorial), onFailure: PacketManager.ShowUnavailable);
    }

    public void OpenSuggestNickName(string nickName)
    {
        PopupBG.Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(PoupRoot);
        SuggestNickName.Text = nickName;
    }

    /// <summary>
    /// The suggestion is copied into the field first, because the request and the stored nickname
    /// are both read from there. It is sent without the length check that OnClickIDCreate makes.
    /// </summary>
    public void OnClickSuggestNickNameOK()
    {
        InputField.Text = SuggestNickName.Text;
        ErrorMessage.Text = "";
        OnClickCloseSuggestNickName();
        SendRegistryPacket();
    }

    public void OnClickCloseSuggestNickName() => PopupBG.Active = PoupRoot.Owner.Active = false;

    protected override void OnStart() => InputField.Focus();

    private static void Leave(string scene)
    {
        FadeManager.Instance.ChangeScene(scene);
        SoundManager.Instance.SetBGMFade(fadeOut: true, MusicFadeSeconds);
    }

    private void OnAccountReply(CreateAccountResponse reply)
    {
        // Comes before the switch, because a taken name disables input again for the next request;
        // the other way round would undo that.
        events.Enabled = true;
        switch (reply.Result)
        {
            case CreateResult.Success:
                // Logs in without a scene change, so that OnLoggedIn decides where to go.
                PacketManager.AuthLogin(PacketManager.LoginType, PacketManager.Token, sceneChange: false, OnLoggedIn);
                break;
            case CreateResult.InvalidContent:
                ErrorMessage.Text = Text.Get(Text.NicknameInvalid);
                break;
            case CreateResult.InvalidLength:
                ErrorMessage.Text = Text.Get(Text.NicknameLength);
                break;
            case CreateResult.ExistName:
                ErrorMessage.Text = Text.Get(Text.NicknameTaken);
                AskForSuggestion();
                break;
            case CreateResult.NotExistInviteUser or CreateResult.InviteSelf:
                ErrorMessage2.Text = Text.Get(Text.InviterNotFound);
                break;
            // Results without a text of their own show their schema name, and maintenance also
            // gets its popup.
            default:
                ErrorMessage.Text = reply.Result.SchemaName();
                if (reply.Result == CreateResult.Maintenance)
                    PacketManager.ShowMaintenance(reply.Result.SchemaName());
                break;
        }
    }

    private void AskForSuggestion()
    {
        events.Enabled = false;
        PacketManager.GetSuggestNickName(InputField.Text, reply =>
        {
            events.Enabled = true;
            OpenSuggestNickName(reply.SuggestNickName);
        });
    }

    private void OnLoggedIn()
    {
        CloseCreateNameUI();
        FirebaseAnalyticsManager.SendFirebaseEvent("Create_Account_Success");
        AppsFlyerManager.SendEvent("create_account_success");
    }
}
