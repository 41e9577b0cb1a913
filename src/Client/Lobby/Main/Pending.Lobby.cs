/*
 * Defines the windows for settings and the guide, each a titled frame closed through OnClickClose,
 * and the tutorial's object.
 */
#pragma warning disable
namespace Timberkeep.LobbyScreens;

public sealed class SettingPopup : PopupWindow
{
    protected override IUiElement BuildPanel() => Kit.Window("SettingPopup", OnClickClose);
}

public sealed class GuidePopup : PopupWindow
{
    /// <summary>
    /// Ends in the inherited overload without parameters.
    /// </summary>
    public void OpenWindow(int tab) => OpenWindow();

    protected override IUiElement BuildPanel() => Kit.Window("GuidePopup", OnClickClose);
}

public sealed class LobbyTutorialManager : BaseObject<LobbyTutorialManager>
{
    public void StartTutorial() { }
}
