/*
 * Links the account to Google or Apple and logs the player out, each after a two-button question.
 * Linking goes from the question through the platform's sign-in to a server request, and a
 * successful reply leads to the title scene; a logout leads to the logo scene. The question is
 * kept in a field so that the reply handlers can close it too.
 */
using Common;
using Lobby;
using Timberkeep.Protocol;
using LinkResult = Lobby.LinkSocialAccountResponse.Types.LinkSocialAccountResult;

namespace Timberkeep.LobbyScreens;

public sealed partial class SettingPopup
{
    private Popup? question;

    /// <summary>
    /// Any platform but Android counts as Apple.
    /// </summary>
    private static AccountType SocialAccountType => Define.RunningPlatform == Platform.Android ? AccountType.Google : AccountType.Apple;

    /// <summary>Links the guest account to the platform's profile, after a question.</summary>
    public void OnClickSocialConnect()
    {
        if (PacketManager.Instance.UsingServer)
        {
            Ask($"{Text.Get(Text.LinkAccountQuestion)}\n\n{Text.Get(Text.LinkAccountWarning)}", () => PacketManager.SocialSignIn(Link));
            return;
        }

        // Without a server there is no sign-in and no question; the flag is set and the button
        // goes.
        TableManager.UserData.SocialConnect = true;
        Social.Owner.Active = false;
    }

    public void OnClickLogOut()
    {
        Ask(Text.Get(Text.LogOutQuestion), () =>
        {
            // Off during the request; only a failure turns it on again here, since success leaves
            // the scene.
            var input = LobbyUIManager.Required.Evs;
            input.Enabled = false;
            PacketManager.Instance.SingOut(OnSignedOut, onFailure: () => input.Enabled = true);
        });
    }

    private void Ask(string message, Action onYes) => question = PopupMananger.Instance.OpenTwoButtonPopup(message, onYes, CloseQuestion);

    private void CloseQuestion() => PopupMananger.Instance.Close(question);

    private void Link(bool signedIn)
    {
        if (signedIn)
            PacketManager.LinkSocialAccount(SocialAccountType, PacketManager.Token, OnLinkReply);
    }

    private void OnLinkReply(LinkSocialAccountResponse reply)
    {
        // A changed account is as good as a new link: both go back to the title.
        if (reply.Result is not (LinkResult.SuccessBind or LinkResult.SuccessChangeAccount))
        {
            Log.Error(reply.Result.SchemaName());
            return;
        }

        CloseQuestion();
        Social.Owner.Active = false;

        // The title logs in again, with the linked account.
        Preferences.Set(PacketManager.LoginCheckKey, (int)SocialAccountType);
        PacketManager.Disconnect();
        FadeManager.Instance.ChangeScene(SceneName.Title);
    }

    private void OnSignedOut()
    {
        // Drops the account type that OnLinkReply stores, before the logo scene is loaded.
        Preferences.Remove(PacketManager.LoginCheckKey);
        PacketManager.EndSession();
        FadeManager.Instance.ChangeScene(SceneName.Logo);
        CloseQuestion();
    }
}
