namespace Pandrel.Platform;

/// <summary>
/// Named shelves of texts, read from memory and kept in one file. Changes gather until <see cref="Commit"/>, which
/// stores all of them or none; after a failure they are tried again, together with the newer ones. A last good copy
/// beside the file stands in for a file, or a text, that cannot be read.
/// </summary>
internal sealed class Database : IDisposable
{
    private const int RetryTicks = 5 * Clock.TicksPerSecond;

    private readonly string _path;
    private readonly bool _hadFile;
    private readonly Dictionary<string, string> _texts = [];
    private readonly Dictionary<string, string?> _changes = [];
    private readonly GoodCopy _copy;
    private readonly (DateTimeOffset Taken, Dictionary<string, string> Texts)? _good;
    private KeyValueFile? _file;
    private long _retryTick;
    private bool _isWhole;

    public Database(string path)
    {
        (_path, _hadFile) = (path, File.Exists(path));
        _copy = new GoodCopy(Path.ChangeExtension(path, null) + "-copy.json");
        _good = _copy.Read();
        try
        {
            _file = new KeyValueFile(path);
            _texts = _file.GetAll();
            _isWhole = !_file.WasDamaged;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _file?.Dispose();
            _file = null;
            Fail(failure);
        }
        if (_file is { WasDamaged: true } && _good is { } good)
        {
            foreach (var (place, text) in good.Texts) _texts[place] = _changes[place] = text;
            Restored = new Restoration(good.Taken, []);
            Log.Warning($"The progress has been restored from the copy of {good.Taken:O}.");
        }
        else if (_file is { WasDamaged: true })
        {
            Lost = new Loss(_file.KeptAs, []);
            Log.Warning("No good copy of the progress could be read: the game starts with a new player.");
        }
    }

    /// <summary>What the player does is not reaching the file.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>What was taken from the last good copy at the start, if anything.</summary>
    public Restoration? Restored { get; private set; }

    /// <summary>The file, or texts in it, could not be read at the start, and no good copy stood in for them.</summary>
    public Loss? Lost { get; private set; }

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

    /// <summary>
    /// Keeps each of these that cannot be read beside it, and puts the last good copy's text in its place. One that the
    /// copy cannot stand in for stays, to start afresh, and no copy is taken at this start.
    /// </summary>
    public void Repair(string shelf, IEnumerable<string> keys, Func<string, bool> isReadable)
    {
        foreach (var key in keys)
        {
            if (Get(shelf, key) is not { } text || isReadable(text)) continue;
            var aside = Enumerable.Range(1, int.MaxValue)
                .Select(number => FormattableString.Invariant($"{key}.unreadable.{number}"))
                .First(name => Get(shelf, name) is null || Get(shelf, name) == text);
            Set(shelf, aside, text);
            if (_good?.Texts.GetValueOrDefault($"{shelf}/{key}") is not { } kept || !isReadable(kept))
            {
                _isWhole = false;
                Lost = new Loss(_path, [.. Lost?.Keys ?? [], key]);
                Log.Warning($"{shelf}/{key} cannot be read, and no copy stands in for it: it is kept as {aside}.");
                continue;
            }
            Set(shelf, key, kept);
            Restored = new Restoration(_good.Value.Taken, [.. Restored?.Keys ?? [], key]);
            Log.Warning($"{shelf}/{key} cannot be read: it is kept as {aside}, and the copy of {_good.Value.Taken:O} "
                + "stands in for it.");
        }
    }

    /// <summary>Takes a good copy, at the start, if the file was read whole and nothing had to be restored.</summary>
    public void KeepCopyOfStart()
    {
        if (_isWhole && Restored is null) KeepCopy();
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

    /// <summary>A clean exit is a clean point, once all has reached the file.</summary>
    public void Dispose()
    {
        _retryTick = 0;
        Commit();
        KeepCopy();
        _file?.Dispose();
    }

    private void KeepCopy()
    {
        if (_file is not null && _changes.Count == 0 && !IsFailing) _copy.Write(_texts);
    }

    private void Fail(Exception failure)
    {
        if (!IsFailing) Log.Error($"Progress cannot be saved. {failure.Message}");
        IsFailing = true;
        _retryTick = Clock.Ticks + RetryTicks;
    }
}

/// <summary>What came from the last good copy: when it was taken, and the keys; none when the whole file did.</summary>
internal sealed record Restoration(DateTimeOffset Taken, string[] Keys);

/// <summary>
/// Progress that could not be read and was not restored: the file where the damaged data was kept, if it was, and the
/// keys of the texts that could not be read; none when the whole file could not.
/// </summary>
internal sealed record Loss(string? KeptAs, string[] Keys);
