namespace Timberkeep.LobbyScreens;

/// <summary>
/// The scrolling part of a deck editor: the deck, then rows of what is in reserve and of what has not been found. While an item
/// floats, waiting for its slot, the list is frozen and a stage with that item takes the place of the rows.
/// </summary>
public sealed class CollectionList
{
    private readonly SceneObject content;
    private readonly SceneObject stage;
    private readonly SceneObject reserveHeading = Kit.Heading(Text.InReserve).Hidden().Owner;
    private readonly List<SceneObject> rows = [];
    private readonly SceneObject[] trimmings;
    private readonly bool[] prevActive;

    public CollectionList(IUiElement deck, IUiElement floatingItem, Action onCancel)
    {
        stage = BuildStage(floatingItem, onCancel).Hidden();
        trimmings = [reserveHeading, ImageEmpty, ImageDivider, ImageEmpty2];
        prevActive = new bool[trimmings.Length];
        ScrollView = Kit.ScrollList(out content);
        content.With(deck.Rect.Owner, stage).With(trimmings);
    }

    public ScrollView ScrollView { get; }

    /// <summary>Ends the list when everything is owned.</summary>
    public SceneObject ImageEmpty { get; } = Kit.Row(10, Kit.Icon("Trophy", 56), Kit.Label(Text.AllFound)).Height(110).Hidden().Owner;

    /// <summary>Stands between what is owned and what is not.</summary>
    public SceneObject ImageDivider { get; } = Kit.Heading(Text.NotFoundYet).Hidden().Owner;

    /// <summary>Ends the list after the rows of what is not owned.</summary>
    public SceneObject ImageEmpty2 { get; } = Kit.Spacer(12).Hidden();

    public IReadOnlyList<SceneObject> Rows => rows;

    public bool IsFrozen => !ScrollView.Enabled;

    /// <summary>Replaces the rows with copies of a template that holds <paramref name="perRow"/> entries.</summary>
    /// <param name="show">Draws an entry, given its row, its place in the row, its id and whether it is owned.</param>
    public void Fill(string template, int perRow, int[] reserve, int[] missing, Action<SceneObject, int, int, bool> show)
    {
        rows.ForEach(row => row.Destroy());
        rows.Clear();

        Append(reserveHeading, reserve.Length > 0);
        AppendRows(reserve, owned: true);
        Append(ImageEmpty, missing.Length == 0);
        Append(ImageDivider, missing.Length > 0);
        AppendRows(missing, owned: false);
        Append(ImageEmpty2, missing.Length > 0);

        // A late reply can redraw the list while the next item already floats.
        if (IsFrozen)
            ShowEntries(false);

        void AppendRows(int[] ids, bool owned)
        {
            foreach (var entries in ids.Chunk(perRow))
            {
                var row = Assets.Template(template).Spawn(content);
                row.Name += $"({rows.Count})";
                rows.Add(row);
                foreach (var (place, id) in entries.Index())
                    show(row, place, id, owned);
            }
        }
    }

    public void Freeze(bool frozen)
    {
        if (frozen == IsFrozen)
            return;

        ScrollView.Enabled = !frozen;
        stage.Active = frozen;
        ShowEntries(!frozen);
        ScrollView.ScrollToStart();
    }

    private static void Append(SceneObject trimming, bool shown)
    {
        trimming.BringToFront();
        trimming.Active = shown;
    }

    private static SceneObject BuildStage(IUiElement floatingItem, Action onCancel)
    {
        var bob = new TweenPlayer
        {
            Slide = (new Vector2(0, 204), new Vector2(0, 226)),
            Duration = 0.4f,
            Repeat = TweenRepeat.PingPong,
            OpenOnShow = true,
        };
        return Kit.Group(
            Kit.Rays(440, Palette.Gold.WithAlpha(0.5f)).AtY(50),
            Kit.Icon("ArrowUp", 64).Carrying(bob),
            Kit.Paragraph(Text.ChooseSlot, 28).FillWidth(30).Height(72).Bottom(104),
            Kit.Button(Text.Cancel, ButtonStyle.Danger, onCancel, 30).Size(220, 76).Bottom(16),
            floatingItem.AtY(50)).Named("Stage").Height(530);
    }

    private void ShowEntries(bool shown)
    {
        rows.ForEach(row => row.Active = shown);
        foreach (var (i, trimming) in trimmings.Index())
        {
            if (!shown)
                prevActive[i] = trimming.Active;
            trimming.Active = shown && prevActive[i];
        }
    }
}
