using Common;

namespace Timberkeep.Startup;

/// <summary>Chooses the authentication server, then logs in with the stored login type or offers the login buttons.</summary>
public sealed partial class TitleSceneManager : Component
{
    private const string LoginTriedKey = "SendLoginTry";
    private const string SignInCompletedKey = "SendLogInComplete";

    // The title stays at least this long, even when it logs in by itself.
    private const float ShortestShowSeconds = 1.5f;

    private double loginStepBegan;
    private bool receivePacket;

    /// <summary>The key of this installation's guest account.</summary>
    public static string GuestKey => Device.Identifier + PacketManager.Instance.ChangeToken;

    public void OnClickSocialLogin(AccountType type)
    {
        if (Preferences.MarkOnce(LoginTriedKey))
            FirebaseAnalyticsManager.SendFirebaseEvent(type == AccountType.Guest ? "Login_Guest" : "Login_Google");

        if (PacketManager.Instance.UsingServer)
            Run(LoginProcess(type));
        else
            FadeManager.Instance.ChangeScene(SceneName.CreateName);
    }

    public void SetVisibleSocialLoginButtons(bool visible)
    {
        GoogleLogin.Owner.Active = GuestLogin.Owner.Active = PolicyOpen.Owner.Active = visible;
        AppleLogin.Owner.Active = false;
        connecting.Owner.Active = !visible;
    }

    protected override void OnCreate()
    {
        (Define.ScreenWidth, Define.ScreenHeight) = ((int)Screen.PixelSize.X, (int)Screen.PixelSize.Y);

        // The moment to be rid of what the logo and the start left behind: the frame that loads this scene is hidden by the fade
        // and long anyway, where the logo's last frame shows, and a collection begun there held it for up to 94 ms on a busy
        // machine. The collection runs beside the game: a blocking one held its frame for 20 to 460 ms.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    protected override void OnStart() => Run(Sequence());

    private IEnumerator<Wait> Sequence()
    {
        TitleImage.Sprite = TitleSprites[SettingLoader.SettingData.SelectLanguage == Language.Korean ? 0 : 1];
        SetVisibleSocialLoginButtons(false);
        PolicyPanel.Active = Confirm.Interactable = false;
        SoundManager.Instance.Play(Sound.TitleMusic, bgm: true);
        PopupMananger.Instance.EtcPopupInit();
        if (PacketManager.Instance.UsingServer)
        {
            var chosen = false;
            yield return Wait.For(ChooseServer(() => chosen = true));
            if (!chosen)
                yield break;

            loginStepBegan = Clock.RealNow;
            if (Preferences.Number(PacketManager.LoginCheckKey, -1) is var stored and not -1)
            {
                yield return Wait.For(LoginProcess((AccountType)stored));
                yield break;
            }
        }

        SetVisibleSocialLoginButtons(true);
    }

    private IEnumerator<Wait> LoginProcess(AccountType loginType)
    {
        events.Enabled = false;
        SetVisibleSocialLoginButtons(false);
        var key = "";
        if (loginType == AccountType.Guest)
        {
            key = GuestKey;
        }
        else
        {
            receivePacket = false;
            PacketManager.SocialSignIn(success => key = OnSignedIn(success));
            yield return Wait.Until(() => receivePacket);
            events.Enabled = true;
        }

        if (key.Length == 0)
        {
            SetVisibleSocialLoginButtons(true);
            yield break;
        }

        PacketManager.LoginType = loginType;
        PacketManager.Instance.AuthConnectInit();
        yield return Wait.Until(() => Clock.RealNow - loginStepBegan > ShortestShowSeconds);
        PacketManager.AuthLogin(loginType, key, sceneChange: true, null);
    }

    /// <summary>Returns the login key, which is empty after a failure.</summary>
    private string OnSignedIn(bool success)
    {
        receivePacket = true;
        if (!success)
            return "";

        TableManager.UserData.SocialConnect = true;
        if (!Preferences.Has(PacketManager.LoginCheckKey) && Preferences.MarkOnce(SignInCompletedKey))
            FirebaseAnalyticsManager.SendFirebaseEvent("Login_Google_Success");
        return PacketManager.Token;
    }
}
