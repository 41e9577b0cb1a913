namespace Timberkeep.Client.Tests;

public partial class TestGame
{
    /// <summary>Runs timed sequences side by side until all have ended, without letting game time pass.</summary>
    public void Finish(params IEnumerator<Wait>[] sequences)
    {
        var runner = Scenes.Persistent.Add(new Runner());
        var routines = sequences.Select(runner.Run).ToList();
        WaitUntil(() => !routines.Any(routine => routine.IsRunning));
        Log.ThrowIfFailed();
        runner.Owner.Destroy();
    }

    private sealed class Runner : Component;
}
