namespace Timberkeep.Battle;

/// <summary>Plays a curve, forward or backward, into <see cref="Value"/> and a callback.</summary>
public sealed class AniCurveEvaluator : Component
{
    private Routine? evaluation;

    public Curve ValueCurve { get; set; } = Curve.Linear;

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    public float Value { get; private set; }

    /// <summary>Starts afresh. A value that is 0 already is not played backward.</summary>
    public void StartEvaluator(Action<float>? callback, bool reverse)
    {
        evaluation?.Stop();
        if (reverse && Value == 0)
            return;

        Value = reverse ? 1 : 0;
        evaluation = Run(Evaluate(callback, reverse));
    }

    private IEnumerator<Wait> Evaluate(Action<float>? callback, bool reverse)
    {
        var start = Clock.Now;
        var elapsed = 0f;
        while (Duration > elapsed)
        {
            elapsed = (float)(Clock.Now - start);
            if (Clock.Scale > 0)
            {
                var time = elapsed / (Duration * Clock.Scale);
                Value = ValueCurve.Evaluate(reverse ? 1 - time : time);
                callback?.Invoke(Value);
            }

            yield return Wait.Frame;
        }
    }
}
