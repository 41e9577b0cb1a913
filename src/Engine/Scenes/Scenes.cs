namespace Timberkeep.Engine;

/// <summary>The scenes that the game knows, and those that are loaded.</summary>
public static class Scenes
{
    /// <summary>Raised when a scene's components have been created and enabled, before they start.</summary>
    public static event Action<Scene>? Loaded
    {
        add => Current.Loaded += value;
        remove => Current.Loaded -= value;
    }

    /// <summary>The open scene that was loaded last. Objects without a parent are spawned into it.</summary>
    public static Scene Active => Current.Open[^1];

    /// <summary>Grows whenever a load replaces the open scenes, so that slow work can tell that whoever asked for it is gone.</summary>
    public static int Generation => Current.Generation;

    /// <summary>Holds the objects that survive every load.</summary>
    public static Scene Persistent => Current.Persistent;

    public static IReadOnlyList<Scene> Open => Current.Open;

    public static IReadOnlyCollection<string> Names => Current.Builders.Keys;

    private static State Current => PerGame<State>.Value;

    public static void Register(string name, Action<Scene> builder) => Current.Builders[name] = builder;

    public static SceneLoad Load(string name, bool additive = false)
    {
        if (!Current.Builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));

        var load = new SceneLoad(name, additive);
        Current.Requests.Add(load);
        return load;
    }

    /// <summary>Destroys one of several open scenes, at once.</summary>
    public static void Unload(Scene scene)
    {
        if (Current.Open.Count > 1 && Current.Open.Remove(scene))
        {
            Current.Fresh.Remove(scene);
            scene.DestroyRoots();
            Log.Info($"Scene unloaded: {scene.Name}");
        }
    }

    public static Scene? Named(string name) => Current.Open.Find(scene => scene.Name == name);

    /// <summary>The first <typeparamref name="T"/> on a live object. This walks every scene: keep the answer.</summary>
    public static T? Find<T>()
        where T : class => LiveRoots().Select(root => root.GetBelow<T>()).FirstOrDefault(found => found != null);

    /// <summary>Every <typeparamref name="T"/> on a live object.</summary>
    public static List<T> FindAll<T>()
        where T : class => [.. LiveRoots().SelectMany(root => root.GetAllBelow<T>())];

    /// <summary>The first live object of that name.</summary>
    public static SceneObject? FindObject(string name)
    {
        return Search(LiveRoots());

        SceneObject? Search(IEnumerable<SceneObject> objects) => objects
            .Where(candidate => candidate.IsLive)
            .Select(candidate => candidate.Name == name ? candidate : Search(candidate.Children))
            .FirstOrDefault(found => found != null);
    }

    internal static IEnumerable<SceneObject> AllRoots() => Current.Open.Prepend(Persistent).SelectMany(scene => scene.Roots);

    internal static void CarryOutLoads()
    {
        var requests = Current.Requests;
        for (var due = requests.Count; due > 0; due--)
        {
            var load = requests[0];
            requests.RemoveAt(0);
            try
            {
                CarryOut(load);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Loading {load.Name} failed");
            }
        }
    }

    /// <summary>The open scenes that were loaded since this was last asked.</summary>
    internal static List<Scene> TakeFresh()
    {
        var fresh = Current.Fresh;
        if (fresh.Count == 0)
            return fresh;
        List<Scene> taken = [.. fresh.Where(Current.Open.Contains)];
        fresh.Clear();
        return taken;
    }

    internal static void DestroyAll()
    {
        foreach (var scene in Current.Open.ToArray())
            scene.DestroyRoots();
        Persistent.DestroyRoots();
    }

    private static void CarryOut(SceneLoad load)
    {
        var state = Current;
        var scene = load.Scene = new Scene(load.Name);
        if (!load.Additive)
        {
            foreach (var old in state.Open.ToArray())
                old.DestroyRoots();
            state.Open.Clear();
            state.Fresh.Clear();
            state.Generation++;
        }

        state.Open.Add(scene);
        state.Fresh.Add(scene);
        scene.Build(state.Builders[load.Name]);
        Log.Info($"Scene loaded: {load.Name}");
        state.Loaded?.Invoke(scene);
    }

    private static IEnumerable<SceneObject> LiveRoots() => AllRoots().Where(root => root.IsLive);

    private sealed class State
    {
        public Dictionary<string, Action<Scene>> Builders { get; } = [];
        public List<SceneLoad> Requests { get; } = [];
        public List<Scene> Open { get; } = [new("Empty")];
        public List<Scene> Fresh { get; } = [];
        public Scene Persistent { get; } = new("Persistent");
        public int Generation { get; set; }
        public Action<Scene>? Loaded { get; set; }
    }
}
