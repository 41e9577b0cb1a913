#pragma warning disable
namespace Timberkeep.LobbyScreens;

public sealed class ProfilePopup : PopupWindow
{
    public void OnClickOpenPopup() => OpenWindow();

    protected override IUiElement BuildPanel() => Kit.Window("ProfilePopup", OnClickClose);
}

public sealed class RankPopup : PopupWindow
{
    protected override IUiElement BuildPanel() => Kit.Window("RankPopup", OnClickClose);
}

public sealed class CoopRankPopup : PopupWindow
{
    protected override IUiElement BuildPanel() => Kit.Window("CoopRankPopup", OnClickClose);
}

public sealed class BattleLogPopup : PopupWindow
{
    protected override IUiElement BuildPanel() => Kit.Window("BattleLogPopup", OnClickClose);
}

