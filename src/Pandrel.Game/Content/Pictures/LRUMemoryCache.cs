namespace Pandrel.Game;

/// <summary>
/// Drops the least recently used textures when it is over capacity. One that is still shown stays alive. A texture
/// counts with the smaller copies that drawing it small has made of it since it came in.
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

    public override Texture? Get(string key) => linkedDictionary.TryGet(key, out var texture) ? texture : null;

    public override void Set(string key, Texture? value)
    {
        if (value is null) return;
        lock (lockslim)
        {
            linkedDictionary.Set(key, value);
            var size = linkedDictionary.Values.Sum(texture => texture.Bytes);
            if (size <= capacity) return;
            var kept = capacity - Math.Min(maxRemoveSize, capacity / 4);
            while (linkedDictionary.Count > 0 && size > kept)
                size -= linkedDictionary.RemoveLast().Bytes;
        }
        Resources.UnloadUnused();
    }
}
