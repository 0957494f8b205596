namespace Pandrel.Game;

/// <summary>
/// Drops the least recently used textures when it is over capacity. One that is still shown stays alive.
/// </summary>
public sealed class LRUMemoryCache(long capacity = 0) : AbstractMemoryCache(capacity)
{
    /// <summary>
    /// How far below the capacity a trim goes, in bytes, so that trims are rare; at most a quarter of the capacity, so
    /// that a trim of a small cache does not empty it.
    /// </summary>
    private const long maxRemoveSize = 50 << 20;

    private readonly Lock lockslim = new();
    private readonly LinkedDictionary<string, Texture> linkedDictionary = new();
    private long size;

    public override Texture? Get(string key) => linkedDictionary.TryGet(key, out var texture) ? texture : null;

    public override void Set(string key, Texture? value)
    {
        if (value is null) return;
        lock (lockslim)
        {
            size += SizeOf(value) - SizeOf(Get(key));
            linkedDictionary.Set(key, value);
            if (size <= capacity) return;
            var kept = capacity - Math.Min(maxRemoveSize, capacity / 4);
            while (linkedDictionary.Count > 0 && size > kept)
                size -= SizeOf(linkedDictionary.RemoveLast());
        }
        Resources.UnloadUnused();
    }

    private static int SizeOf(Texture? texture) => texture?.Pixels.Length ?? 0;
}
