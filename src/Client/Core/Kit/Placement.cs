namespace Timberkeep.Core;

/// <summary>
/// Places elements in their parents, in design units. An element is centred until told otherwise. Each call returns the element
/// with its own type, so that it can be assigned in the middle of a tree.
/// </summary>
public static class Placement
{
    private const int X = 0;
    private const int Y = 1;

    extension<T>(T element)
        where T : IUiElement
    {
        public T Size(float width, float height) => element.Width(width).Height(height);

        public T Size(float side) => element.Size(side, side);

        public T Width(float width) => Resize(element, X, width);

        public T Height(float height) => Resize(element, Y, height);

        /// <summary>Puts the element's middle this far right of and above its parent's middle.</summary>
        public T At(float x, float y) => element.AtX(x).AtY(y);

        public T AtX(float x) => Pin(element, X, 0.5f, x);

        public T AtY(float y) => Pin(element, Y, 0.5f, y);

        /// <summary>Keeps this far from the parent's top edge. An element that fills its parent goes on filling the rest.</summary>
        public T Top(float margin = 0) => KeepFromEdge(element, Y, 1, margin);

        public T Bottom(float margin = 0) => KeepFromEdge(element, Y, 0, margin);

        public T Left(float margin = 0) => KeepFromEdge(element, X, 0, margin);

        public T Right(float margin = 0) => KeepFromEdge(element, X, 1, margin);

        public T Fill(float margin = 0) => element.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom) => element.FillWidth(left, right).FillHeight(top, bottom);

        /// <summary>Spans the parent from side to side; in a row, takes a share of the room that is left.</summary>
        public T FillWidth(float margin = 0) => element.FillWidth(margin, margin);

        public T FillWidth(float left, float right) => Stretch(element, X, left, right);

        /// <summary>Spans the parent from top to bottom; in a column, takes a share of the room that is left.</summary>
        public T FillHeight(float margin = 0) => element.FillHeight(margin, margin);

        public T FillHeight(float top, float bottom) => Stretch(element, Y, bottom, top);

        /// <summary>Fills one of <paramref name="count"/> equal strips of the parent, counted from the left.</summary>
        public T InStrip(int index, int count, float margin = 0)
        {
            var rect = element.FillWidth(margin).Rect;
            rect.AnchorMin = rect.AnchorMin with { X = index / (float)count };
            rect.AnchorMax = rect.AnchorMax with { X = (index + 1f) / count };
            return element;
        }

        /// <summary>Resizes the element and all in it; its labels still keep to the smallest readable size as they are drawn.</summary>
        public T Scaled(float scale)
        {
            element.Rect.LocalScale = new Vector3(scale, scale, 1);
            element.Rect.RestingScale = scale;
            return element;
        }

        /// <summary>Turns the element anticlockwise.</summary>
        public T Turned(float degrees)
        {
            element.Rect.LocalAngles = new Vector3(0, 0, degrees);
            return element;
        }

        /// <summary>Exempts the element from the row, column or grid that it is in.</summary>
        public T Floating() => element.Carrying(new OutsideLayout());
    }

    internal static bool IsStretched(UiRect rect, Axis axis) => rect.AnchorMin[(int)axis] != rect.AnchorMax[(int)axis];

    private static T Resize<T>(T element, int axis, float length)
        where T : IUiElement
    {
        var rect = StopFitting(element, axis);
        var anchor = float.Lerp(rect.AnchorMin[axis], rect.AnchorMax[axis], rect.Pivot[axis]);
        return Set(element, axis, anchor, anchor, rect.Pivot[axis], rect.Offset[axis], length);
    }

    private static T Pin<T>(T element, int axis, float point, float offset)
        where T : IUiElement
    {
        var rect = element.Rect;
        return IsStretched(rect, (Axis)axis)
            ? Set(element, axis, rect.AnchorMin[axis], rect.AnchorMax[axis], point, offset, rect.ExtraSize[axis])
            : Set(element, axis, point, point, point, offset, rect.ExtraSize[axis]);
    }

    private static T KeepFromEdge<T>(T element, int axis, int edge, float margin)
        where T : IUiElement
    {
        var rect = element.Rect;
        var offset = edge == 0 ? margin : -margin;
        if (!IsStretched(rect, (Axis)axis))
            return Pin(element, axis, edge, offset);

        var low = rect.Offset[axis] - rect.ExtraSize[axis] * rect.Pivot[axis];
        var farMargin = edge == 0 ? -rect.ExtraSize[axis] - low : low;
        return Set(element, axis, rect.AnchorMin[axis], rect.AnchorMax[axis], edge, offset, -margin - farMargin);
    }

    private static T Stretch<T>(T element, int axis, float low, float high)
        where T : IUiElement
    {
        StopFitting(element, axis);
        return Set(element, axis, 0, 1, 0.5f, (low - high) / 2, -low - high);
    }

    private static UiRect StopFitting(IUiElement element, int axis)
    {
        var sizing = element.Rect.Owner.Get<ISelfSizing>();
        if (axis == X)
            sizing?.FitsWidth = false;
        else
            sizing?.FitsHeight = false;
        return element.Rect;
    }

    private static T Set<T>(T element, int axis, float anchorMin, float anchorMax, float pivot, float offset, float extraSize)
        where T : IUiElement
    {
        var rect = element.Rect;
        rect.AnchorMin = rect.AnchorMin.WithElement(axis, anchorMin);
        rect.AnchorMax = rect.AnchorMax.WithElement(axis, anchorMax);
        rect.Pivot = rect.Pivot.WithElement(axis, pivot);
        rect.Offset = rect.Offset.WithElement(axis, offset);
        rect.ExtraSize = rect.ExtraSize.WithElement(axis, extraSize);
        return element;
    }
}
