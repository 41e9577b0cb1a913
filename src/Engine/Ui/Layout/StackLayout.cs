using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>
/// A row from the left or a column from the top. Children keep their size, except that those stretched along the axis share what
/// room is left. Across the axis each stays where its own anchors put it.
/// </summary>
public sealed class StackLayout(Axis axis) : UiLayout
{
    private readonly int along = (int)axis;
    private readonly int across = 1 - (int)axis;

    /// <summary>Where the children gather when they do not fill the stack: 0 at its start, 1 at its end.</summary>
    public float Gather { get; set; }

    protected override void Place(List<UiRect> items)
    {
        var content = Vector2.Zero;
        content[along] = 2 * Padding + Gap * Math.Max(items.Count - 1, 0);
        var sharers = 0;
        foreach (var item in items)
        {
            if (IsStretched(item, along))
            {
                sharers++;
            }
            else
            {
                Settle(item);
                content[along] += item.Size[along];
            }

            if (!IsStretched(item, across))
                content[across] = MathF.Max(content[across], item.Size[across]);
        }

        FitTo(content);
        var bounds = Rect.Bounds;
        var spare = bounds.Size[along] - content[along];
        var travelled = Padding + (sharers == 0 ? spare * Gather : 0);
        foreach (var item in items)
        {
            if (IsStretched(item, along))
            {
                item.Size = item.Size.WithElement(along, MathF.Max(spare / sharers, 0));
                Settle(item);
            }

            var length = item.Size[along];
            var low = axis == Axis.Horizontal ? bounds.Left + travelled : bounds.Top - travelled - length;
            item.LocalPosition = item.LocalPosition.WithElement(along, low + length * item.Pivot[along]);
            travelled += length + Gap;
        }
    }

    private static bool IsStretched(UiRect item, int direction) => item.AnchorMin[direction] != item.AnchorMax[direction];
}
