using System.Numerics;
using Timberkeep.Rules;

namespace Timberkeep.LocalServices.Matches;

/// <summary>A monster on the road. Distances are in the layout's units, hundredths of a world unit.</summary>
public sealed partial class Monster : IFieldObject
{
    // The next corner is announced this far ahead, so that the client's figure rounds the present one without waiting for news.
    private const float LookAhead = 30;

    // The protocol has no halt, and a duration of 0 is ignored; a walk that takes this long stands still.
    private const float Standstill = 100_000;

    private readonly Match match;
    private readonly MapLayout layout;
    private readonly AbilityData[] abilities;
    private int announcedCorner;
    private float announcedSpeed = -1;

    internal Monster(Arena arena, Spawn spawn, float distance)
    {
        match = arena.Match;
        layout = match.Setup.Layout;
        abilities = match.Tables.MonsterTable.GetMonsterAbilDatas(spawn.Row.ID) ?? [];
        Arena = arena;
        Id = match.NextId();
        Origin = spawn;
        Life = MaxLife = spawn.Life;
        Distance = distance;
        Point = layout.PointAt(distance);
        announcedCorner = layout.CornerAfter(distance);
    }

    public int Id { get; }

    public Arena Arena { get; }

    public MonsterTableData Row => Origin.Row;

    public int Life { get; private set; }

    public int MaxLife { get; }

    public int Shield { get; private set; }

    /// <summary>How far it has walked.</summary>
    public float Distance { get; private set; }

    public Vector2 Point { get; private set; }

    /// <summary>Dead, or through the portal.</summary>
    public bool IsGone { get; private set; }

    internal Spawn Origin { get; }

    internal bool IsBoss => Row.Monstertype == Monstertype.Boss;

    /// <summary>The share of the road that lies behind it.</summary>
    internal float Progress => Distance / layout.PathLength;

    private float Speed => isCasting || stun.IsOn
        ? 0
        : Row.Abil2value / MapLayout.WorldScale * Arena.Perks.MonsterSpeed * (1 - slow.Power) * (1 + haste.Power + charge);

    internal Vector2 PointAfter(float seconds) => layout.PointAt(Distance + (Speed * seconds));

    internal void Enter()
    {
        match.Events.MonsterCreated(this);
        AnnounceWalk();
        PlanSkills();
    }

    internal void Tick()
    {
        Distance += announcedSpeed * Match.TickSeconds;
        Point = layout.PointAt(Distance);
        if (Distance >= layout.PathLength)
        {
            IsGone = true;
            Arena.OnArrived(this);
            return;
        }

        UpdateConditions();
        RaiseShieldWhenDue();
        AnnounceWalk();
    }

    /// <returns>Whether the hit killed it.</returns>
    internal bool Hurt(Tower tower, int attackId, float damage, bool splash, bool pierces)
    {
        if (IsGone)
        {
            return false;
        }

        float armor = pierces ? 0 : Ability(MonsterAbility.Armor);
        float guard = armor == 0 && splash ? Ability(MonsterAbility.SplashGuard) : armor;
        int dealt = Math.Max(1, (int)(damage * (1 - (guard / 100))));
        int absorbed = Math.Min(Shield, dealt);
        Shield -= absorbed;
        Life = Math.Max(0, Life - (dealt - absorbed));
        match.Events.MonsterHit(this, tower, attackId, dealt - absorbed, absorbed);
        if (absorbed > 0 && Shield == 0)
        {
            match.Events.EffectEnded(this, TowerAbility.ShieldDisplay);
        }

        if (Life == 0)
        {
            IsGone = true;
            match.Events.MonsterDied(this, tower, attackId);
            Arena.OnKilled(this);
            LeaveRemains();
        }

        return IsGone;
    }

    private float Ability(int id) => Array.Find(abilities, ability => ability.ID == id).Value;

    /// <summary>The client needs every corner in turn, and the time to the farthest anew whenever the speed changes.</summary>
    private void AnnounceWalk()
    {
        if (Speed != announcedSpeed)
        {
            announcedSpeed = Speed;
            AnnounceCorner();
        }

        while (announcedCorner < layout.CornerAfter(Distance + LookAhead))
        {
            announcedCorner++;
            AnnounceCorner();
        }
    }

    private void AnnounceCorner()
    {
        float seconds = announcedSpeed > 0 ? (layout.DistanceTo(announcedCorner) - Distance) / announcedSpeed : Standstill;
        match.Events.MonsterWalks(this, layout.Path[announcedCorner], Math.Max(seconds, Match.TickSeconds));
    }
}
