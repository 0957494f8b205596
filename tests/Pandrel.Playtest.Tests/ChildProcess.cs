using System.Diagnostics;

namespace Pandrel.Playtest.Tests;

internal sealed record Outcome(int ExitCode, string Output, string Errors)
{
    /// <summary>The program left by itself, not by a signal, after one line of advice.</summary>
    public void AssertRefusal(string advice)
    {
        Assert.InRange(ExitCode, 1, 2);
        Assert.Contains(advice, Assert.Single(Errors.TrimEnd().Split('\n')));
    }
}

/// <summary>A program run by a test, in English and UTC, with no display unless it is given one.</summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Deadline = TimeSpan.FromMinutes(5);

    private readonly Process _process;
    private readonly Task<string> _errors;

    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TZ"] = "UTC", ["LC_ALL"] = "C.UTF-8", ["DISPLAY"] = null },
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    public static ChildProcess Game(IEnumerable<string> arguments, params (string, string)[] environment) =>
        new("dotnet", [Path.Join(AppContext.BaseDirectory, "pandrel.dll"), .. arguments], environment);

    /// <summary>Starts a playtest that reads its script from standard input.</summary>
    public static ChildProcess Playtest(IEnumerable<string> arguments, params (string, string)[] environment) =>
        new("dotnet", [Path.Join(AppContext.BaseDirectory, "Pandrel.Playtest.dll"), .. arguments, "-"], environment);

    public Task WriteLineAsync(string line) => _process.StandardInput.WriteLineAsync(line);

    public Task<string?> ReadLineAsync() => _process.StandardOutput.ReadLineAsync().WaitAsync(Deadline);

    /// <summary>Gives the program the last of its input, and waits for its end.</summary>
    public async Task<Outcome> FinishAsync(string input = "")
    {
        var output = _process.StandardOutput.ReadToEndAsync();
        try
        {
            await _process.StandardInput.WriteAsync(input);
            _process.StandardInput.Close();
        }
        catch (IOException)
        {
            // It has already ended, and its exit code says why.
        }
        await _process.WaitForExitAsync().WaitAsync(Deadline);
        return new Outcome(_process.ExitCode, await output, await _errors);
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
