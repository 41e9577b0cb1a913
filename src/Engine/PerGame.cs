namespace Timberkeep.Engine;

/// <summary>
/// Class-wide state: one <typeparamref name="T"/> for each running game, made on first use and disposed with the game.
/// It takes the place of mutable static fields, which would leak from one game in a process into the next.
/// </summary>
public static class PerGame<T>
    where T : class, new()
{
    private static readonly int Slot = PerGameSlots.Next();

    public static T Value => GameLoop.Current.State<T>(Slot);
}

internal static class PerGameSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count);
}
