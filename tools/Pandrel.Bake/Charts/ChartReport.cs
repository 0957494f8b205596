/*
 * Measures finished charts against their music and prints the results as two Markdown tables.
 * Measure turns the notes' key times back into the seconds at which they are heard, then counts
 * them by window and by passage, and keeps the outcome in a ChartFigures. Print takes the charts
 * with their figures from Charting.MakeAll, adds the stars of two simulated plays and writes a row
 * for each song. Rows and plays are matched by position alone, so both must follow the order of
 * Library.Songs.
 */
using System.Globalization;

namespace Pandrel.Bake;

/// <summary>How busy a passage of a chart is: the notes heard in it a second.</summary>
public readonly record struct SectionRate(Form Form, double Start, double Rate);

/// <summary>A chart's figures, measured on the chart and on the baked music that it is played to.</summary>
/// <param name="DenserBuild">The first build busier than the drop after it, as its rate against the drop's.</param>
/// <param name="BusyCalm">The first verse or break busier than the first drop, likewise.</param>
public sealed record ChartFigures(
    int Notes, int Peak, double PeakAt, Form PeakForm, bool PeakIsLoud, double BuildRate, double DropRate,
    string? DenserBuild, string? BusyCalm, IReadOnlyList<SectionRate> Sections, int Bombs, int Runs, int Pairs,
    int SpeedChanges)
{
    /// <summary>
    /// Needs at least one window in the loudness curve, as the maximum of no counts throws.
    /// </summary>
    public static ChartFigures Measure(Song song, Score score, Chart chart, LoudnessCurve loudness)
    {
        var notes = chart.Keys.Where(key => key.Type == ChartKeyType.Note).ToList();
        // Undoes ChartMaker.KeyTime: steps back the hit distance along the track, then adds the
        // lag between sound and world. At speed 40 the track moves 0.01 units a millisecond, so 5
        // units are 500 ms, and a key at 10500 is heard at 10 s plus the lag.
        var heard = notes.ConvertAll(key =>
            (chart.TimeAt(chart.Distance(key.Time) - Chart.HitDistance) / 1000 + song.LagSeconds));
        var counts = Density.Counts(heard, loudness.Count);
        var peak = counts.Max();
        // Tied windows are all kept, in time order: the first gives the peak's time and form, but
        // every one must be loud for PeakIsLoud.
        var peaks = Enumerable.Range(0, counts.Length).Where(window => counts[window] == peak)
            .Select(LoudnessCurve.StartOf).ToList();

        double Span(Passage passage) => score.Seconds(passage.End) - score.Seconds(passage.Start);
        // A millisecond's grace for the rounding of key times.
        int Within(Passage passage) => heard.Count(second =>
            second + 0.001 >= score.Seconds(passage.Start) && second + 0.001 < score.Seconds(passage.End));
        // Pools the passages of a form, so long ones weigh more: 30 notes in 10 s and 10 notes in
        // 30 s give 1.0, not the mean of the two rates. The floor under the divisor makes a form
        // that the score lacks come out as 0.
        double Rate(Form form) =>
            score.Passages.Where(passage => passage.Form == form).Sum(Within)
            / Math.Max(score.Passages.Where(passage => passage.Form == form).Sum(Span), 1e-9);

        double RateOf(Passage passage) => Within(passage) / Span(passage);
        string? denser = null, busy = null;
        // Each build is held against the nearest drop after it, whatever stands between; a build
        // with no later drop is passed over.
        foreach (var (index, build) in score.Passages.Index().Where(entry => entry.Item.Form == Form.Build))
        {
            if (score.Passages.Skip(index + 1).FirstOrDefault(passage => passage.Form == Form.Drop) is not { } drop)
                continue;
            // Equal rates pass, and ??= keeps the first offender. The rates are compared
            // unrounded, so the two printed figures can look alike.
            if (RateOf(build) > RateOf(drop)) denser ??= Invariant($"{RateOf(build):F2}>{RateOf(drop):F2}");
        }

        // Without a drop there is nothing to compare with, so busy stays null, which Print shows
        // as "ok". Verses and breaks on either side of the first drop are checked.
        if (score.Passages.FirstOrDefault(passage => passage.Form == Form.Drop) is { } first)
        {
            busy = score.Passages.Where(passage => passage.Form is Form.Verse or Form.Break)
                .Where(calm => RateOf(calm) > RateOf(first))
                .Select(calm => Invariant($"{calm.Form} {RateOf(calm):F2}>{RateOf(first):F2}")).FirstOrDefault();
        }

        var sections = score.Passages
            .Select(passage => new SectionRate(passage.Form, score.Seconds(passage.Start), RateOf(passage))).ToList();

        // The window's middle picks the form, so a peak that begins just before a drop counts as
        // the drop's.
        var middle = peaks[0] + LoudnessCurve.Window / 2;
        var form = score.Passages.LastOrDefault(passage => score.Seconds(passage.Start) <= middle)?.Form ?? Form.Intro;
        // A pair is a key time that several notes share, as PlaceBoxes gives both boxes of a pair
        // the same time.
        return new ChartFigures(
            notes.Count, peak, peaks[0], form, peaks.TrueForAll(start => loudness.IsLoud(start)), Rate(Form.Build),
            Rate(Form.Drop), denser, busy, sections, chart.Keys.Count(key => key.Type == ChartKeyType.Bomb),
            chart.Keys.Count(key => key.Type == ChartKeyType.BombRun),
            notes.GroupBy(key => key.Time).Count(group => group.Count() > 1), chart.SpeedChanges);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is set, so decimals keep
    /// their point on any machine.
    /// </summary>
    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Prints every chart's figures as a table, with the stars that a bot with a person's limits earns.</summary>
public static class ChartReport
{
    public static void Print()
    {
        var charts = Charting.MakeAll();
        var rows = charts.ConvertAll(charted => (charted.Song, charted.Figures));
        // AsOrdered keeps the results in the order of the steering names, whichever play ends
        // first; the unpacking below relies on it.
        var stars = new[] { "human", "off" }.AsParallel().AsOrdered()
            .Select(steering => PlayedStars.Of(Library.Songs, steering)).ToList();
        var (human, still) = (stars[0], stars[1]);
        string Stars(Played? play, int notes) =>
            play is { } played ? ChartFigures.Invariant($"{played.Stars} ({played.Cut}/{notes})") : "-";

        Console.WriteLine(string.Join(' ',
            "Peak: most notes heard in 4 s, from the second given, in a passage of that form; rise: from the song",
            "before; loud: every such window lies in the loudest quarter of the song. Rates in notes a second.",
            "Builds: each build no denser than the drop after it; calm: each verse and break no denser than the first",
            "drop. Runs: runs of bombs.",
            "Speeds: changes of the track's speed. Stars as the game gives them, with the boxes cut: for the bot with",
            "a person's limits (steer human), and for standing still (steer off, where a fall ends the play), beside",
            "the share of boxes within reach of the best place to stand, bombs aside."));
        Console.WriteLine();
        // These headings, the rule beneath and the cells of each row must agree in number and
        // order.
        Console.WriteLine("| # | song | difficulty | price | notes | peak | rise | at s | form | loud | build/s "
            + "| drop/s | builds | calm | bombs | runs | pairs | speeds | human | still | still at best |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var (index, (song, f)) in rows.Index())
        {
            // The first song has none before it, so its cell is blank. A peak of 12 after one of 9
            // shows +3, the reverse -3, and no change 0.
            var rise = index == 0 ? "" : ChartFigures.Invariant($"{f.Peak - rows[index - 1].Figures.Peak:+0;-0;0}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {index + 1} | {song.Title} | {song.Difficulty} | {song.Price} | {f.Notes} | {f.Peak} | {rise} "
                + $"| {f.PeakAt:F1} | {f.PeakForm} | {(f.PeakIsLoud ? "yes" : "no")} | {f.BuildRate:F2} "
                + $"| {f.DropRate:F2} | {f.DenserBuild ?? "ok"} | {f.BusyCalm ?? "ok"} | {f.Bombs} | {f.Runs} "
                + $"| {f.Pairs} "
                + $"| {f.SpeedChanges} | {Stars(human[index], f.Notes)} | {Stars(still[index], f.Notes)} "
                + $"| {Fairness.IdleShare(charts[index].Chart):P0} |"));
        }

        Console.WriteLine();
        Console.WriteLine("Each song's passages in turn: the second at which each starts, and its notes a second.");
        Console.WriteLine();
        Console.WriteLine("| # | song | passages |");
        Console.WriteLine("|---|---|---|");
        foreach (var (index, (song, f)) in rows.Index())
        {
            var passages = f.Sections.Select(section =>
                ChartFigures.Invariant($"{section.Form} {section.Start:F0} s {section.Rate:F2}"));
            Console.WriteLine($"| {index + 1} | {song.Title} | {string.Join(" · ", passages)} |");
        }
    }
}
