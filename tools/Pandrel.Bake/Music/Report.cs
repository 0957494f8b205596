namespace Pandrel.Bake;

/// <summary>
/// Measures the baked recordings and prints them in a table against the targets of the mix. A figure that misses its
/// target is marked with <c>!</c>.
/// </summary>
public static class Report
{
    private const string Header = "| song | s | LUFS | dBTP | LRA | lift | air | side | low side | looped drums |\n"
        + "|---|---|---|---|---|---|---|---|---|---|";

    /// <summary>Octaves, by their lowest hertz, in which the two sides of the menu loop's seam are compared.</summary>
    private static readonly double[] Octaves = [50, 100, 200, 400, 800, 1600, 3200, 6400, 12800];

    /// <summary>Where each row's drums only loop, for the notes under the table.</summary>
    private static readonly List<List<string>> Loops = [];

    /// <summary>The octaves of the tone table, by their middle hertz.</summary>
    private static readonly double[] Middles = [63, 125, 250, 500, 1000, 2000, 4000, 8000];

    public static void Print()
    {
        var recordings = Library.Songs.Select(song => (song.Title, Meter.Decode(song.Recording), song.Compose()))
            .Append(("(menu loop)", Meter.Decode(MenuLoop.Recording), MenuLoop.Compose()))
            .Select(recording => (Title: recording.Item1, Sound: recording.Item2, Score: recording.Item3)).ToList();
        Console.WriteLine(Header);
        foreach (var (title, sound, score) in recordings[..^1]) Row(title, Measures.Of(sound), 60, 120, score);

        // A loop that plays under the menus has no drops to stand out, so its contrast is shown but not judged.
        var menu = recordings[^1].Sound;
        Row("(menu loop)", Measures.Of(menu), 90, double.MaxValue, recordings[^1].Score, hasDrops: false);
        Console.WriteLine();
        Tones(recordings);
        Console.WriteLine();
        var names = Library.Songs.Select(song => song.Title).Append("menu loop");
        foreach (var (name, places) in names.Zip(Loops).Where(row => row.Second.Count > 0))
            Console.WriteLine($"Drums that only loop in {name}: {string.Join(", ", places)}.");
        Seam(menu);
        Console.WriteLine();
        Console.WriteLine("Targets: −14 ± 1 LUFS, true peak ≤ −1 dBTP, LRA 5–10 LU, lift (loudest 8 s over the median "
            + "short-term) ≥ 3 LU, air (6.4–12.8 kHz in the loudest 8 s against the whole) ≥ −19 dB, side ≥ −14 dB "
            + "of mid, side below 150 Hz ≤ −20 dB of mid; songs 60–120 s, the menu loop ≥ 90 s, with no "
            + "target for its range and lift.");
    }

    /// <summary>
    /// Prints each recording's octaves against its whole spectrum, the side's against the mid's, and how much each
    /// later drop has between 0.5 and 2 kHz, where hooks and counter-lines sing, against the first drop.
    /// </summary>
    private static void Tones(List<(string Title, Stereo Sound, Score Score)> recordings)
    {
        var octaves = string.Join(" | ", Middles.Select(middle => middle < 1000 ? $"{middle}" : $"{middle / 1000}k"));
        Console.WriteLine($"| song | {octaves} | side at 0.5–2k | later drops at 0.5–2k |");
        Console.WriteLine($"|---|{string.Concat(Middles.Select(_ => "---|"))}---|---|");
        foreach (var (title, sound, score) in recordings)
        {
            var all = Meter.Spectrum(sound, side: null);
            var whole = Meter.Band(all, 20, 20000);
            var cells = Middles.Select(middle =>
                $"{Meter.Band(all, middle / Math.Sqrt(2), middle * Math.Sqrt(2)) - whole:F1}");
            var (mid, side) = (Meter.Spectrum(sound, side: false), Meter.Spectrum(sound, side: true));
            var width = Meter.Band(side, 500, 2000) - Meter.Band(mid, 500, 2000);
            var drops = score.Passages.Where(passage => passage.Form == Form.Drop)
                .Select(drop => Singing(sound, score, drop)).ToList();
            var later = drops.Count < 2
                ? "–"
                : string.Join(", ", drops.Skip(1).Select(drop => $"{drop - drops[0]:+0.0;−0.0}"));
            Console.WriteLine($"| {title} | {string.Join(" | ", cells)} | {width:F1} | {later} |");
        }
    }

