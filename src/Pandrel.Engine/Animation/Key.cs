namespace Pandrel.Engine;

/// <summary>A value at a time in seconds, written as a tuple: <c>(0.3f, 1, Ease.OutBack)</c>.</summary>
/// <param name="Ease">Shapes the way from the key before to this one.</param>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

internal static class Keys
{
    /// <summary>
    /// The values on either side of a time, and the eased share of the way between them. Ends are held.
    /// </summary>
    public static (T From, T To, float Share) Around<T>(Key<T>[] keys, float time)
    {
        var (low, high) = (0, keys.Length - 1);
        if (time >= keys[high].Time) return (keys[high].Value, keys[high].Value, 0);
        if (time < keys[low].Time) return (keys[low].Value, keys[low].Value, 0);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time <= time) low = middle;
            else high = middle;
        }

        var (from, to) = (keys[low], keys[high]);
        return (from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
