namespace Timberkeep.Net;

/// <summary>
/// The client's one point of contact with the authentication, lobby, game and log services. Every request is a static
/// method whose callback runs on the main thread.
/// </summary>
public sealed partial class PacketManager : PersistentSingleton<PacketManager>
{
    private const float SilenceLimitSeconds = 20;

    public string URL => BuildSettings.Current.URL;

    public string DevelopmentServerURL => BuildSettings.Current.DevelopmentServerURL;

    public string ChangeToken => BuildSettings.Current.ChangeToken;

    public bool UsingServer => BuildSettings.Current.UsingServer;

    public bool UsingVersionServer => BuildSettings.Current.UsingVersionServer;

    public bool ConnectDevelopmentServer => BuildSettings.Current.ConnectDevelopmentServer;

    private static string NickName => TableManager.HasUserData ? TableManager.UserData.NickName : "";

    /// <summary>Tells the player that the server is lost; the popup's button disconnects and starts over.</summary>
    public static void ServerErrorCallBack()
    {
        Log.Error($"ServerErrorCallBack NickName : {NickName}");
        ShowConnectionLost();
    }

    /// <summary>Drops the session's clients and channels without waiting for them. The identity and the match data stay.</summary>
    public static void Disconnect()
    {
        State.DropStream();
        State.DropChannel();
        State.DropLogChannel();
        State.tryReconnectCount = 0;
        DisconnectGameClinet();
    }

    /// <summary>
    /// Tries the probe addresses that are set, in turn, until one answers. With neither set there is nothing to check, and the
    /// check passes.
    /// </summary>
    public IEnumerator<Wait> CheckInternetConnection(Action<bool>? callback)
    {
        var settings = BuildSettings.Current;
        var addresses = new[] { settings.FirstProbeUrl, settings.SecondProbeUrl }.Where(address => address.Length > 0).ToList();
        var connected = addresses.Count == 0;
        foreach (var address in addresses)
        {
            var probe = Track(Web.Get(address));
            yield return Wait.For(probe);
            connected = probe.Result.Succeeded;
            if (connected)
                break;
        }

        callback?.Invoke(connected);
    }

    /// <summary>The section of a server text that is tagged with the player's language, or null when it has none.</summary>
    public string? ConvertServerString(string noti) => ServerStringIn(SettingLoader.SettingData.SelectLanguage, noti);

    /// <summary>The section of a server text in a language, or null when it has none. Asks nothing of the game, so a worker may.</summary>
    public static string? ServerStringIn(Language language, string text)
    {
        var tag = language.ServerTextTag();
        return Util.GetMiddleString(text, $"<{tag}>", $"</{tag}>");
    }

    protected override void _OnAwake()
    {
        CloudSignIn.Current.InitializeComplete += CloudOnceInitializeComplete;
        CloudSignIn.Current.Initialize();
        Scenes.Loaded += SceneLoad;
        _ = PrepareReplies();
    }

    protected override void _OnDestroy() => Scenes.Loaded -= SceneLoad;

    protected override void OnFrame()
    {
        if (UsingServer && !WatchdogFires())
            SendKeepAliveWhenDue();
    }

    protected override void OnPause(bool paused)
    {
        Log.Info($"Application paused: {paused}");

        // After the result the stream is rightly silent, so there is nothing left to watch.
        if (State.gameClient != null && State.inGameStart && !State.MatchOver)
            State.lastPacketTime = paused ? 0 : SilenceLimitSeconds;
    }

    protected override void OnQuit()
    {
        SendExit();
        Disconnect();
        base.OnQuit();
    }

    private static void SceneLoad(Scene scene) => (PrevSceneName, State.sceneName) = (State.sceneName, scene.Name);

    private static bool WatchdogFires()
    {
        if (State.disconnect || State.lastPacketTime == 0)
            return false;

        State.lastPacketTime = MathF.Max(State.lastPacketTime - Clock.Delta, 0);
        if (State.lastPacketTime > 0)
            return false;

        Log.Error("Disconnect 20 Seconde Over!");
        ServerErrorCallBack();
        return true;
    }

    private static void ShowConnectionLost(string? logOnPress = null)
    {
        // The watchdog would say the same again while the player reads this.
        State.lastPacketTime = 0;
        ShowThenRestart(Text.ServerError, logOnPress, disconnect: true);
    }

    /// <summary>A popup whose button is the only way on, and leads to the logo.</summary>
    private static void ShowThenRestart(int textId, string? logOnPress, bool disconnect)
    {
        PopupMananger.Instance.OpenOneButtonPopup(Text.Get(textId), OnPress, mandatory: true);

        void OnPress()
        {
            if (logOnPress != null)
                Log.Error(logOnPress);
            if (disconnect)
                Disconnect();
            Restart();
        }
    }

    private static void Restart() => FadeManager.Instance.ChangeScene(SceneName.Logo, true);
}
