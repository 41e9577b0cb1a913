namespace Timberkeep.Core;

/// <summary>
/// Shows the text of an http(s) page, above a button that opens the page in the browser. It runs no scripts, so a page can
/// send the game no messages. Its parent should cover the screen.
/// </summary>
public sealed class WebView : Component
{
    private readonly SceneObject view;
    private readonly UiSolid background = Kit.Solid(Color.Hex(0x141a33)).Blocking();
    private readonly ScrollView page;
    private readonly SceneObject blocks;
    private readonly UiImage spinner = Kit.Icon("Refresh", 88).Carrying(new Spinner(-240));
    private readonly Button browserButton;
    private readonly SceneObject failure = Kit.Group(
        Kit.Icon("Cloud", 180).AtY(80).With(Kit.Icon("Warning", 80).Right().Bottom(10)),
        Kit.Paragraph(Text.PageUnavailable, 30).OnPaper().FillWidth(40).AtY(-60));

    private Task<WebReply>? loading;

    public WebView()
    {
        page = Kit.ScrollList(out blocks, gap: 12).Fill(8, 8, 8, 16);
        browserButton = Kit.Button(ButtonStyle.Neutral, () => Web.Open(Address),
            Kit.Row(12, Kit.Icon("Language", 52), Kit.Label(Text.OpenInBrowser, 30)));
        view = Kit.Group(
            background,
            Kit.Paper(page, spinner.Hidden(), failure.Hidden()).Fill(18, 18, 18, 130),
            browserButton.Width(400).Bottom(24));
        Kit.Group(view.Hidden()).Named("Web View").Carrying(this);
    }

    public string Address { get; private set; } = "";

    public bool IsLoading => loading != null;

    /// <param name="transparent">What lies behind the view shows round the page.</param>
    public void Init(bool transparent) => background.Enabled = !transparent;

    /// <summary>The distances from the edges of the screen, in design units.</summary>
    public void SetMargins(float left, float top, float right, float bottom) => Rect.Stretch(left, top, right, bottom);

    public void SetVisibility(bool visible) => view.Active = visible;

    /// <summary>Replaces the page. A page that is still on its way is never shown.</summary>
    public void LoadURL(string address)
    {
        Address = address;
        loading = Web.Get(address);
        browserButton.Interactable = address.Length > 0;
        blocks.DestroyChildren();
        failure.Active = false;
        spinner.Owner.Active = true;
    }

    protected override void OnFrame()
    {
        if (loading is not { IsCompleted: true } finished)
            return;

        loading = null;
        spinner.Owner.Active = false;
        foreach (var block in PageText.Read(finished.Result.Text))
            AddBlock(block);
        failure.Active = blocks.Children.Count == 0;
        page.ScrollToStart();
    }

    // Outlined text clogs on a light page, so headings are set plain, in colours deep enough to read on cream.
    private static readonly Color TitleOnPaper = Color.Hex(0x8a4310);
    private static readonly Color HeadingOnPaper = Color.Hex(0x1f63a8);

    private void AddBlock(PageText block)
    {
        var label = block.HeadingLevel switch
        {
            0 => Kit.Paragraph(block.Text, 28).OnPaper().Aligned(TextAlign.Left),
            1 => Kit.Paragraph(block.Text, 46).OnPaper().Tinted(TitleOnPaper),
            _ => Kit.Paragraph(block.Text, 32).OnPaper().Tinted(HeadingOnPaper).Aligned(TextAlign.Left),
        };
        if (block.HeadingLevel > 0)
            blocks.With(Kit.Spacer(6));
        if (block.HeadingLevel == 2 && blocks.Children.Count > 1)
            blocks.With(Kit.Solid(Palette.Brown.WithAlpha(0.18f)).FillWidth(28).Height(3), Kit.Spacer(6));
        label.AsTyped().FillWidth(30).Into(blocks);
    }
}
