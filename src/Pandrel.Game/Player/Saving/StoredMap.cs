namespace Pandrel.Game;

/// <summary>Reads a stored JSON object. A value of the wrong kind, or out of range, counts as missing.</summary>
internal readonly struct StoredMap(Dictionary<string, object?> map)
{
    /// <summary>The start of the year 9000 in Unix seconds: any later, and date arithmetic could overflow.</summary>
    private const long LastSecond = 221_845_392_000;

    public bool Has(string key) => map.ContainsKey(key);

    public int Int(string key, int otherwise = 0) => (int)(Whole(key, int.MinValue, int.MaxValue) ?? otherwise);

    public int Count(string key) => Math.Max(Int(key), 0);

    public long Seconds(string key, long otherwise = 0) => Whole(key, 0, LastSecond) ?? otherwise;

    public long Milliseconds(string key) => Whole(key, 0, LastSecond * 1000) ?? 0;

    public float Float(string key) => Number(key) is { } number && float.IsFinite((float)number) ? (float)number : 0;

    public bool Bool(string key) => map.GetValueOrDefault(key) is true;

    public string? Text(string key) => map.GetValueOrDefault(key) as string;

    private long? Whole(string key, long min, long max) =>
        Number(key) is { } number && number >= min && number <= max ? (long)number : null;

    /// <summary>A key that is present and null is zero, whatever its default.</summary>
    private double? Number(string key) => !map.TryGetValue(key, out var value) ? null : value switch
    {
        null => 0,
        int number => number,
        long number => number,
        float number => number,
        double number => number,
        _ => null,
    };
}
