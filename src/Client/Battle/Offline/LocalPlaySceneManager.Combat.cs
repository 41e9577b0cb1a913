/*
 * Settles a tower's hit on a monster, from the damage to the side effects and the reward.
 * MonsterDamage strikes the target and then, for splash towers, the monsters around it; both ways
 * go through Hit, which works out the damage, shows it, applies it and then rolls for a debuff.
 * Only a kill of the target itself is rewarded, with more power or a level for the tower.
 */
namespace Timberkeep.Battle;

// Hits, and what comes of them.
public partial class LocalPlaySceneManager
{
    private const string FallbackBuffEffect = Projectile.Folder + "Projectile01";

    public void MonsterDamage(FieldMonster? target, InGameTowerData towerData)
    {
        if (target.OrNull() is not Monster monster)
        {
            // With the target gone, an area tower still strikes around itself; other kinds lose
            // the hit.
            if (towerData.TowerDamageEffectType == TowerDamageEffectType.AreaHealth)
                HitAround(towerData, towerData.Position, towerData.EffectRange, except: null);
            return;
        }

        // A target already dead or out takes no hit and earns no second reward, but still marks
        // the centre of the splash below.
        if (monster is { HP: > 0, IsOut: false })
        {
            Hit(towerData, monster, Hud.HudParent);
            if (monster.HP <= 0)
                RewardKill(towerData);
        }

        if (towerData.TowerDamageEffectType == TowerDamageEffectType.SplashDamage)
            HitAround(towerData, monster.Transform.Position, towerData.SplashDamageRange, except: monster);
    }

    public FieldMonster? FindSecondTarget(InGameTowerData towerData) =>
        MonsterManager.GetMonster(towerData.AttackType, towerData.Position, towerData.AttackRange, except: towerData.Target);

    /// <summary>The damage of one hit, with the tower's bonuses and the monster's protection. It is never 0.</summary>
    public int DamageCaculator(InGameTowerData fieldTower, Monster target)
    {
        var kind = fieldTower.TowerDamageEffectType;
        // Taken from the life the monster has now, so successive hits shrink; power gained from
        // kills does not count here.
        var damage = kind == TowerDamageEffectType.AreaHealth
            ? (int)(fieldTower.HpPercentageDamage * target.HP)
            : fieldTower.AttackPower + fieldTower.MonsterKillUpPower;

        var bonus = target.Row?.Monstertype switch
        {
            Monstertype.SummonSpecial => fieldTower.EliteMonsterAddDamage,
            Monstertype.Normal => fieldTower.BossAddDamage,
            _ => 0,
        };
        damage += (int)(bonus * damage);

        // The two protections never add up: splash protection counts only where the general one is
        // 0. With 50 damage and a general reduction of 0.3, 35 is left.
        if (target.ReduceDamage != 0 && kind != TowerDamageEffectType.TrueDamage)
            damage = (int)(damage - target.ReduceDamage * damage);
        else if (target.ReduceSplashDamage != 0 && kind == TowerDamageEffectType.SplashDamage)
            damage = (int)(damage - target.ReduceSplashDamage * damage);
        return damage == 0 ? 1 : damage;
    }

    /// <summary>Rolls the tower's chance of a slow, a stun or a meteor on a monster that it has hit.</summary>
    public void SetDebuff(InGameTowerData fieldTower, Monster target)
    {
        var buff = fieldTower.TowerBuffType;
        // The chance is in thousandths: 250 succeeds on rolls below 250, about one hit in four.
        if (fieldTower.TriggerPercentage == 0 || buff == TowerBuffType.None || Dice.Below(0, 1000) >= fieldTower.TriggerPercentage)
            return;

        var path = fieldTower.BuffEffect.Length == 0 ? FallbackBuffEffect : FieldEffects.Folder + fieldTower.BuffEffect;
        if (Assets.FindTemplate(path) is not { } effect)
            return;

        // The life check covers all three debuffs, while a meteor also falls on a monster that
        // this hit killed.
        if (buff is TowerBuffType.Slow or TowerBuffType.Stun or TowerBuffType.AllDebuff && target.HP > 0)
            target.SetDebuff(buff, fieldTower.DebuffDuration, buff == TowerBuffType.Slow ? fieldTower.SlowDebuffPower : 0, effect);
        else if (buff == TowerBuffType.Meteor)
            fieldTower.FireMeteor(effect, target, targetLook: false);
    }

    private void Hit(InGameTowerData tower, Monster monster, SceneObject numberParent)
    {
        var damage = DamageCaculator(tower, monster);
        DamageText.Show(numberParent, damage, monster.Transform.Position, monster.Row?.Height ?? 0);
        monster.Damage(damage);
        // Comes after the damage, so that the life check in SetDebuff sees what the hit left.
        SetDebuff(tower, monster);
    }

    private void HitAround(InGameTowerData tower, Vector3 centre, float radius, Monster? except)
    {
        foreach (var monster in MonsterManager.GetRangeMonsters(tower.AttackType, centre, radius, except))
            Hit(tower, monster, Hud.Parent);
    }

    private void RewardKill(InGameTowerData tower)
    {
        if (tower.TowerData == null)
            return;

        // Growing power takes precedence over levelling. The gain is multiplied by the tower's
        // level and enters later hits through DamageCaculator.
        if (tower.PowerUP)
            tower.MonsterKillUpPower += (int)(tower.GetAbilityValue(TowerAbility.PowerPerKill) * tower.Level);
        else if (tower is { TriggerPercentage: not 0, TowerBuffType: TowerBuffType.AutoLevleUp } && CanLevelUp(tower))
            DoTowerLevelUp(tower, tower.ReduceUpgradeTime);
    }
}
