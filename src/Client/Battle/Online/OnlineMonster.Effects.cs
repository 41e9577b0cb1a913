/*
 * Shows what the server puts on an online monster: buffs in listDeBuffs, a shield, and a boss's
 * skill pose and charge effect. SetEffect adds a buff and RemoveBuff takes it away by its ID, with
 * no timer between them. OnFrame calls Walk, which picks the clip's pace from IsSkillUse and
 * IsStunned, and then CarryEffects, which brings the effects to the new position.
 */
namespace Timberkeep.Battle;

// Buffs, the shield and the skills of a boss.
public sealed partial class OnlineMonster
{
    /// <summary>
    /// Null while none is shown. AlphaControllStart destroys it and clears the field, so the pooled
    /// object can show one again in its next life.
    /// </summary>
    private SceneObject? BossFx;

    // The table's speed, which is the pace of the skill's clip.
    private float oldSpeed;

    /// <summary>A boss is in the pose of its skill.</summary>
    public bool IsSkillUse { get; private set; }

    public Vector3 BodyScale => MonsterController.Body?.Transform.LocalScale ?? Vector3.One;

    /// <summary>
    /// Affects only the pace of the clip: Walk still moves a stunned monster by MoveSpeed.
    /// </summary>
    private bool IsStunned => listDeBuffs.Exists(static buff => buff.BuffType == TowerBuffType.Stun);

    public DeBuff[] GetBuffDatas(TowerBuffType type) => [.. listDeBuffs.Where(buff => buff.BuffType == type)];

    /// <summary>Attaches a buff, which stays until the server removes it.</summary>
    public void SetEffect(TowerBuffType type, int tableID, Template effect, bool followRotation)
    {
        // Type and ID together make a duplicate, so stuns with IDs 5 and 6 both stay, each with
        // its own effect.
        if (listDeBuffs.Exists(buff => buff.BuffType == type && buff.BuffID == tableID))
        {
            Log.Info($"Already Have Effect effectType === {(int)type}");
            return;
        }

        var copy = FieldEffects.Spawn(effect, Transform.Position);
        copy.Transform.LocalScale = BodyScale;
        listDeBuffs.Add(new DeBuff
        {
            BuffID = tableID,
            Owner = Transform,
            BuffType = type,
            EffectObject = copy.Get<ParticleEffect>() ?? copy.Add(new ParticleEffect()),
            FollowRotation = followRotation,
            OffsetZ = type == TowerBuffType.Stun ? Row!.Height / Camera.UnitsPerWorldUnit : 0,
        });

        if (type == TowerBuffType.Stun)
            MonsterController.PlayAniamtion(MonsterClip.Stun);
    }

    public void RemoveBuff(int tableID)
    {
        // Matches the ID alone: if two types share it, one call removes only the later entry. An
        // unknown ID changes nothing.
        if (listDeBuffs.FindLast(buff => buff.BuffID == tableID) is not { } removed)
            return;

        listDeBuffs.Remove(removed);
        removed.DestroyEffect();
        if (removed.BuffType == TowerBuffType.Stun)
            MonsterController.PlayAniamtion(MonsterClip.Move);
    }

    public void SetShield(int points, string effectPath)
    {
        // Zero or less leaves an earlier shield as it is.
        if (points <= 0)
            return;

        SetHUD();
        if (MonsterHUD is { } bar)
            bar.CurrentShield = bar.ShieldMax = ShileldMaxPoint = ShileldPoint = points;

        if (Assets.FindTemplate(effectPath) is { } effect)
            ShowShieldEffect(effect);
        else
            Log.Error($"not found Effeect : {effectPath}");
    }

    /// <summary>
    /// True plays the charge and takes the skill's pose; false plays the strike and returns to the
    /// walking clip.
    /// </summary>
    public void SetSkillUse(bool active)
    {
        var (clip, effect, seconds, sound) = active
            ? (MonsterClip.Skill, "Effects/Effects_Ingame_Ogre_SK_Charge", 1.4f, Sound.BossCharge)
            : (MonsterClip.Move, "Effects/Effects_Ingame_Ogre_SK_Trigger", 1.3f, Sound.BossStrike);
        IsSkillUse = active;
        MonsterController.PlayAniamtion(clip);
        Battle.InstanteEffectPlay(effect, seconds, Transform.Position + Vector3.UnitZ);
        SoundManager.Instance.Play(sound);
    }

    /// <summary>Shows, for the rest of the boss's life, that it charges.</summary>
    public void BossAccelEffectOn()
    {
        // A second call while the effect is shown adds no other copy.
        if (BossFx == null && FieldEffects.Find("Effects/Effects_Ingame_Ogre_SK2") is { } effect)
            BossFx = FieldEffects.Spawn(effect, Transform.Position);
    }

    private void CarryEffects()
    {
        for (var i = listDeBuffs.Count - 1; i >= 0; i--)
            listDeBuffs[i].EffectPositionUpdate();
        BossFx?.Transform.Position = Transform.Position;
    }
}
