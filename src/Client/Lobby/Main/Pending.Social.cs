#pragma warning disable
namespace Timberkeep.LobbyScreens;

public sealed class DailyCheckPopup : PopupWindow
{
    protected override IUiElement BuildPanel() => Kit.Window("DailyCheckPopup", OnClickClose);
}

public sealed class MailPopup : PopupWindow
{
    public UiImage[] NewMailNotis { get; } = [Kit.Badge()];

    protected override IUiElement BuildPanel() => Kit.Window("MailPopup", OnClickClose);
}

public sealed class NewsPopup : PopupWindow
{
    protected override IUiElement BuildPanel() => Kit.Window("NewsPopup", OnClickClose);
}

public sealed class AchievementPopup : PopupWindow
{
    public UiImage Noti { get; } = Kit.Badge();
    public void NotiRefresh() { }

    protected override IUiElement BuildPanel() => Kit.Window("AchievementPopup", OnClickClose);
}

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

