using Timberkeep.Battle;

namespace Timberkeep.LobbyScreens;

/// <summary>A monster on a canvas, which walks to the right and can act out its shield and its death.</summary>
public sealed class PreviewMonster : FieldMonster
{
    private const float DesignUnitsPerWorldUnit = 100;
    private const float FadeSeconds = 0.4f;

    private float delay;
    private SceneObject? deathEffect;

    /// <summary>Of its feet, in its parent.</summary>
    public Vector3 Position
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <param name="delay">Seconds before it sets out.</param>
    public static PreviewMonster Spawn(SceneObject parent, int tableID, Vector3 position, float delay)
    {
        var monster = new SceneObject("Preview Monster").Add(new PreviewMonster { delay = delay });
        monster.Owner.SetParent(parent);
        monster.Position = position;
        monster.Initialized(tableID);
        return monster;
    }

    /// <summary>Gives it a fresh, living body.</summary>
    public void Initialized(int tableID)
    {
        StopActivities();
        deathEffect?.Destroy();
        IsOut = false;
        MonsterController.Initialized(tableID);
        MonsterController.SetDirection(MonsterDirection.Right);
    }

    /// <summary>Lets a frame of the delay pass. True once none is left.</summary>
    public bool CountDown()
    {
        if (delay <= 0)
            return true;
        delay -= Clock.Delta;
        return false;
    }

    /// <param name="speed">World units a second, as in battle.</param>
    public void WalkToward(Vector3 target, float speed) =>
        Position = Approach.Linear(Position, target, speed * DesignUnitsPerWorldUnit * Clock.Delta);

    public void SetShield(int points)
    {
        ShileldPoint = ShileldMaxPoint = points;
        if (FindEffect(TableManager.MonsterAbilTable.GetData(MonsterAbility.Shield)?.Monstereffect) is { } effect)
            ShowShieldEffect(effect);
    }

    public void Die()
    {
        IsOut = true;
        MonsterController.PlayDeath(FadeOut, () => deathEffect = FindEffect(Row?.Deatheffect)?.Spawn(Owner));
    }

    private static Template? FindEffect(string? name) => string.IsNullOrEmpty(name) ? null : FieldEffects.Find(FieldEffects.Folder + name);

    private void FadeOut()
    {
        if (MonsterController.GetSkeleton() is { } figure)
            this.Tween(FadeSeconds).Fade(figure, 0);
    }
}
