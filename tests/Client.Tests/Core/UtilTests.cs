/*
 * Checks independent helpers: cutting server texts, naming platforms, comparing numbers, keeping
 * files, parsing CSV, and setting up materials and pictures. The file tests write into the data
 * folder of the test game, which is made anew for each test; the others work on the values they
 * are given.
 */
using SkiaSharp;

namespace Timberkeep.Client.Tests;

public sealed class UtilTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A closing tag ahead of the opening one is ignored and the first section wins. Without a
    /// closing tag the rest of the text is taken, and without an opening one the result is null.
    /// </summary>
    [Theory]
    [InlineData("<ko>안녕</ko><en>Hi</en>", "Hi")]
    [InlineData("</en><en>Hi</en><en>again</en>", "Hi")]
    [InlineData("<en>Hi<ko>안녕", "Hi<ko>안녕")]
    [InlineData("<ko>안녕</ko>", null)]
    [InlineData(null, null)]
    public void A_language_is_cut_out_of_a_server_text(string? text, string? expected) =>
        Assert.Equal(expected, Util.GetMiddleString(text, "<en>", "</en>"));

    [Theory]
    [InlineData(Platform.Linux, null)]
    [InlineData(Platform.MacOS, "OSX")]
    [InlineData(Platform.IPhone, "iOS")]
    [InlineData(Platform.Web, "WebGL")]
    public void A_platform_is_named_as_its_bundles_are_published(Platform platform, string? name) =>
        Assert.Equal(name, Define.GetPlatformForAssetBundles(platform));

    [Fact]
    public void Flags_need_every_bit_and_comparisons_are_strict()
    {
        // 5 has bits 4 and 1. A mask of 4 is covered, 6 also needs bit 2, and an empty mask is met
        // by anything.
        Assert.Equal((true, false, true), (Util.CheckFlag(5, 4), Util.CheckFlag(5, 6), Util.CheckFlag(5, 0)));
        // A difference of 0.25 is within 0.5, but a difference of exactly 0.5 is not.
        Assert.Equal((true, false), (1f.CompaerEpsilon(1.25f, 0.5f), 1f.CompaerEpsilon(1.5f, 0.5f)));
        Assert.True(Vector3.Zero.CompaerEpsilon(new Vector3(0.4f, -0.4f, 0.4f), 0.5f));
        Assert.False(Vector3.Zero.CompaerEpsilon(new Vector3(0, 0, 0.5f), 0.5f));
        // Only the position along the line from A to B counts: a point 9 above the line still lies
        // between, while one just past B does not.
        Assert.True(Util.IsCbetweenAB(Vector3.Zero, new Vector3(4, 0, 0), new Vector3(1, 9, 0)));
        Assert.False(Util.IsCbetweenAB(Vector3.Zero, new Vector3(4, 0, 0), new Vector3(5, 0, 0)));
    }

    [Fact]
    public void Files_are_saved_replaced_and_deleted_in_the_data_folder()
    {
        Util.SaveAssetFile([1, 2, 3], "Patch/version.txt");
        // The second content is shorter than the first, so a file overwritten without being cut
        // would keep old bytes at its end.
        Util.SaveAssetFile([4], "Patch/version.txt");
        Assert.Equal([4], Util.LoadAssetFile("Patch/version.txt"));

        Util.SaveAssetFile([5], "a.bundle");
        Util.SaveAssetFile([6], "b.bundle");
        // With contains off the full path has to match. With it on, part of the name is enough, as
        // the extension below shows.
        Util.DeleteAssetFile(Define.GetLocalPath() + "a.bundle", contains: false);
        Assert.Equal((false, true), (Util.LoadAssetFile("a.bundle") != null, Util.LoadAssetFile("b.bundle") != null));
        Util.DeleteAssetFile(".bundle", contains: true);
        Assert.Null(Util.LoadAssetFile("b.bundle"));
    }

    [Fact]
    public void A_file_name_cannot_leave_its_folder()
    {
        // The twin's path begins with the same characters as the data folder, so comparing bare
        // text prefixes would take it for a path inside.
        var sibling = $"../{Path.GetFileName(game.DataFolder)}-twin/file";
        // The last name is absolute and is refused although it points into the folder: names must
        // be relative.
        foreach (var name in new[] { "../file", "Patch/../../file", sibling, Path.Combine(game.DataFolder, "file") })
        {
            Assert.Throws<ArgumentException>(() => Util.SaveAssetFile([1], name));
            Assert.Throws<ArgumentException>(() => Util.LoadAssetFile(name));
            Assert.Throws<ArgumentException>(() => Util.CreateJsonFile(game.DataFolder, name, "{}"));
        }
    }

    [Fact]
    public void Csv_cells_are_unquoted_unescaped_and_typed()
    {
        // Rows end in CRLF, CR or LF. The cell beyond the header is dropped, the row with an empty
        // first cell is skipped, and the short last row simply has no "text".
        var records = Util.ParseCsv("id,size,text\r\n1,2.5,\"a, b<br>c\\<c>\",extra\n,skipped\r7,\"1,2\"\n");

        Assert.Equal(2, records.Count);
        // Numbers become int or float. In text, the break tag turns into a newline and the escaped
        // c tag into a comma.
        Assert.Equal(new Dictionary<string, object> { ["id"] = 1, ["size"] = 2.5f, ["text"] = "a, b\nc," }, records[0]);
        Assert.Equal(new Dictionary<string, object> { ["id"] = 7, ["size"] = "1,2" }, records[1]);
    }

    [Fact]
    public void A_new_render_mode_leaves_nothing_of_the_old()
    {
        var material = new Material();
        // Cutout comes first so that a keyword or value it leaves behind would show up after the
        // change to Fade.
        Util.ChangeRenderMode(material, Util.BlendMode.Cutout);
        Util.ChangeRenderMode(material, Util.BlendMode.Fade);

        Assert.Equal(["_ALPHABLEND_ON"], material.Keywords);
        Assert.Equal([5, 10, 0, 3000], [.. material.Integers.Values, material.RenderQueue]);
    }

    [Fact]
    public void Added_pictures_saturate()
    {
        using SKBitmap first = new(1, 1), second = new(1, 1);
        first.Erase(new SKColor(200, 10, 0));
        second.Erase(new SKColor(100, 20, 5));

        Util.AddTexture2D(first, second);

        // Red adds up to 300 and stops at 255, while green and blue give the plain sums 30 and 5.
        // The result is written into the first picture.
        Assert.Equal(new SKColor(255, 30, 5), first.GetPixel(0, 0));
    }
}
