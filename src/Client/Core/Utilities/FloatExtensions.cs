namespace Timberkeep.Core;

public static class FloatExtensions
{
    /// <summary>Whether the values differ by strictly less than <paramref name="epsilon"/>.</summary>
    public static bool CompaerEpsilon(this float source, float destination, float epsilon) => MathF.Abs(source - destination) < epsilon;
}
