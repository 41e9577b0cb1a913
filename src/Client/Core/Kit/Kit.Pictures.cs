namespace Timberkeep.Core;

public static partial class Kit
{
    /// <summary>A picture at its own size. Given another size it keeps its shape, unless it is nine-sliced.</summary>
    public static UiImage Image(string path) => Image(Assets.Sprite(path));

    /// <summary>A picture or, with none, a place of 100 by 100 for one that is set later.</summary>
    public static UiImage Image(Sprite? sprite = null)
    {
        var image = SceneObject.Ui(Path.GetFileName(sprite?.Name) ?? "Image").Add(new UiImage(sprite) { KeepAspect = true }).Size(100);
        image.SetNativeSize();
        return image;
    }

    /// <summary>One of the pictures of art/Icon, by its name.</summary>
    public static UiImage Icon(string name, float size = 48) => Image($"Icon/{name}").Size(size);

    public static UiSolid Solid(Color color) => SceneObject.Ui("Solid").Add<UiSolid>().Tinted(color).Fill();

    /// <summary>The blue sky with rays that menus stand in front of.</summary>
    public static UiImage Backdrop() => Image("Ui/Backdrop");

    /// <summary>Slowly turning rays, to go behind a reward.</summary>
    public static UiImage Rays(float size, Color color) => Image("Ui/Rays").Size(size).Tinted(color).Carrying(new Spinner(18));

    public static UiImage Glow(float size, Color color) => Image("Ui/Glow").Size(size).Tinted(color);

    /// <summary>A golden frame round its parent, for what is selected.</summary>
    public static UiImage Highlight() => Image("Ui/Highlight").Fill(-10);

    /// <summary>A red "!" on its parent's top right corner.</summary>
    public static UiImage Badge() => Image("Ui/Badge").Top(-10).Right(-10).Floating();

    public static UiImage Divider() => Image("Ui/Divider").FillWidth(8);

    /// <summary>A bar of 300 by 36 whose <paramref name="fill"/> has the amount. Children, such as a label, lie on top.</summary>
    public static UiImage Gauge(out UiImage fill, ButtonStyle style, params ReadOnlySpan<IUiElement> children) =>
        Image("Ui/GaugeTrack").Size(300, 36).With(fill = Image(Skin("Gauge", style)).Named("Image Fill").Fill(3.5f)).With(children);
}
