namespace Timberkeep.Engine.Audio;

/// <summary>A position in a clip, from which the mixer reads interleaved stereo samples.</summary>
internal interface ISampleReader
{
    /// <summary>Returns the number of samples written, which is 0 only at the end.</summary>
    int Read(Span<float> samples);

    void Rewind();
}
