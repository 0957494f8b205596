/*
 * Starts a private display and sound server, lets a scripted game play a song on them, kills the
 * sound once the play is far enough in, and judges the rest from the game's output lines and its
 * log. Problems gather in one list of findings, including a StartException, so the run still
 * prints its verdict and returns it.
 */
using Pandrel.Desktop;
using Pandrel.Playtest;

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
        try
        {
            using var servers = new OwnServers(scratch.Root, 1280, 1400, "faults");
            PlayThroughTheLoss(scratch, servers, findings);
        }
        catch (StartException failure)
        {
            findings.Add(failure.Message);
        }
        return findings.Print();
    }

    private static void PlayThroughTheLoss(Scratch scratch, OwnServers servers, Findings findings)
    {
        using var game = new GameProcess(scratch, $"""
            wait MainPanel 60
            play {Song}
            wait BattlePanel/startBtn 60
            tap BattlePanel/startBtn
            steer auto
            wait ResultPanel 400
            sleep 1
            """, ["--window", "--seed", "1"], new(servers.Environment));
        // The game writes an "at" line twice a second of its own time, so 15 s of play are 30
        // lines whose step is StartBattle. Lines from before the play do not count.
        game.WaitFor(running => running.Records("at").Count(place => (string?)place["step"] == "StartBattle")
            >= SecondsBeforeTheLoss * 2, Patience);
        // Taken before the kill, as the starting point for how long the game ran on.
        var lostAt = game.Records("at").LastOrDefault()?["t"];
        var playing = game.Records("at").Count(place => (string?)place["step"] == "StartBattle") / 2.0;
        servers.KillSound();
        var finished = game.Finish(Patience);
        // Milliseconds of the game's clock between the last place before the kill and the last of
        // all; a missing place counts as 0.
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
        // The game goes on past a script line that it cannot do and may still end with "ok", so a
        // result screen that never came shows only here.
        if (stuck is not []) findings.Add($"the play did not end: {string.Join("; ", stuck)}");
        if (!noticed) findings.Add("the log does not tell of the lost device");
    }
}
