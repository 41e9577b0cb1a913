using Timberkeep.Engine.Audio;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Core;

public sealed partial class SoundManager
{
    /// <summary>A button whose object's name contains this makes no click.</summary>
    public const string IgnoreButtonName = "Sound Ignore";

    private const int MostOrdinaryEffects = 12;

    // What is left of a repeat by rounding alone must not earn it one more play.
    private const float RoundingSeconds = 1e-4f;

    private readonly List<EffectSoundData> effectSounds = [];
    private readonly List<EffectSoundData> effectExceptionSounds = [];
    private readonly List<DurationPlayData> durationPlayDatas = [];

    // Voices whose effect has finished, dormant until the next one: a crowded battle plays dozens of effects a second.
    private readonly Stack<Voice> idleVoices = [];
    private AudioClip? buttonClip;

    /// <summary>Every effect plays on a copy of this.</summary>
    public Template<Voice>? EffectPlayer { get; set; } = new(nameof(EffectPlayer), () => new SceneObject("Voice").Add<Voice>());

    /// <inheritdoc cref="Play"/>
    public void PlayEffect(AudioClip? clip, bool exception = false)
    {
        if (clip == null || EffectPlayer == null || !SoundSettingData.PlayFX)
            return;

        if (!exception && effectSounds.Count >= MostOrdinaryEffects)
            Discard(effectSounds, 0);

        var voice = NextVoice(EffectPlayer);
        (exception ? effectExceptionSounds : effectSounds).Add(new EffectSoundData(voice, clip.Length));
        voice.Clip = clip;
        voice.Play();
    }

    /// <summary>Stops the ordinary effects; those outside the cap go on.</summary>
    public void StopEffectSound()
    {
        foreach (var effect in effectSounds)
            effect.Voice.Stop();
    }

    /// <summary>Plays a sound over and over for <paramref name="duration"/> seconds.</summary>
    public void DurationPlay(int tableID, float duration)
    {
        if (FindClip(tableID) is not { } clip)
            return;
        PlayEffect(clip, exception: true);
        durationPlayDatas.Add(new DurationPlayData(tableID, duration, clip.Length, clip.Length, clip));
    }

    /// <summary>Ends the oldest repetition of that sound. What is sounding plays to its end.</summary>
    public void StopDurationPlay(int tableID)
    {
        var index = durationPlayDatas.FindIndex(repeat => repeat.TableID == tableID);
        if (tableID != 0 && index >= 0)
            durationPlayDatas.RemoveAt(index);
    }

    private Voice NextVoice(Template<Voice> player)
    {
        while (idleVoices.TryPop(out var idle))
        {
            if (idle.Exists())
            {
                idle.Owner.Active = true;
                return idle;
            }
        }

        return player.Spawn(Owner);
    }

    private void ReapFinished(List<EffectSoundData> effects)
    {
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            if (!effects[i].Voice.IsPlaying)
                Discard(effects, i);
        }
    }

    /// <summary>Silences the voice and keeps it for the next effect.</summary>
    private void Discard(List<EffectSoundData> effects, int index)
    {
        var voice = effects[index].Voice;
        effects.RemoveAt(index);
        if (!voice.Exists())
            return;

        voice.Stop();
        voice.Owner.Active = false;
        idleVoices.Push(voice);
    }

    private void AdvanceRepeats()
    {
        for (var i = durationPlayDatas.Count - 1; i >= 0; i--)
        {
            var repeat = durationPlayDatas[i];
            repeat.Duration -= Clock.Delta;
            repeat.Length -= Clock.Delta;
            if (repeat.Duration <= RoundingSeconds)
            {
                durationPlayDatas.RemoveAt(i);
                continue;
            }

            if (repeat.Length <= 0)
            {
                PlayEffect(repeat.Clip, exception: true);
                repeat.Length = repeat.OriginalLength;
            }

            durationPlayDatas[i] = repeat;
        }
    }

    private void ClickForPressedButton()
    {
        if (!Input.PointerPressed || UiEventSystem.Current?.Selected is not { } selected)
            return;

        var clicks = selected.Get<Button>() != null ? !selected.Name.Contains(IgnoreButtonName) : selected.Get<Toggle>() != null;
        if (!clicks)
            return;

        if (buttonClip == null)
            Play(Sound.Click);
        else
            PlayEffect(buttonClip, exception: true);
    }

    /// <param name="Duration">The clip's length in seconds.</param>
    private readonly record struct EffectSoundData(Voice Voice, float Duration);

    /// <param name="Duration">Seconds of repeating left.</param>
    /// <param name="Length">Seconds until the next repeat.</param>
    private record struct DurationPlayData(int TableID, float Duration, float Length, float OriginalLength, AudioClip Clip);
}
