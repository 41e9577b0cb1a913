/*
 * Checks how settings are read from a JSON file in each of several folders, where later folders
 * override earlier ones. FolderWith writes each file into a fresh subfolder of one temporary root,
 * which Dispose deletes.
 */
namespace Timberkeep.Client.Tests;

public sealed class BuildSettingsTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("timberkeep-settings");

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void The_shipped_file_spells_out_the_defaults()
    {
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName)));
        // A default changed in the code must be changed in the shipped file too, or this fails.
        Assert.Equal(new BuildSettings(), BuildSettings.Load(AppContext.BaseDirectory));
    }

    [Fact]
    public void A_later_file_overrides_only_what_it_names()
    {
        var program = FolderWith("""{ "URL": "a:1", "ChangeToken": "x", "TermsUrl": { "Korean": "ko", "English": "en" } }""");
        // The comment and the trailing comma must be accepted. TermsUrl merges by language, so
        // Korean keeps "ko" from the first file.
        var data = FolderWith("""{ "URL": "b:2", /* mine */ "TermsUrl": { "English": "other" }, }""");

        // The absent folder in the middle must be passed over without an error.
        var settings = BuildSettings.Load(program, Path.Combine(root.FullName, "absent"), data);

        Assert.Equal(new BuildSettings { URL = "b:2", ChangeToken = "x", TermsUrl = new("ko", "other") }, settings);
    }

    [Theory]
    [InlineData("{ \"URL\": ")]
    [InlineData("[]")]
    [InlineData("{ \"UsingSever\": false }")]
    [InlineData("{ \"UsingServer\": \"no\" }")]
    [InlineData("{ \"URL\": null }")]
    [InlineData("{ \"URL\": \"a\", \"URL\": \"b\" }")]
    public void A_bad_file_is_reported_by_name(string json)
    {
        var folder = FolderWith(json);

        var error = Assert.Throws<InvalidDataException>(() => BuildSettings.Load(folder));

        Assert.StartsWith(Path.Combine(folder, BuildSettings.FileName), error.Message);
    }

    private string FolderWith(string json)
    {
        var folder = root.CreateSubdirectory(Path.GetRandomFileName()).FullName;
        File.WriteAllText(Path.Combine(folder, BuildSettings.FileName), json);
        return folder;
    }
}
