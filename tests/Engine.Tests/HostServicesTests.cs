/*
 * Exercises the services that a host gives a game: stored preferences, size-bounded files, the
 * in-memory log and queued input. The file tests share a temporary folder that each test gets
 * anew, and play a restart by opening a second TestHost on it after the first is disposed.
 */
using Microsoft.Extensions.Logging;
using System.Numerics;

namespace Timberkeep.Engine.Tests;

public sealed class HostServicesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("timberkeep-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Preferences_survive_a_restart_and_a_save_that_was_cut_short()
    {
        using (new TestHost(folder))
            Preferences.Set("Answer", 42);
        // A draft that breaks off in mid-value, as a save cut short would leave it. The next game
        // must read the finished file and not this one.
        File.WriteAllText(Path.Combine(folder, Preferences.FileName + ".new"), "{\"Answer\":\"4");

        using (new TestHost(folder))
            Assert.Equal(42, Preferences.Number("Answer"));
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_logged()
    {
        var path = Path.Combine(folder, Preferences.FileName);
        File.WriteAllText(path, "{ not json");
        using var game = new TestHost(folder);

        Assert.False(Preferences.Has("Answer"));
        Assert.Equal("{ not json", File.ReadAllText(path + ".damaged"));
        Assert.True(game.Log.Mentions("damaged"));
    }

    [Fact]
    public void A_bounded_file_keeps_the_newest_lines_within_twice_its_limit()
    {
        var path = Path.Combine(folder, "lines.log");
        using (var file = new BoundedFile(path, maxBytes: 100))
        {
            for (var i = 0; i < 500; i++)
                file.AppendLine($"line {i}");
        }

        Assert.Equal("line 499", File.ReadLines(path).Last());
        // The 500 lines come to about 4,400 bytes. The sum takes in the whole folder, so older
        // lines moved to another file count towards the limit of 200 too.
        Assert.InRange(Directory.GetFiles(folder).Sum(name => new FileInfo(name).Length), 1, 200);
    }

    [Fact]
    public void A_memory_log_keeps_its_newest_entries_and_still_throws_the_oldest_failure()
    {
        var log = new MemoryLog { Capacity = 3 };
        log.LogCritical("broken");
        for (var i = 0; i < 10; i++)
            log.LogInformation("line {Number}", i);

        Assert.Equal(["line 7", "line 8", "line 9"], log.Entries.Select(entry => entry.Message));
        // The critical entry was pushed out by the ten that followed, so the failure must be held
        // apart from the entries.
        Assert.Equal("broken", Assert.Throws<InvalidOperationException>(log.ThrowIfFailed).Message);
    }

    [Fact]
    public void A_memory_log_fails_on_what_it_is_told_to_within_a_scope_and_on_its_own_thread_alone()
    {
        var log = new MemoryLog { AlsoFails = entry => entry.Level == LogLevel.Error && entry.Scope is "applying" };
        log.LogError("before");
        using (log.BeginScope("applying"))
        {
            // Logged while the scope is open, but on a thread that never entered it. Were it
            // counted, it would be the oldest failure and be thrown in place of "within".
            var other = new Thread(() => log.LogError("elsewhere"));
            other.Start();
            other.Join();
            log.LogWarning("a warning");
            log.LogError("within");
        }

        log.LogError("after");

        Assert.Equal("within", Assert.Throws<InvalidOperationException>(log.ThrowIfFailed).Message);
        // Throwing uses the failure up, so a second call passes; it also shows that "after" was
        // not counted.
        log.ThrowIfFailed();
    }

    [Fact]
    public void Clicks_shorter_than_a_frame_are_all_seen()
    {
        using var game = new TestHost();
        for (var i = 0; i < 20; i++)
        {
            // The x position numbers the click, so the list below shows any that was lost, doubled
            // or out of order.
            Input.Push(new InputEvent(InputKind.PointerDown, new Vector2(i, 0)));
            Input.Push(new InputEvent(InputKind.PointerUp, new Vector2(i, 0)));
        }

        List<int> pressedAt = [];
        // All 40 events are queued before the first step, and the loop has to spread them over
        // frames so that no release hides its press.
        while (Input.HasBacklog)
        {
            game.Step();
            if (Input.PointerPressed)
                pressedAt.Add((int)Input.PointerPosition.X);
        }

        Assert.Equal(Enumerable.Range(0, 20), pressedAt);
    }
}
