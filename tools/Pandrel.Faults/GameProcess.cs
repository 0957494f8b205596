using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Pandrel.Faults;

/// <summary>
/// A folder of one's own for each run of the game: its data folder, and a home, a temporary folder and a working
/// folder that the game has no business writing to.
/// </summary>
internal sealed class Scratch : IDisposable
{
    public Scratch(string name)
    {
        Root = Directory.CreateTempSubdirectory($"pandrel-faults-{name}-").FullName;
        foreach (var folder in new[] { Data, Home, Temporary, Working }) Directory.CreateDirectory(folder);
    }

    public string Root { get; }

    public string Data => Path.Join(Root, "data");

    public string Home => Path.Join(Root, "home");

    public string Temporary => Path.Join(Root, "tmp");

    public string Working => Path.Join(Root, "work");

    /// <summary>Everything that has appeared in the home, temporary and working folders.</summary>
    public List<string> Escapees() =>
    [
        .. new[] { Home, Temporary, Working }
            .SelectMany(folder => Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories))
            .Select(path => Path.GetRelativePath(Root, path)),
    ];

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A mount inside may still be going away; the system's temporary folder is cleared in time.
        }
    }
}

/// <summary>
/// The game running as <see cref="Child"/> in a process of its own. Only whole lines of its output count: a line that
/// a kill cut short is as good as unwritten.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly StringBuilder _errors = new();
    private readonly Thread _reader;
    private readonly Stopwatch _age = Stopwatch.StartNew();

    public GameProcess(
        Scratch scratch, string script, IEnumerable<string> options, Dictionary<string, string>? environment = null)
    {
        string[] command = [typeof(Child).Assembly.Location, Child.Command, "--data-dir", scratch.Data, .. options];
        var start = new ProcessStartInfo("dotnet", command)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = scratch.Working,
            Environment =
            {
                ["HOME"] = scratch.Home,
                ["TMPDIR"] = scratch.Temporary,
                ["XDG_CACHE_HOME"] = Path.Join(scratch.Home, ".cache"),
                ["XDG_CONFIG_HOME"] = Path.Join(scratch.Home, ".config"),
                ["XDG_DATA_HOME"] = Path.Join(scratch.Home, ".local/share"),
                ["DOTNET_CLI_HOME"] = scratch.Home,
            },
        };
        foreach (var (name, value) in environment ?? []) start.Environment[name] = value;
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) =>
        {
            lock (_errors) _errors.AppendLine(line.Data);
        };
        _process.BeginErrorReadLine();
        _process.StandardInput.Write(script);
        _process.StandardInput.Close();
        _reader = new Thread(ReadLines) { IsBackground = true };
        _reader.Start();
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public string Errors
    {
        get
        {
            lock (_errors) return _errors.ToString().Trim();
        }
    }

    public List<string> Lines
    {
        get
        {
            lock (_lines) return [.. _lines];
        }
    }

    /// <summary>The last "outcome" line, or what the process said on its way down when it wrote none.</summary>
    public string Outcome => Lines.LastOrDefault(line => line.StartsWith("outcome ", StringComparison.Ordinal))
        is { } outcome
        ? outcome["outcome ".Length..]
        : $"crash: exit code {ExitCode} without an outcome. {Errors}";

    public IEnumerable<JsonObject> Records(string kind) => Lines
        .Where(line => line.StartsWith(kind + " ", StringComparison.Ordinal))
        .Select(line => JsonNode.Parse(line[(kind.Length + 1)..])!.AsObject());

    public IEnumerable<string> Stuck => Lines.Where(line => line.StartsWith("stuck ", StringComparison.Ordinal));

    /// <summary>Waits for the process to end, and ends it if it has not in that time; false if it had to.</summary>
    public bool Finish(TimeSpan patience)
    {
        if (!_process.WaitForExit(patience))
        {
            Kill();
            return false;
        }
        _reader.Join();
        _process.WaitForExit();
        return true;
    }

    public bool WaitFor(Func<GameProcess, bool> condition, TimeSpan patience)
    {
        var end = _age.Elapsed + patience;
        while (!condition(this))
        {
            if (_age.Elapsed > end || HasExited) return condition(this);
            Thread.Sleep(10);
        }
        return true;
    }

    /// <summary>SIGKILL: the process gets no chance to tidy up.</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _reader.Join();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    private void ReadLines()
    {
        var output = _process.StandardOutput;
        var line = new StringBuilder();
        for (int next; (next = output.Read()) >= 0;)
        {
            if (next != '\n')
            {
                line.Append((char)next);
                continue;
            }
            lock (_lines) _lines.Add(line.ToString());
            line.Clear();
        }
    }
}
