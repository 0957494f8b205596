/*
 * Turns a parameter dictionary into JSON text by walking it recursively and picking each value's
 * form by its runtime type. For example, a = NaN and b = [1, true] give {"a":null,"b":[1,true]}.
 */
using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pandrel.Game;

/// <summary>Writes an event's parameters as compact JSON, without the serialiser's cost at start-up.</summary>
internal static class ParameterWriter
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string ToJson(Dictionary<string, object?> parameters)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so the using must end
        // before WrittenSpan is read.
        using (var json = new Utf8JsonWriter(bytes, Options)) Write(json, parameters);
        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            // JSON has no way to write an infinity or a NaN.
            case null:
            // These guarded cases must stay above the plain float and double ones, because the
            // number writer throws on a value that is not finite.
            case float single when !float.IsFinite(single):
            case double number when !double.IsFinite(number): json.WriteNullValue(); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int whole: json.WriteNumberValue(whole); break;
            case long whole: json.WriteNumberValue(whole); break;
            case float single: json.WriteNumberValue(single); break;
            case double number: json.WriteNumberValue(number); break;
            case IDictionary members:
                json.WriteStartObject();
                foreach (DictionaryEntry member in members)
                {
                    // Keys must be strings at each level, or the cast throws.
                    json.WritePropertyName((string)member.Key);
                    Write(json, member.Value);
                }

                json.WriteEndObject();
                break;
            case IList items:
                json.WriteStartArray();
                foreach (var item in items) Write(json, item);
                json.WriteEndArray();
                break;
            // Strings land here, as does any type not listed above: a decimal 5 is written as "5",
            // in quotes.
            default: json.WriteStringValue(value.ToString()); break;
        }
    }
}
