namespace Timberkeep.LobbyScreens;

/// <summary>The menu behind the top bar's button: a way to the windows that are needed less often.</summary>
public sealed class MenuPopup : PopupWindow
{
    protected override IUiElement BuildPanel() =>
        Kit.Window(Text.Menu, OnClickClose,
            Kit.Grid(2, 250, 170, 16,
                Entry("Settings", Text.Settings, LobbyScene.Opens<SettingPopup>()),
                Entry("Calendar", Text.Attendance, LobbyScene.Opens<DailyCheckPopup>()),
                Entry("News", Text.News, LobbyScene.Opens<NewsPopup>()),
                Entry("Guide", Text.Guide, () => LobbyScene.OpenGuide(GuidePopup.GamePlayTab)))).Size(600, 490);

    private static Button Entry(string icon, int title, Action open) =>
        Kit.Button(ButtonStyle.Neutral, open, Kit.Icon(icon, 96).Top(14), Kit.Label(title, 30).FillWidth(14).Bottom(12))
            .Named($"Menu {icon}");
}
