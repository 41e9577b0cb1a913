namespace Timberkeep.LobbyScreens;

public sealed partial class LobbyUIManager
{
    /// <summary>How far a touch must move to count as a drag, in design units.</summary>
    public const float DragThreshold = 30;

    // A swipe that has moved the pages further than this turns one.
    private const float TurnDistance = Screen.Width * 3 / 10;

    private bool press;
    private bool horizontalDraging;
    private bool verticalDraging;
    private Vector2 touchStartMousePosition;
    private Vector3 touchStartPanelPosition;
    private Vector3 touchStartSelectMarkPosition;

    private static bool IsCovered =>
        PopupMananger.Instance.OpendPopup != null
        || PopupMananger.Instance.EtcPopup is { IsOpen: true }
        || BattlePopup.Get() is { IsOpen: true }
        || CoopCostNotiPopup.Showing != null
        || LobbyTutorialManager.Get() != null;

    private bool TouchBeganOnPage =>
        touchStartMousePosition.Y > Toggles[0].ToggleRect.Height && touchStartMousePosition.Y < Screen.Height - TopMenuBG.Height;

    private void FollowSwipe()
    {
        if (IsCovered || !Input.PointerHeld)
        {
            if (press)
                EndTouch();
            return;
        }

        if (verticalDraging || Managers.TowerManager.IsDeckDrag)
            return;

        // Pages that are still moving cannot be held, and a swipe's end must not hand back input that a request has taken.
        if (!horizontalDraging && (IsTurningPage || !Evs.Enabled))
            return;

        if (!press)
            BeginTouch();
        if (TouchBeganOnPage)
            PanelDragStart();
    }

    private void BeginTouch()
    {
        press = true;
        touchStartMousePosition = Input.PointerPosition;
        touchStartPanelPosition = MenuPanelTween.Transform.Position;
        touchStartSelectMarkPosition = MenuSelectMarkTween.Transform.Position;
        Managers.ShopManager.OnTouchScreen();
    }

    private void EndTouch()
    {
        (press, verticalDraging) = (false, false);
        if (horizontalDraging)
            PanelDragEnd();
    }

    private void PanelDragStart()
    {
        var moved = Input.PointerPosition - touchStartMousePosition;
        if (!horizontalDraging)
        {
            // Every page but the main one scrolls.
            verticalDraging = !IsOnLobbyPage && Math.Abs(moved.Y) > DragThreshold;
            if (verticalDraging || Math.Abs(moved.X) < DragThreshold)
                return;

            foreach (var button in menuButtons)
                button.OnCancel();
            Evs.Enabled = false;
            horizontalDraging = true;
        }

        // The threshold is taken off, so that the pages do not jump when they start to follow.
        var shift = Vector3.UnitX * (moved.X > 0 ? moved.X - DragThreshold : moved.X + DragThreshold);
        var markTravel = Vector3.Distance(Toggles[1].Position1, Toggles[1].Position2);
        MenuPanelTween.Transform.Position = MenuBGPanelTween.Transform.Position = touchStartPanelPosition + shift;
        MenuSelectMarkTween.Transform.Position = touchStartSelectMarkPosition - shift * markTravel / Screen.Width;
        ShowNeighbours();
    }

    private void PanelDragEnd()
    {
        var shift = MenuPanelTween.Transform.Position.X - touchStartPanelPosition.X;
        var turns = Math.Abs(shift) > TurnDistance && !IsCovered;
        var pulledIn = Toggles.ElementAtOrDefault(prevSelectMenu.Index - Math.Sign(shift));
        SelectMenu(turns && pulledIn != null ? pulledIn : prevSelectMenu);
        horizontalDraging = false;
        RestoreInput();
    }
}
