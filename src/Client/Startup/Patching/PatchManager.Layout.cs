namespace Timberkeep.Startup;

// The display is built by Initialized, so a scene that only downloads a file shows nothing.
public sealed partial class PatchManager
{
    // Over the title's own canvas.
    private const int CanvasOrder = 10;

    public Label? VersionText { get; private set; }
    public Label? DownloadSizeText { get; private set; }
    public Label? DownLoadProgress { get; private set; }
    public UiImage? ProgressImage { get; private set; }

    public string GetSizeText() => DownloadSizeText?.Text ?? "";

    private UiCanvas Layout()
    {
        // The progress stands on a panel of its own, over the title's buttons, which wait for the download.
        var canvas = Kit.Canvas("Canvas Patch", CanvasOrder,
            Kit.Panel(
                Kit.Row(12, Kit.Image("Scenery/Studio").Size(48).Carrying(new Spinner(-160)), Kit.Label(Text.DownloadingContent, 30))
                    .Top(44),
                Kit.Gauge(out var fill, ButtonStyle.Confirm,
                    DownLoadProgress = Kit.Label("", 30),
                    DownloadSizeText = Kit.Label("", 24).Aligned(TextAlign.Right).Width(180).Right(20)).FillWidth(30).Height(52).Bottom(46).Hidden())
                .FillWidth(40).Height(226).Bottom(104).Hidden(),
            VersionText = Kit.Label("", 20).Aligned(TextAlign.Right).Width(190).Right(14).Bottom(8));
        ProgressImage = fill;
        return canvas;
    }

    private void ResetDisplay()
    {
        if (ProgressImage == null)
            Layout().Owner.SetParent(Owner);
        ProgressImage!.FillMode = FillMode.FromLeft;
        ProgressImage.FillAmount = 0;
    }

    private void ShowVersion(string version)
    {
        if (version.Length > 0)
            VersionText?.Text = "ver" + version;
    }

    private void ShowProgress()
    {
        if (ProgressImage == null || maxLoadingCount == 0)
            return;

        var bar = ProgressImage.Owner.Parent!;
        bar.Active = bar.Parent!.Active = true; // and the panel that it stands on
        ProgressImage.FillAmount = loadingCount / maxLoadingCount;
        if (loadingCount > 0)
            DownLoadProgress?.Text = $"{(int)(loadingCount * 100 / maxLoadingCount)}%";
    }
}
