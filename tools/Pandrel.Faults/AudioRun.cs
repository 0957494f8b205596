using System.ComponentModel;
using System.Diagnostics;

namespace Pandrel.Faults;

/// <summary>
/// A song in the real window, playing to a sound server of its own, which is killed in the middle of the song. The
/// play must go on silently to its end, in step.
/// </summary>
internal static class AudioRun
{
    private const string Song = "neon-mile";
    private const double SecondsBeforeTheLoss = 15;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(6);

    public static bool Run()
    {
        Console.WriteLine($"audio: the sound server is killed {SecondsBeforeTheLoss} s into {Song}, in the window");
        var findings = new Findings();
        using var scratch = new Scratch("audio");
        var socket = Path.Join(scratch.Root, "sound");
        using var display = Start("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1280x1400x24"], findings);
        using var sound = Start("env",
            [
                $"HOME={scratch.Root}", $"XDG_RUNTIME_DIR={scratch.Root}", "pulseaudio", "-n", "--exit-idle-time=-1",
                "--load=module-null-sink sink_name=faults", $"--load=module-native-protocol-unix socket={socket}",
            ], findings);
        try
        {
            if (display is not null && sound is not null) PlayThroughTheLoss(scratch, display, sound, socket, findings);
        }
        finally
        {
            foreach (var server in new[] { display, sound }) if (server is { HasExited: false }) server.Kill();
        }
        return findings.Print();
    }

    private static void PlayThroughTheLoss(
        Scratch scratch, Process display, Process sound, string socket, Findings findings)
    {
        var number = display.StandardOutput.ReadLine();
        SpinWait.SpinUntil(() => File.Exists(socket), TimeSpan.FromSeconds(10));
        if (number is null || !File.Exists(socket))
        {
            findings.Add("Xvfb or pulseaudio did not start");
            return;
        }

        using var game = new GameProcess(scratch, $"""
            wait MainPanel 60
            play {Song}
            wait BattlePanel/startBtn 60
            tap BattlePanel/startBtn
            steer auto
            wait ResultPanel 400
            sleep 1
            """, ["--window", "--seed", "1"], new()
        {
            ["DISPLAY"] = $":{number}",
            ["PULSE_SERVER"] = $"unix:{socket}",
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
        });
        game.WaitFor(running => running.Records("at").Count(place => (string?)place["step"] == "StartBattle")
            >= SecondsBeforeTheLoss * 2, Patience);
        var lostAt = game.Records("at").LastOrDefault()?["t"];
        var playing = game.Records("at").Count(place => (string?)place["step"] == "StartBattle") / 2.0;
        sound.Kill();
        var finished = game.Finish(Patience);
        var afterwards = (long)(game.Records("at").LastOrDefault()?["t"] ?? 0) - (long)(lostAt ?? 0);

        var log = File.ReadAllText(Path.Join(scratch.Data, "logs/game.log"));
        var noticed = log.Contains("the device has stopped", StringComparison.Ordinal);
        var stuck = game.Stuck.ToList();
        Console.WriteLine($"  the server was killed {playing:0.0} s into the play; the game ran on "
            + $"{afterwards / 1000.0:0.0} s, "
            + $"{(finished ? game.Outcome : "hung")}, "
            + $"{(stuck is [] ? "and reached the result" : string.Join("; ", stuck))}; "
            + $"the log {(noticed ? "tells" : "does not tell")} of the lost device");
        if (!finished || game.Outcome != "ok") findings.Add($"the game: {Findings.Short(game.Outcome)}");
        if (stuck is not []) findings.Add($"the play did not end: {string.Join("; ", stuck)}");
        if (!noticed) findings.Add("the log does not tell of the lost device");
    }

    private static Process? Start(string program, string[] arguments, Findings findings)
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
            findings.Add($"this run needs {program}");
            return null;
        }
    }
}
