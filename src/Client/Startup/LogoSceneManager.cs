using Timberkeep.Engine.Audio;

namespace Timberkeep.Startup;

/// <summary>The first scene, and where every failure leads back to: loads the tables, checks the connection, goes on to the title.</summary>
public sealed partial class LogoSceneManager : Component
{
    private const float ShowSeconds = 2;

    public TweenPlayer FadeTween { get; private set; } = null!;

    public AudioClip? LogoClip { get; private set; }

    public static void ShowNoConnection() => PopupMananger.Instance.OpenOneButtonPopup(
        $"{Text.Get(Text.NoConnection)}\n\n{Text.Get(Text.CheckConnection)}", GameLoop.Current.Quit, mandatory: true);

    protected override void OnCreate() => StartupScenes.StartManagers();

    // The logo and the title stand long enough for a worker to read most of the lobby's pictures.
    protected override void OnStart()
    {
        LobbyScreens.LobbyUIManager.PreloadArt();
        Run(Sequence());
    }

    private IEnumerator<Wait> Sequence()
    {
        TableManager.Instance.Initialized();
        FadeTween.Open();
        SoundManager.Instance.PlayEffect(LogoClip);

        // When a table cannot be read this waits for good, behind the table manager's popup, which quits.
        yield return Wait.Until(() => TableManager.LoadComplete && !BuildSettings.AwaitsServices);
        PacketManager.MatchType = Lobby.ReserveMatchRequest.Types.MatchType.Normal;
        var connected = false;
        yield return Wait.For(PacketManager.Instance.CheckInternetConnection(result => connected = result));
        if (!connected)
        {
            ShowNoConnection();
            yield break;
        }

        yield return Wait.Seconds(ShowSeconds);
        FadeManager.Instance.ChangeScene(SceneName.Title);
    }
}
