/*
 * Works the settings popup of a running lobby and checks effects that reach beyond the window:
 * saved settings, opened pages, the linked account and the session. OpenSettings enters the lobby
 * and opens the popup, so a language must be set before it, and server answers before the button
 * that asks for them. Where the game starts over, the tests wait for the Title scene and then for
 * the Lobby, as a change of language or a newly linked account leads through both.
 */
using Common;
using Lobby;
using Timberkeep.LobbyScreens;

namespace Timberkeep.Client.Tests;

public sealed class SettingPopupTests : IDisposable
{
    private readonly OnlineGame game = new();

    private static SettingPopup Settings => LobbyPopupManager.Window<SettingPopup>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Switches_and_the_language_take_effect_and_survive_a_restart()
    {
        OpenSettings();
        game.Inspect("settings-en");
        game.TapText(Text.MusicOn);
        game.TapText(Text.EffectsOn);
        game.TapText(Text.HealthBarsShown);
        Assert.All([Text.MusicOff, Text.EffectsOff, Text.HealthBarsHidden], id => Assert.True(game.Shows(id)));

        game.Tap("Button Language");
        game.TapText(Text.LanguageEnglish);
        // Choosing the language already in use must not start the game over; the choice of
        // Japanese below does.
        Assert.False(FadeManager.Instance.IsChanging);
        game.Tap("Button Language");
        game.TapText(Text.LanguageJapanese);
        game.RunUntilScene(SceneName.Title);
        game.RunUntilScene(SceneName.Lobby);
        game.Tap("Button Menu");
        game.TapText("設定");
        game.Inspect("settings-ja");

        // A second game on the same data folder loads the settings afresh, so the values read next
        // show what was stored and not what the first game held in memory.
        using var restarted = new TestGame(game.DataFolder);
        var (stored, sounds) = (SettingLoader.SettingData, SoundManager.Instance.SoundSettingData);
        Assert.Equal((Language.Japanese, false), (stored.SelectLanguage, stored.MonsterHUDVisible));
        Assert.Equal((false, false), (sounds.PlayBGM, sounds.PlayFX));
    }

    // The Chinese button selects the simplified setting; from the plain or the traditional one that is a change of language.
    [Theory]
    [InlineData(Language.Chinese, true)]
    [InlineData(Language.ChineseTraditional, true)]
    [InlineData(Language.ChineseSimplified, false)]
    public void The_Chinese_button_selects_simplified_Chinese_and_starts_over_unless_it_is_already_selected(Language setting, bool startsOver)
    {
        game.Speak(setting);
        OpenSettings();

        game.Tap("Button Language");
        game.TapText(Text.LanguageChinese);

        Assert.Equal((Language.ChineseSimplified, startsOver), (SettingLoader.SettingData.SelectLanguage, FadeManager.Instance.IsChanging));
    }

    [Fact]
    public void The_links_open_the_pages_of_the_players_language()
    {
        // Korean players get the first address of a pair; the community has one address whatever
        // the language.
        BuildSettings.Current = BuildSettings.Current with
        {
            TermsUrl = new("https://example.org/terms-ko", "https://example.org/terms"),
            PrivacyUrl = new("https://example.org/privacy-ko", "https://example.org/privacy"),
            CommunityUrl = "https://example.org/forum",
        };
        game.Speak(Language.Korean);
        OpenSettings();

        foreach (var link in (int[])[Text.TermsOfService, Text.PrivacyPolicy, Text.Community])
            game.TapText(link);

        Assert.Equal(["/terms-ko", "/privacy-ko", "/forum"], game.OpenedPages.Select(page => page.AbsolutePath));
    }

    [Fact]
    public void Linking_logs_in_again_with_the_profile_and_a_refusal_leaves_the_question_open()
    {
        OpenSettings();
        // Only the first attempt is refused, and the question stays up, so the second Yes works
        // without tapping the button again.
        game.Calls.Answer("LinkSocialAccount", LinkSocialAccountResponse.Types.LinkSocialAccountResult.AlreadyLink, times: 1);
        game.Tap(Settings.Social);
        game.TapText(Text.Yes);
        game.RunUntil(() => game.Log.Errors.Contains("AlreadyLink"));
        Assert.StartsWith(Text.Get(Text.LinkAccountQuestion), game.PopupText);

        game.TapText(Text.Yes);
        game.RunUntilScene(SceneName.Title);
        game.RunUntilScene(SceneName.Lobby);

        Assert.Equal((AccountType.Apple, "Keeper"), (PacketManager.LoginType, TableManager.UserData.NickName));
        Assert.False(Settings.Social.Owner.Active);
    }

    [Fact]
    public void Logging_out_ends_the_session_and_its_keep_alive()
    {
        OpenSettings();

        Settings.OnClickLogOut();
        game.TapText(Text.Yes);
        game.RunUntilScene(SceneName.Title);
        // Time runs on after the logout so that a keep-alive still scheduled would be counted.
        game.RunFor(70);

        Assert.Equal((0, false, 0), (PacketManager.SessionID, PacketManager.IsChannelLive, game.Calls.Count("KeepAlive")));
        Assert.False(Preferences.Has(PacketManager.LoginCheckKey));
    }

    [Fact]
    public void A_sign_out_that_fails_gives_the_input_back()
    {
        OpenSettings();
        // The logout meets a sign-out that has no effect. Input is locked while it waits, and must
        // come back with the channel still live, as the session has not ended.
        CloudSignIn.Current = new StubbornSignIn();
        CloudSignIn.Current.SignIn(_ => { });

        Settings.OnClickLogOut();
        game.TapText(Text.Yes);
        Assert.False(LobbyUIManager.Required.Evs.Enabled);
        game.RunUntil(() => LobbyUIManager.Required.Evs.Enabled);

        Assert.True(PacketManager.IsChannelLive);
    }

    private void OpenSettings()
    {
        game.EnterLobby();
        game.Tap("Button Menu");
        game.TapText(Text.Settings);
    }

    /// <summary>
    /// SignOut raises no error and changes nothing, so the caller can notice the failure only by
    /// the sign-in still being there.
    /// </summary>
    private sealed class StubbornSignIn : CloudSignIn
    {
        public override void SignOut()
        {
        }
    }
}
