namespace Timberkeep.Client.Tests.Hardening;

/// <summary>
/// A player who taps, drags and presses back anywhere, at random but repeatably. The input may be off only for as long as
/// something is on its way: a fade, a reply, a match that is being set up.
/// </summary>
public static class RandomHands
{
    // Longer than any fade or opening, and than the 20 s after which a silent server is given up on.
    private const float LongestPause = 25;

    public static void Play(TestGame game, int seed, int actions)
    {
        var random = new Random(seed);
        var offSince = -1d;
        for (var action = 0; action < actions && !game.Loop.QuitRequested; action++)
        {
            Act(game, random);
            for (var pause = random.Next(4); pause > 0; pause--)
                game.Step();

            if (UiEventSystem.Current is { IsRunning: true })
                offSince = -1;
            else if (offSince < 0)
                offSince = Clock.RealNow;
            else
                Assert.True(Clock.RealNow - offSince < LongestPause,
                    $"The input has been off for {LongestPause} s after {action} actions, in {Scenes.Open[0].Name}.");
        }
    }

    private static void Act(TestGame game, Random random)
    {
        // The hands would soon say yes to the question whether to quit, and then there would be nothing left to touch.
        if (game.PopupText == Text.Get(Text.QuitQuestion))
        {
            game.PressKey(Key.Back);
            return;
        }

        var point = RandomPoint(random);
        switch (random.Next(10))
        {
            case < 7:
                game.Tap(point);
                break;
            case < 9:
                game.Drag(point, RandomPoint(random), frames: 1 + random.Next(8));
                break;
            default:
                game.PressKey(Key.Back);
                break;
        }
    }

    private static Vector2 RandomPoint(Random random) => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
}
