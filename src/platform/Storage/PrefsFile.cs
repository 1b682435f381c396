using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvandel.Platform;

/// <summary>
/// The preference file: one JSON object from key to a whole number or a text, keys in ordinal order
/// so that the same state always gives the same bytes. Numbers are JSON numbers, never culture text.
/// </summary>
internal static class PrefsFile
{
    static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // Names and texts in any script stay readable; quotes, backslashes and controls are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                switch (values[key])
                {
                    case int i: writer.WriteNumber(key, i); break;
                    case string s: writer.WriteString(key, s); break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The values of a whole, well-formed file; null for anything else, so the caller can set it aside.</summary>
    public static Dictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject)
                    return reader.Read() ? null : values;
                var key = reader.GetString()!;
                reader.Read();
                switch (reader.TokenType)
                {
                    case JsonTokenType.Number when reader.TryGetInt32(out var i): values[key] = i; break;
                    case JsonTokenType.String: values[key] = reader.GetString()!; break;
                    default: return null;
                }
            }
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
