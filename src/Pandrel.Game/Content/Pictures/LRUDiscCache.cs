/*
 * Stores downloaded pictures as files in one folder and keeps their number near a limit. Get and
 * Set stamp a file's access time, and RemoveCache deletes by that stamp, oldest first. One lock
 * covers the file work and the running count, which starts from what the folder holds.
 */
namespace Pandrel.Game;

/// <summary>Drops the least recently accessed files when it holds too many. Any thread.</summary>
public sealed class LRUDiscCache : AbstractDiscCache
{
    /// <summary>Counts of files: how many a trim removes, and how many there may be without one.</summary>
    private const int DELETE_FILE_SIZE = 32, MAX_FILE_SIZE = 512;

    private const int LargestFile = 64 << 20;

    private readonly Lock _folder = new();
    private int total;

    public LRUDiscCache(string cachePath) : base(cachePath)
    {
        total = Directory.Exists(cachePath) ? Directory.GetFiles(cachePath).Length : 0;
        Log.Info($"LRUDiscCache total = {total}");
    }

    public override byte[]? Get(string key)
    {
        lock (_folder)
        {
            if (!File.Exists(GetPath(key))) return null;
            try
            {
                // A stamp that fails with an IOException costs only the file's place in the order;
                // the bytes are still read.
                Access(key);
            }
            catch (IOException failure)
            {
                Log.Info($"SetLastAccessTime error, ex = {failure}");
            }
            return File.ReadAllBytes(GetPath(key));
        }
    }

    public override void Set(string key, byte[]? value)
    {
        if (value is not { Length: > 0 }) return;
        if (value.Length > LargestFile)
        {
            Log.Info("File is too large to save, url = " + key);
            return;
        }

        lock (_folder)
        {
            // An existing file is stamped but not rewritten, so the new value is dropped.
            if (File.Exists(GetPath(key)))
            {
                Access(key);
                return;
            }

            // At 512 files this one is simply added. At 513 the trim leaves 481, and the write
            // makes it 482.
            if (total > MAX_FILE_SIZE) RemoveCache();
            Directory.CreateDirectory(cachePath);
            File.WriteAllBytes(GetPath(key), value);
            total++;
        }
    }

    private void RemoveCache()
    {
        Log.Info($"LRUDiscCache RemoveCache, total = {total}");
        var files = new DirectoryInfo(cachePath).GetFiles();
        // Counted afresh, since ImageLoader deletes damaged files without lowering the total.
        total = files.Length;
        foreach (var file in files.Order(new FileDateSort()).Take(DELETE_FILE_SIZE))
        {
            file.Delete();
            total--;
        }
    }
}

/// <summary>Orders files by last access, oldest first, with a missing one before all.</summary>
public sealed class FileDateSort : IComparer<FileInfo?>
{
    public int Compare(FileInfo? x, FileInfo? y) => Nullable.Compare(x?.LastAccessTimeUtc, y?.LastAccessTimeUtc);
}
