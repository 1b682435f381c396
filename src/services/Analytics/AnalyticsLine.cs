using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvandel.Services;

/// <summary>One line of the analytics file: {"t", "kind", "name", "params"}, culture-free, ending in a newline.</summary>
static class AnalyticsLine
{
    static readonly JsonWriterOptions options = new()
    {
        // Names and texts in every script stay readable; quotes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>A parameter whose value is null is left out.</summary>
    public static byte[] Format(DateTimeOffset time, string kind, string name, IEnumerable<(string Name, object? Value)> parameters)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer, options))
        {
            w.WriteStartObject();
            w.WriteString("t", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("kind", kind);
            w.WriteString("name", name);
            w.WriteStartObject("params");
            foreach (var (key, value) in parameters)
            {
                if (value == null) continue;
                w.WritePropertyName(key);
                WriteValue(w, value);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    static void WriteValue(Utf8JsonWriter w, object value)
    {
        switch (value)
        {
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case long l: w.WriteNumberValue(l); break;
            case int i: w.WriteNumberValue(i); break;
            // JSON has no infinity or NaN.
            case double d when !double.IsFinite(d): w.WriteNullValue(); break;
            case double d: w.WriteNumberValue(d); break;
            default: w.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
