/*
 * Sets up the gallery scene and switches between its pages. Build adds the event system, the sound
 * manager and the canvas made by Layout. A tab passes its index to Show, which builds a page on
 * its first visit and later only makes it active again. Pages go into the stage, and windows into
 * the overlay above it.
 */
namespace Timberkeep.Developer;

/// <summary>Shows what screens are made of, a page to a topic. To add a page, write a method that builds it and list it here.</summary>
public sealed partial class GalleryScene : Component
{
    public const string SceneName = "Gallery";

    /// <summary>
    /// Keyed by the index in Pages, which is also the tab's index. Pages stay here when hidden and
    /// so keep their state.
    /// </summary>
    private readonly Dictionary<int, SceneObject> built = [];
    private SceneObject stage = null!;
    private SceneObject overlay = null!;

    private (string Title, Func<IUiElement> Build)[] Pages =>
    [
        ("Island", IslandPage),
        ("Widgets", WidgetsPage),
        ("Text", TextPage),
        ("Lists", ListsPage),
        ("Motion", MonstersPage),
        ("Cards", CardsPage),
        ("Popups", PopupsPage),
    ];

    public static void Build(Scene scene)
    {
        scene.Add(new UiEventSystem());
        scene.Add(new SoundManager());
        scene.Add(new GalleryScene().Layout());
    }

    protected override void OnCreate()
    {
        // The cards page waits for this loading to complete.
        if (!TableManager.LoadComplete)
            TableManager.Instance.Initialized();
    }

    private SceneObject Layout()
    {
        var canvas = Kit.Canvas("Gallery", 0,
            Kit.Backdrop(),
            stage = Kit.Group().Fill(16, 100, 16, 96),
            TopBar(),
            Kit.Tabs(out _, Show, [.. Pages.Select(page => (Caption)page.Title)]).FillWidth().Height(84).Bottom(-4),
            overlay = Kit.Group());
        // Show puts the page into the stage, so it must come after the canvas expression that
        // assigns it.
        Show(0);
        return canvas.Owner.Carrying(this);
    }

    private static UiImage TopBar()
    {
        var bar = Kit.Bar(Kit.Row(18,
            Kit.Amount("Gold", out var gold).Width(220),
            Kit.Amount("Crystal", out var crystals),
            Kit.Amount("Ticket", out var tickets)));
        gold.SetNumber(12450, "N0");
        crystals.SetNumber(380);
        tickets.SetNumber(14);
        return bar.Height(92).Top(-4);
    }

    /// <summary>
    /// Sorted because the file system promises no order.
    /// </summary>
    private static IEnumerable<string> PicturesIn(string folder) =>
        Directory.EnumerateFiles(Assets.PathOf($"art/{folder}")).Select(file => Path.GetFileNameWithoutExtension(file)).Order();

    private void Show(int index)
    {
        if (!built.ContainsKey(index))
            built[index] = Pages[index].Build().Into(stage).Rect.Owner;
        // Goes through all built pages, so that the one shown before is switched off.
        foreach (var (number, page) in built)
            page.Active = number == index;
    }
}
