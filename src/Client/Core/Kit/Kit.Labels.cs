namespace Timberkeep.Core;

public static partial class Kit
{
    /// <summary>White outlined text. It is as large as its text until it is given a size, and shrinks rather than stick out.</summary>
    public static Label Label(Caption caption, float size = 28)
    {
        var text = caption.Literal ?? (caption.IsEmpty ? "" : Text.Get(caption.Id));
        var label = SceneObject.Ui("Label").Add(new Label(text, size) { FitsWidth = true, FitsHeight = true });

        // A label built before the tables have loaded fetches its text when it is shown.
        return caption.Id != 0 && text.Length == 0 ? label.Carrying(new StringTableLoader(caption.Id)) : label;
    }

    /// <summary>Wrapped text as wide as its parent. It grows downward, or shrinks to fit once it is given a height.</summary>
    public static Label Paragraph(Caption caption, float size = 26)
    {
        var label = Label(caption, size).FillWidth();
        label.Wrap = true;
        return label;
    }

    /// <summary>A wooden sign, 420 by 88.</summary>
    public static UiImage TitlePlate(Caption caption) => TitlePlate(Label(caption, 40));

    /// <summary>A wooden sign with a label that code writes.</summary>
    public static UiImage TitlePlate(Label title) => Image("Ui/TitlePlate").Size(420, 88).With(title.Fill(38, 8, 38, 16));

    /// <summary>A banner with forked ends, 480 by 73, for the heading of a section.</summary>
    public static UiImage Ribbon(Caption caption, ButtonStyle style = ButtonStyle.Danger) =>
        Image(Skin("Ribbon", style)).Width(480).With(Label(caption, 32).Fill(48, 4, 48, 18));

    /// <summary>A small coloured chip, 120 by 36: "New", "x3". A larger chip takes a larger <paramref name="size"/> of text.</summary>
    public static UiImage Tag(Caption caption, ButtonStyle style = ButtonStyle.Danger, float size = 22) =>
        Image(Skin("Tag", style)).Width(120).With(Label(caption, size).Fill(8, 2, 8, 3));

    /// <summary>A quiet heading between two rules, as wide as its parent.</summary>
    public static StackLayout Heading(Caption caption) => Row(14, Divider(), Label(caption, 26).Tinted(Palette.Gold), Divider()).Height(44);
}
