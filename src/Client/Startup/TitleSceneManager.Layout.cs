/*
 * Builds the title screen in code and keeps the parts that the rest of the class changes later.
 * Build adds the manager, its event system and a PatchManager to the scene, then the canvas that
 * Layout returns. The assignments inside the nested Kit calls fill the properties while the tree
 * is made, so they are null until Layout has run. Sequence uses them from OnStart, and the buttons
 * lead back into the login and consent methods.
 */
using Common;

namespace Timberkeep.Startup;

public sealed partial class TitleSceneManager
{
    /// <summary>
    /// LoginProcess disables this when a login begins, so that a second tap cannot start another,
    /// and enables it again once a social sign-in has answered.
    /// </summary>
    private readonly UiEventSystem events = new();
    private Label connecting = null!;

    public SceneObject PolicyPanel { get; private set; } = null!;
    public UiRect Root { get; private set; } = null!;
    public UiImage AccountPolicyCheck { get; private set; } = null!;
    public UiImage PrivatePolicyCheck { get; private set; } = null!;
    public UiImage TitleImage { get; private set; } = null!;
    public Button Confirm { get; private set; } = null!;
    public Button GoogleLogin { get; private set; } = null!;
    public Button AppleLogin { get; private set; } = null!;
    public Button GuestLogin { get; private set; } = null!;
    public Button PolicyOpen { get; private set; } = null!;

    /// <summary>The title art for Korean, then for every other language.</summary>
    public IReadOnlyList<Sprite> TitleSprites { get; } = [Assets.Sprite("Scenery/LogoKorean"), Assets.Sprite("Scenery/Logo")];

    public static void Build(Scene scene)
    {
        var manager = scene.Add(new TitleSceneManager());
        scene.Add(manager.events);
        scene.Add(new PatchManager());
        scene.Add(manager.Layout().Owner);
    }

    private static string VersionLine =>
        $"v{GameLoop.Current.Host.AppVersion}{(BuildSettings.Current.UsingServer ? "" : $" · {Text.Get(Text.OfflineMode)}")}";

    /// <summary>
    /// The window is given CheckPolicy, which records nothing, while Confirm runs
    /// OnClickPolicyConfirm, which also marks the agreement.
    /// </summary>
    private UiCanvas Layout() => Kit.Canvas("Canvas", 0,
        Kit.Image("Scenery/TitleBackdrop").Fill(),
        TitleImage = Kit.Image("Scenery/Logo").Top(30).Carrying(Bobbing()),
        connecting = Kit.Label(Text.Connecting, 40).Bottom(150).Carrying(Pulsing()),
        Kit.Column(14,
            GuestLogin = Kit.Button(Text.PlayAsGuest, ButtonStyle.Main, () => OnClickSocialLogin(AccountType.Guest), 44).Size(480, 112),
            GoogleLogin = SignInButton(AccountType.Google),
            AppleLogin = SignInButton(AccountType.Apple),
            PolicyOpen = Kit.Button(Text.TermsAndPrivacy, ButtonStyle.Dark, OnClickPolicyOpen, 24).Size(300, 60)).Bottom(36),
        Kit.Label(VersionLine, 20).Aligned(TextAlign.Left).Width(190).Left(14).Bottom(8),
        PolicyPanel = Kit.Group(
            Kit.Dim(),
            Root = Kit.Window(Text.TermsAndPrivacy, CheckPolicy,
                Kit.Column(14,
                    ConsentRow(0, Text.AgreeToTerms, settings => settings.TermsUrl, mark => AccountPolicyCheck = mark),
                    ConsentRow(1, Text.AgreeToPrivacy, settings => settings.PrivacyUrl, mark => PrivatePolicyCheck = mark)).FillWidth().Top(6),
                Confirm = Kit.Button(Text.Confirm, ButtonStyle.Confirm, OnClickPolicyConfirm).Bottom()).Size(660, 470)).Hidden());

    private static TweenPlayer Bobbing() =>
        new() { Slide = (new(0, -24), new(0, -38)), Duration = 1.8f, Ease = Ease.InOutSine, Repeat = TweenRepeat.PingPong, OpenOnShow = true };

    private static TweenPlayer Pulsing() => new() { Fade = (1, 0.45f), Duration = 0.7f, Repeat = TweenRepeat.PingPong, OpenOnShow = true };

    /// <summary>
    /// The type is what sets the two buttons apart: with a server, it goes through
    /// OnClickSocialLogin to AuthLogin.
    /// </summary>
    private Button SignInButton(AccountType type) =>
        Kit.Button(Text.SignInLocally, ButtonStyle.Neutral, () => OnClickSocialLogin(type), 30).Size(480, 84);

    /// <summary>
    /// The type must fit the property that keepMark fills, because OnClikcPolicy picks the mark by
    /// number: 0 toggles AccountPolicyCheck, 1 PrivatePolicyCheck.
    /// </summary>
    private UiImage ConsentRow(int type, int caption, Func<BuildSettings, LocalisedUrl> page, Action<UiImage> keepMark)
    {
        var mark = Kit.Image("Ui/CheckMark").Size(56);
        mark.Enabled = false;
        keepMark(mark);
        // Read once, while the screen is built; an empty address leaves the row's button disabled.
        var address = page(BuildSettings.Current).For(SettingLoader.SettingData.SelectLanguage);
        var read = Kit.Button(Text.ReadPage, ButtonStyle.Neutral, () => Web.Open(address), 26).Size(120, 64).Right(16);
        read.Interactable = address.Length > 0;
        // The tap area stops 150 short of the right edge, where the button takes 120 + 16 = 136,
        // so reading a page does not toggle its mark.
        return Kit.Card(
            Kit.TapArea(() => OnClikcPolicy(type)).Fill(0, 0, 150, 0).With(
                Kit.Image("Ui/CheckBox").Size(56).Left(18).With(mark),
                Kit.Paragraph(caption, 26).Aligned(TextAlign.Left).Fill(90, 8, 0, 8)),
            read).FillWidth().Height(112);
    }
}
