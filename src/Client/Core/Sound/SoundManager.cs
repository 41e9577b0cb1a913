/*
 * Turns a sound-table id into a clip, then hands the clip to the one music player or to a pooled
 * effect voice. Each frame reclaims finished voices, advances timed repeats and the music fade,
 * and clicks for a pressed button. The switches are read from Preferences once into a shared
 * object that is consulted at each play, and both switch setters write it back.
 */
using System.Text.Json;
using Timberkeep.Engine.Audio;

namespace Timberkeep.Core;

/// <summary>Plays music and effects by sound-table id, clicks for every button, and keeps the player's sound switches.</summary>
public sealed partial class SoundManager : PersistentSingleton<SoundManager>
{
    public const string SoundPath = "Sound/";

    private const string SettingKey = "SoundSetting";

    /// <summary>
    /// Keyed by AssetID rather than by table id, so an entry stays right when a load replaces the
    /// tables.
    /// </summary>
    private readonly Dictionary<string, string> clipPaths = [];
    private SoundSettingData? soundSettingData;

    public SoundSettingData SoundSettingData => soundSettingData ??= ReadSettings();

    public bool IsInitialized => BGMPlayer.Exists() && EffectPlayer != null;

    /// <param name="bgm">Makes the sound the music.</param>
    /// <param name="exception">Keeps the effect outside the cap on voices, so that it neither evicts nor is evicted.</param>
    public void Play(int tableID, bool bgm = false, bool exception = false)
    {
        if (tableID == 0 || FindClip(tableID) is not { } clip)
            return;

        if (bgm)
            BGMChange(clip);
        else
            PlayEffect(clip, exception);

        // The first button press may come through here as an ordinary effect. Later presses play
        // the kept clip directly, without a table lookup and outside the cap.
        if (tableID == Sound.Click)
            buttonClip = clip;
    }

    public void BGMSetting(bool play)
    {
        // The switch has to be set first, because BGMPause(false) starts the music only if PlayBGM
        // is already true.
        SoundSettingData.PlayBGM = play;
        BGMPause(!play);
        SoundSettingSave();
    }

    /// <summary>Effects that are sounding go on.</summary>
    public void SetFxSoundPlay(bool on)
    {
        SoundSettingData.PlayFX = on;
        SoundSettingSave();
    }

    public void SoundSettingDatatLoad() => soundSettingData ??= ReadSettings();

    public void SoundSettingSave() => Preferences.Set(SettingKey, JsonSerializer.Serialize(SoundSettingData));

    protected override void _OnAwake()
    {
        BGMPlayer.Owner.SetParent(Owner);
        // Taken before any fade or SetVolume can alter it: this is the level that BGMChange
        // restores and a fade in ends at.
        oldBGMVolume = BGMPlayer.Volume;
        SoundSettingDatatLoad();
    }

    protected override void OnStart() => BGMPause(false);

    protected override void OnFrame()
    {
        // Reaping comes before the repeats and the click, so that voices which have just finished
        // are idle again when those need one.
        ReapFinished(effectSounds);
        ReapFinished(effectExceptionSounds);
        AdvanceRepeats();
        AdvanceFade();
        ClickForPressedButton();
    }

    private AudioClip? FindClip(int tableID)
    {
        if (TableManager.SoundTable.GetData(tableID) is not { } row)
            return null;

        // Joined once for each sound rather than at every shot that lands.
        if (!clipPaths.TryGetValue(row.AssetID, out var path))
            clipPaths[row.AssetID] = path = SoundPath + row.AssetID;
        var clip = Assets.FindAudio(path);
        if (clip == null)
            Log.Error($"Not Found Sound File Name is === {row.AssetID}");
        return clip;
    }

    private static SoundSettingData ReadSettings()
    {
        var defaults = new SoundSettingData { PlayBGM = true, PlayFX = true };
        var stored = Preferences.Text(SettingKey);
        try
        {
            // A stored JSON null is made to throw, so that it is logged and replaced by the
            // defaults just as malformed text is.
            return stored == "" ? defaults : JsonSerializer.Deserialize<SoundSettingData>(stored) ?? throw new JsonException("It is null.");
        }
        catch (JsonException error)
        {
            Log.Error($"The stored {SettingKey} cannot be read, so the defaults are used: {error.Message}");
            return defaults;
        }
    }
}
