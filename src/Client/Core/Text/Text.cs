namespace Timberkeep.Core;

/// <summary>
/// Names of the string-table ids that code refers to, one file a topic. A text that takes arguments is quoted beside its id.
/// </summary>
public static partial class Text
{
    /// <inheritdoc cref="StringTableExtension.GetString"/>
    public static string Get(int id) => TableManager.StringTable.GetString(id);

    /// <summary>A text in the current language with its placeholders filled.</summary>
    public static string Format(int id, params ReadOnlySpan<object?> arguments) => string.Format(Get(id), arguments);
}
