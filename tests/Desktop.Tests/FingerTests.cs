using Timberkeep.Desktop.Devices;
using static Timberkeep.Desktop.Devices.FirstFinger;

namespace Timberkeep.Desktop.Tests;

public sealed class FingerTests
{
    // Each event is a finger with v for down, - for a move or ^ for a lift; the letters say which events reach the game.
    [Theory]
    [InlineData("1v 1- 1^", "yyy")]
    [InlineData("1v 2v 2- 1- 2^ 1^", "y..y.y")] // A second finger is not seen while the first is down.
    [InlineData("1v 2v 1^ 2- 2^", "y.y..")] // Nor after the first is lifted, while it stays down.
    [InlineData("1v 2v 1^ 3v 3- 2- 3^", "y.yyy.y")] // A finger that comes down while none acts takes over.
    [InlineData("2- 2^ 1v 1^", "..yy")] // What no touch began is dropped.
    public void Only_the_first_finger_on_a_touch_screen_acts(string events, string reaching)
    {
        var fingers = new FirstFinger();
        var acted = events.Split(' ').Select(e => fingers.Acts(ulong.Parse(e[..^1]), StepOf(e[^1])) ? 'y' : '.');
        Assert.Equal(reaching, string.Concat(acted));
    }

    private static Step StepOf(char mark) => mark switch
    {
        'v' => Step.Down,
        '-' => Step.Move,
        _ => Step.Lift,
    };
}
