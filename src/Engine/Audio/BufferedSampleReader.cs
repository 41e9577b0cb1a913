/*
 * Hands out an already decoded sample array piece by piece; each reader keeps its own position, so
 * several can share one array.
 */
namespace Timberkeep.Engine.Audio;

/// <summary>Reads a clip that is decoded already.</summary>
internal sealed class BufferedSampleReader(float[] decoded) : ISampleReader
{
    private int position;

    public int Read(Span<float> samples)
    {
        int count = Math.Min(samples.Length, decoded.Length - position);
        decoded.AsSpan(position, count).CopyTo(samples);
        position += count;
        return count;
    }

    public void Rewind() => position = 0;
}
