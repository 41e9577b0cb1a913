namespace Timberkeep.Engine;

/// <summary>
/// A lock that urgent takers get before patient ones: a patient taker waits while any urgent taker is waiting or inside, so
/// that an urgent one waits for at most the patient work already inside.
/// </summary>
internal sealed class PriorityGate
{
    private readonly Lock gate = new();
    private int urgent;

    public Held Enter(bool urgently)
    {
        if (urgently)
            Interlocked.Increment(ref urgent);
        else
        {
            while (Volatile.Read(ref urgent) > 0)
                Thread.Sleep(1);
        }

        gate.Enter();
        return new Held(this, urgently);
    }

    internal readonly struct Held(PriorityGate owner, bool urgently) : IDisposable
    {
        public void Dispose()
        {
            owner.gate.Exit();
            if (urgently)
                Interlocked.Decrement(ref owner.urgent);
        }
    }
}
