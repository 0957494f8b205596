using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Runtime;

namespace Pandrel.Engine;

/// <summary>Something that is read from one of the game's built-in files.</summary>
public interface IResource<TSelf> where TSelf : class, IResource<TSelf>
{
    /// <summary>The file endings to try, in order, each with its dot.</summary>
    static abstract string[] Extensions { get; }

    static abstract TSelf Read(string file);
}

/// <summary>
/// The built-in files, by resource path: the path below <c>assets/</c> without its ending. Any thread.
/// </summary>
public static class Resources
{
    private static readonly ConcurrentDictionary<(Type, string), Lazy<object?>> Cache = new();
    private static readonly string Folder = ShippedFolders.Assets;

    /// <summary>Asks whoever keeps copies that can be made again to drop them. See <see cref="Reclaim"/>.</summary>
    public static event Action? Reclaiming;

    /// <summary>
    /// The built-in files by their paths below the folder, with their endings. Windows would find a file by a path in
    /// other letters, which would then be missing on Linux, so a path names a file only in the file's own letters.
    /// </summary>
    private static readonly Lazy<FrozenSet<string>> Files = new(() => Directory.Exists(Folder)
        ? Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories).Select(Inside).ToFrozenSet()
        : FrozenSet<string>.Empty);

    private static readonly Lazy<FrozenSet<string>> Stems =
        new(() => Files.Value.Select(file => Path.ChangeExtension(file, null)).ToFrozenSet());

    /// <summary>Whether a template, or a file with any ending, has this path.</summary>
    public static bool Exists(string path) =>
        Templates.Exists(path) || (Resolve(path) is { } stem && Stems.Value.Contains(Inside(stem)));

    /// <summary>The file at this path with the first of the endings that exists, or none.</summary>
    public static string? Locate(string path, params ReadOnlySpan<string> extensions)
    {
        if (Resolve(path) is not { } stem) return null;
        foreach (var extension in extensions)
        {
            if (Files.Value.Contains(Inside(stem + extension))) return stem + extension;
        }
        return null;
    }

    /// <summary>The files with that ending in a resource folder, ordered by name.</summary>
    public static IEnumerable<string> FilesIn(string path, string extension) =>
        Resolve(path) is { } folder && Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*" + extension).Order(StringComparer.Ordinal)
            : [];

    public static string? ReadText(string path, string extension) =>
        Locate(path, extension) is { } file ? File.ReadAllText(file) : null;

    public static byte[]? ReadBytes(string path, string extension) =>
        Locate(path, extension) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>As <see cref="ReadText"/>, for a file that the game cannot do without.</summary>
    /// <exception cref="BuiltInFileException">There is no such file.</exception>
    public static string RequireText(string path, string extension) =>
        ReadText(path, extension) ?? throw new BuiltInFileException(Path.Join(Folder, path + extension));

    /// <summary>As <see cref="ReadBytes"/>, for a file that the game cannot do without.</summary>
    /// <exception cref="BuiltInFileException">There is no such file.</exception>
    public static byte[] RequireBytes(string path, string extension) =>
        ReadBytes(path, extension) ?? throw new BuiltInFileException(Path.Join(Folder, path + extension));

    /// <summary>
    /// The resource at this path, read once and shared from then on; none when there is no such file.
    /// </summary>
    /// <exception cref="BuiltInFileException">The file cannot be read.</exception>
    public static T? Find<T>(string path) where T : class, IResource<T> =>
        (T?)Cache.GetOrAdd((typeof(T), path), static key => new Lazy<object?>(
            () => Locate(key.Item2, T.Extensions) is { } file ? Read<T>(file) : null)).Value;

    /// <summary>As <see cref="Find{T}"/>, for a resource that the game cannot do without.</summary>
    /// <exception cref="BuiltInFileException">There is no such file, or it cannot be read.</exception>
    public static T Load<T>(string path) where T : class, IResource<T> =>
        Find<T>(path) ?? throw new BuiltInFileException(Path.Join(Folder, path + T.Extensions[0]));

    /// <summary>
    /// As <see cref="Load{T}"/>, but read anew at every call and never shared: for a large resource that is wanted
    /// only for a while, which the cache would keep for good.
    /// </summary>
    /// <exception cref="BuiltInFileException">There is no such file, or it cannot be read.</exception>
    public static T LoadAfresh<T>(string path) where T : class, IResource<T> =>
        Locate(path, T.Extensions) is { } file
            ? Read<T>(file)
            : throw new BuiltInFileException(Path.Join(Folder, path + T.Extensions[0]));

    /// <summary>Frees the textures and clips that nothing refers to any more, without holding up the tick.</summary>
    public static void UnloadUnused() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    /// <summary>
    /// Has the copies that can be made again dropped at once, and frees all that nothing refers to once the window has
    /// shown its next picture, which makes again the copies that it needs, so that the picture after the collection
    /// has little to do. The collection holds up the tick and the sound, so this is for a moment when the screen is
    /// covered; the scene that follows then has no need of a full collection.
    /// </summary>
    /// <param name="returnsAll">
    /// Compacts as <see cref="Compact"/> does and gives every page that is left free back to the system, which takes
    /// twice as long: for a scene that stays long and adds little, where the room would stay unused.
    /// </param>
    public static void Reclaim(bool returnsAll)
    {
        Reclaiming?.Invoke();
        MainThread.PostAfterPicture(returnsAll ? CompactNow : CollectNow);
    }

    /// <summary>
    /// Frees what the loading of a scene left behind, and closes the gaps that it leaves among the large arrays of
    /// pictures and sound, which a collection beside the game leaves open and which stay resident: 20 to 30 MB after
    /// the way into a song. Like <see cref="Reclaim"/> it holds up the tick and the sound, once the window has shown
    /// its next picture, but it keeps every copy.
    /// </summary>
    public static void Compact() => MainThread.PostAfterPicture(CompactNow);

    private static void CollectNow() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

    private static void CompactNow()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static T Read<T>(string file) where T : class, IResource<T>
    {
        try
        {
            return T.Read(file);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new BuiltInFileException(file, failure.Message, failure);
        }
    }

    /// <summary>Paths can come from downloaded tables, so one that leads out of the folder names nothing.</summary>
    private static string? Resolve(string path) => FileNames.Within(Folder, path);

    /// <summary>The path of a file in the folder from the folder, the same on every system.</summary>
    private static string Inside(string file) => Path.GetRelativePath(Folder, file).Replace('\\', '/');
}
