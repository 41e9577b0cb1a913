/*
 * Builds the settings window and keeps the controls that change later. BuildPanel stacks the sound
 * switches, the language and health bar lines, the account card and the links, and lays the
 * language chooser over them; Switch, Line and Link make the shapes that repeat. Labels and icons
 * exist from construction, while the controls with click handlers are created and assigned in
 * BuildPanel.
 */
namespace Timberkeep.LobbyScreens;

public sealed partial class SettingPopup
{
    /// <summary>
    /// Null until BuildPanel has run, whatever its type says, as is every member here that starts
    /// as null!.
    /// </summary>
    private Button healthBars = null!;

    public Button Social { get; private set; } = null!;
    public Button LogOut { get; private set; } = null!;
    public Label PlayerID { get; } = Kit.Label("", 28).AsName().Aligned(TextAlign.Left);

    /// <summary>
    /// The image of the whole switch button, not the music picture inside it.
    /// </summary>
    public UiImage BGM { get; private set; } = null!;
    /// <summary>
    /// The tick that Switch lays over the check box.
    /// </summary>
    public UiImage BGM_Icon { get; } = Kit.Icon("Check", 44);
    public Label BGM_Title { get; } = Kit.Label("", 28);

    public UiImage SoundFX { get; private set; } = null!;
    public UiImage SoundFX_Icon { get; } = Kit.Icon("Check", 44);
    public Label SoundFX_Title { get; } = Kit.Label("", 28);

    public UiImage LanguageIcon { get; } = Kit.Image();

    /// <summary>For Korean, any other language, Japanese and Chinese.</summary>
    public IReadOnlyList<Sprite> LanguageSprites { get; } =
    [
        Assets.Sprite("Lobby/LanguageKorean"),
        Assets.Sprite("Lobby/LanguageEnglish"),
        Assets.Sprite("Lobby/LanguageJapanese"),
        Assets.Sprite("Lobby/LanguageChinese"),
    ];

    /// <summary>
    /// Has no click action, so a tap beside the chooser is not wired to close it.
    /// </summary>
    public SceneObject LanguageSettingPopupBG { get; } = Kit.Dim();
    public UiRect LanguageSettingPopupRootPanel { get; private set; } = null!;

    /// <summary>Says whether monsters have health bars.</summary>
    public Label TowerBuildStatus { get; } = Kit.Label("", 28);

    protected override IUiElement BuildPanel()
    {
        var community = Link(Text.Community, () => OnClickCommunity(BuildSettings.Current.CommunityUrl));
        // Decided once, when the panel is built, whereas the click handler reads the address at
        // each tap. An empty address hides the button, which would have nothing to open.
        community.Owner.Active = BuildSettings.Current.CommunityUrl.Length > 0;
        // The first callback takes the chosen language, the second hides the chooser again.
        LanguageSettingPopupRootPanel = LanguageSelectPopup.Chooser(OnClickLanguageSelect, () => OnClickLanguageSettingPopupVisible(false));
        // The rows take 170, 108, 108, 190 and 72, and four gaps of 14 bring them to 704. That
        // leaves 96 of the window's 800 for its title and frame, so a further row needs a taller
        // window. The backdrop and the chooser come last in order to lie over the window.
        return Kit.Group(
            Kit.Window(Text.Settings, OnClickClose,
                Kit.Column(14,
                    Kit.Row(14,
                        BGM = Switch("Music", BGM_Icon, BGM_Title, OnClickBGM).Image,
                        SoundFX = Switch("Sound", SoundFX_Icon, SoundFX_Title, OnClickSFX).Image).Height(170),
                    Line("Language", Text.Language,
                        Kit.Button(ButtonStyle.Neutral, () => OnClickLanguageSettingPopupVisible(true),
                            Kit.Row(14, LanguageIcon.Size(58), Kit.Icon("ChevronDown", 32))).Named("Button Language")),
                    Line("Health", Text.HealthBars,
                        healthBars = Kit.Button(ButtonStyle.Confirm, OnClickMonsterHUDSetting, TowerBuildStatus.FillWidth(12))),
                    Kit.Card(
                        Kit.Icon("Account", 64).Left(20).Top(18),
                        Kit.Pill(PlayerID.Aligned(TextAlign.Left).Fill(22, 0, 22, 2)).FillWidth(98, 20).Height(58).Top(20),
                        Kit.Row(12,
                            Social = Kit.Button("", ButtonStyle.Main, OnClickSocialConnect, 28).Named("Button Link").Size(370, 80),
                            LogOut = Kit.Button(Text.LogOut, ButtonStyle.Danger, OnClickLogOut, 28).Size(200, 80)).Bottom(16))
                        .FillWidth().Height(190),
                    Kit.Row(10,
                        Link(Text.TermsOfService, () => OnClickInfoWeb(policy: false)),
                        Link(Text.PrivacyPolicy, () => OnClickInfoWeb(policy: true)),
                        community).Height(72)).Fill()).Height(800),
            LanguageSettingPopupBG.Hidden(),
            LanguageSettingPopupRootPanel.Hidden());
    }

    /// <summary>
    /// The caller passes the tick and the title in and so keeps hold of them. The icon also names
    /// the button: "Music" gives "Button Music".
    /// </summary>
    private static Button Switch(string icon, UiImage tick, Label title, Action onClick) =>
        Kit.Button(ButtonStyle.Confirm, onClick,
            Kit.Icon(icon, 92).Top(16),
            Kit.Image("Ui/CheckBox").Size(46).Top(16).Right(16).With(tick.At(3, 3)),
            title.FillWidth(12).Bottom(14)).Named($"Button {icon}").Fill();

    /// <summary>
    /// The icon ends at 20 + 64 = 84 and the label starts at 98, which leaves a gap of 14.
    /// </summary>
    private static UiImage Line(string icon, int title, Button button) =>
        Kit.Card(
            Kit.Icon(icon, 64).Left(20),
            Kit.Label(title).Size(290, 70).Left(98).Aligned(TextAlign.Left),
            button.Size(180, 80).Right(16)).Height(108);

    private static Button Link(int title, Action onClick) => Kit.Button(title, ButtonStyle.Dark, onClick, 24).Fill();
}
