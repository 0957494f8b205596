/*
 * Runs a script against a playtest process and then judges the checks written in its comments.
 * RunAsync cuts the script at its restart lines and gives each part a process of its own, all on
 * one data folder, so progress carries over. RunOnceAsync sends a whole part, waits for the
 * process to end, and only then walks the lines again, pairing printed states and logged events
 * with the checks.
 */
using System.Text.Json.Nodes;

namespace Pandrel.Playtest.Tests;

/// <summary>Runs a playtest script with the checks in its comments; tests/scenarios/README.md describes them.</summary>
internal static class Scenario
{
    private const string Marker = "#: ";

    /// <param name="start">Starts the playtest on the given arguments, reading its script from standard input.</param>
    public static async Task RunAsync(string[] lines, Func<string[], ChildProcess>? start = null)
    {
        using var folder = new ScratchFolder();
        for (var first = 0; first < lines.Length;)
        {
            var restart = Array.IndexOf(lines, $"{Marker}restart", first);
            var end = restart < 0 ? lines.Length : restart;

            // Earlier lines stay as empty ones, so that a failure names its line in the file.
            await RunOnceAsync(
                [.. Enumerable.Repeat("", first), .. lines[first..end]], folder.Path,
                start ?? (arguments => ChildProcess.Playtest(arguments)));
            first = end + 1;
        }
    }

    /// <summary>The events of a data folder so far, oldest first.</summary>
    public static JsonNode[] Events(string folder, string name)
    {
        var file = Path.Join(folder, "analytics.jsonl");
        // The piece after the last newline is dropped: it is empty, or a line still being written.
        var lines = File.Exists(file) ? File.ReadAllText(file).Split('\n')[..^1] : [];
        return [.. lines.Select(line => JsonNode.Parse(line)!).Where(logged => (string?)logged["name"] == name)];
    }

    private static async Task RunOnceAsync(string[] lines, string folder, Func<string[], ChildProcess> start)
    {
        // Options are gathered from the whole part, wherever they stand, because the process needs
        // them at its start.
        var options = lines.Select(Words).Where(words => words is ["options", ..]).SelectMany(words => words[1..]);
        using var playtest = start(["--data-dir", folder, .. options]);
        var outcome = await playtest.FinishAsync(string.Join('\n', lines));
        Assert.True(outcome.ExitCode == 0, outcome.Errors);

        var states = new Queue<string>(outcome.Output.Split('\n'));
        JsonNode? state = null;
        foreach (var (index, line) in lines.Index())
        {
            // Each state command prints one line, so taking them in order gives a check the latest
            // state above it. Event checks see the log as the finished process left it.
            if (line.Trim() == "state") state = JsonNode.Parse(states.Dequeue());
            if (Words(line) is [] or ["options", ..]) continue;
            if (Words(line) is not [var source, var path, var relation, .. var expected])
                throw new FormatException($"line {index + 1}: {line}");

            var steps = path.Split('.');
            var actual = source switch
            {
                "state" =>
                    Follow(state ?? throw new FormatException($"line {index + 1} follows no state command"), steps),
                "events" => JsonNode.Parse($"{Events(folder, path).Length}"),
                "event" => Follow(Events(folder, steps[0]).LastOrDefault()?["params"], steps[1..]),
                _ => throw new FormatException($"line {index + 1}: {line}"),
            };
            Assert.True(
                Holds(actual, relation, JsonNode.Parse(string.Join(' ', expected))),
                $"line {index + 1}: {line}: it is {actual?.ToJsonString() ?? "null"}");
        }
    }

    private static string[] Words(string line) =>
        line.StartsWith(Marker, StringComparison.Ordinal) ? line[Marker.Length..].Split(' ') : [];

    /// <summary>
    /// A missing step gives null, and so does the rest of the path.
    /// </summary>
    private static JsonNode? Follow(JsonNode? node, string[] steps) =>
        steps.Aggregate(node, (above, step) => above?[step]);

    /// <summary>
    /// A missing value equals null, but every ordering against null is false, even &gt;= 0.
    /// </summary>
    private static bool Holds(JsonNode? actual, string relation, JsonNode? expected) => relation switch
    {
        "==" => JsonNode.DeepEquals(actual, expected),
        "!=" => !JsonNode.DeepEquals(actual, expected),
        "<" => (double?)actual < (double?)expected,
        "<=" => (double?)actual <= (double?)expected,
        ">" => (double?)actual > (double?)expected,
        ">=" => (double?)actual >= (double?)expected,
        _ => throw new FormatException($"{relation} is not a relation."),
    };
}
