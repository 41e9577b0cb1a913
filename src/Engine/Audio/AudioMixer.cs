using System.Collections.Concurrent;

namespace Timberkeep.Engine.Audio;

/// <summary>
/// Sums the sounding clips into one stereo signal. A host with an audio device owns one, and the device's thread pulls
/// <see cref="Mix"/>; the main thread never waits for it.
/// </summary>
/// <param name="onError">Told, on the audio thread, of a clip that was dropped because it could not be decoded.</param>
public sealed class AudioMixer(Action<string> onError)
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Samples up to this size pass unchanged; larger sums are bent smoothly towards 1.</summary>
    private const float LimiterKnee = 0.7f;

    private readonly ConcurrentQueue<Playback> started = new();
    private readonly List<Playback> sounding = [];
    private readonly float[] scratch = new float[1024];

    public Playback Play(AudioClip clip, float volume = 1, bool loop = false)
    {
        var playback = new Playback(clip, volume, loop);
        started.Enqueue(playback);
        return playback;
    }

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> output)
    {
        while (started.TryDequeue(out var playback))
            sounding.Add(playback);

        output.Clear();
        for (int start = 0; start < output.Length; start += scratch.Length)
            MixBlock(output.Slice(start, Math.Min(scratch.Length, output.Length - start)));

        foreach (ref float sample in output)
            sample = Limit(sample);
    }

    private static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        float excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + (Headroom * MathF.Tanh(excess / Headroom)), sample);
    }

    private void MixBlock(Span<float> block)
    {
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            if (!TryAdd(sounding[i], block))
                sounding.RemoveAt(i);
        }
    }

    private bool TryAdd(Playback playback, Span<float> block)
    {
        try
        {
            return playback.AddTo(block, scratch);
        }
        catch (Exception error)
        {
            // The decoder throws all kinds of exception on damaged data, and one that left the audio thread would end the program.
            onError($"The sound {playback.Clip.Name} cannot be decoded: {error.Message}");
            return false;
        }
    }
}
