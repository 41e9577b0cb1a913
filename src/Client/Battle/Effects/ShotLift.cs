namespace Timberkeep.Battle.Effects;

/// <summary>
/// A shot travels along the ground, from a tower's base to a monster's feet. This holds its picture above that point, so that it is
/// seen to leave the top of the tower and to strike the monster's body.
/// </summary>
/// <param name="height">Design units above the ground, over the seconds of the flight.</param>
internal sealed class ShotLift(Transform picture, Curve height) : Component
{
    private float age;

    protected override void OnEnabled()
    {
        age = 0;
        Place();
    }

    protected override void OnLateFrame()
    {
        age += Clock.Delta;
        Place();
    }

    private void Place() => picture.Position = Transform.Position + Vector3.UnitZ * (height.Evaluate(age) / Camera.UnitsPerWorldUnit);
}
