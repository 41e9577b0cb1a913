namespace Timberkeep.Desktop.Devices;

/// <summary>
/// Lets one finger at a time act on a touch screen: one that comes down while no other acts, until it is lifted. That is also the
/// finger that SDL moves the mouse with.
/// </summary>
internal sealed class FirstFinger
{
    public enum Step
    {
        Down,
        Move,
        Lift,
    }

    private ulong? acting;

    /// <summary>Whether a finger's event is to reach the game.</summary>
    public bool Acts(ulong finger, Step step)
    {
        if (step == Step.Down)
            acting ??= finger;
        if (acting != finger)
            return false;

        if (step == Step.Lift)
            acting = null;
        return true;
    }
}
