/*
 * Runs the FTP operations against a real local server and compares their results with the files on
 * disk. The server is shared by the tests of the class, so each test gets its own folder there;
 * Remote names a path in that folder and Local one in the game's data folder. Uploads and
 * downloads are stepped routines that game.Finish runs to the end, while the other operations
 * return when done. Fails checks for both the exception and the released connection.
 */
using FluentFTP.Exceptions;

namespace Timberkeep.Client.Tests.Net;

public sealed class FtpTests : IClassFixture<FtpServer>, IDisposable
{
    private readonly TestGame game = new();
    private readonly string folder;
    private readonly Ftp ftp;

    public FtpTests(FtpServer server)
    {
        // A fresh name keeps tests from seeing each other's files, and its space puts one into the
        // address of each operation.
        var name = $"site {Guid.NewGuid()}";
        folder = Directory.CreateDirectory(Path.Combine(server.Home, name)).FullName;
        ftp = new Ftp($"ftp://127.0.0.1:{server.Port}/{name}", FtpServer.User, FtpServer.Password);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_file_goes_up_is_renamed_comes_down_unchanged_and_is_deleted()
    {
        // The local target already holds 400,000 bytes, more than the 300,001 that come down, so a
        // download that did not shorten the file would leave a tail and fail the comparison. The
        // fixed seed repeats the same contents on each run.
        var contents = new byte[300_001];
        new Random(1).NextBytes(contents);
        File.WriteAllBytes(Local("up"), contents);
        File.WriteAllBytes(Local("down"), new byte[400_000]);

        // Creating a directory that already exists must succeed, and so must a path with a
        // trailing slash.
        FtpConnection.CreateDirectory(ftp, "maps");
        FtpConnection.CreateDirectory(ftp, "maps");
        FtpConnection.CreateDirectory(ftp, "maps/new maps/");
        game.Finish(FtpConnection.Upload(ftp, Local("up"), "maps/new maps/숲 #1.bin"));
        // The new name is given without a folder, and the file stays in the one it was in. The
        // characters #, % and space have a meaning in addresses and must arrive as plain parts of
        // the name.
        FtpConnection.Rename(ftp, "maps/new maps/숲 #1.bin", "100% forest");
        Assert.Equal(contents, File.ReadAllBytes(Remote("maps/new maps/100% forest")));

        game.Finish(FtpConnection.Download(ftp, Local("down"), "maps/new maps/100% forest"));
        Assert.Equal(contents, File.ReadAllBytes(Local("down")));

        FtpConnection.Delete(ftp, "maps/new maps/100% forest");
        Assert.Empty(Directory.GetFiles(Remote("maps/new maps")));
    }

    [Fact]
    public void Listings_sizes_and_times_tell_what_is_there()
    {
        // 3,221,225,472 bytes, more than an int can hold, so sizes must be carried as long. The
        // file only has its length set and no contents written.
        const long ThreeGigabytes = 3L << 30;
        var changed = new DateTime(2026, 3, 10, 20, 30, 15, DateTimeKind.Utc);
        Directory.CreateDirectory(Remote("empty"));
        using (var sparse = File.Create(Remote("big  a|b")))
            sparse.SetLength(ThreeGigabytes);
        File.SetLastWriteTimeUtc(Remote("big  a|b"), changed);

        Assert.Equal(["big  a|b", "empty"], FtpConnection.GetListDirectory(ftp, "").Order());
        Assert.Empty(FtpConnection.GetListDirectory(ftp, "empty"));
        Assert.Empty(FtpConnection.GetListDirectoryDetails(ftp, "empty"));
        var details = FtpConnection.GetListDirectoryDetails(ftp, "").OrderBy(entry => entry.Name).ToList();
        // What size a server reports for a directory is its own affair, so that value is taken
        // from the answer itself and not tested.
        Assert.Equal([new(false, "big  a|b", ThreeGigabytes), new(true, "empty", details[1].Size)], details);
        Assert.True(FtpConnection.IsExistDirectoryOrFile(ftp, "", "empty"));
        // Only a whole name counts as a match: "big" is merely the beginning of an existing one.
        Assert.False(FtpConnection.IsExistDirectoryOrFile(ftp, "", "big"));
        Assert.Equal(ThreeGigabytes, FtpConnection.GetFileSize(ftp, "big  a|b"));
        Assert.Equal(changed, FtpConnection.GetFileCreatedDateTime(ftp, "big  a|b", isKorean: false));
        // Korean time is nine hours ahead of UTC, so 20:30:15 on 10 March becomes 05:30:15 on 11
        // March.
        Assert.Equal(changed.AddHours(9), FtpConnection.GetFileCreatedDateTime(ftp, "big  a|b", isKorean: true));
    }

    /// <summary>
    /// The arrow cuts off a target only when the line begins with the l of a link; in an ordinary
    /// file it belongs to the name.
    /// </summary>
    [Theory]
    [InlineData("total 8", null)]
    [InlineData("lrwxrwxrwx 1 ann staff 6 Mar 10 09:00 latest -> v1.1.0", "latest")]
    [InlineData("-rw-r--r--   1 ann  staff   6 Mar 10  2025  a -> b", "a -> b")]
    public void A_short_line_is_skipped_and_a_link_goes_by_its_own_name(string line, string? name) =>
        Assert.Equal(name, FtpConnection.FileInfo.Parse(line)?.Name);

    [Fact]
    public void A_failure_is_passed_on_with_the_connection_closed_and_no_file_harmed()
    {
        File.WriteAllText(Remote("kept"), "remote");
        File.WriteAllText(Local("kept"), "local");

        // Transfers are iterators, which do nothing until stepped; the first MoveNext must already
        // bring the failure.
        Fails<FtpCommandException>(() => FtpConnection.Download(ftp, Local("kept"), "missing").MoveNext());
        Fails<FileNotFoundException>(() => FtpConnection.Upload(ftp, Local("missing"), "kept").MoveNext());
        Fails<FtpCommandException>(() => FtpConnection.Upload(ftp, Local("kept"), "missing/file").MoveNext());
        Fails<FtpCommandException>(() => FtpConnection.Rename(ftp, "missing", "kept"));
        Fails<FtpCommandException>(() => FtpConnection.GetFileSize(ftp, "missing"));
        Fails<FtpCommandException>(() => FtpConnection.GetListDirectory(ftp, "missing"));
        // A line break ends an FTP command, so the rest of such a name would be read as a command
        // of its own. It must be refused before that, and the file must still be there at the end.
        Fails<ArgumentException>(() => FtpConnection.GetFileSize(ftp, "kept\r\nDELE kept"));
        Fails<ArgumentException>(() => FtpConnection.Rename(ftp, "kept", "new\nDELE kept"));

        Assert.Equal(("remote", "local"), (File.ReadAllText(Remote("kept")), File.ReadAllText(Local("kept"))));
    }

    [Fact]
    public void A_transfer_that_was_cut_short_is_a_failure()
    {
        // With 1 GiB to send and ten bytes read, the transfer is far from finished when Complete
        // is called, so it must throw and not report success.
        using (var sparse = File.Create(Remote("big")))
            sparse.SetLength(1L << 30);
        using (ftp)
        {
            ftp.Connect("big", FtpMethod.Download);
            ftp.Stream!.ReadExactly(new byte[10]);

            Assert.Throws<FtpCommandException>(ftp.Request!.Complete);
        }
    }

    [Fact]
    public void A_refused_password_is_told_to_nobody()
    {
        var error = Assert.Throws<FtpAuthenticationException>(() => FtpConnection.Delete(new Ftp(ftp.Address, "ann", "hunter2"), "file"));

        // The full text of the exception includes its inner exceptions, so the password must be
        // missing from those as well.
        Assert.DoesNotContain("hunter2", error.ToString());
        Assert.False(game.Log.Mentions("hunter2"));
    }

    private string Local(string name) => Path.Combine(game.DataFolder, name);

    private string Remote(string name) => Path.Combine(folder, name);

    private void Fails<T>(Action operation)
        where T : Exception
    {
        Assert.Throws<T>(operation);
        // An empty Request after the exception shows that the operation let go of its connection,
        // and the next call can start on the same Ftp object.
        Assert.Null(ftp.Request);
    }
}
