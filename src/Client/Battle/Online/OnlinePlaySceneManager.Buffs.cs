/*
 * Shows on a monster what an ability does to it. BossSkillActive lets a boss display certain
 * skills by itself, and RemoveEffect asks it first, since a true answer means that there is
 * nothing further to take off. ShowOnMonster is reached from ActiveEffect once target and buff are
 * known, and picks the display by the buff's type. Haste goes through Hasten, which also fits the
 * effect to the size of the body.
 */
namespace Timberkeep.Battle;

// The events that put effects on monsters, and the skills of bosses.
public abstract partial class OnlinePlaySceneManager
{
    private const string StampedeEffect = "Effects/Effects_Ingame_Buff_MoveSpeed";

    // The body scale that the effects of haste are drawn for.
    private const float HasteBodyScale = 0.4f;

    /// <summary>Returns true when the boss shows the skill itself, so that no effect is to be put on it or taken off.</summary>
    public bool BossSkillActive(bool active, int monsterID, bool myArena, int abilityTableID)
    {
        var boss = MonsterManager.GetMonster(monsterID);
        if (boss == null)
            Log.Error($"Not Found Monster ID === {monsterID}");
        // Catches a missing monster as well as an ordinary one; both answer false, so the caller
        // goes on with its usual handling.
        if (boss is not { IsBoss: true })
            return false;

        switch (abilityTableID)
        {
            case MonsterAbility.CallHorde or MonsterAbility.Wither or MonsterAbility.Regrow or MonsterAbility.Seal:
                boss.SetSkillUse(active);
                return true;
            case MonsterAbility.Charge:
                boss.BossAccelEffectOn();
                // A starting charge answers true, so no effect is added. An ending one answers
                // false, and RemoveEffect goes on to its own removal steps.
                return active;
            case MonsterAbility.Stampede:
                if (FieldEffects.Find(StampedeEffect) is { } haste)
                    boss.SetEffect(TowerBuffType.SpeedUp, abilityTableID, haste, followRotation: true);
                return true;
            default:
                return false;
        }
    }

    private static void Hasten(OnlineMonster monster, Buff buff)
    {
        // A second haste is only logged; the effect is set all the same.
        if (monster.GetBuffDatas(buff.Type).Length > 0)
            Log.Info("Already Have Buff");
        if (Assets.FindTemplate(buff.Path) is not { } effect)
        {
            Log.Error($"Not Found Effect : {buff.Name}");
            return;
        }

        monster.SetEffect(buff.Type, buff.TableID, effect, followRotation: true);
        // SetEffect hands nothing back here, so the effects are fetched again by type. A body
        // scale of 0.8 gives 0.8 / 0.4 = 2, and one of 0.4 leaves the effect at 1.
        foreach (var attached in monster.GetBuffDatas(buff.Type))
            attached.EffectObject?.Transform.LocalScale = new Vector3(monster.BodyScale.X / HasteBodyScale);
    }

    private void ShowOnMonster(OnlineMonster monster, Buff buff, InGameTowerData? caster, int value)
    {
        switch (buff.Type)
        {
            case TowerBuffType.SpeedUp or TowerBuffType.Accel:
                Hasten(monster, buff);
                break;
            case TowerBuffType.Meteor:
                // Without a caster that still holds a card, or without a template of the buff's
                // name, no meteor falls and nothing is logged.
                if (caster?.TowerData is { } card && Projectile.FindTemplate(buff.Name) is { } meteor)
                    caster.FireMeteor(meteor, monster, targetLook: TableManager.TowerTable.GetData(card.TableID)?.Projectileway == 1);
                break;
            case TowerBuffType.Shield:
                monster.SetShield(value, buff.Path);
                break;
            case TowerBuffType.InstanceHit:
                InstanteEffectPlay(buff.Path, ShortEffectSeconds, monster.Transform.Position);
                break;
            default:
                // A monster without life left gets no lasting effect.
                if (monster.HP > 0 && Assets.FindTemplate(buff.Path) is { } effect)
                    monster.SetEffect(buff.Type, buff.TableID, effect, followRotation: false);
                break;
        }
    }
}
