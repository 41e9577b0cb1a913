namespace Timberkeep.Core;

/// <summary>Names, nests, colours and wires up elements in the middle of a tree. Each call returns the element.</summary>
public static class Decoration
{
    extension<T>(T element)
        where T : IUiElement
    {
        /// <summary>Keeps a reference to the element.</summary>
        public T Out(out T reference) => reference = element;

        public T Named(string name)
        {
            element.Rect.Owner.Name = name;
            return element;
        }

        /// <summary>Starts inactive.</summary>
        public T Hidden()
        {
            element.Rect.Owner.Active = false;
            return element;
        }

        /// <summary>Adds children, each in front of those before it.</summary>
        public T With(params ReadOnlySpan<IUiElement> children)
        {
            foreach (var child in children)
                child.Rect.Owner.SetParent(element.Rect.Owner);
            return element;
        }

        /// <summary>Makes the element the last child of a parent: for rows added to a list.</summary>
        public T Into(IUiElement parent)
        {
            parent.With(element);
            return element;
        }

        public T Carrying(Component component)
        {
            element.Rect.Owner.Add(component);
            return element;
        }

        /// <summary>Keeps the pointer from what lies behind the element.</summary>
        public T Blocking() => element.Carrying(new PointerBlocker());

        /// <summary>Hides whatever of its children sticks out of the element or, given one, out of a sprite's shape.</summary>
        public T Clipping(string? mask = null) => element.Carrying(new UiClip(mask == null ? null : Assets.Sprite(mask)));

        /// <summary>Pops into view whenever it is shown.</summary>
        public T Popping() => element.Carrying(new PopIn());

        /// <summary>Drifts from its parent's middle to <paramref name="reach"/> and back, for as long as it is shown.</summary>
        public T Swaying(Vector2 reach, float seconds) => element.Carrying(new TweenPlayer
        {
            Slide = (Vector2.Zero, reach),
            Duration = seconds,
            Ease = Ease.InOutSine,
            Repeat = TweenRepeat.PingPong,
            OpenOnShow = true,
        });

        /// <summary>Makes any element a button, and returns that.</summary>
        public Button OnClick(Action? onClick) => element.Rect.Owner.Add(new Button(onClick));
    }

    public static T Tinted<T>(this T widget, Color color)
        where T : Widget
    {
        widget.Color = color;
        return widget;
    }

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Align = align;
        return label;
    }

    /// <summary>Dark and without outline.</summary>
    public static Label OnPaper(this Label label)
    {
        label.Material = TextMaterial.Plain;
        return label.Tinted(Palette.Brown);
    }

    /// <summary>For what players have written, such as nicknames: colour tags in it are not obeyed.</summary>
    public static Label AsTyped(this Label label)
    {
        label.Verbatim = true;
        return label;
    }

    /// <summary>For a player's name: shown as typed, on one line, and cut short with an ellipsis where it is too long even when shrunk.</summary>
    public static Label AsName(this Label label)
    {
        label.CutsShort = true;
        return label.AsTyped();
    }

    /// <summary>Where a row or column that is larger than its children gathers them: 0 at its start, 0.5 midway, 1 at its end.</summary>
    public static StackLayout Gathered(this StackLayout stack, float share)
    {
        stack.Gather = share;
        return stack;
    }

    /// <summary>Changes the colour of one of the kit's rectangular buttons.</summary>
    public static void Restyle(this Button button, ButtonStyle style) => button.Image.Sprite = Kit.Skin("Button", style);
}
