using Microsoft.Data.Sqlite;

namespace Pandrel.Engine;

/// <summary>
/// Texts under keys in an SQLite file, written through at each change. A damaged file is moved aside when it is
/// opened, and an empty one takes its place; one that cannot be written can still be read. Every other failure is an
/// <see cref="IOException"/>. One thread only.
/// </summary>
public sealed class KeyValueFile : IDisposable
{
    // SQLite's result codes for a file that is not what this class wrote: a foreign table, corruption, no database.
    private static readonly int[] DamageCodes = [1, 11, 26];
    private static readonly string[] CompanionEndings = ["-wal", "-shm"];

    private readonly string _path;
    private readonly SqliteConnection _connection;

    public KeyValueFile(string path)
    {
        var wasEmpty = new FileInfo(path) is { Exists: true, Length: 0 };
        _path = path;
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        try
        {
            if (TryOpen())
            {
                WasDamaged = wasEmpty;
                return;
            }
            MoveAside();
            WasDamaged = true;
            if (!TryOpen()) throw new IOException($"Could not create {path}.");
        }
        catch (SqliteException failure)
        {
            if (TryOpenForReading()) return;
            _connection.Dispose();
            throw Failure("open", failure);
        }
    }

    /// <summary>
    /// Whether the file that was there held nothing readable: it was moved aside, or it was empty, which no file that
    /// this class has written ever is.
    /// </summary>
    public bool WasDamaged { get; }

    /// <summary>Where the damaged file that was there has been kept; none when nothing was moved aside.</summary>
    public string? KeptAs { get; private set; }

    /// <summary>None when there is no such key.</summary>
    public string? Get(string key) => Run("read", "SELECT value FROM entries WHERE key = $key", key) as string;

    public void Set(string key, string value) =>
        Run("write", "INSERT OR REPLACE INTO entries (key, value) VALUES ($key, $value)", key, value);

    public void Remove(string key) => Run("write", "DELETE FROM entries WHERE key = $key", key);

    public Dictionary<string, string> GetAll() => Attempt("read", () =>
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM entries";
        using var rows = command.ExecuteReader();
        var entries = new Dictionary<string, string>();
        while (rows.Read()) entries[$"{rows[0]}"] = $"{rows[1]}";
        return entries;
    });

    /// <summary>Makes all of the changes or none of them. A key without a value is removed.</summary>
    public void Apply(IReadOnlyDictionary<string, string?> changes) => Attempt("write", () =>
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var (key, value) in changes)
        {
            if (value is null) Remove(key);
            else Set(key, value);
        }
        transaction.Commit();
        return true;
    });

    public void Dispose() => _connection.Dispose();

    private bool TryOpen()
    {
        try
        {
            _connection.Open();
            if (Query("PRAGMA integrity_check(1)") is "ok")
            {
                Query("PRAGMA journal_mode = WAL");
                Query("PRAGMA synchronous = NORMAL");
                Query("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY, value TEXT NOT NULL)");
                Query("SELECT key, value FROM entries LIMIT 1");
                return true;
            }
        }
        catch (SqliteException failure) when (DamageCodes.Contains(failure.SqliteErrorCode))
        {
            Log.Info(failure.Message);
        }
        _connection.Close();
        return false;
    }

    /// <summary>For a folder that is full or read-only, where SQLite cannot make its companion files.</summary>
    private bool TryOpenForReading()
    {
        var hasLog = new FileInfo(_path + "-wal") is { Exists: true, Length: > 0 };
        var address = new Uri(Path.GetFullPath(_path)).AbsoluteUri + (hasLog ? "?readonly_shm=1" : "?immutable=1");
        try
        {
            _connection.Close();
            _connection.ConnectionString = new SqliteConnectionStringBuilder
            {
                DataSource = address,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ConnectionString;
            _connection.Open();
            Query("SELECT key, value FROM entries LIMIT 1");
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private void MoveAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{_path}.damaged-{n}").First(x => !File.Exists(x));
        foreach (var ending in CompanionEndings.Append(""))
        {
            if (File.Exists(_path + ending)) File.Move(_path + ending, aside + ending, overwrite: true);
        }
        KeptAs = aside;
        Log.Warning($"{_path} was damaged. It has been kept as {aside}.");
    }

    private object? Run(string verb, string sql, string? key = null, string? value = null) =>
        Attempt(verb, () => Query(sql, key, value));

    private T Attempt<T>(string verb, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException failure)
        {
            throw Failure(verb, failure);
        }
    }

    private object? Query(string sql, string? key = null, string? value = null)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        if (key is not null) command.Parameters.AddWithValue("$key", key);
        if (value is not null) command.Parameters.AddWithValue("$value", value);
        return command.ExecuteScalar();
    }

    private IOException Failure(string verb, SqliteException cause) =>
        new($"Could not {verb} {_path}. {cause.Message}", cause);
}
