namespace Timberkeep.Engine.Ui;

/// <summary>
/// The content of a vertical <see cref="ScrollView"/> that lists any number of entries: only the rows in and near the viewport
/// exist, and a row that scrolls out is shown again for an entry that scrolls in. Rows may differ in height; one that has not yet
/// been seen is taken to be as high as the last row measured, and is measured when it is shown.
/// </summary>
public sealed class RecycledList : Component, ISelfSizing
{
    // Rows are made this far beyond each end of the viewport, as a share of its height, so that a fast fling shows no gap.
    private const float Reach = 0.5f;

    // Rows in the viewport are shown in the frame that reaches them. The exception is a frame in which the list was arranged with
    // no row shown, its first screen or one listed anew: a row made anew draws its texts and art for the first time, so once the
    // rows made in that frame cover this share of the viewport, the rest of it waits for the next frame, and the rows shown, from
    // the top, follow one another. Rows let go before and shown again add nothing to that share. Rows beyond the viewport, which
    // nobody sees yet, come this many a frame once it is filled, so that a long jump does not fill twice the view in one frame.
    private const float FreshShareAFrame = 0.5f;
    private const int BeyondTheViewAFrame = 1;

    private readonly Func<SceneObject> make;
    private readonly Action<SceneObject, int> show;
    private readonly Dictionary<int, SceneObject> live = [];
    private readonly Stack<SceneObject> spare = [];
    private readonly List<int> leaving = [];
    private readonly List<(int Index, SceneObject Row)> ordered = [];
    private float[] heights = [];
    private float[] tops = [0];
    private bool topsStale;
    private float estimate;
    private (float Distance, float Viewport, float Footer, int Version)? arranged;
    private bool leftOut;
    private (long Frame, bool FirstScreen, int Beyond, float Fresh) thisFrame;
    private int version;

    /// <param name="make">Builds an empty row, dormant or not, with a height of its own or one it sizes itself to.</param>
    /// <param name="show">Fills a row for an entry; it is given rows that showed other entries, so it sets everything it shows.</param>
    public RecycledList(Func<SceneObject> make, Action<SceneObject, int> show) => (this.make, this.show) = (make, show);

    /// <summary>How many entries the list has.</summary>
    public int Count { get; private set; }

    /// <summary>Between neighbours.</summary>
    public float Gap { get; set; }

    /// <summary>Before the first row and after the last, or after the footer.</summary>
    public float Padding { get; set; }

    /// <summary>Something that follows the last row while it is active, such as a closing note. It is never recycled.</summary>
    public SceneObject? Footer { get; set; }

    /// <summary>The length of the rows and the gaps between them, as far as they are known.</summary>
    public float RowsLength
    {
        get
        {
            UpdateTops();
            return Count == 0 ? 0 : tops[Count] - Gap;
        }
    }

    /// <summary>The rows that exist, with the entries they show, from the top, as the last frame placed them.</summary>
    public IReadOnlyList<(int Index, SceneObject Row)> Shown
    {
        get
        {
            Order();
            return ordered;
        }
    }

    bool ISelfSizing.FitsWidth { get => false; set { } }

    bool ISelfSizing.FitsHeight { get => true; set { } }

    private ScrollView? View => Owner.Parent?.Parent?.Get<ScrollView>();

    /// <summary>Lists this many entries from the start. Every row is shown afresh; the view stays where it was, within its range.</summary>
    public void Reset(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        foreach (var index in live.Keys.ToList())
            Release(index);
        Count = count;
        heights = new float[count];
        Array.Fill(heights, float.NaN);
        tops = new float[count + 1];
        topsStale = true;
        version++;
        if (estimate == 0 && count > 0)
            Guess();
        Arrange();
    }

    /// <summary>Shows every row that exists again, for entries that changed in place.</summary>
    public void ShowAgain()
    {
        foreach (var (index, row) in live)
            ShowAndMeasure(index, row);
        version++;
        Arrange();
    }

