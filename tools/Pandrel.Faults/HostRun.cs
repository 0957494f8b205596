namespace Pandrel.Faults;

/// <summary>
/// A new player asks for a song from a host that misbehaves, and then from one that behaves: the first must neither
/// crash nor hang the game nor leave it stuck, nor store a file that is not the host's, nor leave anything in the
/// downloads' temporary folder once the player has given up; the second must bring the song's files whole, and a play.
/// </summary>
internal static class HostRun
{
    private const string Song = "velvet-strut";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private static readonly string AskForSong = $"""
        wait MainPanel 60
        sleep 2
        play {Song}
        wait BattlePanel/startBtn 60
        tap BattlePanel/startBtn
        steer auto
        wait ResultPanel 200
        tap ResultPanel/OnHome
        wait MainPanel 30
        sleep 2
        """;

    /// <summary>When the song cannot be had, the player is told so, tries once more, and gives up.</summary>
    private static readonly string GiveUp = """
        wait LoadSongPanel/OnRetry 60
        tap LoadSongPanel/OnRetry
        tap LoadSongPanel/OnCancel
        gone LoadSongPanel
        sleep 2
        """;

    public static bool Run(int jobs)
    {
        HostFault[] faults =
        [
            HostFault.Refuse, HostFault.Stall, HostFault.CutOff, HostFault.IgnoreRanges, HostFault.Nonsense,
            HostFault.ResumeFromStart, HostFault.FalseTotal, HostFault.ShortWithoutLength, HostFault.Endless,
        ];
        Console.WriteLine($"hosts: a song from hosts that misbehave, then from one that does not, {jobs} at a time");
        var findings = new Findings();
        var lines = new string[faults.Length];
        Parallel.For(0, faults.Length, new ParallelOptions { MaxDegreeOfParallelism = jobs }, index =>
        {
            lines[index] = Try(faults[index], findings);
        });
        foreach (var line in lines) Console.WriteLine(line);
        return findings.Print();
    }

    private static string Try(HostFault fault, Findings findings)
    {
        using var scratch = new Scratch("host");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string first;
        using (var host = new LocalHost(ShippedFolders.Hosted, fault))
        {
            var script = fault == HostFault.IgnoreRanges
                ? AskForSong
                : AskForSong.Split("wait BattlePanel")[0] + GiveUp;
            using var game = new GameProcess(scratch, script, Options(host));
            if (!game.Finish(Patience))
            {
                findings.Add($"{fault}: the game hung");
                return $"  {fault,-18} hung";
            }
            var place = game.Records("at").LastOrDefault();
            var left = TemporaryBytes(scratch);
            first = $"{host.Requests} requests, {Mebibytes(host.BytesSent)} sent, {game.Stuck.Count()} steps refused, "
                + $"{left} bytes left in Temp, ended on {place?["screens"]?.ToJsonString()}: "
                + Findings.Short(game.Outcome);
            if (left > 0) findings.Add($"{fault}: {left} bytes were left in Temp");
            foreach (var file in Stored(scratch).Where(pair => !pair.IsTheHosts))
                findings.Add($"{fault}: {file.Name} was stored, and is not the host's");
            if (game.Outcome != "ok") findings.Add($"{fault}: {Findings.Short(game.Outcome)}");
            if (game.Stuck.Any()) findings.Add($"{fault}: {string.Join("; ", game.Stuck)}");
            if (place?["screens"]?.ToJsonString() != """["MainPanel"]""")
                findings.Add($"{fault}: the game was left on {place?["screens"]?.ToJsonString()}");
        }

        // After a cut-off, the game asks for the rest; a host that ignores that must not spoil the file.
        var then = fault == HostFault.CutOff ? HostFault.IgnoreRanges : HostFault.None;
        using (var host = new LocalHost(ShippedFolders.Hosted, then))
        {
            using var game = new GameProcess(scratch, AskForSong, Options(host));
            var finished = game.Finish(Patience);
            if (!finished || game.Outcome != "ok" || game.Stuck.Any())
            {
                findings.Add($"{fault}, then {then}: the song was not had: "
                    + $"{(finished ? Findings.Short(game.Outcome) : "hung")} {string.Join("; ", game.Stuck)}");
            }
        }
        var stored = Stored(scratch);
        var whole = stored.Count == 2 && stored.All(file => file.IsTheHosts);
        if (!whole) findings.Add($"{fault}, then {then}: the song's files are not the host's");
        foreach (var escapee in scratch.Escapees()) findings.Add($"{fault}: wrote {escapee}");

        return $"  {fault,-18} {first}\n  {"",-18} then {then}: {(whole ? "the song's files came whole" : "damaged")}"
            + $", {clock.Elapsed.TotalSeconds:0} s in all";
    }

    /// <summary>The song's files that the data folder holds, and whether each is the host's own.</summary>
    private static List<(string Name, bool IsTheHosts)> Stored(Scratch scratch)
    {
        string[] files = [$"Songs/{Song}-chart.zov", $"Mp3/{Song}.mp3"];
        string[] shipped = [$"songs/charts/{Song}-chart.zov", $"songs/music/{Song}.mp3"];
        return
        [
            .. files.Zip(shipped)
                .Where(pair => File.Exists(Path.Join(scratch.Data, pair.First)))
                .Select(pair => (pair.First, File.ReadAllBytes(Path.Join(scratch.Data, pair.First))
                    .SequenceEqual(File.ReadAllBytes(Path.Join(ShippedFolders.Hosted, pair.Second))))),
        ];
    }

    private static long TemporaryBytes(Scratch scratch)
    {
        var folder = Path.Join(scratch.Data, "Temp");
        return Directory.Exists(folder) ? new DirectoryInfo(folder).EnumerateFiles().Sum(file => file.Length) : 0;
    }

    private static string Mebibytes(long bytes) => $"{bytes / 1048576.0:0.0} MiB";

    private static string[] Options(LocalHost host) =>
        ["--seed", "1", "--config-url", host.Address + "config/", "--song-url", host.Address + "songs/"];
}
