/*
 * Builds the loading scene from a manager component, an event system and a canvas, whose tip label
 * the manager's sequence fills once the scene has started.
 */
namespace Timberkeep.Startup;

public sealed partial class LoadingSceneManager
{
    // In front of the scene that loads behind it, and behind the cover.
    private const int CanvasOrder = FadeController.CanvasOrder - 10;

    /// <summary>Shows the tip.</summary>
    public Label Content { get; private set; } = null!;

    public static void Build(Scene scene)
    {
        var manager = scene.Add(new LoadingSceneManager());
        scene.Add(new UiEventSystem());
        scene.Add(manager.Layout().Owner);
    }

    /// <summary>
    /// Assigns Content while the tree is being built, so the label is null until Build has called
    /// this. Its text starts empty and stays so when the tips table has no rows.
    /// </summary>
    private UiCanvas Layout() => Kit.Canvas("Canvas Loading", CanvasOrder,
        Kit.Image("Scenery/LoadingBackdrop").Fill().Blocking(),
        Kit.Panel(
            Kit.Image("Ui/RoundMain").Size(84).Left(22).With(Kit.Icon("Tip", 60).AtY(2)),
            Content = Kit.Paragraph("", 28).Fill(124, 22, 28, 18),
            Kit.Tag(Text.Tip, ButtonStyle.Main).Left(22).Top(-18)).FillWidth(36).Height(168).Bottom(126),
        Kit.Row(14, Kit.Image("Scenery/Studio").Size(56).Carrying(new Spinner(-160)), Kit.Label(Text.Loading, 34)).Bottom(44));
}
