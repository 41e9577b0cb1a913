namespace Timberkeep.LobbyScreens;

/// <summary>Lets the floating tower card be dragged onto a slot.</summary>
public sealed class TowerDragDrop : CustomDragDropItem
{
    protected override void _BeginDrag() => TowerManager.IsDeckDrag = true;

    protected override void _EndDrag(Vector2 pointerPosition)
    {
        TowerManager.DeckDrop(pointerPosition);
        TowerManager.IsDeckDrag = false;
        TowerManager.OnClickCancelTowerUse();
    }
}
