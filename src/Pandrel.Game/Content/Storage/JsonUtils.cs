namespace Pandrel.Game;

/// <summary>JSON arrays, read and written through an envelope. The readers give none for any other text.</summary>
public static class JsonUtils
{
    /// <summary>Reads a bare array.</summary>
    public static T[]? ArrayFromJson<T>(string json) => FromJsonString<T>($"{{ \"Items\": {json}}}");

    /// <summary>Reads an array that is already in its envelope.</summary>
    public static T[]? FromJsonString<T>(string json) => Json.Read<Wrapper<T>>(json)?.Items;

    public static string ArrayToJsonString<T>(T[] array, bool prettyPrint = false) =>
        Json.Write(new Wrapper<T> { Items = array }, prettyPrint);

    public static string ToJson(object? value) => Json.Write(value);

    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}
