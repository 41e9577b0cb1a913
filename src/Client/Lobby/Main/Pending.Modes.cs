/*
 * Defines windows for the special modes and friendly matches, each a titled frame closed through
 * OnClickClose, and the BattlePopup component.
 */
#pragma warning disable
namespace Timberkeep.LobbyScreens;

public sealed class BattlePopup : BaseObject<BattlePopup>
{
    public bool IsOpen => false;
    /// <summary>
    /// Puts the component on a new scene object of its own; Add hands back the component, not the
    /// object.
    /// </summary>
    public static BattlePopup Create() => new SceneObject("BattlePopup").Add(new BattlePopup());
    public void OpenVS() { }
    public void OpenSpecialMatch(int type) { }
    public void OnClickCancel() { }
}

public sealed class SpecialModePopup : PopupWindow
{
    public IUiElement BuildPage() => Kit.Group();
    public void RefreshUI(bool refreshServerData) { }

    protected override IUiElement BuildPanel() => Kit.Window("SpecialModePopup", OnClickClose);
}

public sealed class FriendShipMatchPopup : PopupWindow
{
    protected override IUiElement BuildPanel() => Kit.Window("FriendShipMatchPopup", OnClickClose);
}

