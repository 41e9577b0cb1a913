namespace Timberkeep.Startup;

/// <summary>The scenes that lead from the program's start to the lobby, and from one part of the game to another.</summary>
public static class StartupScenes
{
    public static void Register()
    {
        FadeController.Register();
        Scenes.Register(SceneName.Logo, LogoSceneManager.Build);
        Scenes.Register(SceneName.Title, TitleSceneManager.Build);
        Scenes.Register(SceneName.CreateName, CreateNameSceneManager.Build);
        Scenes.Register(SceneName.Loading, LoadingSceneManager.Build);
    }

    /// <summary>Brings up the managers that have to run although nothing asks for them. Those that already run are left alone.</summary>
    public static void StartManagers()
    {
        _ = SettingLoader.Instance;
        _ = FontManager.Instance;
        _ = SoundManager.Instance;
        _ = PacketManager.Instance;
        _ = EscSystemManager.Instance;
        _ = FirebaseAnalyticsManager.Instance;
        _ = AppsFlyerManager.Instance;
    }
}
