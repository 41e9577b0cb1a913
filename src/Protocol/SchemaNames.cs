using System.Collections.Frozen;
using System.Reflection;
using Google.Protobuf.Reflection;

namespace Timberkeep.Protocol;

/// <summary>
/// Names enum values as the schemas spell them. The generator respells some (<c>InvalidTowerID</c> becomes
/// <c>InvalidTowerId</c>), so <c>ToString</c> is wrong wherever a result is logged or shown.
/// </summary>
public static class SchemaNames
{
    /// <summary>The value's name in its schema, or its number when the schema does not name it.</summary>
    public static string SchemaName<T>(this T value) where T : struct, Enum =>
        Names<T>.ByValue.TryGetValue(value, out var name) ? name : value.ToString("D");

    private static class Names<T> where T : struct, Enum
    {
        public static readonly FrozenDictionary<T, string> ByValue = typeof(T)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToFrozenDictionary(
                field => (T)field.GetValue(null)!,
                field => field.GetCustomAttribute<OriginalNameAttribute>()?.Name ?? field.Name);
    }
}
