using System.Diagnostics;
using Pandrel.Desktop;
using Pandrel.Playtest;

namespace Pandrel.Bench;

/// <summary>The display and the sound server on which a measurement runs.</summary>
internal static class Servers
{
    /// <summary>Tall enough for the window to open at 540 × 960.</summary>
    public const int DisplayWidth = 1280, DisplayHeight = 1200;

    public const string Sink = "bench";

    private const string ScreenVariable = "PANDREL_BENCH_SCREEN";

    /// <summary>
    /// For a measurement: the file whose end holds the display's pixels, as blue, green, red and a spare byte.
    /// </summary>
    public static string ScreenFile => Environment.GetEnvironmentVariable(ScreenVariable)
        ?? throw new StartException("This measurement needs the benchmark's own display: leave out --here.");

    /// <summary>
    /// Starts both servers and runs this program again on them, with a driver that has no shader cached yet. False if
    /// that fails.
    /// </summary>
    /// <param name="watchesScreen">Keeps the display in <see cref="ScreenFile"/>, which slows every picture.</param>
    public static bool RunInside(bool watchesScreen, params string[] arguments)
    {
        using var folder = new ScratchFolder();
        string[] inFile = watchesScreen ? ["-fbdir", folder.Path] : [];
        using var servers = new OwnServers(folder.Path, DisplayWidth, DisplayHeight, Sink, inFile);

        string[] command = [typeof(Servers).Assembly.Location, .. arguments];
        var start = new ProcessStartInfo("dotnet", command)
        {
            Environment =
            {
                ["MESA_SHADER_CACHE_DIR"] = folder.Path,
                [ScreenVariable] = Path.Combine(folder.Path, "Xvfb_screen0"),
            },
        };
        foreach (var (name, value) in servers.Environment) start.Environment[name] = value;
        using var measurement = new Child(start);
        return measurement.WaitForExit() == 0;
    }
}
