namespace Timberkeep.Core;

/// <summary>
/// The widgets that every screen is built from; see docs/interface.md. Containers fill their parent until they are given a size.
/// Pictures, labels, buttons and stacks come at a natural size of their own.
/// </summary>
public static partial class Kit
{
    /// <summary>A screen-sized root, to be added to a scene. A higher order is nearer; below 0 is behind the world.</summary>
    public static UiCanvas Canvas(string name, int order, params ReadOnlySpan<IUiElement> children) =>
        UiCanvas.Create(name, order).Require<UiCanvas>().With(children);

    /// <summary>An invisible container.</summary>
    public static SceneObject Group(params ReadOnlySpan<IUiElement> children) => SceneObject.Ui("Group").Fill().With(children);

    /// <summary>An invisible container that can fade, tint or grey all that is in it.</summary>
    public static UiGroup FadeGroup(params ReadOnlySpan<IUiElement> children) => Group(children).Add<UiGroup>();

    /// <summary>Children side by side. It is as large as they need, unless it is given a size or one of them fills it.</summary>
    public static StackLayout Row(float gap, params ReadOnlySpan<IUiElement> children) =>
        Stack("Row", new StackLayout(Axis.Horizontal) { Gap = gap, Gather = 0.5f }, children);

    /// <summary>Children from the top down. It is as large as they need, unless it is given a size or one of them fills it.</summary>
    public static StackLayout Column(float gap, params ReadOnlySpan<IUiElement> children) =>
        Stack("Column", new StackLayout(Axis.Vertical) { Gap = gap }, children);

    /// <summary>Children in equal cells, row by row. It is as large as they need.</summary>
    public static GridLayout Grid(int columns, float cellWidth, float cellHeight, float gap, params ReadOnlySpan<IUiElement> children)
    {
        var grid = new GridLayout(columns, new Vector2(cellWidth, cellHeight)) { Gap = gap, FitsWidth = true, FitsHeight = true };
        return SceneObject.Ui("Grid").Add(grid).With(children);
    }

    /// <summary>An empty square, for extra room in a row or column.</summary>
    public static SceneObject Spacer(float size) => SceneObject.Ui("Spacer").Size(size);

    /// <summary>A vertical list. Rows are added to <paramref name="rows"/>; each needs a height.</summary>
    public static ScrollView ScrollList(out SceneObject rows, float gap = 10) =>
        Scroll(Axis.Vertical, new StackLayout(Axis.Vertical) { Gap = gap, FitsHeight = true }, out rows);

    /// <summary>A vertical list of fixed contents.</summary>
    public static ScrollView ScrollList(float gap, params ReadOnlySpan<IUiElement> children)
    {
        var view = ScrollList(out var rows, gap);
        rows.With(children);
        return view;
    }

    /// <summary>
    /// A vertical list of any length: <paramref name="show"/> fills a row for an entry as it scrolls into view, and the rows that
    /// scroll out are filled again for others. <see cref="RecycledList.Reset"/> says how many entries there are.
    /// </summary>
    public static ScrollView RecycledList<T>(out RecycledList rows, Func<T> make, Action<T, int> show, float gap = 10)
        where T : Component
    {
        var view = ScrollView.Create(Axis.Vertical).Fill();
        rows = view.Content.Owner.Add(new RecycledList(() => make().Owner, (row, index) => show(row.Require<T>(), index)) { Gap = gap, Padding = 10 });
        return view;
    }

    /// <summary>A horizontal list. Items are added to <paramref name="items"/>; each needs a width.</summary>
    public static ScrollView ScrollRow(out SceneObject items, float gap = 10) =>
        Scroll(Axis.Horizontal, new StackLayout(Axis.Horizontal) { Gap = gap, FitsWidth = true }, out items);

    /// <summary>A grid that scrolls vertically. Items are added to <paramref name="cells"/>.</summary>
    public static ScrollView ScrollGrid(out SceneObject cells, int columns, float cellWidth, float cellHeight, float gap = 10) =>
        Scroll(Axis.Vertical, new GridLayout(columns, new Vector2(cellWidth, cellHeight)) { Gap = gap, FitsHeight = true }, out cells);

    internal static Sprite Skin(string part, ButtonStyle style) =>
        Assets.Sprite(SkinPaths.GetOrAdd((part, style), static key => $"Ui/{key.Part}{key.Style}"));

    // Each skin's path made once, since rows that scroll into view ask for theirs again and again.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Part, ButtonStyle Style), string> SkinPaths = new();

    private static StackLayout Stack(string name, StackLayout stack, ReadOnlySpan<IUiElement> children)
    {
        (stack.FitsWidth, stack.FitsHeight) = (true, true);
        SceneObject.Ui(name).Add(stack).With(children);
        foreach (var child in children)
        {
            if (child.Rect.Owner.Get<OutsideLayout>() != null)
                continue;
            if (Placement.IsStretched(child.Rect, Axis.Horizontal))
                stack.FillWidth();
            if (Placement.IsStretched(child.Rect, Axis.Vertical))
                stack.FillHeight();
        }

        return stack;
    }

    private static ScrollView Scroll(Axis axis, UiLayout layout, out SceneObject content)
    {
        var view = ScrollView.Create(axis).Fill();
        layout.Padding = 10;
        content = view.Content.Owner.Carrying(layout);
        return view;
    }
}
