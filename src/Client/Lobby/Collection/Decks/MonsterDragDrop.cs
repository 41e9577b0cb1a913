namespace Timberkeep.LobbyScreens;

/// <summary>Lets the floating monster be dragged onto a slot.</summary>
public sealed class MonsterDragDrop(SummonMonsterDeckManager editor) : CustomDragDropItem
{
    protected override void _BeginDrag() => TowerManager.IsDeckDrag = true;

    protected override void _EndDrag(Vector2 pointerPosition)
    {
        editor.ItemDrop(pointerPosition);
        TowerManager.IsDeckDrag = false;
        editor.OnClickCancelUse();
    }
}
