using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Timberkeep.Engine.Tests;

public sealed class FileLogTests : IDisposable
{
    private const int Lines = 2000;

    private readonly string folder = Directory.CreateTempSubdirectory("timberkeep-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string> Ends => ["flushed", "closed"];

    // Written by a thread of their own, the lines are all in the file, in order, once the log is flushed, as after a crash, or
    // closed, as at the end; a line logged after that is written all the same.
    [Theory]
    [MemberData(nameof(Ends))]
    public void Every_line_logged_is_in_the_file_in_order_once_the_log_is_flushed_or_closed(string end)
    {
        var path = Path.Combine(folder, "game.log");
        using var file = new BoundedFile(path, maxBytes: 1 << 22);
        var log = new FileLog(file, new FakeTimeProvider());
        for (var i = 0; i < Lines; i++)
            log.LogInformation("line {Number}", i);

        if (end == "flushed")
            log.Flush();
        else
            log.Dispose();
        var numbers = File.ReadLines(path).Select(line => int.Parse(line[(line.LastIndexOf(' ') + 1)..])).ToList();
        log.LogWarning("after");
        log.Dispose();

        Assert.Equal(Enumerable.Range(0, Lines), numbers);
        Assert.EndsWith("after", File.ReadLines(path).Last());
    }
}
