/*
 * Rebuilds monsters, towers and effects from the viewer's events and compares them with the real
 * arenas. Watch moves the pictured monsters by one tick, applies the events added since the last
 * call, then checks counts, positions and levels on both sides. An event that names something
 * unknown, or adds something twice, fails through an assertion or a dictionary error. Because
 * movement is counted in ticks, a missed or doubled call to Watch puts the picture out of step.
 */
using Timberkeep.LocalServices.Matches;
using static Game.NotifyInGamePacketResponse.Types;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket;
using static Game.NotifyInGamePacketResponse.Types.InGamePacket.Types;
using Point = System.Numerics.Vector2;

namespace Timberkeep.LocalServices.Tests.Matches;

/// <summary>Pictures a match from one player's events alone, as the client does, and fails on any event that it could not apply.</summary>
internal sealed class Spectator(Arena viewer)
{
    /// <summary>
    /// Holds the monsters of both arenas under one key, so their IDs must be unique across the
    /// match.
    /// </summary>
    private readonly Dictionary<int, Walker> monsters = [];
    private readonly Dictionary<int, (bool Mine, int Position, int Level)> towers = [];
    /// <summary>
    /// Effects now shown, at most one for each pair of target and ability.
    /// </summary>
    private readonly HashSet<(int Target, int Ability)> effects = [];
    /// <summary>
    /// Nothing is taken out again, so an attack ID may not come back at any time in the match.
    /// </summary>
    private readonly HashSet<int> attacks = [];
    private readonly HashSet<int> pools = [];
    private int nextEvent;

    /// <summary>Call after every tick.</summary>
    public void Watch()
    {
        // Walking comes before the new events, so an order that arrives now takes effect from the
        // next tick.
        foreach (Walker walker in monsters.Values)
        {
            walker.Walk(Match.TickSeconds);
        }

        for (; nextEvent < viewer.Events().Count; nextEvent++)
        {
            Apply(viewer.Events()[nextEvent]);
        }

        Arena[] arenas = [.. viewer.Match.Arenas];
        // With equal counts, and each real monster found by its ID below, no monster can be left
        // over in the picture.
        Assert.Equal(arenas.Sum(arena => arena.Monsters.Count()), monsters.Count);
        foreach (Monster monster in arenas.SelectMany(arena => arena.Monsters))
        {
            Assert.InRange(Point.Distance(monsters[monster.Id].Position, monster.Point), 0, 15);
        }

        Assert.Equal(arenas.Sum(arena => arena.Towers.Count), towers.Count);
        foreach (Tower tower in arenas.SelectMany(arena => arena.Towers))
        {
            // Compares with TargetLevel because the picture takes over a level as soon as an event
            // names it, while Level changes only after construction.
            Assert.Equal((tower.Arena == viewer, tower.Position, tower.TargetLevel), towers[tower.Id]);
        }
    }

    private void Apply(InGamePacket packet)
    {
        // Kinds without a case, such as ChangeWave, are passed over. The "is var" guards match
        // whatever they are given and only supply a short name.
        switch (packet.BodyCase)
        {
            case BodyOneofCase.CreateMonster when packet.CreateMonster is var created:
                monsters.Add(created.MonsterID, new Walker(created.MyArena, new(created.Position.X, created.Position.Y)));
                break;
            case BodyOneofCase.MoveMonster when packet.MoveMonster is var move:
                Assert.True(move.Duration > 0);
                MonsterIn(move.MyArena, move.MonsterID).Order(new(move.DestPosition.X, move.DestPosition.Y), move.Duration);
                break;
            case BodyOneofCase.HitMonster:
                // Called for its checks alone: the monster has to be known and on the side that
                // the event names.
                MonsterIn(packet.HitMonster.MyArena, packet.HitMonster.MonsterID);
                break;
            case BodyOneofCase.DieMonster:
                Assert.True(monsters.Remove(packet.DieMonster.MonsterID));
                break;
            case BodyOneofCase.ArriveDestMonster:
                Assert.True(monsters.Remove(packet.ArriveDestMonster.MonsterID));
                break;
            case BodyOneofCase.CreateTower when packet.CreateTower is var built:
                Assert.True(built.ConstructionDuration > 0);
                towers.Add(built.TowerID, (built.MyArena, built.TowerPosition, built.TowerLevel));
                break;
            case BodyOneofCase.AdvanceTower when packet.AdvanceTower is var advance:
                // A raise must go above the level last shown, up to 5: from level 2 it accepts 3,
                // 4 or 5.
                Assert.InRange(advance.TowerLevel, towers[advance.TowerID].Level + 1, 5);
                towers[advance.TowerID] = towers[advance.TowerID] with { Level = advance.TowerLevel };
                break;
            case BodyOneofCase.DegradeTower when packet.DegradeTower is var degrade:
                towers[degrade.TowerID] = towers[degrade.TowerID] with { Level = degrade.TowerLevel };
                break;
            case BodyOneofCase.SellTower or BodyOneofCase.DestroyTower:
                // Only one of the two bodies is set, so SellTower is null for a destroyed tower
                // and the second ID is used.
                Assert.True(towers.Remove(packet.SellTower?.TowerID ?? packet.DestroyTower.TowerID));
                break;
            case BodyOneofCase.AttackTower when packet.AttackTower is var attack:
                Assert.Equal(attack.MyArena, towers[attack.Attack.TowerID].Mine);
                Assert.True(attacks.Add(attack.Attack.AttackID));
                // An attack needs a point or a known monster as its target. MonsterIn makes the
                // assertions itself; the null test only turns the call into a condition.
                Assert.True(attack.Position is not null || MonsterIn(attack.MyArena, attack.MonsterID) is not null);
                break;
            case BodyOneofCase.ActiveDisplayAction:
                Show(packet.ActiveDisplayAction);
                break;
            case BodyOneofCase.InactiveDisplayAction when packet.InactiveDisplayAction is var end:
                // An unset ID is 0 in protobuf, so when only one is set the sum is that one: 0 +
                // 57 gives 57. The abilities below are joined in the same way.
                int target = end.TargetTowerID + end.TargetMonsterID;
                Assert.Equal(end.MyArena, IsMine(target));
                Assert.True(effects.Remove((target, end.TowerAbilityTableID + end.MonsterAbilityTableID)));
                break;
            case BodyOneofCase.ArenaDisplayAction when packet.ArenaDisplayAction is var pool:
                Assert.True(pool.Activate ? pools.Add(pool.ActionObjectID) : pools.Remove(pool.ActionObjectID));
                break;
        }
    }

