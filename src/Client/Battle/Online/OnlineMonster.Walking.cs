namespace Timberkeep.Battle;

// The server names each corner of the road and when the monster is to be there; it says so again whenever the pace changes.
public sealed partial class OnlineMonster
{
    private const float SamePoint = 0.02f;
    private const float CornerReach = 0.05f;

    // The points still ahead, and every point that was ever given.
    private readonly Queue<Vector3> wayPoints = [];
    private readonly List<Vector3> Positions = [];
    private Vector3 destPosition;

    /// <summary>Adds a point to the road, unless it was given before.</summary>
    public void AddWayPoint(Vector3 position)
    {
        if (Positions.Contains(position))
            return;

        wayPoints.Enqueue(position);
        Positions.Add(position);
    }

    /// <summary>Takes the speed that reaches the point in the time, by way of the corners before it. A point behind is ignored.</summary>
    public void WalkTo(Vector3 point, float seconds)
    {
        AddWayPoint(point);
        var (next, last) = (IndexOf(destPosition), IndexOf(point));
        if (last < next)
            return;

        var distance = Vector3.Distance(Transform.Position, Positions[next]);
        for (var i = next + 1; i <= last; i++)
            distance += Vector3.Distance(Positions[i - 1], Positions[i]);
        MoveSpeed = distance / seconds;
    }

    // The spawn point is not on the list; from there the first point is the next.
    private int IndexOf(Vector3 point) => Math.Max(Positions.FindIndex(known => known.CompaerEpsilon(point, SamePoint)), 0);

    private void StandAt(Vector3 position)
    {
        Transform.Position = destPosition = position;
        MoveSpeed = 0;
        wayPoints.Clear();
        Positions.Clear();
    }

    private void Walk()
    {
        MonsterController.SetAnimatorSpeed(IsSkillUse ? oldSpeed : IsStunned ? 1 : MoveSpeed);
        if (wayPoints.Count > 0 && Transform.Position.CompaerEpsilon(destPosition, CornerReach))
            destPosition = wayPoints.Dequeue();
        if (Transform.Position == destPosition)
            return;

        Transform.Position = Approach.Linear(Transform.Position, destPosition, MoveSpeed * Clock.Delta);
        Transform.Face(destPosition);
        MonsterController.CheckDirection();
        MonsterController.LayerResolution();
    }
}
