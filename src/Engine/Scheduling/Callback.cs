/*
 * Each callback is one bit, so CallbackList can test, set and clear its own in a component's
 * ListedFor.
 */
namespace Timberkeep.Engine;

/// <summary>The callbacks of a <see cref="Component"/>.</summary>
[Flags]
internal enum Callback
{
    Create = 1 << 0,
    Enabled = 1 << 1,
    Start = 1 << 2,
    FixedStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    Pause = 1 << 8,
    Resume = 1 << 9,
    Quit = 1 << 10,
}
