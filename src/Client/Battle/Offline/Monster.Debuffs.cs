/*
 * Keeps an offline monster's timed debuffs in listDeBuffs and turns them into walking speed and
 * clips. SetDebuff renews the entry of a type or adds one, so it never makes two of a type.
 * OnFrame calls AdvanceDebuffs before it reads IsHeld and walks, so a debuff that ends frees the
 * monster in that same frame; while the battle is stopped, none advances.
 */
namespace Timberkeep.Battle;

public sealed partial class Monster
{
    // The strongest slow so far, in percent.
    private float slowPower;

    // A slow outranks a stun: a monster that has both keeps walking.
    private bool IsHeld => IsBuffActive(TowerBuffType.Stun) && !IsBuffActive(TowerBuffType.Slow);

    public bool IsBuffActive(TowerBuffType buffType) => FindDebuff(buffType) != null;

    /// <summary>Puts a debuff on the monster, or starts the time of the one of that type afresh.</summary>
    public void SetDebuff(TowerBuffType buffType, float duration, float power, Template effect)
    {
        // While a slow lasts, a weaker one does not ease it: 20 percent after 50 leaves slowPower
        // at 50, though the entry takes the new duration.
        if (buffType == TowerBuffType.Slow)
            slowPower = MathF.Max(slowPower, power);

        if (FindDebuff(buffType) is { } active)
        {
            (active.Duration, active.Power) = (duration, power);
            return;
        }

        var copy = FieldEffects.Spawn(effect, Transform.Position);
        if (copy.Get<ParticleEffect>() is not { } particles)
        {
            Log.Error("Not Found ParticleSyste Name === " + effect.Name);
            copy.Destroy();
            return;
        }

        copy.Transform.LocalScale = MonsterController.Body?.Transform.LocalScale ?? Vector3.One;
        var debuff = new DeBuff { Owner = Transform, BuffType = buffType, Duration = duration, Power = power, EffectObject = particles };
        listDeBuffs.Add(debuff);
        if (buffType == TowerBuffType.Stun)
        {
            MonsterController.PlayAniamtion(MonsterClip.Stun);
            debuff.OffsetZ = (Row?.Height ?? 0) / Camera.UnitsPerWorldUnit;
        }
    }

    private DeBuff? FindDebuff(TowerBuffType buffType)
    {
        foreach (var debuff in listDeBuffs)
        {
            if (debuff.BuffType == buffType)
                return debuff;
        }

        return null;
    }

    private void AdvanceDebuffs()
    {
        // Backwards, so that RemoveAt shifts only entries already visited.
        for (var i = listDeBuffs.Count - 1; i >= 0; i--)
        {
            var debuff = listDeBuffs[i];
            debuff.CustomUpdate();
            if (debuff.RemainTime > 0)
                continue;

            debuff.DestroyEffect();
            listDeBuffs.RemoveAt(i);
            // The step after the loop writes the speed only while a slow is active, so the
            // original is put back here.
            if (debuff.BuffType == TowerBuffType.Slow)
                (slowPower, MoveSpeed) = (0, MonsterController.OriginalMoveSpeed);
            else if (debuff.BuffType == TowerBuffType.Stun)
                MonsterController.PlayAniamtion(MonsterClip.Move);
        }

        // Starts from the original speed each frame, so the cut does not compound: a slowPower of
        // 30 leaves 0.7 of it.
        if (IsBuffActive(TowerBuffType.Slow))
            MoveSpeed = MonsterController.OriginalMoveSpeed * (1 - slowPower * 0.01f);
    }
}
