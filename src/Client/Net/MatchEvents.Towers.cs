/*
 * Applies the tower events of a match: building, level changes, removal and shots. Each handler
 * tests or replaces the values it was sent, then makes at most one call on battle. Creation splits
 * by arena, since the opponent's towers also need tiers, which come from the deck in
 * PacketManager.MatchUserData. Creation and removal are also written to the server log through
 * Record.
 */
using ServerLog;
using static Timberkeep.Net.MatchValues;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using Body = Game.NotifyInGamePacketResponse.Types.InGamePacket.BodyOneofCase;

namespace Timberkeep.Net;

internal readonly partial struct MatchEvents
{
    /// <summary>
    /// Null entries in the deck are passed over, and tier 1 stands in when the match data, the deck
    /// or the tower is missing.
    /// </summary>
    private static int OpponentTier(int tableID) =>
        PacketManager.MatchUserData?.PlayTowerDeck?.Towers.FirstOrDefault(tower => tower?.TableID == tableID)?.Tier ?? 1;

    private static void Record(Body kind, bool myArena, string details) => PacketManager.SendWriteLog(
        $"InGamePacket.BodyOneofCase.{kind}", $"NickName {User.NickName} / MyArena : {myArena} / {details}", Severity.Info, outGame: false);

    private int On(CreateTowerData e)
    {
        var point = TableManager.MapTable.GetTowerPosition(User.PlayMapID, e.TowerPosition);
        var slot = PacketManager.ArenaPosition(point.AsVector2(), e.MyArena);
        // Written before Timer and Level run, so the log holds the level as it was sent.
        Record(
            Body.CreateTower,
            e.MyArena,
            $"TowerPosition : {e.TowerPosition} / TowerID : {e.TowerID} / TowerTableID  : {e.TowerTableID} / " +
            $"FromTowerTableID : {e.FromTowerTableID} / TowerLevel : {e.TowerLevel} ");

        // The tower stands on the server's field whatever its time, so one that is no time is built at once.
        var seconds = Timer(Body.CreateTower, e.ID, e.ConstructionDuration, 0);
        // This Level gives back a level to build with, while the two-argument one used below
        // returns a problem for Skips. So a creation goes on whatever its level, and a level
        // change can be dropped.
        var level = Level(Body.CreateTower, e.ID, e.TowerLevel);
        if (e.MyArena)
        {
            battle.CreateTower(e.TowerPosition, e.TowerID, e.TowerTableID, e.FromTowerTableID, seconds, level, slot);
            return e.ID;
        }

        // Equal table ids give tier 1 without a look at the deck. For a tower 12 made from a tower
        // 10, both tiers are looked up.
        var fromTier = e.FromTowerTableID == e.TowerTableID ? 1 : OpponentTier(e.FromTowerTableID);
        battle.OtherPlayerCreateTower(
            e.TowerID, e.TowerTableID, e.FromTowerTableID, seconds, level, slot, OpponentTier(e.TowerTableID), fromTier);
        return e.ID;
    }

    // A level past the last is the handler's to refuse, in its own words.
    private int On(AdvanceTowerData e)
    {
        if (e.TowerLevel < 1 && Skips(Body.AdvanceTower, e.ID, Level(e.TowerLevel, nameof(e.TowerLevel))))
            return e.ID;

        battle.TowerUpgrade(e.MyArena, e.TowerID, e.TowerLevel, Timer(Body.AdvanceTower, e.ID, e.AdvanceDuration, 0));
        return e.ID;
    }

    private int On(DegradeTowerData e)
    {
        if (!Skips(Body.DegradeTower, e.ID, Level(e.TowerLevel, nameof(e.TowerLevel))))
            battle.DegradeTower(e.TowerID, e.TowerLevel);
        return e.ID;
    }

    /// <summary>
    /// Serves SellTower and DestroyTower, whose messages are separate types, so Dispatch hands over
    /// the fields. The kind changes only the log entry.
    /// </summary>
    private int OnTowerGone(Body kind, int id, int towerID, bool myArena)
    {
        Record(kind, myArena, $"TowerID : {towerID}");
        battle.DeleteTower(towerID, myArena);
        return id;
    }

    private int On(AttackTowerData e)
    {
        var target = e.TargetCase switch
        {
            AttackTowerData.TargetOneofCase.Position => Point(e.Position, nameof(e.Position)),
            AttackTowerData.TargetOneofCase.Positions => Route(e.Positions, nameof(e.Positions)),
            _ => null,
        };
        // Must come before the code below, which reads e.Attack and the points without a null
        // check. A problem with the attack is reported ahead of one with the target.
        if (Skips(Body.AttackTower, e.ID, Part(e.Attack, nameof(e.Attack)) ?? target))
            return e.ID;

        // These stand for what the target does not give: -1 for no monster, NoPoint for no
        // destination. A shot at monster 42 leaves as 42, NoPoint and zero, while one with
        // Positions keeps -1 and sets both points.
        var (monsterID, destination, start) = (-1, Battle.Projectile.NoPoint, Vector3.Zero);
        switch (e.TargetCase)
        {
            case AttackTowerData.TargetOneofCase.MonsterID:
                monsterID = e.MonsterID;
                break;
            case AttackTowerData.TargetOneofCase.Position:
                destination = At(e.Position, e.MyArena);
                break;
            case AttackTowerData.TargetOneofCase.Positions:
                (start, destination) = (At(e.Positions.From, e.MyArena), At(e.Positions.To, e.MyArena));
                break;
            default:
                Log.Error(e.TargetCase.ToString());
                break;
        }

        battle.ProjectileFire(e.MyArena, e.Attack.TowerID, e.Attack.AttackID, monsterID, destination, start);
        return e.ID;
    }
}
