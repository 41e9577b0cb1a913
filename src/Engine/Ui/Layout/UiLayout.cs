using System.Numerics;

namespace Timberkeep.Engine.Ui;

/// <summary>
/// Places its object's active children, in sibling order, at the end of every frame. Nothing has to be marked as changed:
/// adding, hiding or resizing a child is enough.
/// </summary>
public abstract class UiLayout : Component, ISelfSizing
{
    private readonly List<UiRect> items = [];

    /// <summary>Between neighbours.</summary>
    public float Gap { get; set; }

    /// <summary>Before the first child and after the last.</summary>
    public float Padding { get; set; }

    public bool FitsWidth { get; set; }

    public bool FitsHeight { get; set; }

    public void Arrange()
    {
        items.Clear();
        foreach (var child in Owner.ChildList)
        {
            if (child is { Active: true, Transform: UiRect item } && child.Get<OutsideLayout>() == null)
                items.Add(item);
        }

        Place(items);
    }

    /// <summary>Has an element that sizes itself do so now.</summary>
    internal static void Settle(UiRect item)
    {
        if (item.Owner.Get<ISelfSizing>() is { } sizing and Component { Enabled: true })
            sizing.Arrange();
    }

    protected abstract void Place(List<UiRect> items);

    protected void FitTo(Vector2 content)
    {
        var size = Rect.Size;
        Rect.Size = new Vector2(FitsWidth ? content.X : size.X, FitsHeight ? content.Y : size.Y);
    }

    protected override void OnEnabled() => ArrangeUnlessNested();

    protected override void OnLateFrame() => ArrangeUnlessNested();

    private void ArrangeUnlessNested()
    {
        if (Owner.Parent?.Get<UiLayout>() is not { Enabled: true } || Owner.Get<OutsideLayout>() != null)
            Arrange();
    }
}
