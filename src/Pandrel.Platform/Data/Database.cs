namespace Pandrel.Platform;

/// <summary>
/// Named shelves of texts, read from memory and kept in one file. Changes gather until <see cref="Commit"/>, which
/// stores all of them or none; after a failure they are tried again, together with the newer ones.
/// </summary>
internal sealed class Database : IDisposable
{
    private const int RetryTicks = 5 * Clock.TicksPerSecond;

    private readonly string _path;
    private readonly bool _hadFile;
    private readonly Dictionary<string, string> _texts = [];
    private readonly Dictionary<string, string?> _changes = [];
    private KeyValueFile? _file;
    private long _retryTick;

    public Database(string path)
    {
        (_path, _hadFile) = (path, File.Exists(path));
        try
        {
            _file = new KeyValueFile(path);
            _texts = _file.GetAll();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _file?.Dispose();
            _file = null;
            Fail(failure);
        }
    }

    /// <summary>What the player does is not reaching the file.</summary>
    public bool IsFailing { get; private set; }

    public string? Get(string shelf, string key) => _texts.GetValueOrDefault($"{shelf}/{key}");

    public List<string> Keys(string shelf) =>
    [
        .. _texts.Keys
            .Where(path => path.StartsWith($"{shelf}/", StringComparison.Ordinal))
            .Select(path => path[(shelf.Length + 1)..]),
    ];

    /// <param name="text">None removes the key.</param>
    public void Set(string shelf, string key, string? text)
    {
        if (Get(shelf, key) == text) return;
        var path = $"{shelf}/{key}";
        if (text is null) _texts.Remove(path);
        else _texts[path] = text;
        _changes[path] = text;
    }

    public void Commit()
    {
        // A file that could not be read may well hold a player's progress, which a new player's must not replace.
        if (_changes.Count == 0 || Clock.Ticks < _retryTick || (_file is null && _hadFile)) return;
        try
        {
            (_file ??= new KeyValueFile(_path)).Apply(_changes);
            _changes.Clear();
            IsFailing = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail(failure);
        }
    }

    public void Dispose()
    {
        _retryTick = 0;
        Commit();
        _file?.Dispose();
    }

    private void Fail(Exception failure)
    {
        if (!IsFailing) Log.Error($"Progress cannot be saved. {failure.Message}");
        IsFailing = true;
        _retryTick = Clock.Ticks + RetryTicks;
    }
}
