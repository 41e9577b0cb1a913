namespace Timberkeep.Startup;

/// <summary>Changes scenes behind a cover, either directly or by way of the loading scene.</summary>
public sealed class FadeManager : PersistentSingleton<FadeManager>
{
    private string loadSceneName = "";
    private bool isAutoFade;
    private bool requested;
    private FadeController? fadeController;
    private Routine? sceneLoader;

    /// <summary>The scene that the loading scene is to load.</summary>
    public string NextSceneName { get; set; } = "";

    /// <summary>The loading scene may give way. A battle scene sets this when it is ready.</summary>
    public bool LoaingImageClear { get; set; }

    /// <summary>A change has been asked for and its scene is not loaded yet.</summary>
    public bool IsChanging => requested || sceneLoader is { IsRunning: true };

    /// <summary>Switches the input off, covers the screen and loads a scene. Of several requests the latest wins.</summary>
    /// <param name="isAutoFade">Lift the cover once the scene is loaded.</param>
    public void ChangeScene(string sceneName, bool isAutoFade = true)
    {
        UiEventSystem.Current?.Enabled = false;
        (loadSceneName, this.isAutoFade, requested) = (sceneName, isAutoFade, true);
        Run(CoverThenLoad());
    }

    /// <param name="autoClear">Show the scene as soon as it is loaded, without waiting for <see cref="LoaingImageClear"/>.</param>
    public void ChangeLoadingImageToScene(string sceneName, bool autoClear)
    {
        (NextSceneName, LoaingImageClear) = (sceneName, autoClear);
        ChangeScene(SceneName.Loading);
    }

    /// <summary>Covers the screen and calls back when it is fully covered.</summary>
    public void FadeIn(Action? callback) => fadeController!.FadeIn(callback);

    /// <summary>Lifts the cover, unless a scene change still needs it.</summary>
    public void Clear()
    {
        if (!IsChanging)
            fadeController?.FadeOut();
    }

    protected override void _OnAwake() => fadeController = Assets.Template(FadeController.ResourcePath).Spawn(Owner).Require<FadeController>();

    private IEnumerator<Wait> CoverThenLoad()
    {
        yield return Wait.Frame;
        if (requested)
            FadeIn(StartLoad);
    }

    private void StartLoad()
    {
        if (requested && sceneLoader is not { IsRunning: true })
            sceneLoader = Run(Load());
    }

    private IEnumerator<Wait> Load()
    {
        while (requested)
        {
            requested = false;
            var load = Scenes.Load(loadSceneName);
            yield return Wait.Until(() => load.IsDone);
        }

        if (isAutoFade)
            fadeController!.FadeOut();
    }
}
