namespace Pandrel.Platform;

/// <summary>
/// Writes events to <c>analytics.jsonl</c>, a line each. A full file takes the place of the one before it.
/// </summary>
internal sealed class AnalyticsFile(string dataFolder) : IEventUtils
{
    internal const int MostBytes = 1 << 20;

    private readonly string _file = Path.Join(dataFolder, "analytics.jsonl");
    private bool _hasFailed;

    public void logEvent(string name, string json)
    {
        var parameters = Json.ParseMap(json) ?? [];
        var line = Json.Write(new Dictionary<string, object> { ["name"] = name, ["params"] = parameters });
        try
        {
            if (new FileInfo(_file) is { Exists: true, Length: >= MostBytes })
                Disc.Replace(_file, Path.ChangeExtension(_file, ".1.jsonl"));
            File.AppendAllText(_file, line + '\n');
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!_hasFailed) Log.Warning($"AnalyticsFile, events are being dropped. {failure.Message}");
            _hasFailed = true;
        }
    }
}
