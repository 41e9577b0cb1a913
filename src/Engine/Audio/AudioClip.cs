using System.Buffers.Binary;

namespace Timberkeep.Engine.Audio;

/// <summary>A sound in Ogg Vorbis form. Making one decodes nothing, and no decoding ever happens on the main thread.</summary>
public sealed class AudioClip
{
    private const float LongestBufferedSeconds = 10;

    // Offsets in bytes: from the start of an Ogg page, and from the start of the Vorbis identification header.
    private const int PagePositionOffset = 6;
    private const int PageHeaderSize = 27;
    private const int SampleRateOffset = 12;

    private readonly byte[] ogg;
    private readonly bool isStreamed;
    private Task<float[]>? decoded;

    /// <exception cref="InvalidDataException">The bytes are not an Ogg Vorbis file.</exception>
    public AudioClip(string name, byte[] ogg)
    {
        int identification = ogg.AsSpan().IndexOf("\u0001vorbis"u8);
        int lastPage = ogg.AsSpan().LastIndexOf("OggS\0"u8);
        if (identification < 0 || lastPage < identification + SampleRateOffset || lastPage + PageHeaderSize > ogg.Length)
            throw new InvalidDataException($"The sound {name} is not an Ogg Vorbis file.");

        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(ogg.AsSpan(identification + SampleRateOffset));
        long frames = BinaryPrimitives.ReadInt64LittleEndian(ogg.AsSpan(lastPage + PagePositionOffset));
        if (sampleRate <= 0 || frames <= 0)
            throw new InvalidDataException($"The sound {name} is empty or cut short.");

        this.ogg = ogg;
        Name = name;
        Length = (float)frames / sampleRate;
        isStreamed = Length > LongestBufferedSeconds && sampleRate == AudioMixer.SampleRate;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal static AudioClip? FromFile(string name, string file)
    {
        try
        {
            return File.Exists(file) ? new AudioClip(name, File.ReadAllBytes(file)) : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>Prepares a reader on a worker thread. Effects are decoded once and shared; music is decoded as it plays.</summary>
    internal async Task<ISampleReader> OpenAsync()
    {
        if (isStreamed)
            return await Task.Run(() => new VorbisSampleReader(ogg)).ConfigureAwait(false);

        decoded ??= Task.Run(() => VorbisSampleReader.ReadAll(ogg));
        return new BufferedSampleReader(await decoded.ConfigureAwait(false));
    }
}