    /// <summary>The power between 0.5 and 2 kHz in a passage, in decibels a second.</summary>
    private static double Singing(Stereo sound, Score score, Passage passage)
    {
        var from = Stereo.Samples(score.Seconds(passage.Start));
        var count = Math.Min(Stereo.Samples(score.Seconds(passage.End)), sound.Length) - from;
        var spectrum = Meter.Spectrum(sound.Slice(from, count), side: null);
        return Meter.Band(spectrum, 500, 2000) - 10 * Math.Log10((double)count / Stereo.Rate);
    }

    private static void Row(
        string name, Measures measures, double shortest, double longest, Score score, bool hasDrops = true)
    {
        var (looped, groups) = LoopedDrums(score);
        var cells = new[]
        {
            Cell(measures.Seconds, measures.Seconds >= shortest && measures.Seconds <= longest),
            Cell(measures.Integrated, Math.Abs(measures.Integrated + 14) <= 1),
            Cell(measures.TruePeak, measures.TruePeak <= -1),
            Cell(measures.Range, !hasDrops || measures.Range is >= 5 and <= 10),
            Cell(measures.Lift, !hasDrops || measures.Lift >= 3),
            Cell(measures.Air, measures.Air >= -19),
            Cell(measures.Width, measures.Width >= -14),
            Cell(measures.LowSide, measures.LowSide <= -20),
            $"{looped}/{groups}{(looped == 0 ? "" : " !")}",
        };
        Console.WriteLine($"| {name} | {string.Join(" | ", cells)} |");
    }

    /// <summary>
    /// Of the passages' spans of four bars in which drums play, those in which they only loop a groove of one or two
    /// bars, as written: the first bar as the third and the second as the fourth. The noises between passages do not
    /// count.
    /// </summary>
    private static (int Looped, int Groups) LoopedDrums(Score score)
    {
        var drums = score.Instruments.Where(instrument => !instrument.Voice.IsPitched).Except(score.Effects).ToList();
        var (looped, groups) = (0, 0);
        var places = new List<string>();
        foreach (var passage in score.Passages)
        {
            for (var start = passage.Start; start + 16 <= passage.End + 1e-6; start += 16)
            {
                var bars = Enumerable.Range(0, 4).Select(bar => Bar(drums, start + bar * Score.BeatsPerBar)).ToList();
                if (bars.All(bar => bar.Length == 0)) continue;
                groups++;
                if (bars[0] != bars[2] || bars[1] != bars[3]) continue;
                looped++;
                places.Add($"{passage.Form} at bar {start / Score.BeatsPerBar + 1}");
            }
        }

        Loops.Add(places);
        return (looped, groups);
    }

    private static string Bar(List<Instrument> drums, double start) => string.Join(" ", drums.Select((drum, index) =>
        string.Join(",", drum.Notes.Where(note => note.Beat >= start - 1e-6 && note.Beat < start + 4 - 1e-6)
            .Select(note => $"{index}@{note.Beat - start:F3}*{note.Velocity:F2}").Order()))).Trim();

    private static string Cell(double value, bool isOnTarget) => $"{value:F1}{(isOnTarget ? "" : " !")}";

    /// <summary>How the loop's end joins its start: the jump between the two samples, loudness and spectrum.</summary>
    private static void Seam(Stereo loop)
    {
        var steps = loop.Channels
            .SelectMany(channel => channel.Skip(1).Select((value, i) => Math.Abs(value - channel[i]))).Order().ToList();
        var jump = loop.Channels.Max(channel => Math.Abs(channel[0] - channel[^1]));
        var side = Stereo.Samples(3);
        var (before, after) = (loop.Slice(loop.Length - side, side), loop.Slice(0, side));
        var loudness = Meter.Integrated(after) - Meter.Integrated(before);
        var (early, late) = (Meter.Spectrum(after, side: null), Meter.Spectrum(before, side: null));
        var (earlyAll, lateAll) = (Meter.Band(early, 20, 20000), Meter.Band(late, 20, 20000));
        var shift = Octaves.Max(low =>
            Math.Abs(Meter.Band(early, low, 2 * low) - earlyAll - Meter.Band(late, low, 2 * low) + lateAll));
        Console.WriteLine($"Menu loop seam: {(double)loop.Length / Stereo.Rate:F2} s a turn; the jump from the last "
            + $"sample to the first is {jump:F4}, against a median step of {steps[steps.Count / 2]:F4} and a 99th "
            + $"percentile of {steps[(int)(steps.Count * 0.99)]:F4}; the 3 s after the seam are "
            + $"{loudness:+0.0;−0.0} LU against the 3 s before, and their octaves differ by {shift:F1} dB at most.");
    }
}
