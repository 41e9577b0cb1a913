/*
 * Checks that settings are read from stored JSON or else derived from the device's locale, and
 * that a change reaches Define.Language and the store only through SettingSave. Locale and stored
 * text are put in place before SettingData is first read.
 */
namespace Timberkeep.Client.Tests;

public sealed class SettingTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Valid JSON is taken as it is, so a missing language gives 0 and not the device's language.
    /// Empty, truncated or "null" text falls back to the device, and a locale without its own
    /// language gives English.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "", Language.Japanese, true)]
    [InlineData("zh_TW.UTF-8", "", Language.ChineseTraditional, true)]
    [InlineData("fr", "", Language.English, true)]
    [InlineData("ja", """{"SelectLanguage":23}""", Language.Korean, false)]
    [InlineData("ja", """{"MonsterHUDVisible":true}""", (Language)0, true)]
    [InlineData("ja", """{"SelectLanguage":2""", Language.Japanese, true)]
    [InlineData("ja", "null", Language.Japanese, true)]
    public void Settings_come_from_the_store_or_else_from_the_device(string locale, string stored, Language language, bool lifeBars)
    {
        game.Locale = locale;
        Preferences.Set(Define.SettingDataKey, stored);

        var settings = SettingLoader.SettingData;

        Assert.Equal((language, language, lifeBars), (Define.Language, settings.SelectLanguage, settings.MonsterHUDVisible));
        Assert.Equal(stored, Preferences.Text(Define.SettingDataKey));
    }

    [Fact]
    public void A_new_language_applies_once_it_is_saved()
    {
        SettingLoader.SettingData.SelectLanguage = Language.Korean;
        Assert.Equal(Language.English, Define.Language);

        SettingLoader.SettingSave();

        Assert.Equal(Language.Korean, Define.Language);
        Assert.Equal("""{"SelectLanguage":23,"MonsterHUDVisible":true}""", Preferences.Text("SettingData"));
    }
}
