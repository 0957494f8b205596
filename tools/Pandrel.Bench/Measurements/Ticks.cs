using System.Buffers.Binary;
using System.Globalization;

namespace Pandrel.Bench;

/// <summary>
/// The game without a window. A tick here includes mixing its sound, which a device's thread would do.
/// </summary>
internal static class Ticks
{
    private const string MapTimeLine = "CreateMap TotalMilliseconds = ";
    private const int KeyMilliseconds = 150;
    private const int TimedSeconds = 28;
    private const int Rounds = 5;

    public static void Measure(Report report)
    {
        using var game = new Driver(inWindow: false);
        var mapTime = double.NaN;
        Log.Written += (line, _, _) =>
        {
            if (line.StartsWith(MapTimeLine, StringComparison.Ordinal))
                mapTime = double.Parse(line.AsSpan(MapTimeLine.Length), CultureInfo.InvariantCulture);
        };

        // As the first play of the process, when nothing is warm.
        PlayChart(game, keys: 5000);
        report.AtMost(50, "building a map of 5,000 keys", mapTime, "ms");

        MeasureDensestSong(game, report);

        // The most notes that a chart may put within a second, all at one moment: they come in sight and meet the
        // runner.
        var crowd = PlayChart(game, keys: MapPlan.MostInASecond, spacing: 0, seconds: 2.5);
        report.AtMost(0.2, "median tick with the most notes in sight at one moment", crowd.Median(), "ms");
        report.AtMost(1000.0 / Clock.TicksPerSecond, "the same: slowest tick, all cut at once", crowd.Max(), "ms");

        // In turns, so that both meet the same state of the machine.
        List<double> few = [], many = [];
        for (var round = 0; round < Rounds; round++)
        {
            few.AddRange(PlayChart(game, keys: 200));
            many.AddRange(PlayChart(game, keys: 20_000));
        }
        report.Note("median tick with 200 keys", few.Median(), "ms");
        report.Note("median tick with 20,000 keys, equally dense", many.Median(), "ms");
        report.AtMost(1.2, "the second over the first", many.Median() / few.Median());
    }

    private static void MeasureDensestSong(Driver game, Report report)
    {
        var battle = Contexts.sharedInstance.battle;
        long before = 0;
        game.Playback.Ticking += () => before = GC.GetAllocatedBytesForCurrentThread();
        game.Enter(Driver.DensestSong);
        game.Start();

        // The start itself is paid for and reported before the world moves.
        game.RunTo(Clock.Delta / 2);

        List<double> times = [];
        var (uncut, allocating) = (0, 0);
        while (true)
        {
            var combo = battle.combo.count;
            var time = TimeTick(game);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Driver.State != BattleState.Running) break;
            times.Add(time);
            if (battle.combo.count != combo) continue;
            uncut++;
            if (allocated > 0) allocating++;
        }
        game.Win();
        report.AtMost(0.2, "densest song: median tick", times.Median(), "ms");
        report.Note("densest song: 99th percentile", times.Percentile(0.99), "ms");
        report.AtMost(0, $"running ticks without a cut that allocate, of {uncut}", allocating);
        game.GoHome();
    }

    /// <summary>Plays the beginning of a chart, and gives each tick's milliseconds.</summary>
    /// <param name="spacing">Milliseconds from one key to the next.</param>
    private static List<double> PlayChart(
        Driver game, int keys, int spacing = KeyMilliseconds, double seconds = TimedSeconds)
    {
        game.Enter(Chart(keys, spacing));
        if (Services.Battle.GetTotalCombo() != keys)
            throw new InvalidOperationException("Another chart is being played.");
        game.Start();
        List<double> times = [.. Enumerable.Range(0, (int)Clock.ToTicks(seconds)).Select(_ => TimeTick(game))];
        game.GiveUp();
        return times;
    }

    private static double TimeTick(Driver game)
    {
        var before = game.Playback.Work;
        game.Playback.Tick();
        return (game.Playback.Work - before).TotalMilliseconds;
    }

    /// <summary>One section of notes that swing between the two middle lanes, and half a minute at least.</summary>
    public static byte[] Chart(int keys, int spacing)
    {
        const int version = 1, speed = 172, firstKey = 2000, shortest = 30_000;
        return
        [
            version, .. Ints(0, firstKey + Math.Max(keys * spacing, shortest), 1), .. Ints(0, speed, keys),
            .. Enumerable.Range(0, keys).SelectMany<int, byte>(i =>
                [0, .. Ints(firstKey + i * spacing), (byte)KeyType.NOTE, .. Ints(0), 0, (byte)(1 + i % 2), .. Ints(0)]),
        ];

        static IEnumerable<byte> Ints(params int[] values) =>
            values.SelectMany(value => BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness(value)));
    }
}
