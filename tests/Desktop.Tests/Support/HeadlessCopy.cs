using Timberkeep.Battle;
using Timberkeep.Battle.Modes;
using Timberkeep.Core;
using Timberkeep.Startup;
using Timberkeep.Engine.Tests;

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
            .Select(Path.GetFileNameWithoutExtension)
            .ToDictionary(name => name!, name => BattleCamera.ToScreen(FieldMaps.Spawn(name!, Scenes.Active).UserTowerPosition[0].Transform.Position).AsVector2());
        return new HeadlessCopy(taps, firstCard, sites);
    }

    private static int Waits(TestHost copy) => copy.Log.Entries.Count(entry => entry.Message.StartsWith("The tutorial waits for a tap", StringComparison.Ordinal));
}
