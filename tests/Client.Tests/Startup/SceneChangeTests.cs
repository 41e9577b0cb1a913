/*
 * Checks how FadeManager carries out scene changes, using two registered scenes, A and B, that
 * hold only a UiEventSystem, and the loading scene. The constructor loads the tables and registers
 * both scenes before a test asks for a change, and the test then runs the game until the scene it
 * expects arrives.
 */
namespace Timberkeep.Client.Tests;

public sealed class SceneChangeTests : IDisposable
{
    private readonly TestGame game = new();

    public SceneChangeTests()
    {
        game.LoadTables();
        Scenes.Register("A", scene => scene.Add(new UiEventSystem()));
        Scenes.Register("B", scene => scene.Add(new UiEventSystem()));
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_change_asked_for_during_a_load_is_carried_out_after_it()
    {
        Scenes.Loaded += scene =>
        {
            // Without the name check, the arrival of B would ask for B once more.
            if (scene.Name == "A")
                FadeManager.Instance.ChangeScene("B");
        };

        FadeManager.Instance.ChangeScene("A");

        game.RunUntilScene("B");
        Assert.False(Scenes.Find<FadeController>()!.FadeTween.IsOpen);
    }

    [Fact]
    public void A_change_switches_input_off_at_once_and_a_cover_that_is_already_in_calls_back_at_once()
    {
        game.Load("A");
        FadeManager.Instance.ChangeScene("B", isAutoFade: false);
        Assert.False(UiEventSystem.Current!.Enabled);
        game.RunUntilScene("B");

        var called = false;
        FadeManager.Instance.FadeIn(() => called = true);

        // No frame runs between the call and this check, so a callback that waited for a fade
        // would fail it.
        Assert.True(called);
    }

    [Fact]
    public void The_loading_scene_shows_a_tip_and_stays_until_its_target_is_ready()
    {
        FadeManager.Instance.ChangeLoadingImageToScene("A", autoClear: false);
        game.RunFor(5);
        game.Inspect("loading");
        Assert.Equal([SceneName.Loading, "A"], Scenes.Open.Select(scene => scene.Name));
        Assert.Contains(TableManager.TipsTable.GetAllDatas(), tip => game.Shows(tip.StringID));

        // With autoClear off, the five seconds above end with both scenes open, and this flag lets
        // the loading scene go.
        FadeManager.Instance.LoaingImageClear = true;

        game.RunUntilScene("A", withinSeconds: 1);
    }
}
