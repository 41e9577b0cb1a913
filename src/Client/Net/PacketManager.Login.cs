using Auth;
using Common;
using Grpc.Core;
using Timberkeep.Protocol;
using LoginResult = Auth.LoginResponse.Types.LoginResult;

namespace Timberkeep.Net;

public sealed partial class PacketManager
{
    /// <summary>The preference that holds the account type of the last successful login.</summary>
    public const string LoginCheckKey = "LoginCheck";

    private const float SignOutSeconds = 5;

    private Routine? signOut;

    /// <summary>Signs in to the cloud profile and keeps its player id in <see cref="Token"/>.</summary>
    public static void SocialSignIn(Action<bool> callback)
    {
        var cloud = CloudSignIn.Current;
        if (cloud.IsSignedIn && Token.Length > 0)
        {
            Log.Info("Already Login");
            Token = cloud.PlayerId;
            callback(true);
            return;
        }

        cloud.SignIn(success =>
        {
            if (cloud.IsSignedIn)
                Token = cloud.PlayerId;
            callback(success);
        });
    }

    /// <summary>Logs in. The callback runs only on success; every other outcome leads somewhere by itself.</summary>
    /// <param name="sceneChange">Go on to download the player's data and enter the lobby.</param>
    public static void AuthLogin(AccountType accountType, string token, bool sceneChange, Action? callback)
    {
        CallAuth(auth => auth.LoginAsync(new LoginData { Type = accountType, UniqueKey = token }), reply =>
        {
            switch (reply.Result)
            {
                case LoginResult.Success:
                    BeginSession(accountType, reply);
                    LobbyStart(sceneChange, null);
                    callback?.Invoke();
                    break;
                case LoginResult.InvalidLoginData when State.sceneName == SceneName.CreateName:
                    Log.Error($"Login Fail _accountType === {accountType.SchemaName()}");
                    break;
                case LoginResult.InvalidLoginData:
                    FadeManager.Instance.ChangeScene(SceneName.CreateName, true);
                    break;
                case LoginResult.Banned:
                    var notice = Text.Format(Text.AccountBanned, reply.BanReason);
                    PopupMananger.Instance.OpenOneButtonPopup(notice, GameLoop.Current.Quit, mandatory: true);
                    break;
                case LoginResult.Maintenance:
                    ShowMaintenance(reply.Result.SchemaName());
                    break;
                default:
                    Log.Error($"Not Found Result Case Result === {reply.Result.SchemaName()}");
                    ShowUnavailable();
                    break;
            }
        });
    }

    public static void AsyncCreateAccount(
        AccountType accountType, string token, string nickName, string inviteName, Action<CreateAccountResponse> callback)
    {
        var login = new LoginData { Type = accountType, UniqueKey = token };
        CallAuth(auth => auth.CreateAccountAsync(new() { Login = login, DisplayName = nickName, InviteUserName = inviteName }), callback);
    }

    public static void GetSuggestNickName(string createNick, Action<GetSuggestNickNameResponse> callback) =>
        CallAuth(auth => auth.GetSuggestNickNameAsync(new() { DisplayName = createNick }), callback);

    /// <summary>Switches to the lobby and log channels and arms the keep-alive.</summary>
    /// <param name="sceneChange">Go on to download the player's data, call back and enter the lobby.</param>
    public static void LobbyStart(bool sceneChange, Action? callback)
    {
        State.DropChannel();
        State.DropLogChannel();
        State.channel = ConnectionState.Open(State.lobbyUrl);
        State.lobbyClient = State.channel == null ? null : new(State.channel);
        State.logChannel = ConnectionState.Open(State.logUrl);
        State.logclinet = State.logChannel == null ? null : new(State.logChannel);
        State.aliveStartTime = Clock.RealNow;
        if (sceneChange)
            RefreshUserData(EnterLobby, onFailure: ShowUnavailable);

        void EnterLobby()
        {
            if (!IsChannelLive)
                return;
            callback?.Invoke();
            FadeManager.Instance.ChangeScene(SceneName.Lobby, true);
        }
    }

    /// <summary>Tells the player that the service cannot be used now; the popup's button starts over.</summary>
    public static void ShowUnavailable() => ShowThenRestart(Text.ServerMaintenance, logOnPress: null, disconnect: false);

    /// <summary>As <see cref="ShowUnavailable"/>, for a reply that announced maintenance.</summary>
    public static void ShowMaintenance(string resultName)
    {
        EscSystemManager.Instance.OnClickCancelButton();
        ShowThenRestart(Text.ServerMaintenance, logOnPress: resultName, disconnect: false);
    }

    /// <summary>Disconnects and forgets who was logged in, so that nothing keeps the session alive.</summary>
    public static void EndSession()
    {
        Disconnect();
        (UserID, SessionID, Token, State.aliveStartTime) = (0, 0, "", null);
    }

    public void AuthConnectInit()
    {
        State.DropChannel();
        State.channel = ConnectionState.Open(AuthServerAddress);
        State.authClient = State.channel == null ? null : new(State.channel);
    }

    /// <summary>Signs out of the cloud profile. While one sign-out runs, another is ignored.</summary>
    /// <param name="onFailure">The profile is still signed in after some seconds.</param>
    public void SingOut(Action? callback, Action? onFailure = null)
    {
        if (signOut is not { IsRunning: true })
            signOut = Run(SignOutProcess(callback, onFailure));
    }

    private static IEnumerator<Wait> SignOutProcess(Action? callback, Action? onFailure)
    {
        var cloud = CloudSignIn.Current;
        var deadline = Clock.RealNow + SignOutSeconds;
        cloud.SignOut();
        yield return Wait.Until(() => !cloud.IsSignedIn || Clock.RealNow > deadline);
        (cloud.IsSignedIn ? onFailure : callback)?.Invoke();
    }

    private static void BeginSession(AccountType accountType, LoginResponse reply)
    {
        if (Preferences.Number(LoginCheckKey, -1) == -1)
            FirebaseAnalyticsManager.SendFirebaseEvent("Login");
        Preferences.Set(LoginCheckKey, (int)accountType);
        (UserID, SessionID) = (reply.UserID, reply.SessionID);
        State.lobbyUrl = ConnectionState.Join(reply.LobbyServerAddress, reply.Port);
        State.logUrl = ConnectionState.Join(reply.LobbyServerAddress, BuildSettings.Current.LogPort);
    }

    private static void CallAuth<TReply>(Func<AuthService.AuthServiceClient, AsyncUnaryCall<TReply>> send, Action<TReply> callback)
    {
        Call(state => state.authClient, send, callback, failure =>
        {
            ShowUnavailable();
            Log.Error(failure.Message);
        });
    }

    private void CloudOnceInitializeComplete() => CloudSignIn.Current.InitializeComplete -= CloudOnceInitializeComplete;
}
