namespace Timberkeep.LobbyScreens;

/// <summary>The community's two boards, notices and updates, in a web view under a bar of tabs.</summary>
public sealed class NewsPopup : TogglePopupWindow
{
    public WebView WebView { get; } = new();

    /// <summary>The title bar, below which the page begins.</summary>
    public UiRect TopMargin { get; } = Kit.Bar().Height(190).Top().Rect;

    /// <summary>The address of a tab's board in the player's language.</summary>
    public static string GetURL(int index)
    {
        var board = index == 0 ? BuildSettings.Current.NoticeBoardUrl : BuildSettings.Current.UpdateBoardUrl;
        return board.For(SettingLoader.SettingData.SelectLanguage);
    }

    public override void OpenWindow()
    {
        base.OpenWindow();
        SelectSilently(0);
        WebView.SetMargins(0, TopMargin.Height, 0, 0);
        WebView.LoadURL(GetURL(0));
        WebView.SetVisibility(true);
    }

    protected override void _Start() => WebView.Init(transparent: false);

    protected override void _ClickToggle(int index) => WebView.LoadURL(GetURL(index));

    protected override void ClosePopup() => WebView.SetVisibility(false);

    protected override IUiElement BuildPanel() => Kit.Group(
        TopMargin.With(
            Kit.TitlePlate(Text.News).Top(18).With(Kit.Icon("News", 96).Left(-34)),
            Kit.CloseButton(OnClickClose).Top(24).Right(22),
            BuildTabs(Text.NoticesTab, Text.UpdatesTab).FillWidth(44).Bottom()),
        WebView);
}
