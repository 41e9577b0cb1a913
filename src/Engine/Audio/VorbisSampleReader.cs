/*
 * Turns Ogg Vorbis bytes into interleaved stereo, piece by piece through Read or all at once
 * through ReadAll, which calls Read until it gives 0. Only ReadAll converts the sample rate. Read
 * delivers the file's own rate, so a clip streamed through it must already match the mixer.
 */
using NVorbis;

namespace Timberkeep.Engine.Audio;

/// <summary>Decodes Ogg Vorbis bytes as they are read.</summary>
internal sealed class VorbisSampleReader(byte[] ogg) : ISampleReader
{
    private const int BlockSize = 4096;

    private readonly VorbisReader decoder = new(new MemoryStream(ogg, writable: false));
    private readonly float[] block = new float[BlockSize];

    /// <summary>Decodes a whole file, at the mixer's sample rate.</summary>
    public static float[] ReadAll(byte[] ogg)
    {
        var reader = new VorbisSampleReader(ogg);
        var all = new List<float>();
        Span<float> samples = new float[BlockSize];
        for (int count; (count = reader.Read(samples)) > 0;)
            all.AddRange(samples[..count]);

        int sampleRate = reader.decoder.SampleRate;
        return sampleRate == AudioMixer.SampleRate ? [.. all] : Resample(all, (double)sampleRate / AudioMixer.SampleRate);
    }

    public int Read(Span<float> samples)
    {
        int channels = decoder.Channels;
        // Counted in whole frames, so that neither the caller's span nor the block overflows and
        // no frame is split.
        int wanted = Math.Min(samples.Length / 2, BlockSize / channels);
        int frames = decoder.ReadSamples(block, 0, wanted * channels) / channels;
        // Mono gives 0, so its one channel is heard on both sides; channels past the second are
        // dropped.
        int right = Math.Min(1, channels - 1);
        for (int frame = 0; frame < frames; frame++)
        {
            samples[2 * frame] = block[channels * frame];
            samples[(2 * frame) + 1] = block[(channels * frame) + right];
        }

        return frames * 2;
    }

    public void Rewind() => decoder.SeekTo(0);

    private static float[] Resample(List<float> source, double step)
    {
        int lastFrame = (source.Count / 2) - 1;
        // Step is source frames per output frame: 22050 Hz gives 0.5, so 100 frames become 200.
        var result = new float[2 * (int)((lastFrame + 1) / step)];
        for (int i = 0; i < result.Length; i++)
        {
            var (frame, channel) = Math.DivRem(i, 2);
            double position = frame * step;
            int before = (int)position;
            // The last frame has no successor and is blended with itself.
            int after = Math.Min(before + 1, lastFrame);
            result[i] = float.Lerp(source[(2 * before) + channel], source[(2 * after) + channel], (float)(position - before));
        }

        return result;
    }
}
