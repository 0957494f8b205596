using System.ComponentModel;
using System.Diagnostics;
using Pandrel.Desktop;

namespace Pandrel.Playtest;

/// <summary>
/// A display and a sound server of their own, for a game in the real window that nothing on the desktop disturbs.
/// The sound goes to a null sink, whose monitor can be recorded.
/// </summary>
internal sealed class OwnServers : IDisposable
{
    private readonly Process _display;
    private readonly Process? _sound;

    /// <param name="folder">Where the sound server keeps its socket and its state; the caller's to remove.</param>
    /// <param name="sink">The name of the sink that the game plays to.</param>
    /// <param name="displayArguments">More options for the display server.</param>
    /// <exception cref="StartException">A server is not installed, or does not start.</exception>
    public OwnServers(string folder, int width, int height, string sink, params string[] displayArguments)
    {
        var socket = Path.Join(folder, "sound");
        _display = Start("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24",
            .. displayArguments]);
        try
        {
            _sound = Start("env", [$"HOME={folder}", $"XDG_RUNTIME_DIR={folder}", "pulseaudio", "-n",
                "--exit-idle-time=-1",
                $"--load=module-null-sink sink_name={sink} rate={Audio.SampleRate} format=float32le norewinds=1",
                $"--load=module-native-protocol-unix socket={socket} auth-anonymous=1"]);

            var number = _display.StandardOutput.ReadLine() ?? throw new StartException("Xvfb does not start.");
            SpinWait.SpinUntil(() => File.Exists(socket) || _sound.HasExited, TimeSpan.FromSeconds(10));
            if (!File.Exists(socket)) throw new StartException("pulseaudio does not start.");

            Environment = new Dictionary<string, string>
            {
                ["DISPLAY"] = $":{number}",
                ["PULSE_SERVER"] = $"unix:{socket}",
                ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            };
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What a game needs in its environment to use these servers.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>Takes the sound server away at once, as a device that vanishes.</summary>
    public void KillSound() => _sound?.Kill();

    public void Dispose()
    {
        foreach (var server in new[] { _sound, _display }) Stop(server);
    }

    private static Process Start(string program, string[] arguments)
    {
        try
        {
            var server = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            server.BeginErrorReadLine();
            return server;
        }
        catch (Win32Exception)
        {
            throw new StartException($"This needs the program {program}: install it, then try again.");
        }
    }

    /// <summary>Asks first, so that a server takes its sockets and lock files with it.</summary>
    private static void Stop(Process? server)
    {
        if (server is null) return;
        if (!server.HasExited) Process.Start("sh", ["-c", $"kill {server.Id}"]).WaitForExit();
        if (!server.WaitForExit(TimeSpan.FromSeconds(3))) server.Kill(entireProcessTree: true);
        server.Dispose();
    }
}