    /// <summary>Makes, fills and places the rows that the viewport reaches, and sizes the content to the whole list.</summary>
    public void Arrange()
    {
        if (View is not { } view)
            return;
        var state = (view.Distance, view.Viewport.Height, Footer is { Active: true } footer ? footer.Rect.Height : -1, version);
        if (arranged == state && !topsStale && !leftOut)
            return;

        (arranged, leftOut) = (state, false);

        // A list scrolled to its end stays there when the rows that come into view turn out higher than guessed.
        var atEnd = view.Distance > 0 && MathF.Abs(view.Distance - MathF.Max(Length() - view.Viewport.Height, 0)) < 0.5f;
        var reach = view.Viewport.Height * Reach;
        var (seenFrom, seenTo) = (view.Distance - Padding, view.Distance - Padding + view.Viewport.Height);
        var (from, to) = (seenFrom - reach, seenTo + reach);
        if (thisFrame.Frame != Clock.Frame)
            thisFrame = (Clock.Frame, false, 0, 0);
        thisFrame.FirstScreen |= live.Count == 0;
        var mayCover = thisFrame.FirstScreen ? view.Viewport.Height * FreshShareAFrame : float.PositiveInfinity;

        // A row measured at another height than was guessed moves those below it, which may bring others into reach.
        var remeasured = false;
        for (var pass = 0; pass < 4; pass++)
        {
            UpdateTops();
            var (first, last) = (FirstEndingAfter(from), FirstEndingAfter(to));
            var (firstSeen, lastSeen) = (FirstEndingAfter(seenFrom), FirstEndingAfter(seenTo));
            last = Math.Min(last, Count - 1);
            leaving.Clear();
            foreach (var index in live.Keys)
            {
                if (index < first || index > last)
                    leaving.Add(index);
            }

            foreach (var index in leaving)
                Release(index);
            var measuredAnew = false;
            lastSeen = Math.Min(lastSeen, last);
            var viewFilled = true;
            for (var index = firstSeen; index <= lastSeen && viewFilled; index++)
            {
                if (!live.ContainsKey(index) && thisFrame.Fresh >= mayCover)
                    (viewFilled, leftOut) = (false, true);
                else
                    measuredAnew |= Bring(index);
            }

            // Beyond the view, once it is filled, the nearest first on either side.
            for (var step = 1; viewFilled && (lastSeen + step <= last || firstSeen - step >= first); step++)
            {
                foreach (var index in (ReadOnlySpan<int>)[lastSeen + step, firstSeen - step])
                {
                    if (index < first || index > last || live.ContainsKey(index))
                        continue;
                    if (thisFrame.Beyond < BeyondTheViewAFrame && thisFrame.Fresh < mayCover)
                    {
                        thisFrame.Beyond++;
                        measuredAnew |= Bring(index);
                    }
                    else
                    {
                        leftOut = true;
                    }
                }
            }

            if (!measuredAnew)
                break;
            remeasured = true;
        }

        Place();
        var end = MathF.Max(Length() - view.Viewport.Height, 0);
        if (atEnd && remeasured && view.Distance != end)
        {
            view.Distance = end;
            Arrange();
        }
    }

    // Shows an entry in a row of its own; tells whether the row's height was not known before.
    private bool Bring(int index)
    {
        if (live.ContainsKey(index))
            return false;
        var made = !spare.TryPop(out var row);
        row ??= Made();
        row.Active = true;
        live[index] = row;
        var measuredAnew = ShowAndMeasure(index, row);
        if (made)
            thisFrame.Fresh += row.Rect.Height;
        return measuredAnew;
    }

    // Until one row has been measured, the first entry's row stands for all, so that the first view does not make too many.
    private void Guess()
    {
        var row = Made();
        spare.Push(row);
        show(row, 0);
        UiLayout.Settle(row.Rect);
        estimate = row.Rect.Height;
        row.Active = false;
    }

    private SceneObject Made()
    {
        var row = make();
        row.SetParent(Owner);
        return row;
    }

    private void Release(int index)
    {
        if (!live.Remove(index, out var row))
            return;
        row.Active = false;
        spare.Push(row);
    }

    /// <summary>Tells whether the row's height was not known before.</summary>
    private bool ShowAndMeasure(int index, SceneObject row)
    {
        show(row, index);
        UiLayout.Settle(row.Rect);
        var height = row.Rect.Height;
        if (heights[index].Equals(height))
            return false;
        (heights[index], estimate, topsStale) = (height, height, true);
        return true;
    }

    private float Height(int index) => float.IsNaN(heights[index]) ? estimate : heights[index];

    private void UpdateTops()
    {
        if (!topsStale)
            return;
        topsStale = false;
        for (var index = 0; index < Count; index++)
            tops[index + 1] = tops[index] + Height(index) + Gap;
    }

    // The first entry whose row ends below a distance from the top of the rows; Count when none does.
    private int FirstEndingAfter(float distance)
    {
        var (low, high) = (0, Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (tops[middle + 1] - Gap <= distance)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }

    private float Length()
    {
        var footer = Footer is { Active: true } ? Footer.Rect.Height + (Count > 0 ? Gap : 0) : 0;
        return 2 * Padding + RowsLength + footer;
    }

    // Rows are hung from the top of the content, which is sized first, so that a row stays put whatever its anchors.
    private void Place()
    {
        Rect.Height = Length();
        var top = Rect.Bounds.Top;
        Order();
        for (var order = 0; order < ordered.Count; order++)
        {
            var (index, row) = ordered[order];
            PlaceAt(row.Rect, top - Padding - tops[index]);
            if (row.SiblingIndex != order)
                row.SiblingIndex = order;
        }

        if (Footer is { Active: true } footer)
        {
            PlaceAt(footer.Rect, top - Padding - RowsLength - (Count > 0 ? Gap : 0));
            footer.BringToFront();
        }
    }

    private void Order()
    {
        // The rows that exist are a screenful or two, nearly in order already: sorted by insertion, by hand, since the library's
        // sort made for these pairs would be compiled in the frame that first shows a list.
        ordered.Clear();
        foreach (var (index, row) in live)
        {
            var at = ordered.Count;
            ordered.Add((index, row));
            for (; at > 0 && ordered[at - 1].Index > index; at--)
                ordered[at] = ordered[at - 1];
            ordered[at] = (index, row);
        }
    }

    private static void PlaceAt(UiRect item, float top)
    {
        var length = item.Size.Y;
        item.LocalPosition = item.LocalPosition with { Y = top - length + length * item.Pivot.Y };
    }

    protected override void OnLateFrame() => Arrange();
}
