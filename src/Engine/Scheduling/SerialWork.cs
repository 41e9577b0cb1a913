namespace Timberkeep.Engine;

/// <summary>Work for the thread pool that runs one piece at a time, in the order given. Safe to use from any thread.</summary>
internal sealed class SerialWork
{
    private readonly Lock gate = new();
    private Task last = Task.CompletedTask;

    /// <summary>Starts the work once all that came before it has ended, whether or not that failed.</summary>
    public Task Add(Action work)
    {
        lock (gate)
            return last = last.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }
}
