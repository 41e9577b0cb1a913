/*
 * Checks the sound manager by the voices it keeps below its owner: one for music, the others for
 * effects. Tests play sounds by table ID, step the game so that finished voices are reaped, and
 * compare clip names, volumes or the stored switches. One test bypasses the manager and mixes
 * every clip of the table directly to measure its level.
 */
using Timberkeep.Engine.Audio;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Client.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestGame game = new();

    public SoundTests() => game.LoadTables();

    private static SoundManager Sounds => SoundManager.Instance;

    private static Voice Music => Sounds.BGMPlayer;

    /// <summary>
    /// Looked up afresh at each use, so it shows the voices that exist at that moment. The music
    /// player lives below the same owner and has to be filtered out.
    /// </summary>
    private static List<Voice> Effects => [.. Sounds.Owner.GetAllBelow<Voice>().Where(voice => voice != Music)];

    private static string[] EffectNames => [.. Effects.Select(voice => Path.GetFileName(voice.Clip!.Name))];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_sound_decodes_to_its_end_and_is_neither_silent_nor_clipped()
    {
        // Reflection collects the sound constants, so a newly added one is checked against the
        // table without touching this test.
        var ids = typeof(Sound).GetFields().Select(field => (int)field.GetValue(null)!);
        Assert.All(ids, id => Assert.NotNull(TableManager.SoundTable.GetData(id)));

        Assert.All(TableManager.SoundTable.Rows, row =>
        {
            var clip = Assets.FindAudio(SoundManager.SoundPath + row.AssetID);
            Assert.NotNull(clip);
            var mixer = new AudioMixer(Assert.Fail);
            var (first, rest) = (new float[2], new float[AudioMixer.Channels * (int)(clip.Length * AudioMixer.SampleRate)]);
            // Half volume leaves headroom in the mix and the peak is doubled again below: a
            // measured 0.3 counts as 0.6.
            mixer.Play(clip, volume: 0.5f);
            // Mixes one frame at a time until something is heard, so that the long buffer starts
            // inside the sound and not in the silence before it.
            game.WaitUntil(() =>
            {
                mixer.Mix(first);
                return first[0] != 0;
            });
            mixer.Mix(rest);
            Assert.InRange(2 * rest.Max(), 0.05f, 0.9f);
        });
    }

    [Fact]
    public void A_thirteenth_effect_evicts_the_oldest_ordinary_one_and_finished_ones_are_reaped()
    {
        // Defeat and twelve Stars make thirteen ordinary effects, so Defeat, the oldest of them,
        // goes. Victory is older still but is played as an exception, which neither counts nor is
        // evicted.
        Sounds.Play(Sound.Victory, exception: true);
        Sounds.Play(Sound.Defeat);
        for (var i = 0; i < 12; i++)
            Sounds.Play(Sound.Star);
        Assert.Equal(["Victory", .. Enumerable.Repeat("Star", 12)], EffectNames);

        Sounds.StopEffectSound();
        // Stopped voices are removed by the next step, not by the stop itself. Victory survives
        // the stop as well.
        game.Step();
        Assert.Equal(["Victory"], EffectNames);

        game.RunFor(Effects[0].Clip!.Length + 0.1f);
        Assert.Empty(Effects);
    }

    [Fact]
    public void Repeats_sound_once_a_clip_length_until_their_time_is_up_or_they_are_stopped()
    {
        Sounds.DurationPlay(Sound.Construction, 0.1f);
        Sounds.DurationPlay(Sound.Construction, 0.1f);
        Sounds.DurationPlay(Sound.Construction, 2);
        Sounds.DurationPlay(Sound.Star, 60);
        Sounds.StopDurationPlay(Sound.Star);

        // A voice paired with its number of starts stands for one sounding, whether the voice is
        // new or reused. The set counts it once however many frames it lasts.
        HashSet<(Voice, int)> heard = [];
        for (var frame = 0; frame < 240; frame++, game.Step())
            heard.UnionWith(Effects.Select(voice => (voice, voice.Starts)));

        // The two short requests sound once each and the two-second one four times. Star sounds
        // once, since stopping ends its repeats but not the sound already begun.
        Assert.Equal(1 + 1 + 4 + 1, heard.Count);
    }

    [Fact]
    public void Music_fades_out_and_comes_back_with_the_next_tune_even_in_mid_fade()
    {
        Sounds.Play(Sound.LobbyMusic, bgm: true);
        var usual = Music.Volume;

        Sounds.SetBGMFade(fadeOut: true, 1);
        game.RunFor(0.5f);
        Assert.Equal(usual / 2, Music.Volume, 0.01f);
        game.RunFor(1);
        // A finished fade leaves the music running at zero volume.
        Assert.Equal((0, true), (Music.Volume, Music.IsPlaying));

        Sounds.Play(Sound.LobbyMusic, bgm: true);
        Assert.Equal(usual, Music.Volume);

        Sounds.SetBGMFade(fadeOut: true, 1);
        game.RunFor(0.5f);
        Sounds.Play(Sound.BattleMusic, bgm: true);
        // The old fade had half a second left. If the new tune did not cancel it, this wait would
        // bring the volume down to zero.
        game.RunFor(1);
        Assert.Equal((usual, true, "Sound/BattleMusic"), (Music.Volume, Music.IsPlaying, Music.Clip!.Name));
    }

    [Fact]
    public void The_switches_silence_their_sounds_and_are_stored()
    {
        Sounds.Play(Sound.LobbyMusic, bgm: true);
        Sounds.BGMSetting(false);
        Sounds.SetFxSoundPlay(false);
        Assert.False(Music.IsPlaying);

        Sounds.Play(Sound.BattleMusic, bgm: true);
        Sounds.Play(Sound.Star);
        game.Step();
        Assert.False(Music.IsPlaying);
        Assert.Empty(Effects);

        // Switching music on starts it without another call to Play.
        Sounds.BGMSetting(true);
        Assert.True(Music.IsPlaying);
        Assert.Equal("""{"PlayBGM":true,"PlayFX":false}""", Preferences.Text("SoundSetting"));
    }

    /// <summary>
    /// A field missing from valid JSON reads as false. Text that cannot be read gives both switches
    /// on and is logged, while empty text gives the same defaults silently.
    /// </summary>
    [Theory]
    [InlineData("", true, true, false)]
    [InlineData("""{"PlayFX":true}""", false, true, false)]
    [InlineData("""{"PlayFX":tr""", true, true, true)]
    [InlineData("null", true, true, true)]
    public void Stored_switches_are_read_and_unreadable_ones_give_the_defaults(string stored, bool music, bool effects, bool logged)
    {
        Preferences.Set("SoundSetting", stored);

        Assert.Equal((music, effects), (Sounds.SoundSettingData.PlayBGM, Sounds.SoundSettingData.PlayFX));
        Assert.Equal(logged, game.Log.Mentions("SoundSetting"));
    }

    [Theory]
    [InlineData("Close", false, 2)]
    [InlineData("Close Sound Ignore", false, 0)]
    [InlineData("Close Sound Ignore", true, 2)]
    public void Pressing_a_control_clicks_unless_it_is_a_button_that_opts_out(string name, bool isToggle, int clicks)
    {
        // Instance is read only for its effect, before any control is pressed.
        _ = Sounds;
        Scenes.Active.Add(new UiEventSystem());
        var control = SceneObject.Ui(name).Carrying(new UiImage()).Carrying(isToggle ? new Toggle() : new Button());
        control.SetParent(Scenes.Active.Add(UiCanvas.Create("Canvas")));
        control.Rect.Size = new Vector2(100);

        // The control is 100 units wide in the middle of the screen, so the press in the corner
        // misses it and two of the three presses count.
        foreach (var point in new[] { Screen.Size / 2, Vector2.Zero, Screen.Size / 2 })
        {
            Input.Push(new InputEvent(InputKind.PointerDown, point));
            Input.Push(new InputEvent(InputKind.PointerUp, point));
        }

        game.Step(5);
        Assert.Equal(Enumerable.Repeat("Click", clicks), EffectNames);
    }

    [Fact]
    public void A_receiver_plays_its_start_sound_and_then_no_more_than_its_count()
    {
        var receiver = Scenes.Active.Add(new SoundEventReceiver { AwakeSountTableID = Sound.Versus, UseCount = true, PlayCount = 2 });
        game.Step();
        for (var i = 0; i < 4; i++)
            receiver.SoundPlay(Sound.Star);

        // The start sound is not charged to the count: Versus comes on top of two of the four
        // Stars.
        Assert.Equal(["Versus", "Star", "Star"], EffectNames);
    }
}
