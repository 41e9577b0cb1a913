namespace Timberkeep.Engine.Audio;

/// <summary>One clip on its way through the mixer. The main thread steers it; the audio thread reads it.</summary>
public sealed class Playback
{
    // Gain changes are spread over 10 ms, since a jump is heard as a click.
    private const float GainStepPerFrame = 100f / AudioMixer.SampleRate;

    private readonly Task<ISampleReader> opening;
    private readonly bool loop;
    private volatile float volume;
    private volatile bool isPaused;
    private volatile bool isStopped;
    private float gain;

    internal Playback(AudioClip clip, float volume, bool loop)
    {
        opening = clip.OpenAsync();
        this.loop = loop;
        this.volume = gain = volume;
        Clip = clip;
    }

    public AudioClip Clip { get; }

    public float Volume { get => volume; set => volume = value; }

    public bool IsPaused { get => isPaused; set => isPaused = value; }

    public void Stop() => isStopped = true;

    /// <summary>Adds the next samples to <paramref name="output"/>. Returns false once nothing more will come.</summary>
    internal bool AddTo(Span<float> output, Span<float> scratch)
    {
        float target = isPaused || isStopped ? 0 : volume;
        if (!opening.IsCompleted || (gain == 0 && (isPaused || isStopped)))
        {
            gain = target;
            return !isStopped;
        }

        int count = Fill(opening.GetAwaiter().GetResult(), scratch[..output.Length]);
        for (int i = 0; i < count; i += 2)
        {
            gain = gain < target ? Math.Min(gain + GainStepPerFrame, target) : Math.Max(gain - GainStepPerFrame, target);
            output[i] += scratch[i] * gain;
            output[i + 1] += scratch[i + 1] * gain;
        }

        return count == output.Length;
    }

    private int Fill(ISampleReader reader, Span<float> samples)
    {
        int filled = 0;
        while (filled < samples.Length)
        {
            int count = reader.Read(samples[filled..]);
            if (count == 0 && loop)
            {
                reader.Rewind();
                count = reader.Read(samples[filled..]);
            }

            if (count == 0)
                break;

            filled += count;
        }

        return filled;
    }
}
