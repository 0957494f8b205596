namespace Pandrel.Game;

public interface ICache<V> where V : class
{
    void Set(string key, V? value);

    V? Get(string key);
}

/// <summary>Decoded pictures by address.</summary>
/// <param name="capacity">In bytes; 0 or less gives <see cref="DEFAULT_CAPACITY"/>.</param>
public abstract class AbstractMemoryCache(long capacity = 0) : ICache<Texture>
{
    public const long DEFAULT_CAPACITY = 16 << 20;

    protected readonly long capacity = capacity > 0 ? capacity : DEFAULT_CAPACITY;

    public abstract void Set(string key, Texture? value);

    public abstract Texture? Get(string key);
}

/// <summary>Picture files as they were downloaded, each named by a hash of its address.</summary>
/// <param name="cachePath">The folder, ending in a slash.</param>
public abstract class AbstractDiscCache(string cachePath) : ICache<byte[]>
{
    protected readonly string cachePath = cachePath;

    public abstract void Set(string key, byte[]? value);

    public abstract byte[]? Get(string key);

    /// <summary>Counts as a use of the address's file, if there is one.</summary>
    public virtual void Access(string url)
    {
        if (File.Exists(GetPath(url))) File.SetLastAccessTimeUtc(GetPath(url), Clock.Now.UtcDateTime);
    }

    public virtual string GetPath(string url) => Invariant($"{cachePath}{FileNames.StableHash(url)}");
}
