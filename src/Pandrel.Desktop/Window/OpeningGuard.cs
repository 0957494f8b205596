using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Pandrel.Desktop;

/// <summary>
/// The drawing library goes on after it has failed to open a window, into a segmentation fault. Its warning is the last
/// moment at which the program can leave in good order. All its other warnings go to the log.
/// </summary>
internal static unsafe partial class OpeningGuard
{
    private static readonly string NoDisplay = OperatingSystem.IsWindows()
        ? "Pandrel cannot open a window: start it on the Windows desktop."
        : "Pandrel cannot open a window: start it on a desktop, or set DISPLAY to a running X server.";

    private static readonly string NoOpenGl = OperatingSystem.IsWindows()
        ? "Pandrel needs OpenGL 3.3: update your graphics driver from its maker's site."
        : "Pandrel needs OpenGL 3.3: update your graphics driver, or install Mesa (libgl1-mesa-dri).";

    private static bool _isArmed;

    /// <summary>On an X display the drawing library dies without one; the Windows desktop is always there.</summary>
    public static void RequireDisplay()
    {
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new StartException(NoDisplay);
    }

    public static void Arm()
    {
        RequireDisplay();
        _isArmed = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    public static void Disarm() => _isArmed = false;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Warning($"GameWindow, {warning}");
        var advice = DisplayFailure().IsMatch(warning)
            ? NoDisplay
            : ContextFailure().IsMatch(warning) ? NoOpenGl : null;
        if (!_isArmed || advice is null) return;

        StartException.Tell(advice);
        Environment.Exit(StartException.ExitCode);
    }

    [GeneratedRegex("Failed to (initialize GLFW|determine Monitor|get primary monitor)")]
    private static partial Regex DisplayFailure();

    [GeneratedRegex("Description: (GLX|WGL):|Failed to initialize Window")]
    private static partial Regex ContextFailure();
}
