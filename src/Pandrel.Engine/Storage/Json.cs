using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pandrel.Engine;

/// <summary>JSON text to and from records (by their public fields) and nested maps and lists. Any thread.</summary>
public static partial class Json
{
    private static readonly JsonSerializerOptions Records = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new CellConverter(), new RowsConverterFactory() },
    };

    /// <summary>
    /// None when the text is not such a record. A field that the text lacks keeps its initial value, and in an array
    /// of records an element that does not read is logged and left out.
    /// </summary>
    public static object? Read(string text, Type type) =>
        Attempt(() => JsonSerializer.Deserialize(text, type, Records));

    /// <inheritdoc cref="Read(string, Type)"/>
    public static T? Read<T>(string text) where T : class => (T?)Read(text, typeof(T));

    /// <summary>
    /// The text as a <c>Dictionary&lt;string, object?&gt;</c>, <c>List&lt;object?&gt;</c>, string, long, double or
    /// bool, nested as it is; none when it is not JSON.
    /// </summary>
    public static object? Parse(string text) => Attempt(() =>
    {
        using var document = JsonDocument.Parse(text);
        return ValueOf(document.RootElement);
    });

    /// <summary>None unless the text is a JSON object.</summary>
    public static Dictionary<string, object?>? ParseMap(string text) => Parse(text) as Dictionary<string, object?>;

    private static T? Attempt<T>(Func<T?> read)
    {
        try
        {
            return read();
        }
        // Half a surrogate pair is reported as one of the latter two, depending on whether it is escaped.
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            return default;
        }
    }

    private static object? ValueOf(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>();
                foreach (var member in element.EnumerateObject()) map[member.Name] = ValueOf(member.Value);
                return map;
            case JsonValueKind.Array:
                return element.EnumerateArray().Select(ValueOf).ToList();
            case JsonValueKind.Number:
                return element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble();
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.True or JsonValueKind.False:
                return element.GetBoolean();
            default:
                return null;
        }
    }

    /// <summary>
    /// Reads any value into a text field, since a spreadsheet exports a blank as null and 500 as a number.
    /// </summary>
    private sealed class CellConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType is JsonTokenType.String or JsonTokenType.Null
                ? reader.GetString() ?? ""
                : JsonElement.ParseValue(ref reader).GetRawText();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }

    private sealed class RowsConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsSZArray && !type.GetElementType()!.IsValueType;

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(RowsConverter<>).MakeGenericType(type.GetElementType()!))!;
    }

    private sealed class RowsConverter<T> : JsonConverter<T[]> where T : class
    {
        public override T[] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("An array was expected.");
            var rows = new List<T>();
            foreach (var (index, element) in JsonElement.ParseValue(ref reader).EnumerateArray().Index())
            {
                if (Attempt(() => element.Deserialize<T>(options)) is { } row) rows.Add(row);
                else Log.Warning($"Row {index + 1} is no {typeof(T).Name} and is skipped.");
            }
            return [.. rows];
        }

        public override void Write(Utf8JsonWriter writer, T[] rows, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<IEnumerable<T>>(writer, rows, options);
    }
}
