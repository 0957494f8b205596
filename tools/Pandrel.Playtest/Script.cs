using Pandrel.Desktop;

namespace Pandrel.Playtest;

/// <summary>A command could not do what its line asks.</summary>
internal sealed class ScriptFailure(string message) : Exception(message);

/// <summary>A script: one command a line. Empty lines and lines that begin with # are skipped.</summary>
internal static class Script
{
    private const int FailureExitCode = 1;

    public static TextReader Open(string file)
    {
        if (file == "-") return Console.In;
        return File.Exists(file) ? File.OpenText(file) : throw new StartException($"There is no script \"{file}\".");
    }

    /// <summary>Runs the game from its start to its end, and returns the exit code.</summary>
    public static int Run(TextReader lines, Playback playback, Commands commands)
    {
        var place = "at the start";
        try
        {
            playback.Begin();
            for (var number = 1; lines.ReadLine()?.Trim() is { } line; number++)
            {
                if (line is "" or ['#', ..]) continue;
                place = $"line {number}: {line}";
                commands.Run(line);
            }
            place = "at the end";
            playback.End();
            return 0;
        }
        catch (ScriptFailure failure)
        {
            Console.Error.WriteLine($"{place}: {failure.Message}");
            if (Runtime.IsRunning) Console.Error.WriteLine($"open screens: {string.Join(", ", GameState.Screens)}");
            return FailureExitCode;
        }
    }
}
