namespace Timberkeep.Core;

public sealed partial class PopupMananger
{
    private readonly Stack<PopupWindow> EtcPopups = [];

    /// <summary>The lobby window on top, if any.</summary>
    public PopupWindow? EtcPopup
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Puts a window on top. The one that it covers is hidden until this one closes.</summary>
    public void OpenEctPopup(PopupWindow window)
    {
        PlayPopupOpenAnimation(window.RootPanel);

        // A window that was merely hidden is still on top, and must not cover itself.
        if (EtcPopup is { } covered && covered != window)
        {
            if (!covered.NotOpen)
                EtcPopups.Push(covered);
            covered.Close();
        }

        EtcPopup = window;
    }

    /// <summary>Brings back the window that was covered last, if there is one.</summary>
    public void CloseEtcPopup()
    {
        // The stack outlives scenes, so it may still hold the windows of an earlier visit to the lobby.
        EtcPopup = null;
        while (EtcPopup == null && EtcPopups.TryPop(out var beneath))
            EtcPopup = beneath;
        EtcPopup?.ReOpen();
    }

    /// <summary>Forgets all windows.</summary>
    public void EtcPopupInit()
    {
        EtcPopup = null;
        EtcPopups.Clear();
    }
}
