using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pandrel.Faults;

/// <summary>
/// Random input on fresh folders, one seed a game, the steps shared out among the seeds. A logout leaves a fresh
/// player, which proves nothing by itself: what the player had under the profile must still be in the profile's copy.
/// </summary>
internal static class MonkeyRun
{
    /// <summary>Far beyond what the steps take: a game that runs this long has hung.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(40);

    public static bool Run(int steps, int jobs, int seed)
    {
        Console.WriteLine($"monkey: {steps} steps over {jobs} seeds, from seed {seed}");
        var findings = new Findings();
        var lines = new string[jobs];
        Parallel.For(0, jobs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, job =>
        {
            var share = steps / jobs + (job < steps % jobs ? 1 : 0);
            using var scratch = new Scratch("monkey");
            var clock = Stopwatch.StartNew();
            using var game = new GameProcess(
                scratch, $"wait MainPanel 60\nmonkey {share}\nstate\n", ["--seed", $"{seed + job}"]);
            var finished = game.Finish(Patience);
            var stuck = game.Stuck.ToList();
            var last = game.Records("at").LastOrDefault();
            var (logouts, lost) = finished ? Profiles(scratch, [.. game.Records("progress")]) : (0, []);
            lines[job] = $"  seed {seed + job,-4} {share,7} steps in {clock.Elapsed.TotalMinutes,5:0.0} min, "
                + $"game time {GameMinutes(game),6:0.0} min, "
                + $"ending with {last?["coin"]} coins and {last?["energy"]} energy, after {logouts} logouts; "
                + $"{(lost is [] ? "each profile and the device kept their player" : "progress lost")}: "
                + (finished ? game.Outcome : "hung") + (stuck is [] ? "" : $"; {string.Join("; ", stuck)}");
            foreach (var loss in lost) findings.Add($"seed {seed + job}: {loss}");
            if (!finished) findings.Add($"seed {seed + job}: no end after {Patience.TotalMinutes} minutes");
            else if (!game.Outcome.StartsWith("ok", StringComparison.Ordinal) || stuck is not [])
                findings.Add($"seed {seed + job}: {game.Outcome} {string.Join("; ", stuck)}");
            foreach (var escapee in scratch.Escapees()) findings.Add($"seed {seed + job}: wrote {escapee}");
        });
        foreach (var line in lines) Console.WriteLine(line);
        return findings.Print();
    }

    /// <summary>
    /// The logouts, and each copy of the player that the store does not hold as the game last handed it over: the
    /// device's when the game closed, and each profile's as it was when the profile was last logged in.
    /// </summary>
    private static (int Logouts, List<string> Lost) Profiles(Scratch scratch, List<JsonObject> progress)
    {
        string[] texts = [IDataManager.UserStateKey, IDataManager.SongRecordKey];
        var (logouts, lastSeen, linked) = (0, (string?)null, new Dictionary<string, JsonObject>());
        foreach (var line in progress)
        {
            var handed = line["handed"]!;
            var uid = handed[IDataManager.UserInfoKey] is { } info
                ? (string?)JsonNode.Parse((string)info!)!["uid"]
                : null;
            if (lastSeen is not null && uid is null) logouts++;
            if (uid is not null) linked[uid] = line;
            lastSeen = uid;
        }

        using var file = new KeyValueFile(Path.Join(scratch.Data, "platform.db"));
        var store = file.GetAll();
        var copies = linked.Select(pair => (Shelf: $"profile.{pair.Key}", Line: pair.Value));
        if (progress.LastOrDefault() is { } end) copies = copies.Append(("device", end));
        List<string> lost =
        [
            .. from copy in copies
               from key in texts
               let handed = (string?)copy.Line["handed"]![key]
               let stored = store.GetValueOrDefault($"{copy.Shelf}/{key}")
               where handed is not null && (stored is null || !JsonNode.DeepEquals(
                   JsonNode.Parse(handed), JsonNode.Parse(stored)))
               select $"{copy.Shelf}/{key} is {stored ?? "missing"} in place of {handed}",
        ];
        return (logouts, lost);
    }

    private static double GameMinutes(GameProcess game)
    {
        var times = game.Records("at").Select(place => (long)place["t"]!).ToList();
        return times is [] ? 0 : (times[^1] - times[0]) / 60_000.0;
    }
}
