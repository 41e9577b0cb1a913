/*
 * Builds a small version table, writes it as JSON into the host's data folder when the component
 * is created, and shows the same rows in a window. Build adds the component first and then reads
 * its Table for the cards, so the window and the file draw on one object. The paragraph under the
 * cards shows the folder that the file goes to.
 */
using System.Text.Json;

namespace Timberkeep.Developer;

/// <summary>Writes a version table into the data folder, to be published where the title scene looks its server up.</summary>
public sealed class TESTOBJECT : Component
{
    public const string SceneName = "VersionTableTool";

    private const string FileName = "VersionTable";
    private const string OlderVersion = "0.5";
    private const int AuthPort = 3001;

    public static void Build(Scene scene)
    {
        var tool = scene.Add(new TESTOBJECT());
        scene.Add(Kit.Canvas("Canvas Version Table", order: 0,
            Kit.Backdrop(),
            Kit.Window(
                $"{FileName}.json",
                onClose: null,
                Kit.Column(14,
                [
                    .. tool.Table.VersionTableList.Select(row => Kit.Card(
                        Kit.Label(row.Version).Tinted(Palette.Gold).Width(140).Left(20),
                        Kit.Label(row.ServerUrl).AsTyped().Width(400).Right(20)).Height(76)),
                    Kit.Paragraph(GameLoop.Current.Host.DataFolder, 22).AsTyped().Tinted(Palette.Muted),
                ]).FillWidth()).Height(380)).Owner);
    }

    /// <summary>
    /// Filled while the component is constructed, so it is ready for OnCreate and for Build. The
    /// running app's version is paired with one host and 0.5 with the older one, both on port 3001.
    /// </summary>
    private VersionTable Table { get; } = new()
    {
        VersionTableList =
        [
            new() { Version = GameLoop.Current.Host.AppVersion, ServerUrl = $"{BuildSettings.Current.VersionTableHost}:{AuthPort}" },
            new() { Version = OlderVersion, ServerUrl = $"{BuildSettings.Current.VersionTableOlderHost}:{AuthPort}" },
        ],
    };

    protected override void OnCreate() => Util.CreateJsonFile(GameLoop.Current.Host.DataFolder, FileName, JsonSerializer.Serialize(Table));

    protected override void OnDestroyed() => Log.Info("Destory");
}
