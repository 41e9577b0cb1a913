using Timberkeep.Engine.Audio;

namespace Timberkeep.Core;

public sealed partial class SoundManager
{
    private const float MusicVolume = 0.5f;

    private float oldBGMVolume;

    // The fade of the music: volumes, and times in seconds.
    private float startValue;
    private float destValue;
    private float elapsedTime;
    private float duration;

    public Voice BGMPlayer { get; } = new SceneObject(nameof(BGMPlayer)).Add(new Voice { Loop = true, Volume = MusicVolume });

    /// <summary>Makes the clip the music, at the usual volume. The music that is already on goes on.</summary>
    public void BGMChange(AudioClip clip)
    {
        // A fade out that was still running would silence the new music for good.
        if (destValue == 0)
            elapsedTime = duration;

        BGMPlayer.Volume = oldBGMVolume;
        if (BGMPlayer.Clip?.Name == clip.Name)
            return;

        BGMPlayer.Clip = clip;
        BGMPause(false);
    }

    public void BGMPause(bool pause)
    {
        if (pause)
            BGMPlayer.Pause();
        else if (SoundSettingData.PlayBGM && !BGMPlayer.IsPlaying)
            BGMPlayer.Play();
    }

    public void SetVolume(float volume) => BGMPlayer.Volume = volume;

    /// <summary>Fades the music out, where it stays until the next <see cref="BGMChange"/>, or in from silence.</summary>
    public void SetBGMFade(bool fadeOut, float duration)
    {
        if (!fadeOut)
            BGMPlayer.Volume = 0;
        (startValue, destValue) = (BGMPlayer.Volume, fadeOut ? 0 : oldBGMVolume);
        (elapsedTime, this.duration) = (0, duration);
    }

    private void AdvanceFade()
    {
        if (elapsedTime >= duration)
            return;
        elapsedTime += Clock.Delta;
        BGMPlayer.Volume = float.Lerp(startValue, destValue, MathF.Min(elapsedTime / duration, 1));
    }
}
