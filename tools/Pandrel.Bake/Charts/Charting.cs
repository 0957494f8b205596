namespace Pandrel.Bake;

/// <summary>A song's chart, with what it was made from.</summary>
public sealed record Charted(Song Song, Score Score, LoudnessCurve Loudness, Chart Chart)
{
    public ChartFigures Figures => ChartFigures.Measure(Song, Score, Chart, Loudness);
}

/// <summary>
/// Charts the whole list at once, so that it ramps: no song's busiest four seconds hold more than one box above any
/// song's after it.
/// </summary>
public static class Charting
{
    /// <summary>Boxes in four seconds by which a song may be busier than one after it.</summary>
    public const int RampGive = 1;

    public static List<Charted> MakeAll()
    {
        var sources = Library.Songs.AsParallel().AsOrdered()
            .Select(song => (Song: song, Score: song.Compose(), Loudness: LoudnessCurve.Read(song.Recording)))
            .ToList();
        var caps = sources.ConvertAll(_ => int.MaxValue);
        while (true)
        {
            var charted = sources.AsParallel().AsOrdered().Select((source, index) => new Charted(source.Song,
                source.Score, source.Loudness, ChartMaker.Make(source.Score, Pace.For(source.Song.Difficulty),
                    source.Song.LagSeconds, source.Loudness, caps[index]))).ToList();
            var peaks = charted.ConvertAll(chart => chart.Figures.Peak);
            var ramp = caps.Select((cap, index) => Math.Min(cap, peaks[index..].Min() + RampGive)).ToList();
            if (ramp.SequenceEqual(caps)) return charted;
            caps = ramp;
        }
    }

    public static void Bake()
    {
        foreach (var (song, _, _, chart) in MakeAll())
        {
            if (Fairness.FindFault(chart) is { } fault)
                throw new InvalidDataException($"In \"{song.Title}\", {fault}.");
            chart.Save(song.ChartFile);
            Console.WriteLine($"{song.Title}: {chart.Notes().Count()} notes, {chart.Bombs().Count()} bombs, "
                + $"{Fairness.IdleShare(chart):P0} for standing still");
        }
    }
}
