using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvandel.Game;

/// <summary>
/// JSON documents as plain values: objects are <c>Dictionary&lt;string, object?&gt;</c>, arrays
/// <c>List&lt;object?&gt;</c>, and leaves are string, long (a number without a point or exponent that
/// fits), double (any other number), bool or null. Written back the same way, culture-free, so a
/// document read and written again is unchanged.
/// </summary>
public static class JsonText
{
    static readonly JsonWriterOptions writerOptions = new()
    {
        // Names in every script stay as they are; quotes, backslashes and control characters are escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Reads one JSON value; raises <see cref="JsonException"/> for text that is not JSON.</summary>
    public static object? Parse(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        if (!reader.Read()) throw new JsonException("Empty document.");
        var value = ReadValue(ref reader);
        if (reader.Read()) throw new JsonException("Text after the document.");
        return value;
    }

    static object? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var dict = new Dictionary<string, object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    dict[key] = ReadValue(ref reader);
                }
                return dict;
            case JsonTokenType.StartArray:
                var list = new List<object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    list.Add(ReadValue(ref reader));
                return list;
            case JsonTokenType.String: return reader.GetString();
            case JsonTokenType.Number: return ReadNumber(ref reader);
            case JsonTokenType.True: return true;
            case JsonTokenType.False: return false;
            case JsonTokenType.Null: return null;
            default: throw new JsonException($"Unexpected {reader.TokenType}.");
        }
    }

    static object ReadNumber(ref Utf8JsonReader reader)
    {
        // "12" is a whole number; "12.0", "1e3" and digits beyond 64 bits are reals. The reader works
        // on one buffer, so the number's text is always a single span.
        if (reader.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0 && reader.TryGetInt64(out var l)) return l;
        return reader.GetDouble();
    }

    public static string Write(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
            WriteValue(writer, value);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case double d: WriteReal(w, d, d.ToString("R", CultureInfo.InvariantCulture)); break;
            case float f: WriteReal(w, f, f.ToString("R", CultureInfo.InvariantCulture)); break;
            case decimal m: w.WriteNumberValue(m); break;
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); break;
            case sbyte or byte or short or ushort or int or uint or long:
                w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong u: w.WriteNumberValue(u); break;
            case IDictionary dict:
                w.WriteStartObject();
                foreach (DictionaryEntry entry in dict)
                {
                    w.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    WriteValue(w, entry.Value);
                }
                w.WriteEndObject();
                break;
            case IEnumerable items:
                w.WriteStartArray();
                foreach (var item in items)
                    WriteValue(w, item);
                w.WriteEndArray();
                break;
            default: w.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }

    static void WriteReal(Utf8JsonWriter w, double d, string text)
    {
        // JSON has no infinity or NaN; a real that is whole keeps its point so it reads back as a real.
        if (!double.IsFinite(d)) { w.WriteNullValue(); return; }
        if (text.AsSpan().IndexOfAny('.', 'E', 'e') < 0) text += ".0";
        w.WriteRawValue(text, skipInputValidation: true);
    }
}
