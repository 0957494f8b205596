namespace Pandrel.Game;

/// <summary>
/// Keeps small textures, and drops the least recently used when it is over capacity; one that is still shown stays
/// alive. A texture counts with the smaller copies that drawing it small has made of it since it came in. A large one,
/// such as a song's cover at full size, is wanted only on its own song's screens, so it is found again only for as
/// long as it is shown, and takes no room.
/// </summary>
/// <param name="largestKept">In bytes: the largest texture that is kept when it is not shown.</param>
public sealed class LRUMemoryCache(long capacity = 0, long largestKept = LRUMemoryCache.LargestKept)
    : AbstractMemoryCache(capacity)
{
    /// <summary>
    /// Half of a 512-pixel cover, so that a list's covers, which are kept at most at half their side, fit.
    /// </summary>
    public const long LargestKept = 512 << 10;

    /// <summary>
    /// How far below the capacity a trim goes, in bytes, so that trims are rare; at most a quarter of the capacity, so
    /// that a trim of a small cache does not empty it.
    /// </summary>
    private const long maxRemoveSize = 50 << 20;

    private readonly Lock lockslim = new();
    private readonly LinkedDictionary<string, Texture> linkedDictionary = new();
    private readonly Dictionary<string, WeakReference<Texture>> whileShown = [];

    public override Texture? Get(string key)
    {
        if (linkedDictionary.TryGet(key, out var texture)) return texture;
        lock (lockslim)
            return whileShown.TryGetValue(key, out var shown) && shown.TryGetTarget(out var large) ? large : null;
    }

    public override void Set(string key, Texture? value)
    {
        if (value is null) return;
        lock (lockslim)
        {
            if (value.Bytes > largestKept)
            {
                linkedDictionary.Remove(key);
                foreach (var gone in whileShown.Where(each => !each.Value.TryGetTarget(out _)).ToList())
                    whileShown.Remove(gone.Key);
                whileShown[key] = new WeakReference<Texture>(value);
                return;
            }
            whileShown.Remove(key);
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
