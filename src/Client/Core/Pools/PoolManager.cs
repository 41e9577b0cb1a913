namespace Timberkeep.Core;

/// <summary>The pools of a battle scene, found by their template's name. Their copies live in the manager's own scene.</summary>
public sealed class PoolManager : BaseObject<PoolManager>
{
    private readonly Dictionary<string, MemoryPool> pools = [];

    /// <summary>The pools that <see cref="Initialized"/> makes.</summary>
    public List<OrizinObjects?> Objects { get; init; } = [];

    public IReadOnlyDictionary<string, MemoryPool> Pools => pools;

    /// <summary>Takes effect at the next <see cref="Initialized"/>.</summary>
    public void Add(OrizinObjects? entry) => Objects.Add(entry);

    /// <summary>Makes the pools. Of two templates with one name, the later is used.</summary>
    public void Initialized()
    {
        pools.Clear();
        foreach (var entry in Objects)
        {
            if (entry?.Orizinal is { } template)
                pools[template.Name] = new MemoryPool(template, entry.PrevLoadingCount, Owner.Scene);
        }
    }

    /// <summary>A copy from the pool of that name, or null when there is no such pool.</summary>
    public SceneObject? GetGameObject(string name)
    {
        if (!pools.TryGetValue(name, out var pool))
            return null;
        var item = pool.TakeItem();

        // The name is how Remove finds the pool again.
        item.Name = name;
        return item;
    }

    /// <summary>The <typeparamref name="T"/> of a copy, added if it has none. The copy keeps its local placement.</summary>
    public T? GetObject<T>(string name, SceneObject? parent = null, bool visible = true)
        where T : Component, new()
    {
        if (GetGameObject(name) is not { } item)
            return null;
        item.SetParent(parent);
        item.Active = true;
        var component = item.ComponentAdd<T>();
        item.Active = visible;
        return component;
    }

    /// <summary>Gives a copy back. An object that is named after no pool is destroyed.</summary>
    public void Remove(SceneObject? item)
    {
        if (!item.Exists())
            return;
        if (pools.TryGetValue(item.Name, out var pool))
        {
            pool.PutItem(item);
            return;
        }

        Log.Error("Not found pool! Delete Object === " + item.Name);
        item.Destroy();
    }

    public void RemoveAll()
    {
        foreach (var pool in pools.Values)
            pool.ClearItem();
    }

    protected override void OnQuit()
    {
        foreach (var pool in pools.Values)
            pool.Dispose();
        pools.Clear();
    }
}
