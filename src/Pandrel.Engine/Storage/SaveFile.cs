using System.Globalization;

namespace Pandrel.Engine;

/// <summary>
/// The device's settings and flags, in <c>save.db</c> of the data folder. A value is a bool, int, long, float, string
/// or <see cref="Vector3"/>, and is loaded as the type that it was saved as. Main thread only.
/// </summary>
public static class SaveFile
{
    public const string FileName = "save.db";

    /// <summary>Entries that the file has refused so far. They hold for this run, and go with the next save.</summary>
    private static readonly Dictionary<string, string?> Unwritten = [];

    private static KeyValueFile? _file;

    static SaveFile() => Runtime.Stopped += () =>
    {
        if (IsFailing) Write();
        Unwritten.Clear();
        _file?.Dispose();
        _file = null;
    };

    /// <summary>What has been saved is not reaching the file.</summary>
    public static bool IsFailing => Unwritten.Count > 0;

    private static KeyValueFile Entries => _file ??= new KeyValueFile(Path.Join(Runtime.DataFolder, FileName));

    /// <summary>A file that cannot be opened has no keys, so that the game can start and say what is wrong.</summary>
    public static bool KeyExists(string key)
    {
        string? entry = null;
        Disc.Try(() => entry = Read(key));
        return entry is not null;
    }

    /// <summary>The value is in the file when this returns, or else the file <see cref="IsFailing"/>.</summary>
    public static void Save<T>(string key, T value) where T : notnull
    {
        Unwritten[key] = TagOf<T>() + value switch
        {
            Vector3 vector => FormattableString.Invariant($"{vector.X} {vector.Y} {vector.Z}"),
            bool or int or long or float or string => Convert.ToString(value, CultureInfo.InvariantCulture),
            _ => throw new ArgumentException($"The save file cannot hold a {typeof(T).Name}.", nameof(value)),
        };
        Write();
    }

    /// <summary>Throws when the key is missing, holds another type or cannot be read.</summary>
    public static T Load<T>(string key) where T : notnull
    {
        var entry = Read(key) ?? throw new KeyNotFoundException($"The save file has no key \"{key}\".");
        if (!entry.StartsWith(TagOf<T>(), StringComparison.Ordinal))
            throw new InvalidCastException($"The key \"{key}\" of the save file holds no {typeof(T).Name}.");

        var text = entry[TagOf<T>().Length..];
        if (typeof(T) != typeof(Vector3)) return (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        float[] parts = [.. text.Split(' ').Select(part => float.Parse(part, CultureInfo.InvariantCulture))];
        return (T)(object)new Vector3(parts);
    }

    private static string? Read(string key) => Unwritten.GetValueOrDefault(key) ?? Entries.Get(key);

    /// <summary>All or none, so that a version never gets into the file without what was saved before it.</summary>
    private static void Write()
    {
        if (Disc.Try(() => Entries.Apply(Unwritten))) Unwritten.Clear();
    }

    private static string TagOf<T>() => typeof(T).Name + ":";
}
