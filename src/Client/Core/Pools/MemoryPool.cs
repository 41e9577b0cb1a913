using System.Collections;

namespace Timberkeep.Core;

/// <summary>Reusable copies of one template, handed out oldest first. It grows on demand and allocates nothing once warm.</summary>
public sealed class MemoryPool : IEnumerable<SceneObject>, IDisposable
{
    private readonly List<SceneObject> items = [];
    private readonly Queue<SceneObject> queue = [];
    private readonly HashSet<SceneObject> waiting = [];
    private readonly Template template;
    private readonly Scene scene;

    /// <param name="template">What to copy.</param>
    /// <param name="count">How many copies to make ahead.</param>
    /// <param name="scene">Where the copies live; the active scene by default.</param>
    public MemoryPool(Template template, int count, Scene? scene = null)
    {
        this.template = template;
        this.scene = scene ?? Scenes.Active;
        for (var i = 0; i < count; i++)
        {
            var copy = template.Build();
            PutItem(copy);
            Adopt(copy);
        }
    }

    public Template Template => template;

    /// <summary>Every copy, waiting or in use, in the order made.</summary>
    public IReadOnlyList<SceneObject> Items => items;

    public SceneObject TakeItem()
    {
        while (queue.TryDequeue(out var item))
        {
            waiting.Remove(item);

            // A waiting copy stays under its last parent, and goes when that parent does.
            if (item.IsDestroyed)
                continue;
            item.Active = true;
            return item;
        }

        return Adopt(template.Build());
    }

    /// <summary>Switches a copy off and queues it. Giving it back twice does no harm.</summary>
    public void PutItem(SceneObject? item)
    {
        if (!item.Exists() || !waiting.Add(item))
            return;

        // Switched off first, so that nothing it does while stopping can take it out again.
        item.Active = false;
        queue.Enqueue(item);
    }

    /// <summary>Takes every copy back, in the order made.</summary>
    public void ClearItem()
    {
        queue.Clear();
        waiting.Clear();
        for (var i = 0; i < items.Count; i++)
            PutItem(items[i]);
    }

    public void Dispose()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].Destroy();
        items.Clear();
        queue.Clear();
        waiting.Clear();
    }

    public IEnumerator<SceneObject> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private SceneObject Adopt(SceneObject copy)
    {
        items.Add(copy);
        return scene.Add(copy);
    }
}
