namespace Pandrel.Faults;

/// <summary>
/// A new player asks for a song from a host that misbehaves, and then from one that behaves: the first must neither
/// crash nor hang the game nor leave it stuck, and the second must bring the song's files whole, and a play.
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
            [HostFault.Refuse, HostFault.Stall, HostFault.CutOff, HostFault.IgnoreRanges, HostFault.Nonsense];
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
                return $"  {fault,-14} hung";
            }
            var place = game.Records("at").LastOrDefault();
            first = $"{host.Requests} requests, {game.Stuck.Count()} steps refused, "
                + $"ended on {place?["screens"]?.ToJsonString()}: {Findings.Short(game.Outcome)}";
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
        string[] files = [$"Songs/{Song}-chart.zov", $"Mp3/{Song}.mp3"];
        string[] shipped = [$"songs/charts/{Song}-chart.zov", $"songs/music/{Song}.mp3"];
        var whole = files.Zip(shipped).All(pair => File.Exists(Path.Join(scratch.Data, pair.First))
            && File.ReadAllBytes(Path.Join(scratch.Data, pair.First))
                .SequenceEqual(File.ReadAllBytes(Path.Join(ShippedFolders.Hosted, pair.Second))));
        if (!whole) findings.Add($"{fault}, then {then}: the song's files are not the host's");
        foreach (var escapee in scratch.Escapees()) findings.Add($"{fault}: wrote {escapee}");

        return $"  {fault,-14} {first}\n  {"",-14} then {then}: {(whole ? "the song's files came whole" : "damaged")}"
            + $", {clock.Elapsed.TotalSeconds:0} s in all";
    }

    private static string[] Options(LocalHost host) =>
        ["--seed", "1", "--config-url", host.Address + "config/", "--song-url", host.Address + "songs/"];
}
