using System.Diagnostics;

namespace Timberkeep.Engine.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void A_change_returns_before_its_save_reaches_the_disk_and_the_game_waits_for_the_save_as_it_ends()
    {
        var folder = Directory.CreateTempSubdirectory("timberkeep-").FullName;
        try
        {
            // A pipe where the save's draft goes: the save cannot be written until somebody reads it.
            var draft = Path.Combine(folder, Preferences.FileName + ".new");
            using (var made = Process.Start("mkfifo", draft))
                made.WaitForExit();

            var game = new TestHost(folder);
            var change = OnThread(game, () => Preferences.Set("Answer", 42));
            Assert.True(change.Join(TimeSpan.FromSeconds(30)), "The change waited for its save.");

            var end = OnThread(game, game.Dispose);
            Assert.False(end.Join(TimeSpan.FromMilliseconds(200)), "The game ended before its save was written.");
            Assert.Contains("\"Answer\":\"42\"", File.ReadAllText(draft));
            Assert.True(end.Join(TimeSpan.FromSeconds(30)), "The game never ended.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Off the test's thread, so that a step that blocks fails the test instead of holding it.
    private static Thread OnThread(TestHost game, Action step)
    {
        var thread = new Thread(() =>
        {
            game.Loop.MakeCurrent();
            step();
        })
        { IsBackground = true };
        thread.Start();
        return thread;
    }
}
