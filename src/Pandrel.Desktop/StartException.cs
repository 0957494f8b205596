namespace Pandrel.Desktop;

/// <summary>The game cannot start. The message is one line that tells the player what to do.</summary>
public sealed class StartException(string message) : Exception(message)
{
    public const int ExitCode = 1;

    /// <summary>
    /// Whether the player is told in a message box as well: the game on Windows is a windowed program, which no
    /// terminal shows, while the tools are run from one.
    /// </summary>
    public static bool IsToldInABox { get; set; }

    /// <summary>Tells the player, in one line, why the program does not start.</summary>
    public static void Tell(string advice)
    {
        Console.Error.WriteLine(advice);
        if (IsToldInABox && OperatingSystem.IsWindows()) Win32.ShowRefusal(advice);
    }
}
