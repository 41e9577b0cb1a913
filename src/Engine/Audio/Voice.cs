namespace Timberkeep.Engine.Audio;

/// <summary>
/// Plays one clip at a time. It keeps time by the game's real-time clock rather than by the audio device, so it starts
/// and finishes alike with speakers, without them and on the headless host.
/// </summary>
public sealed class Voice : Component
{
    private Playback? playback;
    private double endsAt = double.NegativeInfinity;
    private double? secondsLeftAtPause;

    /// <summary>Changing the clip stops the voice.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            playback?.Volume = field;
        }
    } = 1;

    /// <summary>Takes effect when the clip is next started.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => secondsLeftAtPause == null && Clock.RealNow < endsAt;

    /// <summary>How many times a clip has been started from its beginning, which tells apart the plays of a voice that is reused.</summary>
    public int Starts { get; private set; }

    /// <summary>Goes on from where the voice was paused, or else starts the clip from its beginning.</summary>
    public void Play()
    {
        if (secondsLeftAtPause is { } secondsLeft)
        {
            secondsLeftAtPause = null;
            endsAt = Clock.RealNow + secondsLeft;
            playback?.IsPaused = false;
        }
        else if (Clip != null)
        {
            Stop();
            endsAt = Loop ? double.PositiveInfinity : Clock.RealNow + Clip.Length;
            Starts++;
            playback = GameLoop.Current.Host.Audio?.Play(Clip, Volume, Loop);
        }
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        secondsLeftAtPause = endsAt - Clock.RealNow;
        playback?.IsPaused = true;
    }

    public void Stop()
    {
        // The device runs a little behind the clock, so a clip that has finished here is left to ring out there.
        if (IsPlaying || secondsLeftAtPause != null)
            playback?.Stop();
        (playback, endsAt, secondsLeftAtPause) = (null, double.NegativeInfinity, null);
    }

    protected override void OnDisabled() => Stop();
}
