using System.ComponentModel;
using System.Diagnostics;

namespace Pandrel.Platform;

/// <summary>Runs one of the desktop's programs and waits for it; never called on the main thread.</summary>
/// <returns>What it printed, or none when it is missing, fails or takes too long.</returns>
public delegate string? ProgramRunner(string program, params string[] arguments);

/// <summary>The platform's only way out to the rest of the desktop.</summary>
public static class Programs
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>For runs without a window, which must not open a browser or show a notification.</summary>
    public static string? None(string program, params string[] arguments) => null;

    /// <summary>Starts the program directly, so that no shell reads its arguments.</summary>
    public static string? Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            var output = process.StandardOutput.ReadToEndAsync();
            process.BeginErrorReadLine();

            // One that takes longer is left running: an opener may have become the player's browser.
            if (!process.WaitForExit(Patience) || process.ExitCode != 0) return null;
            return output.Wait(Patience) ? output.Result : "";
        }
        catch (Win32Exception)
        {
            Log.Info($"Programs, {program} is not installed");
            return null;
        }
    }
}
