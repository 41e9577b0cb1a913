/*
 * Keeps a set of moving points: Scatter makes the starting ones, and After gives the next state as
 * a new value.
 */
namespace Timberkeep.Bench;

/// <summary>A point that bounces about the screen, in screen coordinates.</summary>
internal readonly record struct Flight(Vector2 Position, Vector2 Velocity)
{
    private const float TopSpeed = 200;

    /// <summary>The same flights every time.</summary>
    public static Flight[] Scatter(int count)
    {
        var random = new Random(1);
        Vector2 Fractions() => new(random.NextSingle(), random.NextSingle());
        // Fractions run from 0 up to 1, so a fraction of 0.75 gives a speed of (1.5 - 1) * 200 =
        // 100.
        Flight Next() => new(Fractions() * Screen.Size, (2 * Fractions() - Vector2.One) * TopSpeed);
        return [.. Enumerable.Range(0, count).Select(_ => Next())];
    }

    public Flight After(float seconds)
    {
        var position = Position + Velocity * seconds;
        var turn = new Vector2(position.X is < 0 or > Screen.Width ? -1 : 1, position.Y is < 0 or > Screen.Height ? -1 : 1);
        return new Flight(position, Velocity * turn);
    }
}
