/*
 * Checks voices and the mixer without a sound device: the tests pull samples out of the mixer
 * themselves and look at the numbers. A test that listens to voices first sets the mixer as the
 * game's audio, then plays them; the first test sets none, and its voice keeps time by the game's
 * frames alone. Hear waits for the sound to begin, while Mix takes the next samples whatever they
 * are. Errors that the mixer reports are gathered in a list.
 */
using NVorbis;
using Timberkeep.Engine.Audio;

namespace Timberkeep.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private const string Effect = "Sound/Construction";
    private const string Music = "Sound/TitleMusic";

    private readonly TestHost game = new();
    private readonly List<string> errors = [];
    private readonly AudioMixer mixer;

    public AudioTests() => mixer = new AudioMixer(errors.Add);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_voice_keeps_time_without_a_device_and_a_pause_holds_it()
    {
        var voice = Play(Effect);
        Assert.Equal(0.5f, voice.Clip!.Length);

        game.RunFor(0.3f);
        voice.Pause();
        game.RunFor(5);
        Assert.False(voice.IsPlaying);

        voice.Play();
        // The pause does not count: 0.3 and 0.15 seconds make 0.45 of the clip's 0.5, and the next
        // 0.1 runs past its end.
        game.RunFor(0.15f);
        Assert.True(voice.IsPlaying);
        game.RunFor(0.1f);
        Assert.False(voice.IsPlaying);
    }

    [Theory]
    [InlineData(Effect)]
    [InlineData(Music)]
    public void A_looping_clip_comes_round_without_losing_or_adding_a_sample(string path)
    {
        using var decoder = new VorbisReader(Assets.PathOf($"sounds/{path}.ogg"));
        var clip = new float[decoder.TotalSamples * decoder.Channels];
        Assert.Equal(clip.Length, decoder.ReadSamples(clip, 0, clip.Length));
        game.Audio = mixer;
        Play(path, volume: 0.5f, loop: true);

        // One second more than the whole clip, so that the seam of the loop is heard.
        var heard = Hear(frames: (int)decoder.TotalSamples + AudioMixer.SampleRate);

        var channels = decoder.Channels;
        // The output interleaves left and right, so each sample of a mono clip is expected twice:
        // indexes 0 to 3 read samples 0, 0, 1, 1. The remainder wraps round to the clip's start.
        var expected = heard.Select((_, i) => 0.5f * clip[(channels == 2 ? i : i / 2) % clip.Length]).ToArray();
        // The samples must match exactly, and a failure gives the index of the first that differs.
        Assert.Equal(expected.Length, expected.AsSpan().CommonPrefixLength(heard));
    }

    [Fact]
    public void Pausing_or_destroying_a_voice_silences_it()
    {
        game.Audio = mixer;
        var voice = Play(Music, loop: true);
        // The voice has to be sounding first, or the silence after the pause would prove nothing.
        Hear(frames: 1000);

        voice.Pause();
        Assert.Equal(0, PeakAfterAMoment());
        voice.Play();
        Assert.True(PeakAfterAMoment() > 0.01f);
        voice.Owner.Destroy();
        Assert.Equal(0, PeakAfterAMoment());
    }

    [Fact]
    public void A_crowd_of_voices_does_not_clip()
    {
        game.Audio = mixer;
        Play(Effect);
        Hear(frames: 1);
        for (var i = 0; i < 12; i++)
            Play(Effect);

        // Thirteen voices together must stay within 1 and still come out loud, at 0.9 or more.
        Assert.InRange(Hear(frames: 20_000).Max(Math.Abs), 0.9f, 1);
    }

    [Fact]
    public void A_damaged_sound_is_reported_and_leaves_the_mixer_running()
    {
        var bytes = File.ReadAllBytes(Assets.PathOf($"sounds/{Effect}.ogg"));
        // Forty bytes are too few to open, so the constructor throws. The damage below passes the
        // constructor and shows only once the mixer plays the clip.
        Assert.Throws<InvalidDataException>(() => new AudioClip("Stump", bytes[..40]));

        bytes.AsSpan(100, 2000).Fill(0xff);
        mixer.Play(new AudioClip("Scrambled", bytes));
        game.WaitUntil(() => Mix(frames: 1) is [0, 0] && errors.Count > 0);

        Assert.Contains("Scrambled", Assert.Single(errors));
    }

    private static Voice Play(string path, float volume = 1, bool loop = false)
    {
        var voice = SceneObject.Spawn("Voice").Add(new Voice { Clip = Assets.FindAudio(path), Volume = volume, Loop = loop });
        voice.Play();
        return voice;
    }

    private float[] Mix(int frames)
    {
        var samples = new float[frames * AudioMixer.Channels];
        mixer.Mix(samples);
        return samples;
    }

    /// <summary>The output from its first sample on: a clip is opened on another thread, and is silent until then.</summary>
    private float[] Hear(int frames)
    {
        float[] first = [];
        // Silent frames are dropped one by one, and the first that sounds is kept. A test that
        // compares samples thus needs a clip whose first frame is not silent.
        game.WaitUntil(() => (first = Mix(frames: 1)) is not [0, 0]);
        return [.. first, .. Mix(frames - 1)];
    }

    private float PeakAfterAMoment()
    {
        // These frames are thrown away, so that what still sounds just after a change is not
        // counted.
        Mix(frames: 1000);
        return Mix(frames: 5000).Max(Math.Abs);
    }
}
