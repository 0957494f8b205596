namespace Pandrel.Platform;

/// <summary>
/// Writes a file into <c>crashes/</c> for each different exception of a run, and keeps the newest. Any thread.
/// </summary>
internal sealed class CrashFiles(string dataFolder) : IDebugUtils
{
    internal const int MostFiles = 20;
    private const int MostCharacters = 32_000;

    private readonly string _folder = Path.Join(dataFolder, "crashes");
    private readonly HashSet<string> _reported = [];

    public void reportError(string condition, string stackTrace)
    {
        var report = $"{condition}\n{stackTrace}";
        if (report.Length > MostCharacters) report = report[..MostCharacters];
        lock (_reported)
        {
            // The first faults of a run explain it best, so later ones never push them out.
            if (_reported.Count < MostFiles && _reported.Add(report)) Write(report, _reported.Count);
        }
    }

    private void Write(string report, int number)
    {
        var now = Clock.Now;
        try
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllBytes(
                Path.Join(_folder, FormattableString.Invariant($"crash-{now:yyyyMMdd-HHmmss}-{number:00}.txt")),
                System.Text.Encoding.UTF8.GetBytes($"Pandrel {DeviceFacts.Version}, {now:O}\n{report}\n"));
            var oldestFirst = Directory.GetFiles(_folder, "crash-*.txt").Order(StringComparer.Ordinal);
            foreach (var file in oldestFirst.SkipLast(MostFiles)) File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"CrashFiles, a report was dropped. {failure.Message}");
        }
    }
}
