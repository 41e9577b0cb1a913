using Timberkeep.LobbyScreens;
using Timberkeep.LocalServices.Matches;

namespace Timberkeep.Client.Tests;

public sealed partial class OnlineGame
{
    /// <summary>Goes to the event page and presses the start button on a mode's board.</summary>
    public void StartSpecialMode(int board)
    {
        OpenBoard(board);
        Tap("Button Start");
    }

    public SpecialModePopup OpenBoard(int board)
    {
        var modes = LobbyPopupManager.Window<SpecialModePopup>();
        OpenPage(MenuType.Event);
        Tap(modes.OpenButtons[board]);
        RunFor(0.3f);
        return modes;
    }

    /// <summary>Waits, with the clock stopped, until the service has the player's reservation.</summary>
    public void WaitForReservation() => WaitUntil(() => Services.Get<Matchmaker>().IsWaiting(PacketManager.UserID));

    /// <summary>Lets the reservation that the player has made be answered with a computer player, and waits for the room's answer.</summary>
    public void MeetComputer()
    {
        WaitForReservation();
        FakeTime.Advance(Services.Get<MatchOptions>().ComputerDelay);
        WaitUntil(() => FadeManager.Instance.IsChanging || !BattlePopup.Required.IsOpen);
    }
}
