using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>Equal cells in rows from the top, centred from side to side. Each child is given the cell's size.</summary>
public sealed class GridLayout(int columns, Vector2 cell) : UiLayout
{
    /// <summary>Centres a last row that is not full, instead of starting it on the left.</summary>
    public bool CentersLastRow { get; set; }

    protected override void Place(List<UiRect> items)
    {
        var pitch = cell + new Vector2(Gap);
        var rows = (items.Count + columns - 1) / columns;
        FitTo(Vector2.Max(new Vector2(columns, rows) * pitch - new Vector2(Gap), Vector2.Zero) + new Vector2(2 * Padding));

        var bounds = Rect.Bounds;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var inRow = CentersLastRow ? Math.Min(columns, items.Count - row * columns) : columns;
            var left = bounds.Center.X - (inRow * pitch.X - Gap) / 2 + column * pitch.X;
            var bottom = bounds.Top - Padding - row * pitch.Y - cell.Y;
            var item = items[i];
            item.Size = cell;
            item.LocalPosition = new Vector3(new Vector2(left, bottom) + cell * item.Pivot, item.LocalPosition.Z);
            Settle(item);
        }
    }
}
