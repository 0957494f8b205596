using System.Diagnostics;

namespace Pandrel.Faults;

/// <summary>Random input on fresh folders, one seed a game, the steps shared out among the seeds.</summary>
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
            lines[job] = $"  seed {seed + job,-4} {share,7} steps in {clock.Elapsed.TotalMinutes,5:0.0} min, "
                + $"game time {GameMinutes(game),6:0.0} min, "
                + $"ending with {last?["coin"]} coins and {last?["energy"]} energy: "
                + (finished ? game.Outcome : "hung") + (stuck is [] ? "" : $"; {string.Join("; ", stuck)}");
            if (!finished) findings.Add($"seed {seed + job}: no end after {Patience.TotalMinutes} minutes");
            else if (!game.Outcome.StartsWith("ok", StringComparison.Ordinal) || stuck is not [])
                findings.Add($"seed {seed + job}: {game.Outcome} {string.Join("; ", stuck)}");
            foreach (var escapee in scratch.Escapees()) findings.Add($"seed {seed + job}: wrote {escapee}");
        });
        foreach (var line in lines) Console.WriteLine(line);
        return findings.Print();
    }

    private static double GameMinutes(GameProcess game)
    {
        var times = game.Records("at").Select(place => (long)place["t"]!).ToList();
        return times is [] ? 0 : (times[^1] - times[0]) / 60_000.0;
    }
}
