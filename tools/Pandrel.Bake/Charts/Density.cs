namespace Pandrel.Bake;

/// <summary>How many notes are heard in each window of a loudness curve.</summary>
public static class Density
{
    /// <summary>
    /// Seconds by which a window starts early: a note heard on the beat at its edge counts alike whether its time
    /// comes from the score or from the chart's rounded milliseconds.
    /// </summary>
    private const double Grace = 0.002;

    /// <param name="seconds">When each note is heard, in the music's seconds.</param>
    public static int[] Counts(IEnumerable<double> seconds, int windows)
    {
        var sorted = seconds.Order().ToArray();
        var counts = new int[windows];
        for (int window = 0, first = 0, end = 0; window < windows; window++)
        {
            var start = LoudnessCurve.StartOf(window) - Grace;
            while (first < sorted.Length && sorted[first] < start) first++;
            end = Math.Max(end, first);
            while (end < sorted.Length && sorted[end] < start + LoudnessCurve.Window) end++;
            counts[window] = end - first;
        }

        return counts;
    }

    /// <summary>Whether a window holds a note heard at a second.</summary>
    public static bool Holds(int window, double second)
    {
        var start = LoudnessCurve.StartOf(window) - Grace;
        return second >= start && second < start + LoudnessCurve.Window;
    }

    /// <summary>The windows that may hold a note heard at a second, a few more than do.</summary>
    public static IEnumerable<int> Around(double second, int windows)
    {
        var first = Math.Max((int)Math.Floor((second - LoudnessCurve.Window) / LoudnessCurve.Hop), 0);
        var last = Math.Min((int)Math.Ceiling(second / LoudnessCurve.Hop) + 1, windows - 1);
        return Enumerable.Range(first, Math.Max(last - first + 1, 0)).Where(window => Holds(window, second));
    }
}
