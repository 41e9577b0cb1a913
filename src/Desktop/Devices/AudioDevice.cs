/*
 * Opens an SDL stream on the default playback device and lets SDL pull sound from an AudioMixer.
 * TryOpen wraps the mixer in a GC handle and passes it to SDL as the callback's user data; Feed
 * turns it back into the mixer on SDL's thread and mixes block by block. The handle must therefore
 * outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Timberkeep.Engine.Audio;
using static SDL.SDL3;

namespace Timberkeep.Desktop.Devices;

/// <summary>The system's default speakers, fed from a mixer on SDL's audio thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int FrameBytes = AudioMixer.Channels * sizeof(float);
    private const int FramesPerBlock = 512;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, as Dispose would then clear a copy of this struct.
    /// </summary>
    private GCHandle<AudioMixer> mixer;

    private AudioDevice(SDL_AudioStream* stream, GCHandle<AudioMixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    public AudioMixer Mixer => mixer.Target;

    /// <summary>Returns null, having told <paramref name="warn"/> why, when there is nothing to play on.</summary>
    public static AudioDevice? TryOpen(Action<string> warn)
    {
        // Native code cannot hold a managed reference; the handle also keeps the mixer from being
        // collected.
        var mixer = new GCHandle<AudioMixer>(new AudioMixer(warn));
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(mixer))
            : null;
        if (stream == null)
        {
            warn($"No audio device, so the game is silent: {SDL_GetError()}");
            mixer.Dispose();
            return null;
        }

        // SDL opens such a stream paused, so nothing plays until this.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream, mixer);
    }

    public void SetMuted(bool muted) => SDL_SetAudioStreamGain(stream, muted ? 0 : 1);

    public void Dispose()
    {
        // Destroyed first, so that Feed cannot run with a freed handle.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target;
        float* block = stackalloc float[FramesPerBlock * AudioMixer.Channels];
        // Rounds up to whole frames, so SDL never gets less than it needs: 1200 frames go out as
        // 512, 512 and 176. A need of zero mixes nothing.
        for (int left = (neededBytes + FrameBytes - 1) / FrameBytes; left > 0; left -= FramesPerBlock)
        {
            int frames = Math.Min(left, FramesPerBlock);
            mixer.Mix(new Span<float>(block, frames * AudioMixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)block, frames * FrameBytes);
        }
    }
}
