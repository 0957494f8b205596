namespace Pandrel.Bake;

/// <summary>How many notes are heard in each window of a loudness curve.</summary>
public static class Density
{
    /// <param name="seconds">When each note is heard, in the music's seconds.</param>
    public static int[] Counts(IEnumerable<double> seconds, int windows)
    {
        var sorted = seconds.Order().ToArray();
        var counts = new int[windows];
        for (int window = 0, first = 0, end = 0; window < windows; window++)
        {
            var start = LoudnessCurve.StartOf(window);
            while (first < sorted.Length && sorted[first] < start) first++;
            end = Math.Max(end, first);
            while (end < sorted.Length && sorted[end] < start + LoudnessCurve.Window) end++;
            counts[window] = end - first;
        }

        return counts;
    }

    /// <summary>The most notes in a window of the loudest quarter, and in one of the rest.</summary>
    public static (int Loud, int Others) Peaks(int[] counts, LoudnessCurve loudness)
    {
        var (loud, others) = (0, 0);
        for (var window = 0; window < counts.Length; window++)
        {
            if (loudness.IsLoud(LoudnessCurve.StartOf(window))) loud = Math.Max(loud, counts[window]);
            else others = Math.Max(others, counts[window]);
        }

        return (loud, others);
    }
}
