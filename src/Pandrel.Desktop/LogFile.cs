using System.Globalization;

namespace Pandrel.Desktop;

/// <summary>
/// Keeps the log in <c>logs/game.log</c>. At every start, and when it is full, it becomes <c>previous.log</c>.
/// </summary>
public sealed class LogFile : IDisposable
{
    private const long LargestBytes = 2 * 1024 * 1024;

    private readonly Lock _lock = new();
    private readonly string _folder;
    private StreamWriter? _writer;

    public LogFile(string dataFolder)
    {
        _folder = Directory.CreateDirectory(Path.Join(dataFolder, "logs")).FullName;
        _writer = Open();
    }

    /// <inheritdoc cref="LogHook"/>
    public void Write(string condition, string stackTrace, LogType type)
    {
        lock (_lock)
        {
            if (_writer is null) return;
            try
            {
                WriteHead(_writer, type);
                _writer.WriteLine(condition);
                if (stackTrace != "") _writer.WriteLine(stackTrace);
                _writer.Flush();
                if (_writer.BaseStream.Position < LargestBytes) return;
                _writer.Dispose();
                _writer = Open();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disc ends the log, and not the game.
                _writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    /// <summary>Makes no string, since a running play writes lines too.</summary>
    private static void WriteHead(StreamWriter writer, LogType type)
    {
        Span<char> head = stackalloc char[64];
        head.TryWrite(
            CultureInfo.InvariantCulture, $"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff} {Enum.GetName(type)} ", out var length);
        writer.Write(head[..length]);
    }

    private StreamWriter Open()
    {
        var file = Path.Join(_folder, "game.log");
        if (File.Exists(file)) Disc.Replace(file, Path.Join(_folder, "previous.log"));
        return new StreamWriter(file);
    }
}
