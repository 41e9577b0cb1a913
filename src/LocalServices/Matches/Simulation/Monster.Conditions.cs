using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

// What slows, stops and hastens a monster for a while.
public sealed partial class Monster
{
    private const float StrongestSlow = 0.8f;
    private const float BossStunShare = 0.5f;

    // Seconds after a stun in which no other takes hold; without them a few towers would stop the road for good.
    private const float StunRespite = 1;

    private readonly Condition slow = new();
    private readonly Condition stun = new();
    private readonly Condition haste = new();
    private float stunnableAt;

    internal void Slow(Tower tower, float share, float seconds) =>
        Impose(slow, tower, TowerAbility.Slow, Math.Min(share, StrongestSlow), seconds);

    internal void Stun(Tower tower, float seconds)
    {
        if (match.Now >= stunnableAt && !isCasting)
        {
            Impose(stun, tower, TowerAbility.StunChance, 1, seconds * (IsBoss ? BossStunShare : 1));
            stunnableAt = stun.Until + StunRespite;
        }
    }

    internal void Hasten(int ability, float share, float seconds) => Impose(haste, null, ability, share, seconds);

    /// <summary>A condition that is already on is prolonged, unless it is stronger than the new one.</summary>
    private void Impose(Condition condition, Tower? caster, int ability, float power, float seconds)
    {
        if (power <= 0 || power < condition.Power)
        {
            return;
        }

        if (!condition.IsOn)
        {
            condition.Ability = ability;
            match.Events.EffectStarted(caster, ability, [this]);
        }

        condition.Power = power;
        condition.Until = Math.Max(condition.Until, match.Now + seconds);
    }

    private void UpdateConditions()
    {
        foreach (Condition condition in (ReadOnlySpan<Condition>)[slow, stun, haste])
        {
            if (condition.IsOn && match.Now >= condition.Until)
            {
                condition.Power = 0;
                match.Events.EffectEnded(this, condition.Ability);
            }
        }
    }

    private sealed class Condition
    {
        /// <summary>The ability whose effect the client shows for it.</summary>
        public int Ability { get; set; }

        public float Power { get; set; }

        public float Until { get; set; }

        public bool IsOn => Power > 0;
    }
}
