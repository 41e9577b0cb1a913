namespace Timberkeep.Core;

public static class Vector3Extentions
{
    /// <summary>Whether the points differ by strictly less than <paramref name="epsilon"/> along every axis.</summary>
    public static bool CompaerEpsilon(this Vector3 source, Vector3 destination, float epsilon) =>
        Vector3.LessThanAll(Vector3.Abs(source - destination), new Vector3(epsilon));
}
