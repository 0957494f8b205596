namespace Pandrel.Engine;

/// <summary>The run's one source of randomness: the same seed gives the same run. Main thread only.</summary>
public static class Chance
{
    private static Random _random = new(0);

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Value => _random.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but never, <paramref name="limit"/>.</summary>
    public static int Range(int min, int limit) => _random.Next(min, limit);

    /// <inheritdoc cref="Range(int, int)"/>
    public static float Range(float min, float limit) => min + (limit - min) * Value;

    /// <summary>A random (version 4) UUID.</summary>
    public static Guid Uuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        _random.NextBytes(bytes);
        bytes[6] = (byte)(bytes[6] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes, bigEndian: true);
    }

    internal static void Seed(int seed) => _random = new Random(seed);
}
