namespace Timberkeep.Battle;

/// <summary>A number that runs evenly from one value to another over some seconds.</summary>
public sealed class NumberCounter(int _source, int _dest, float _duration)
{
    private readonly double tickNumber = Math.Abs((double)_dest - _source) / _duration;

    // A float would stall on a small step from a balance of many millions.
    private double startNumber = _source;

    /// <summary>Set by the first update after the destination has been reached.</summary>
    public bool Complete { get; private set; }

    public double Current => startNumber;

    public int DestNumber { get; } = _dest;

    public void CustomUpdate(float _deltaTime)
    {
        var gap = DestNumber - startNumber;
        var step = tickNumber * _deltaTime;
        if (gap == 0)
            Complete = true;
        else
            startNumber = step < Math.Abs(gap) ? startNumber + Math.CopySign(step, gap) : DestNumber;
    }
}
