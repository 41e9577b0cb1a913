namespace Timberkeep.Core;

public static partial class Kit
{
    /// <summary>A raised dark blue slab.</summary>
    public static UiImage Panel(params ReadOnlySpan<IUiElement> children) => Surface("Panel", children).Blocking();

    /// <summary>A band without sides, for the top or bottom of the screen.</summary>
    public static UiImage Bar(params ReadOnlySpan<IUiElement> children) => Surface("Bar", children).Blocking();

    /// <summary>A dark recess in a panel, for lists and slots.</summary>
    public static UiImage Well(params ReadOnlySpan<IUiElement> children) => Surface("Well", children);

    /// <summary>A lighter slab, for the rows of a list.</summary>
    public static UiImage Card(params ReadOnlySpan<IUiElement> children) => Surface("Card", children);

    /// <summary>A glossy slab in one of the buttons' colours.</summary>
    public static UiImage Card(ButtonStyle style, params ReadOnlySpan<IUiElement> children) =>
        Surface($"Button{style}", children).Named("Card");

    /// <summary>A cream sheet; see <see cref="Decoration.OnPaper"/> for its text.</summary>
    public static UiImage Paper(params ReadOnlySpan<IUiElement> children) => Surface("Paper", children);

    /// <summary>A translucent dark patch with round corners.</summary>
    public static UiImage Shade(params ReadOnlySpan<IUiElement> children) => Surface("Shade", children);

    /// <summary>A dark recess with round ends, 200 by 52.</summary>
    public static UiImage Pill(params ReadOnlySpan<IUiElement> children) => Surface("Pill", children).Size(200, 52);

    /// <summary>A white speech bubble whose child "BubbleTail" points down.</summary>
    public static UiImage Bubble(params ReadOnlySpan<IUiElement> children) =>
        Surface("Bubble", [Image("Ui/BubbleTail").Bottom(-22), .. children]);

    /// <summary>A pill with an icon on its left end and an amount.</summary>
    public static UiImage Amount(string icon, out Label amount) =>
        Pill(amount = Label("0").Fill(54, 0, 18, 2).Aligned(TextAlign.Right), Icon(icon, 54).Left(-4));

    /// <summary>Darkens the screen behind a window and keeps the pointer from it. Its parent should cover the screen.</summary>
    public static SceneObject Dim(Action? onClick = null)
    {
        var dim = Solid(Palette.Night.WithAlpha(0.72f)).Named("Dim").Blocking();
        if (onClick != null)
            dim.OnClick(onClick).Sinks = false;
        return dim.Owner;
    }

    /// <summary>
    /// A framed window of 660 by 900 that pops open. Its children are placed in an area 60 narrower and 100 lower than the window.
    /// The title plate and the close button, which is left out without <paramref name="onClose"/>, stick out 34 above it.
    /// </summary>
    public static UiRect Window(Caption title, Action? onClose, params ReadOnlySpan<IUiElement> children)
    {
        var window = Image("Ui/Window").Size(660, 900).Blocking().Popping().With(Group(children).Named("Body").Fill(30, 66, 30, 34));
        if (!title.IsEmpty)
            window.With(TitlePlate(title).Named("Title").Top(-34));
        if (onClose != null)
            window.With(CloseButton(onClose).Top(-18).Right(-12));
        return window.Rect;
    }

    /// <summary>A window of 600 by 400 without title or close button. Its children's area is 60 narrower and 64 lower.</summary>
    public static UiRect Dialog(params ReadOnlySpan<IUiElement> children) =>
        Image("Ui/Window").Size(600, 400).Blocking().Popping().With(Group(children).Named("Body").Fill(30, 30, 30, 34)).Rect;

    private static UiImage Surface(string skin, ReadOnlySpan<IUiElement> children) => Image($"Ui/{skin}").Fill().With(children);
}
