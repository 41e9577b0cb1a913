/*
 * Turns table text into rows and back with one set of options, so that what Write produces Parse
 * can read. Table.Load calls Parse and wraps its JsonException in a TableLoadException.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Timberkeep.Rules;

/// <summary>The file format of the tables: a JSON array of row objects.</summary>
public static class TableJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new NullAsEmptyText() },
    };

    /// <exception cref="JsonException">The text is not an array of such rows.</exception>
    public static List<T> Parse<T>(string text)
    {
        List<T>? rows = JsonSerializer.Deserialize<List<T>>(text, Options);
        // Both the text "null" and an array such as [null] deserialize without error, so they are
        // refused here, before indexing reads row.ID.
        return rows is null || rows.Exists(row => row is null) ? throw new JsonException("Expected an array of rows.") : rows;
    }

    public static string Write<T>(IEnumerable<T> rows) => JsonSerializer.Serialize(rows, Options);

    private sealed class NullAsEmptyText : JsonConverter<string>
    {
        /// <summary>
        /// Without this the serializer would assign a JSON null itself, bypassing Read and
        /// overwriting a member's "" default.
        /// </summary>
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }
}
