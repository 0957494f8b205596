namespace Pandrel.Bench;

/// <summary>Prints a measurement's figures, each beside its target.</summary>
internal sealed class Report
{
    private readonly string _loadBefore = Load;
    private bool _holds = true;

    public Report(string heading) => Console.WriteLine(heading);

    private static string Load => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    public void AtMost(double target, string figure, double value, string unit = "") =>
        Judge(figure, value, unit, $"at most {target:0.###} {unit}", value <= target);

    public void AtLeast(double target, string figure, double value, string unit = "") =>
        Judge(figure, value, unit, $"at least {target:0.###} {unit}", value >= target);

    /// <summary>A figure that has no target, but explains one that has.</summary>
    public void Note(string figure, double value, string unit = "") =>
        Console.WriteLine(Line(figure, value, unit).TrimEnd());

    /// <summary>Whether every target was met.</summary>
    public bool Finish()
    {
        Console.WriteLine(
            $"  (load average {_loadBefore} before and {Load} after, on {Environment.ProcessorCount} cores)\n");
        return _holds;
    }

    private static string Line(string figure, double value, string unit) => $"  {figure,-56} {value,9:0.###} {unit,-4}";

    private void Judge(string figure, double value, string unit, string target, bool holds)
    {
        _holds &= holds;
        Console.WriteLine($"{Line(figure, value, unit)} {target,-18} {(holds ? "ok" : "MISSED")}");
    }
}

internal static class Statistics
{
    /// <summary>The least value that at least this share of the values do not exceed.</summary>
    public static double Percentile(this IReadOnlyCollection<double> values, double share) =>
        values.Order().ElementAt((int)Math.Ceiling(share * values.Count) - 1);

    public static double Median(this IReadOnlyCollection<double> values) => values.Percentile(0.5);
}
