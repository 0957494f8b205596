/*
 * Turns a value into JSON text by walking it and choosing a form by its runtime type. Write
 * collects UTF-8 bytes in a buffer, and WriteValue calls itself for the contents of maps and
 * lists. A value without a case of its own, such as a record, goes to the serializer with the same
 * options that reading uses.
 */
using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Json;

namespace Pandrel.Engine;

public static partial class Json
{
    /// <summary>
    /// Outside a record, a member of an enumeration is written as its name, and a number that is not finite as null.
    /// </summary>
    public static string Write(object? value, bool indented = false)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // The block must end before the buffer is read, since disposing the writer flushes what it
        // still holds.
        using (var json = new Utf8JsonWriter(bytes, new() { Encoder = Records.Encoder, Indented = indented }))
            WriteValue(json, value);
        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
            // These guards must stay above the plain float and double cases, because
            // WriteNumberValue throws on NaN and infinities.
            case float single when !float.IsFinite(single):
            case double number when !double.IsFinite(number): json.WriteNullValue(); break;
            case string or Enum: json.WriteStringValue(value.ToString()); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int whole: json.WriteNumberValue(whole); break;
            case long whole: json.WriteNumberValue(whole); break;
            case float single: json.WriteNumberValue(single); break;
            case double number: json.WriteNumberValue(number); break;
            case IDictionary members:
                json.WriteStartObject();
                foreach (DictionaryEntry member in members)
                {
                    // A key that is not a string fails this cast and throws.
                    json.WritePropertyName((string)member.Key);
                    WriteValue(json, member.Value);
                }
                json.WriteEndObject();
                break;
            case IList items:
                json.WriteStartArray();
                foreach (var item in items) WriteValue(json, item);
                json.WriteEndArray();
                break;
            default: JsonSerializer.Serialize(json, value, Records); break;
        }
    }
}
