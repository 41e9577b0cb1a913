namespace Timberkeep.Battle.Modes;

/// <summary>The battles that need no server.</summary>
public static class OfflineScenes
{
    public static void Register()
    {
        Register<SinglePlaySceneManager>(SceneName.SinglePlay);
        Register<TutorialSceneManager>(SceneName.Tutorial);
    }

    private static void Register<T>(string name)
        where T : LocalPlaySceneManager, new() =>
        Scenes.Register(name, scene => scene.Add<Component>(TableManager.LoadComplete ? new T() : new DirectStart(name)));

    /// <summary>For a battle that is the game's first scene: nobody has logged in, so it is played with the offline collection.</summary>
    private sealed class DirectStart(string sceneName) : Component
    {
        protected override void OnCreate() => Run(LoadThenReopen());

        private IEnumerator<Wait> LoadThenReopen()
        {
            BuildSettings.Current = BuildSettings.Current with { UsingServer = false };
            StartupScenes.StartManagers();
            TableManager.Instance.Initialized();
            yield return Wait.Until(() => TableManager.LoadComplete);
            Scenes.Load(sceneName);
        }
    }
}
