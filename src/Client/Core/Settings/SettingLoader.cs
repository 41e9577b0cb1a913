/*
 * Keeps one SettingData object for the run. When the singleton wakes, it reads the object from
 * Preferences as JSON or builds defaults, and copies the language to Define.Language. Callers
 * change the object in place, so a new language reaches Define.Language and the store only through
 * SettingSave.
 */
using System.Text.Json;

namespace Timberkeep.Core;

/// <summary>Loads the player's settings once a run and saves them on request.</summary>
public sealed class SettingLoader : PersistentSingleton<SettingLoader>
{
    private SettingData? loaded;

    /// <summary>The settings, loaded on first use. Call <see cref="SettingSave"/> after a change.</summary>
    public static SettingData SettingData => Instance.loaded!;

    public static void SettingSave()
    {
        Define.Language = SettingData.SelectLanguage;
        Preferences.Set(Define.SettingDataKey, JsonSerializer.Serialize(SettingData));
    }

    public void SettingDatatLoad()
    {
        if (loaded != null)
            return;
        // The defaults apply when the stored text is empty, when it is malformed, and when it is
        // the JSON literal null, which deserialises to null without an exception.
        loaded = ReadStored() ?? new SettingData
        {
            SelectLanguage = Languages.FromLocale(GameLoop.Current.Host.Locale),
            MonsterHUDVisible = true,
        };
        Define.Language = loaded.SelectLanguage;
    }

    protected override void _OnAwake() => SettingDatatLoad();

    private static SettingData? ReadStored()
    {
        var json = Preferences.Text(Define.SettingDataKey);
        try
        {
            return json.Length == 0 ? null : JsonSerializer.Deserialize<SettingData>(json);
        }
        catch (JsonException exception)
        {
            Log.Warning($"The stored {Define.SettingDataKey} cannot be read, so the defaults apply: {exception.Message}");
            return null;
        }
    }
}
