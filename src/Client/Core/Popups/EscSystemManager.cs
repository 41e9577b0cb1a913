using Timberkeep.LobbyScreens;

namespace Timberkeep.Core;

/// <summary>Turns the back key into closing the topmost thing on the screen or, with nothing open, into the question whether to quit.</summary>
public sealed class EscSystemManager : PersistentSingleton<EscSystemManager>
{
    private Popup? closePopup;

    /// <summary>Closes the open message popup, else the current window.</summary>
    public void OnClickCancelButton()
    {
        var popups = PopupMananger.Instance;
        if (popups.OpendPopup is { } popup)
            popups.Close(popup);
        else
            popups.EtcPopup?.OnClickClose();
    }

    protected override void OnFrame()
    {
        if (!Input.BackPressed)
            return;

        if (BattlePopup.Get() is { IsOpen: true } matchmaking)
            matchmaking.OnClickCancel();
        else if (KeldarPassInfoPopup.Get() is { IsOpen: true } passInfo)
            passInfo.Close();
        else
            CloseOrAskToQuit();
    }

    protected override void OnQuit()
    {
        if (closePopup.Exists())
            PopupMananger.Instance.Close(closePopup);
        base.OnQuit();
    }

    private void CloseOrAskToQuit()
    {
        var popups = PopupMananger.Instance;
        if (popups.DismissPopup())
            return;

        // The co-operation fee's notice lies over the stack of windows without being part of it.
        if ((CoopCostNotiPopup.Showing ?? popups.EtcPopup) is { } window)
        {
            // The lobby's tutorial leads through its windows, and a window closed under it would leave it nothing to point at.
            if (LobbyTutorialManager.Get() is not { Leads: true })
                window.OnClickClose();
        }
        else
            closePopup = popups.OpenTwoButtonPopup(Text.Get(Text.QuitQuestion), GameLoop.Current.Quit, () => popups.Close(closePopup));
    }
}
