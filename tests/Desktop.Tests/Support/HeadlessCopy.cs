using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Core;
using Timberkeep.Startup;
using Timberkeep.Engine.Tests;
using Timberkeep.Engine.Ui;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Desktop.Tests;

/// <summary>
/// Where a player has to press, learnt by playing the same screens in a headless copy of the game. The layout is the
/// window's, so a test that clicks there survives a change of layout.
/// </summary>
public sealed class HeadlessCopy
{
    private HeadlessCopy(IReadOnlyList<Vector2> tutorialTaps, Vector2 firstCard, IReadOnlyDictionary<string, Vector2> freeSites) =>
        (TutorialTaps, FirstCard, FreeSites) = (tutorialTaps, firstCard, freeSites);

    /// <summary>One point for each time that the tutorial waits for a tap, in order.</summary>
    public IReadOnlyList<Vector2> TutorialTaps { get; }

    /// <summary>The first card of the deck in a battle.</summary>
    public Vector2 FirstCard { get; }

    /// <summary>For each map, by its name, a building site of the player's.</summary>
    public IReadOnlyDictionary<string, Vector2> FreeSites { get; }

    public static HeadlessCopy Play()
    {
        using var copy = new TestHost();
        TimberkeepApp.Install();
        BuildSettings.Current = BuildSettings.Current with { UsingServer = false };
        StartupScenes.StartManagers();
        TableManager.Instance.Initialized();
        copy.RunUntil(() => TableManager.LoadComplete);
        Scenes.Load(SceneName.Tutorial);
        copy.Step();

        var tutorial = (TutorialSceneManager)LocalPlaySceneManager.Required;
        List<Vector2> taps = [];
        while (!FadeManager.Instance.IsChanging)
        {
            copy.RunUntil(() => Waits(copy) > taps.Count || FadeManager.Instance.IsChanging);
            if (FadeManager.Instance.IsChanging)
                break;

            // Each tap is given a moment, as a player's would be, for the guide's button to spring into place.
            copy.RunFor(0.4f);
            var offered = Array.FindIndex(tutorial.TutoButtons, button => button.IsLive);
            var point = offered == (int)TutorialButton.Continue ? Screen.Size / 2 : tutorial.TutoButtons[offered].Rect.ScreenBounds.Center;
            taps.Add(point);
            Input.Push(new InputEvent(InputKind.PointerDown, point));
            Input.Push(new InputEvent(InputKind.PointerUp, point));
            copy.Step();
        }

        var firstCard = tutorial.Hud.DeckButtons[0].Rect.ScreenBounds.Center;
        var sites = Directory.GetFiles(Path.Combine(TestHost.RepositoryRoot, "content", "maps"), "*.json")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .ToDictionary(name => name, name => BattleCamera.ToScreen(FieldMaps.Spawn(name, Scenes.Active).UserTowerPosition[2].Transform.Position).AsVector2());

        // A duel's result lies where any two-player battle's would.
        var result = new DuelResult(() => { });
        Kit.Group(Kit.Dim()).Into(tutorial.Hud.UICanvas).With(result.Owner);
        copy.Step();
        var resultOut = result.ClickOutButtons[0].Rect.ScreenBounds.Center;

        // Without servers the lobby's guide starts at once.
        copy.RunUntil(() => LobbyTutorialManager.Get() is { } guide && guide.CancelButtons[1].IsLive);
        var skipGuide = LobbyTutorialManager.Required.CancelButtons[1].Rect.ScreenBounds.Center;
        var battle = Scenes.FindObject("Button Battle")!.Rect.ScreenBounds.Center;
        return new HeadlessCopy(taps, firstCard, sites) { SkipGuide = skipGuide, Battle = battle, ResultOut = resultOut };
    }

    /// <summary>The button that declines the lobby's guide.</summary>
    public Vector2 SkipGuide { get; private init; }

    /// <summary>The lobby's button that looks for a duel.</summary>
    public Vector2 Battle { get; private init; }

    /// <summary>The button that takes a player from the result of a duel.</summary>
    public Vector2 ResultOut { get; private init; }

    private static int Waits(TestHost copy) => copy.Log.Entries.Count(entry => entry.Message.StartsWith("The tutorial waits for a tap", StringComparison.Ordinal));
}
