namespace Pandrel.Bake;

/// <summary>Plays a chart by the game's rules, to refuse one that a person cannot clear or need not play.</summary>
public static class Fairness
{
    /// <summary>Units a second that a finger moves the runner without strain.</summary>
    private const double SidewaysSpeed = 12;

    /// <summary>The most of a chart that a runner who never moves may cut.</summary>
    private const double IdleShareLimit = 0.7;

    /// <summary>Units by which the runner may be off the ideal line and still cut and dodge.</summary>
    private const double Slack = 0.25;

    private const double Tick = 1000.0 / 60;
    private const double Edge = 1.9;
    private const double NoteReach = 1.1;
    private const double BombReach = 0.7;
    private const double Spacing = 0.05;

    private static readonly double[] Places =
        [.. Enumerable.Range(0, (int)Math.Round(2 * Edge / Spacing) + 1).Select(i => i * Spacing - Edge)];

    /// <summary>What is wrong with the chart, or null.</summary>
    public static string? FindFault(Chart chart)
    {
        if (IdleShare(chart) > IdleShareLimit) return $"standing still cuts {IdleShare(chart):P0} of the notes";
        if (!CoinTrailFits(chart)) return "the coin trail lies outside the time in which coins count";
        return FirstDeadEnd(chart) is { } time ? $"no runner gets past {time / 1000:F2} s with every note" : null;
    }

    public static double IdleShare(Chart chart)
    {
        var notes = chart.Notes().ToList();
        return Places.Max(x => notes.Count(note => Math.Abs(note.X - x) < NoteReach)) / (double)notes.Count;
    }

    /// <summary>
    /// The trail runs from 64 to 240 units past the last key; coins count from 10 s before the end to 5 s after.
    /// </summary>
    private static bool CoinTrailFits(Chart chart)
    {
        var last = chart.Notes().Concat(chart.Bombs()).Max(place => place.Z);
        return chart.TimeAt(last + 63) > chart.EndTime - 10_000 && chart.TimeAt(last + 241) < chart.EndTime + 5000;
    }

    /// <summary>Follows every place where a faultless runner could be, tick by tick, until none is left.</summary>
    private static double? FirstDeadEnd(Chart chart)
    {
        var notes = chart.Notes().ToList();
        var bombs = chart.Bombs().ToList();
        var stride = (int)Math.Round(SidewaysSpeed / 60 / Spacing);
        var alive = Array.ConvertAll(Places, x => Math.Abs(x) < Spacing / 2);
        for (var time = 0.0; time < chart.EndTime; time += Tick)
        {
            var (from, to) = (chart.Distance(time), chart.Distance(time + Tick));
            var due = notes.FindAll(note => note.Z - Chart.HitDistance > from && note.Z - Chart.HitDistance <= to);
            var passing = bombs.FindAll(bomb => bomb.Z + 1 > from && bomb.Z - 1 < to);
            var before = alive;
            alive =
            [
                .. Places.Select((x, i) =>
                    before.AsSpan(Math.Max(0, i - stride)..Math.Min(Places.Length, i + stride + 1)).Contains(true)
                    && due.TrueForAll(note => Math.Abs(note.X - x) < NoteReach - Slack)
                    && passing.TrueForAll(bomb => Math.Abs(bomb.X - x) > BombReach + Slack)),
            ];
            if (!alive.Contains(true)) return time;
        }

        return null;
    }
}
