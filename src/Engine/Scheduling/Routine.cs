/*
 * Runs nested iterators without recursion: inner steps are entered at once, with the outer
 * iterator kept on a stack, while any other wait is stored and polled on each step until it is
 * over.
 */
namespace Timberkeep.Engine;

/// <summary>A timed sequence, written as an iterator that yields what it waits for. See <see cref="Component.Run(IEnumerator{Wait})"/>.</summary>
public sealed class Routine : Activity
{
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    protected override bool OnBegin() => Resume();

    protected override bool OnStep() => !wait.IsOver || Resume();

    private bool Resume()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                // Finished inner steps hand back to their caller within the same call; running out
                // ends the routine only at the outermost level.
                if (callers is not { Count: > 0 })
                    return false;
                steps = callers.Pop();
            }
            else if (steps.Current.Steps is { } inner)
            {
                (callers ??= []).Push(steps);
                steps = inner;
            }
            else
            {
                wait = steps.Current;
                return true;
            }
        }

        return false;
    }
}