    private void Show(ActiveDisplayActionData action)
    {
        int ability = action.TowerAbilityTableID + action.MonsterAbilityTableID;
        // A tower ability ID of 0 means that the ability is a monster's, which decides the table
        // to look in.
        Rules.TowerBuffType buff = action.TowerAbilityTableID != 0
            ? TestMatches.Tables.TowerAbilTable.GetData(ability)!.Bufftype
            : TestMatches.Tables.MonsterAbilTable.GetData(ability)!.Bufftype;
        foreach (int receiver in action.ReceiverIDs)
        {
            Assert.Equal(action.MyArenaReceiver, IsMine(receiver));
            bool isNew = effects.Add((receiver, ability));
            // These two buff types may be shown again on the same target; others must first be
            // ended by an InactiveDisplayAction.
            Assert.True(isNew || buff is Rules.TowerBuffType.InstanceHit or Rules.TowerBuffType.Meteor, $"Effect {ability} shown twice.");
        }
    }

    /// <summary>
    /// Looks among the monsters first, so a tower and a monster may not share an ID. One known to
    /// neither throws.
    /// </summary>
    private bool IsMine(int id) => monsters.TryGetValue(id, out Walker? walker) ? walker.Mine : towers[id].Mine;

    private Walker MonsterIn(bool mine, int id)
    {
        Assert.Equal(mine, monsters[id].Mine);
        return monsters[id];
    }

    /// <summary>Walks through the points that it is given, at the speed that gets it to the newest one in time.</summary>
    private sealed class Walker(bool mine, Point position)
    {
        private readonly List<Point> points = [];
        private int next;
        private float speed;

        public bool Mine { get; } = mine;

        public Point Position { get; private set; } = position;

        /// <summary>
        /// Appends a new destination, or only resets the speed for one already listed. The speed
        /// covers the whole route still ahead: from (0,0) through (3,0) to (3,4) is 7 long, so 2
        /// seconds give 3.5 a second.
        /// </summary>
        public void Order(Point destination, float seconds)
        {
            if (!points.Contains(destination))
            {
                points.Add(destination);
            }

            Point[] ahead = [Position, .. points.Skip(next)];
            speed = ahead.Zip(ahead.Skip(1), Point.Distance).Sum() / seconds;
        }

        /// <summary>
        /// Spends one step along the route and carries what is left past each point: a step of 5
        /// with the first point 3 away leaves 2 for the next stretch. The division is reached only
        /// when the gap exceeds the step, so the gap is not zero there.
        /// </summary>
        public void Walk(float seconds)
        {
            for (float step = speed * seconds; next < points.Count; next++)
            {
                float gap = Point.Distance(Position, points[next]);
                if (gap > step)
                {
                    Position = Point.Lerp(Position, points[next], step / gap);
                    return;
                }

                Position = points[next];
                step -= gap;
            }
        }
    }
}
