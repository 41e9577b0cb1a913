/*
 * Shows the sound, language and health bar settings as switches, with account, community and
 * policy buttons beside them. OnCreate sets up what stays fixed and then calls Initialized. The
 * switch handlers pass the opposite of the present value on, then call Initialized again, which
 * draws all the switches from the settings as read back and not from the click. The language
 * choice has a panel of its own inside the window, and picking another language leaves for the
 * title scene.
 */
namespace Timberkeep.LobbyScreens;

/// <summary>The settings window. Every change is stored at once.</summary>
public sealed partial class SettingPopup : PopupWindow
{
    private static SettingData Settings => SettingLoader.SettingData;

    private static SoundSettingData Sounds => SoundManager.Instance.SoundSettingData;

    /// <summary>Redraws the switches.</summary>
    public void Initialized()
    {
        (BGM.Greyscale, BGM_Icon.Enabled) = (!Sounds.PlayBGM, Sounds.PlayBGM);
        BGM_Title.Text = Text.Get(Sounds.PlayBGM ? Text.MusicOn : Text.MusicOff);
        (SoundFX.Greyscale, SoundFX_Icon.Enabled) = (!Sounds.PlayFX, Sounds.PlayFX);
        SoundFX_Title.Text = Text.Get(Sounds.PlayFX ? Text.EffectsOn : Text.EffectsOff);
        // The sprites must be in the order Korean, other languages, Japanese, Chinese. English,
        // for one, falls through to index 1, and any kind of Chinese gives 3.
        LanguageIcon.Sprite = LanguageSprites[Settings.SelectLanguage switch
        {
            Language.Korean => 0,
            Language.Japanese => 2,
            var other => other.IsChinese() ? 3 : 1,
        }];
        // Despite its name, this label carries the health bar text and follows the same setting as
        // the switch below.
        TowerBuildStatus.Text = Text.Get(Settings.MonsterHUDVisible ? Text.HealthBarsShown : Text.HealthBarsHidden);
        healthBars.Image.Greyscale = !Settings.MonsterHUDVisible;
    }

    public void OnClickBGM()
    {
        SoundManager.Instance.BGMSetting(!Sounds.PlayBGM);
        Initialized();
    }

    public void OnClickSFX()
    {
        SoundManager.Instance.SetFxSoundPlay(!Sounds.PlayFX);
        Initialized();
    }

    public void OnClickMonsterHUDSetting()
    {
        Settings.MonsterHUDVisible = !Settings.MonsterHUDVisible;
        SettingLoader.SettingSave();
        Initialized();
    }

    public void OnClickLanguageSettingPopupVisible(bool visible)
    {
        // The background's state is also what _OnClckClose reads to tell whether the language
        // panel is open.
        LanguageSettingPopupBG.Active = visible;
        if (visible)
            PopupMananger.Instance.PlayPopupOpenAnimation(LanguageSettingPopupRootPanel);
        else
            LanguageSettingPopupRootPanel.Owner.Active = false;
    }

    /// <summary>A new language starts over from the title, so that every text is loaded again.</summary>
    public void OnClickLanguageSelect(Language type)
    {
        OnClickLanguageSettingPopupVisible(false);
        if (type == Settings.SelectLanguage)
            return;

        Settings.SelectLanguage = type;
        SettingLoader.SettingSave();
        Initialized();
        FadeManager.Instance.ChangeScene(SceneName.Title);
    }

    public void OnClickCommunity(string url)
    {
        if (url.Length > 0)
            Web.Open(url);
    }

    /// <summary>Opens the privacy policy, or else the terms of service.</summary>
    public void OnClickInfoWeb(bool policy) =>
        Web.Open((policy ? BuildSettings.Current.PrivacyUrl : BuildSettings.Current.TermsUrl).For(Settings.SelectLanguage));

    protected override void OnCreate()
    {
        // Set here and not in Initialized, so the redraw after a click leaves the account buttons
        // as they are.
        LogOut.Owner.Active = Define.RunningPlatform == Platform.Android;
        Social.Owner.Active = !TableManager.UserData.SocialConnect;
        Social.Label.Text = Text.Get(Define.RunningPlatform == Platform.IPhone ? Text.LinkAccountOnIPhone : Text.LinkAccount);
        // A long name is cut short, never the id behind it.
        var id = $" - {PacketManager.UserID}";
        // Counts the separator too: the id 12345 gives " - 12345", so the last 8 characters are
        // kept.
        PlayerID.KeepsLast = id.Length;
        PlayerID.Text = TableManager.UserData.NickName + id;
        Initialized();
    }

    /// <summary>
    /// With the language panel open, the first close only puts that away, and the next one closes
    /// the window.
    /// </summary>
    protected override void _OnClckClose()
    {
        if (LanguageSettingPopupBG.Active)
            OnClickLanguageSettingPopupVisible(false);
        else
            base._OnClckClose();
    }
}
