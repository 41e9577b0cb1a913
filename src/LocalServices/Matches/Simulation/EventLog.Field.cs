/*
 * Turns what befalls monsters, towers and their attacks into packets for each viewer. Tell runs
 * the builders before it returns, so they read the monster or tower as it stands at the call.
 * Callers therefore change the state first and report it afterwards, and the order of their calls
 * is the order in the log.
 */
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using Point = System.Numerics.Vector2;

namespace Timberkeep.LocalServices.Matches;

// Monsters, towers and attacks.
public sealed partial class EventLog
{
    /// <summary>
    /// Enter calls this before the first walk is announced, so a monster's creation precedes its
    /// moves in the log.
    /// </summary>
    internal void MonsterCreated(Monster monster) => Tell(viewer => new()
    {
        CreateMonster = new()
        {
            MyArena = viewer == monster.Arena,
            MonsterID = monster.Id,
            MonsterTableID = monster.Row.ID,
            Position = ToWire(monster.Point),
            GoldMonster = monster.Origin.Golden,
            Life = monster.Life,
            MaxLife = monster.MaxLife,
        },
    });

    /// <summary>
    /// The duration runs from where the monster is now to the corner: 60 units at a speed of 30
    /// give 2 seconds. AnnounceCorner never passes less than one tick, and passes a huge figure for
    /// a monster that stands still.
    /// </summary>
    internal void MonsterWalks(Monster monster, Point corner, float seconds) => Tell(viewer => new()
    {
        MoveMonster = new()
        {
            MyArena = viewer == monster.Arena,
            MonsterID = monster.Id,
            DestPosition = ToWire(corner),
            Duration = seconds,
        },
    });

    /// <summary>
    /// RemainLife is read during the call, so it shows the loss only if the arena's lives have
    /// already been lowered.
    /// </summary>
    internal void MonsterArrived(Monster monster) => Tell(viewer => new()
    {
        ArriveDestMonster = new() { MyArena = viewer == monster.Arena, MonsterID = monster.Id, RemainLife = monster.Arena.Lives },
    });

    /// <summary>
    /// Damage leaves out what the shield absorbed. A hit of 50 on a shield of 20 gives Damage 30,
    /// ShieldDamage 20 and ShieldLife 0. Life and ShieldLife are what remains after the hit.
    /// </summary>
    internal void MonsterHit(Monster monster, Tower tower, int attackId, int damage, int shieldDamage) => Tell(viewer => new()
    {
        HitMonster = new()
        {
            MyArena = viewer == monster.Arena,
            Attack = AttackOf(tower, attackId),
            MonsterID = monster.Id,
            Damage = damage,
            ShieldDamage = shieldDamage,
            Life = monster.Life,
            ShieldLife = monster.Shield,
        },
    });

    /// <summary>
    /// Follows the MonsterHit that brought life to 0, with the same tower and attack.
    /// </summary>
    internal void MonsterDied(Monster monster, Tower tower, int attackId) => Tell(viewer => new()
    {
        DieMonster = new() { MyArena = viewer == monster.Arena, MonsterID = monster.Id, Attack = AttackOf(tower, attackId) },
    });

    /// <param name="played">The card that was paid for, which a mystery tower does not stay.</param>
    internal void TowerCreated(Tower tower, TowerCard played) => Tell(viewer => new()
    {
        CreateTower = new()
        {
            MyArena = viewer == tower.Arena,
            TowerID = tower.Id,
            TowerPosition = tower.Position,
            TowerTableID = tower.Card.TableId,
            FromTowerTableID = played.TableId,
            TowerLevel = tower.TargetLevel,
            ConstructionDuration = played.WorkTime(0),
        },
    });

    /// <summary>
    /// Sends TargetLevel, as TowerCreated does, whereas TowerDegraded sends Level.
    /// </summary>
    internal void TowerAdvanced(Tower tower, float seconds) => Tell(viewer => new()
    {
        AdvanceTower = new()
        {
            MyArena = viewer == tower.Arena,
            TowerID = tower.Id,
            TowerLevel = tower.TargetLevel,
            AdvanceDuration = seconds,
        },
    });

    internal void TowerDegraded(Tower tower) =>
        Tell(viewer => new() { DegradeTower = new() { MyArena = viewer == tower.Arena, TowerID = tower.Id, TowerLevel = tower.Level } });

    internal void TowerSold(Tower tower) =>
        Tell(viewer => new() { SellTower = new() { MyArena = viewer == tower.Arena, TowerID = tower.Id } });

    internal void TowerDestroyed(Tower tower) =>
        Tell(viewer => new() { DestroyTower = new() { MyArena = viewer == tower.Arena, TowerID = tower.Id } });

    /// <summary>
    /// Names the target by id, where ShotAtGround sends a position in the same kind of packet.
    /// </summary>
    internal void ShotAtMonster(Tower tower, int attackId, Monster target) => Tell(viewer => new()
    {
        AttackTower = new() { MyArena = viewer == tower.Arena, Attack = AttackOf(tower, attackId), MonsterID = target.Id },
    });

    internal void ShotAtGround(Tower tower, int attackId, Point aim) => Tell(viewer => new()
    {
        AttackTower = new() { MyArena = viewer == tower.Arena, Attack = AttackOf(tower, attackId), Position = ToWire(aim) },
    });

    /// <summary>
    /// Makes a new message each time, so that no two packets share one. The pair of ids links a hit
    /// or a death to its shot.
    /// </summary>
    private static TowerAttackInfo AttackOf(Tower tower, int attackId) => new() { TowerID = tower.Id, AttackID = attackId };
}
