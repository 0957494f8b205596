using System.Diagnostics;
using Pandrel.Desktop;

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
        var socket = Path.Combine(folder.Path, "sound");
        string[] inFile = watchesScreen ? ["-fbdir", folder.Path] : [];
        using var display = Child.Quiet(
            "Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{DisplayWidth}x{DisplayHeight}x24", .. inFile]);
        using var sound = Child.Quiet(
            "env", $"HOME={folder.Path}", $"XDG_RUNTIME_DIR={folder.Path}", "pulseaudio", "-n", "--exit-idle-time=-1",
            $"--load=module-null-sink sink_name={Sink} rate={Audio.SampleRate} format=float32le norewinds=1",
            $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1");

        var number = display.Output.ReadLine() ?? throw new StartException("Xvfb does not start.");
        SpinWait.SpinUntil(() => File.Exists(socket) || sound.HasExited, TimeSpan.FromSeconds(10));
        if (!File.Exists(socket)) throw new StartException("The benchmark needs pulseaudio, which does not start.");

        string[] command = [typeof(Servers).Assembly.Location, .. arguments];
        using var measurement = new Child(new ProcessStartInfo("dotnet", command)
        {
            Environment =
            {
                ["DISPLAY"] = $":{number}",
                ["PULSE_SERVER"] = $"unix:{socket}",
                ["LIBGL_ALWAYS_SOFTWARE"] = "1",
                ["MESA_SHADER_CACHE_DIR"] = folder.Path,
                [ScreenVariable] = Path.Combine(folder.Path, "Xvfb_screen0"),
            },
        });
        return measurement.WaitForExit() == 0;
    }
}
