namespace Timberkeep.LobbyScreens;

/// <summary>Lets the floating emoticon be dragged onto a slot.</summary>
public sealed class EmoticonDragDrop(EmoticonManager editor) : CustomDragDropItem
{
    protected override void _BeginDrag() => TowerManager.IsDeckDrag = true;

    protected override void _EndDrag(Vector2 pointerPosition)
    {
        editor.OnClickCancelUse();
        editor.ItemDrop(pointerPosition);
        TowerManager.IsDeckDrag = false;
    }
}
