using System.ComponentModel;
using System.Diagnostics;
using Pandrel.Desktop;

namespace Pandrel.Bench;

/// <summary>Another program, which ends when this is disposed of.</summary>
internal sealed class Child : IDisposable
{
    private readonly Process _process;

    public Child(ProcessStartInfo start)
    {
        try
        {
            _process = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new StartException($"The benchmark needs the program {start.FileName}: install it, then try again.");
        }
    }

    public bool HasExited => _process.HasExited;

    public StreamReader Output => _process.StandardOutput;

    /// <summary>A program whose output is read, and whose chatter is not.</summary>
    public static Child Quiet(string program, params string[] arguments)
    {
        var child = new Child(new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true });
        child._process.BeginErrorReadLine();
        return child;
    }

    public int WaitForExit()
    {
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks first, so that a server takes its sockets and lock files with it.</summary>
    public void Dispose()
    {
        if (!HasExited) Process.Start("sh", ["-c", $"kill {_process.Id}"]).WaitForExit();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(3))) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}

internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pandrel-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
