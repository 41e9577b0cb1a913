/*
 * Plays a four-frame emoticon and follows its frames, its sound and its clicks. The constructor
 * offers the table row before the player is initialized with that row's ID, then adds the event
 * system that taps need and the canvas that holds the player.
 */
using Timberkeep.Engine.Audio;

namespace Timberkeep.Client.Tests;

public sealed class EmoticonPlayerTests : IDisposable
{
    private const int Waving = 1;

    private readonly TestGame game = new();
    private readonly EmoticonPlayer player;
    private int clicks;

    public EmoticonPlayerTests()
    {
        game.LoadTables();
        TableManager.Tables.Offer(nameof(EmoticonTableData),
            $$"""[{ "ID": {{Waving}}, "Itemicon": "wow_1/wow_2/wow_3/wow_4", "Term": 0, "Iconsound": {{Sound.Star}} }]""");
        player = EmoticonPlayer.Create(onClick: _ => clicks++);
        player.Initialized(Waving);
        Scenes.Active.Add(new UiEventSystem());
        Scenes.Active.Add(Kit.Canvas("Emoticons", 0, player).Owner);
    }

    private string Frame => Path.GetFileName(player.Emoticon.Sprite!.Name);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_play_steps_through_the_frames_and_is_at_rest_again_within_its_play_time()
    {
        game.RunFor(0.5f);
        List<string> shown = [Frame];

        player.PlayEmoticon();
        // Only changes of frame are recorded, so the closing wow_1 shows the player back at rest
        // before PlayTime is over.
        for (var end = Clock.Now + player.PlayTime; Clock.Now < end; game.Step())
        {
            if (Frame != shown[^1])
                shown.Add(Frame);
        }

        Assert.Equal(0.7f, player.PlayTime, 0.001f);
        Assert.Equal(["wow_1", "wow_2", "wow_3", "wow_4", "wow_1"], shown);
    }

    [Fact]
    public void A_tap_restarts_the_play_with_its_sound_and_is_reported()
    {
        player.PlayEmoticon();
        game.RunUntil(() => Frame == "wow_3");
        // With the first play silenced, a Star voice found after the tap must come from the
        // restart.
        SoundManager.Instance.StopEffectSound();

        game.Tap(player);

        Assert.Equal(1, clicks);
        Assert.Contains(SoundManager.Instance.Owner.GetAllBelow<Voice>(), voice => voice.Clip?.Name.EndsWith("/Star") == true);
        // A play that simply ran on from wow_3 would not show wow_2 again.
        game.RunUntil(() => Frame == "wow_2", withinSeconds: 0.35f);
    }
}
