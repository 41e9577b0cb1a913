/*
 * Builds the gallery page whose buttons each open a kind of popup, and the language tabs, which
 * the cards page uses too. Messages go through PopupMananger, while whole windows go through
 * OpenAlone. The tabs change the game's shared language and default font, so a choice reaches
 * beyond the page it was made on.
 */
namespace Timberkeep.Developer;

public sealed partial class GalleryScene
{
    /// <summary>
    /// In the order of the tab captions below, since the tab's index picks the language.
    /// </summary>
    private static readonly Language[] SampleLanguages = [Language.English, Language.Korean, Language.Japanese, Language.Chinese];

    private static PopupMananger Popups => PopupMananger.Instance;

    /// <summary>Tabs that switch the language of whatever is built next, without saving the choice.</summary>
    private static SceneObject LanguageTabs(Action? onChanged = null)
    {
        Speak(SampleLanguages[0]);
        return Kit.Tabs(out _, Choose, "English", "한국어", "日本語", "中文");

        void Choose(int tab)
        {
            // The language changes before the callback runs, so that what the callback rebuilds is
            // in the new one.
            Speak(SampleLanguages[tab]);
            onChanged?.Invoke();
        }

        static void Speak(Language language)
        {
            Define.Language = SettingLoader.SettingData.SelectLanguage = language;
            // Keeps the present font when there is none for the language.
            Font.Default = FontManager.Instance.GetFont() ?? Font.Default;
        }
    }

    private static SceneObject PopupsPage()
    {
        // The texts are looked up inside the lambdas, on each tap, and so follow the language
        // chosen last.
        return Kit.Group(
            LanguageTabs().Top(),
            Kit.Well(Kit.Column(20,
                Sample("One button", () => Popups.OpenOneButtonPopup(Text.Get(Text.ServerMaintenance))),
                Sample("Two buttons", AskToLinkAccount),
                Sample("Small", () => Popups.OpenSystemPopup(Text.Get(Text.FriendlyMatchFailed))),
                Sample("Short toast", () => Popups.TweenPopupOpen(Text.Get(Text.NotEnoughGold), refused: true)),
                Sample("Long toast", () => Popups.TweenPopupOpen(Text.Format(Text.SpareCardsBecameGold, Amounts.InFull(1200)))),
                Sample("Window", () => OpenAlone(new LanguageSelectPopup())),
                Sample("Busy", ShowBusy))).Top(64));

        static Button Sample(string caption, Action show) => Kit.Button(caption, ButtonStyle.Neutral, show).Width(380);
    }

    private static void AskToLinkAccount()
    {
        Popups.OpenTwoButtonPopup($"{Text.Get(Text.LinkAccountQuestion)}\n\n{Text.Get(Text.LinkAccountWarning)}", Close, Close);

        static void Close() => Popups.Close(Popups.OpendPopup);
    }

    private static void ShowBusy()
    {
        // The window closes itself through After, which is set only once it is open.
        var waiting = new WaitingPopup();
        OpenAlone(waiting);
        waiting.After(3, waiting.Close);
    }

    // A window is built in one language, so each showing gets a new one.
    private static void OpenAlone(PopupWindow window)
    {
        // The old manager goes first, so that only the new window's manager is left; on the first
        // showing there may be none.
        LobbyPopupManager.Get()?.Owner.Destroy();
        Scenes.Active.Add(LobbyPopupManager.Create(window).Owner);
        window.OpenWindow();
    }
}
