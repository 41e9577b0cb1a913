namespace Timberkeep.Battle;

/// <summary>Puts effects on the battlefield. They live in the scene of the battle's pools, so that they end with it.</summary>
public static class FieldEffects
{
    public const string Folder = "Effects/";

    /// <summary>The template at a resource path; a missing one is logged.</summary>
    public static Template? Find(string path)
    {
        var template = Assets.FindTemplate(path);
        if (template == null)
            Log.Error("Not found Effect Path === " + path);
        return template;
    }

    /// <summary>A dormant copy: from the battle's pool of the template's name where it has one, or else newly built.</summary>
    public static SceneObject Copy(Template template)
    {
        if (PoolManager.Get() is not { } pools || !pools.Pools.ContainsKey(template.Name))
            return template.Build();

        var copy = pools.GetGameObject(template.Name)!;
        copy.Active = false;
        return copy;
    }

    /// <summary>Gives a copy back to the pool of its name, or destroys one that has none.</summary>
    public static void Release(SceneObject copy)
    {
        if (PoolManager.Get() is { } pools && pools.Pools.ContainsKey(copy.Name))
            pools.Remove(copy);
        else
            copy.Destroy();
    }

    /// <summary>Plays a dormant copy from <see cref="Copy"/> at a place and scale, and gives it back after some seconds.</summary>
    public static void PlayCopy(SceneObject copy, float seconds, Vector3 position, Vector3 scale)
    {
        copy.Transform.LocalPosition = position;
        var ownScale = copy.Transform.LocalScale;
        copy.Transform.LocalScale = scale;
        Show(copy);
        (copy.Get<ReturnPoolTimer>() ?? copy.Add<ReturnPoolTimer>()).StartEffect(seconds, ownScale, returnToPool: true);
    }

    /// <summary>A playing copy, which stays until it is destroyed.</summary>
    public static SceneObject Spawn(Template template, Vector3 position)
    {
        var copy = template.Build();
        copy.Transform.LocalPosition = position;
        return Show(copy);
    }

    /// <summary>Plays the effect at a resource path and removes it after some seconds. Without a rotation it keeps its own.</summary>
    public static void Play(string path, float seconds, Vector3 position, float scale = 1, Quaternion? rotation = null)
    {
        if (Find(path) is not { } template)
            return;

        var copy = Spawn(template, position);
        var ownScale = copy.Transform.LocalScale;
        copy.Transform.LocalScale = new Vector3(scale);
        if (rotation is { IsIdentity: false } turn)
            copy.Transform.LocalRotation = turn;
        copy.Add<ReturnPoolTimer>().StartEffect(seconds, ownScale, returnToPool: false);
    }

    /// <summary>Plays a pooled effect and gives it back after some seconds. Without such a pool nothing is shown.</summary>
    public static void PlayPooled(string pool, float seconds, Vector3 position)
    {
        if (PoolManager.Get()?.GetObject<ReturnPoolTimer>(pool) is not { } timer)
            return;

        timer.Transform.Position = position;
        ParticleEffect.PlayAll(timer.Owner);
        timer.StartEffect(seconds, timer.Transform.LocalScale, returnToPool: true);
    }

    internal static SceneObject Show(SceneObject dormant)
    {
        dormant.Active = true;
        (PoolManager.Get()?.Owner.Scene ?? Scenes.Active).Add(dormant);
        ParticleEffect.PlayAll(dormant);
        return dormant;
    }
}
