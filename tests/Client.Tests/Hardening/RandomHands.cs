using Microsoft.Extensions.Logging;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests.Hardening;

/// <summary>
/// A player who taps, drags and presses back anywhere, at random but repeatably. The input may be off only for as long as
/// something is on its way: a fade, a scene that loads, a result that is being told. An error logged while the match's events
/// are applied fails the test, as an exception does.
/// </summary>
public static class RandomHands
{
    /// <summary>
    /// The longest that the input may stay off outside a scene load, in seconds of the game's clock. A player who taps and sees
    /// nothing happen for longer takes the game for hung. Each walk tells the longest that it saw.
    /// </summary>
    public const float LongestPause = 5;

    /// <summary>
    /// The longest that a fade, a scene load, or the loading and logo scenes may last, in seconds of the game's clock. The
    /// slowest of them, a way from the logo through the title, takes some 10 s.
    /// </summary>
    public const float LongestLoad = 30;

    /// <summary>
    /// How long a visit away from where the hands belong lasts, in actions. Then the player goes back, as a bored player would: out
    /// of a match that is not theirs, or from the lobby into a duel of their own. Left to them, the hands stay in a challenge,
    /// which ends only when they start its waves, for thousands of actions, and they hardly ever wait long enough for a duel.
    /// </summary>
    public const int LongestVisitAway = 150;

    /// <summary>Where the hands belong: the lobby, or the duel, to which they come back from the lobby.</summary>
    public enum Home
    {
        Lobby,
        Duel,
    }

    public static Walk Play(TestGame game, int seed, int actions, Home home = Home.Lobby)
    {
        var random = new Random(seed);
        var walk = new Walk();
        var (visit, scene, action) = (0, "", 0);
        var homeScene = home == Home.Lobby ? SceneName.Lobby : SceneName.Duel;
        var previousRule = game.Log.AlsoFails;
        game.Log.AlsoFails = IsFaultInMatchEvents;

        // The input and the loads are watched at the end of every frame, those of the trips home included.
        var (offSince, loadingSince) = (-1d, -1d);
        void Watch()
        {
            var now = Clock.RealNow;
            if (IsLoading())
            {
                offSince = -1;
                loadingSince = loadingSince < 0 ? now : loadingSince;
                walk.NoteLoad(now - loadingSince);
                Assert.True(now - loadingSince < LongestLoad,
                    $"A fade or a load has lasted {LongestLoad} s after {action} actions, in {WayBack.Where()}.");
                return;
            }

            loadingSince = -1;
            if (UiEventSystem.Current is { IsRunning: true })
            {
                offSince = -1;
                return;
            }

            offSince = offSince < 0 ? now : offSince;
            walk.NotePause(now - offSince);
            Assert.True(now - offSince < LongestPause,
                $"The input has been off for {LongestPause} s after {action} actions, in {WayBack.Where()}.");
        }

        game.FrameEnded += Watch;
        try
        {
            for (; action < actions && !game.Loop.QuitRequested; action++)
            {
                var here = Scenes.Open[0].Name;
                (visit, scene) = (here == scene ? visit + 1 : 1, here);
                if (visit > LongestVisitAway && here != homeScene && game is OnlineGame online && GoHome(online, home, here))
                {
                    (visit, scene) = (0, "");
                    walk.NoteHome();
                    continue;
                }

                walk.Note(Act(game, random));
                for (var pause = random.Next(4); pause > 0; pause--)
                    game.Step();
            }
        }
        finally
        {
            game.FrameEnded -= Watch;
            game.Log.AlsoFails = previousRule;
        }

        return walk;
    }

    /// <summary>Leaves a match that is not home, and from the lobby goes into a duel if that is home. False where neither applies.</summary>
    private static bool GoHome(OnlineGame game, Home home, string here)
    {
        if (IsMatch(here))
        {
            WayBack.ToLobby(game);
            return true;
        }

        if (home != Home.Duel || here != SceneName.Lobby)
            return false;

        WayBack.ToLobby(game);
        game.OpenPage(MenuType.Lobby);
        game.Tap("Button Battle");
        game.MeetComputer();
        game.RunUntilScene(SceneName.Duel);
        game.RunUntilPlay();
        return true;
    }

    public static bool IsMatch(string scene) => scene is SceneName.Duel or SceneName.Coop or SceneName.RandomMode or SceneName.Challenge;

    private static bool IsFaultInMatchEvents(MemoryLog.Entry entry) =>
        entry.Level >= LogLevel.Error && entry.Scope is PacketManager.ApplyingMatchEvents;

    private static bool IsLoading() =>
        FadeManager.Instance.IsChanging || Scenes.Open.Count != 1 || Scenes.Open[0].Name is SceneName.Loading or SceneName.Logo;

    /// <summary>Does one thing, and says what and where.</summary>
    private static string Act(TestGame game, Random random)
    {
        var scene = Scenes.Open[0].Name;

        // The hands would soon say yes to the question whether to quit, and then there would be nothing left to touch.
        if (game.PopupText == Text.Get(Text.QuitQuestion))
        {
            game.PressKey(Key.Back);
            return $"{scene} back from the question";
        }

        var point = RandomPoint(random);
        var target = HitTest.Top(point)?.Name ?? "nothing";
        switch (random.Next(10))
        {
            case < 7:
                game.Tap(point);
                return $"{scene} tap {target}";
            case < 9:
                game.Drag(point, RandomPoint(random), frames: 1 + random.Next(8));
                return $"{scene} drag {target}";
            default:
                game.PressKey(Key.Back);
                return $"{scene} back";
        }
    }

    private static Vector2 RandomPoint(Random random) => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    /// <summary>What the hands did, one line an action: the scene, the kind of touch and what lay under it.</summary>
    public sealed class Walk
    {
        private readonly List<string> steps = [];

        public IReadOnlyList<string> Steps => steps;

        /// <summary>The share of the actions that were made in each scene.</summary>
        public IReadOnlyDictionary<string, double> Shares =>
            steps.GroupBy(step => step.Split(' ')[0]).ToDictionary(group => group.Key, group => group.Count() / (double)steps.Count);

        public double ShareOf(string scene) => Shares.GetValueOrDefault(scene);

        /// <summary>The longest that the input was seen off outside a scene load, in seconds, looked at every frame.</summary>
        public double LongestPause { get; private set; }

        /// <summary>The longest that a fade or a load was seen to last, in seconds.</summary>
        public double LongestLoad { get; private set; }

        /// <summary>How often the hands were sent home, which is no action of theirs and is left out of the shares.</summary>
        public int WentHome { get; private set; }

        internal void Note(string step) => steps.Add(step);

        internal void NoteHome() => WentHome++;

        internal void NotePause(double seconds) => LongestPause = Math.Max(LongestPause, seconds);

        internal void NoteLoad(double seconds) => LongestLoad = Math.Max(LongestLoad, seconds);

        public override string ToString() =>
            string.Join(", ", Shares.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value:P0}")) +
            $"; sent home {WentHome} times; the input was off for {LongestPause:0.0} s at most, a fade or a load lasted {LongestLoad:0.0} s at most";
    }
}
